namespace Brawlkin.Engine.Tests;

/// <summary>
/// The scene queries and the teardown of a scene run over every object: what they allocate must not grow
/// with the number of objects they walk past, only with what they answer.
/// </summary>
public sealed class SceneQueryCostTests
{
    [Fact]
    public void QueriesAllocateTheSameOverTenOrAThousandObjects()
    {
        Assert.Equal(QueryBytes(10), QueryBytes(1000));
    }

    [Fact]
    public void UnloadingASceneAllocatesTheSameForTenOrAThousandObjects()
    {
        Assert.Equal(UnloadBytes(10), UnloadBytes(1000));
    }

    [Fact]
    public void AnAssetReadOnceIsSharedUntilAnotherFolderIsRead()
    {
        using var folder = new TempAssets();
        folder.Write("Rigs/Thing.json", "{}");
        var assets = new Assets(folder.Root);
        var reads = 0;
        var first = assets.Cached("Rigs/Thing", () => new object[] { ++reads });
        Assert.Same(first, assets.Cached("Rigs/Thing", () => new object[] { ++reads }));
        Assert.Equal(1, reads);
        Assert.NotSame(first, new Assets(folder.Root).Cached("Rigs/Thing", () => new object[] { ++reads }));
    }

    private static long QueryBytes(int bystanders)
    {
        using var rt = TestRuntime.Create();
        Crowd(bystanders);
        var root = new GameObject("Root");
        root.AddComponent<Journal>();
        Query();
        // The runtime's own work (a method being recompiled while the loop runs) can land on this thread now and
        // then; the least of a few runs is what the queries themselves cost.
        var least = long.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++) Query();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;

        void Query()
        {
            GameObject.FindObjectsOfType<Journal>(includeInactive: true);
            GameObject.FindObjectOfType<Journal>();
            root.GetComponentInChildren<Journal>();
            root.GetComponentsInChildren<Journal>();
        }
    }

    private static long UnloadBytes(int objects)
    {
        using var rt = TestRuntime.Create(r => r.Scenes.Register("Crowd", _ => Crowd(objects)));
        rt.Scenes.LoadScene("Crowd");
        rt.Scenes.LoadScene(TestRuntime.EmptyScene); // the first unload grows the lists it uses
        rt.Scenes.LoadScene("Crowd");
        var before = GC.GetAllocatedBytesForCurrentThread();
        rt.Scenes.LoadScene(TestRuntime.EmptyScene);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Objects in pairs, a parent with a child, each with two components of other types.</summary>
    private static void Crowd(int count)
    {
        for (var i = 0; i < count / 2; i++)
        {
            var parent = new GameObject("P");
            var child = new GameObject("C");
            child.Transform.SetParent(parent.Transform);
            foreach (var go in new[] { parent, child })
            {
                go.AddComponent<Marker>();
                go.AddComponent<Other>();
            }
        }
    }

    private sealed class Marker : Component;

    private sealed class Other : Component;
}
