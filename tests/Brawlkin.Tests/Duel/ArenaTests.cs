using System.Numerics;
using System.Text.Json;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>The arenas of the map table: whole files laid out for the duel, fair starts, their pictures, the backdrop's depth.</summary>
public class ArenaTests
{
    private static readonly Assets Shipped = new();

    /// <summary>The arenas of the shipped map table (id 0, the random arena, has no file).</summary>
    private static List<int> Ids
    {
        get
        {
            using var table = JsonDocument.Parse(Shipped.LoadText("Configs/MapConfig")!);
            return table.RootElement.GetProperty("maps").EnumerateArray().Select(row => row.GetProperty("id").GetInt32()).Where(id => id > 0).ToList();
        }
    }

    public static TheoryData<int> TableArenas() => new(Ids);

    private static MapFile Arena(int id)
    {
        var text = Shipped.LoadText(MapReader.PathOf(id));
        Assert.True(text is not null, $"arena {id} has no file");
        Assert.True(MapReader.TryParse(text!, out var map, out var error), $"arena {id}: {error}");
        return map;
    }

    // Each arena is its own: a title of its own and, for the solid pieces, a layout of its own.
    [Fact]
    public void EveryArenaOfTheTableHasAFileOfItsOwn()
    {
        var arenas = Ids.ToDictionary(id => id, Arena);
        Assert.Equal(arenas.Count, arenas.Values.Select(m => m.title).Distinct().Count());
        var layouts = arenas.GroupBy(a => string.Join(";", a.Value.pieces.Where(p => p.kind != "decor" && p.kind != "backdrop")
            .Select(p => $"{p.kind}{p.tag}{string.Join(",", p.position)}{string.Join(",", p.size)}")));
        Assert.All(layouts, g => Assert.True(g.Count() == 1, "alike layouts: " + string.Join(", ", g.Select(a => a.Key))));
    }

    /// <summary>
    /// Ground, walls and hook surfaces (the props' too, where they start) lie inside the duel scene's walls and under its ceiling, so the camera can
    /// show them; the fighters start in the camera's first view; polygons are convex and counter-clockwise, as the
    /// sprites draw them.
    /// </summary>
    [Theory]
    [MemberData(nameof(TableArenas))]
    public void AnArenaIsLaidOutForTheDuelCamera(int id)
    {
        var map = Arena(id);
        var ceiling = 16f + map.barriers.moves.Where(m => m.index == 2).Sum(m => m.by[1]);
        var pieces = map.pieces.Concat(map.props.SelectMany(prop => prop.PlacedPieces())).ToList();
        foreach (var p in pieces.Where(p => p.kind is "ground" or "surface"))
        {
            var (min, max) = Bounds(p);
            Assert.True(min.X >= -21f && max.X <= 21f && max.Y <= ceiling && min.Y >= -16f, $"{p.name} of arena {id} lies outside the walls: {min} to {max}");
        }
        foreach (var p in pieces.Where(p => p.shape == "polygon"))
            Assert.True(ConvexCounterClockwise(p.points), $"{p.name} of arena {id} is not a convex counter-clockwise polygon");
        foreach (var spawn in new[] { map.spawnLeft, map.spawnRight })
        {
            Assert.True(MathF.Abs(spawn[0]) <= 12f && spawn[1] is >= -4f and <= 6f, $"arena {id} spawns at {spawn[0]},{spawn[1]}, out of the camera's start");
            foreach (var prop in map.props.Where(p => SpawnShyProps.Contains(p.name)))
                Assert.True(Vector2.Distance(new Vector2(prop.position[0], prop.position[1]), new Vector2(spawn[0], spawn[1])) >= SpawnDistance,
                    $"the {prop.name} of arena {id} stands within {SpawnDistance} of a spawn point");
        }
    }

    /// <summary>
    /// Props that react to any contact (collapsing blocks) or start moving after a delay (rotating platforms): a
    /// fighter must not wake them by spawning, so they stand a fighter and a weapon's reach away.
    /// </summary>
    private static readonly string[] SpawnShyProps = { "chutebloc", "roundGo" };
    private const float SpawnDistance = 5f;

    private static (Vector2 Min, Vector2 Max) Bounds(MapPiece p)
    {
        var at = new Vector2(p.position[0], p.position[1]);
        var corners = p.shape switch
        {
            "circle" => new[] { at - new Vector2(p.radius), at + new Vector2(p.radius) },
            "polygon" => p.points.Select(q => at + Turn(new Vector2(q[0], q[1]), p.rotation)).ToArray(),
            _ => new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
                .Select(c => at + Turn(c * new Vector2(p.size[0], p.size[1]) / 2f, p.rotation)).ToArray(),
        };
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static bool ConvexCounterClockwise(List<float[]> points)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var c = points[(i + 2) % points.Count];
            if ((b[0] - a[0]) * (c[1] - b[1]) - (b[1] - a[1]) * (c[0] - b[0]) < -1e-6f) return false;
        }
        return true;
    }

    // A round is decided by fighting: two fighters that do nothing stand where they spawned for 10 s, and neither
    // slides, tips or falls into a killing zone.
    [Theory]
    [MemberData(nameof(TableArenas))]
    public void IdleFightersStandTenSecondsWhereTheySpawned(int id)
    {
        var map = Arena(id);
        using var runtime = DuelHarness.Round(DuelType.Two, new FunPatternDuelData { map = id });
        runtime.Steps(500);
        Assert.False(DuelHarness.Get<GameEndCtrl>(GameEndCtrl.ObjectName).RoundOver, $"a round of arena {id} ended with nobody fighting");
        foreach (var (torso, spawn) in new[] { ("Corps", map.spawnLeft), ("Corps d", map.spawnRight) })
        {
            var at = DuelHarness.Body(torso).Position;
            Assert.True(MathF.Abs(at.X - spawn[0]) < 2f && at.Y > spawn[1] + 1.5f, $"arena {id}: {torso} left its spawn point for {at}");
        }
    }

    // The picker's pictures are drawn from the arena files: a file changed without running tools/MapPreviewGen fails here.
    [Fact]
    public void TheShippedPreviewsAreWhatTheArenasDraw()
    {
        var ids = Ids.Prepend(0).ToList();
        var drawn = new byte[ids.Count][];
        Parallel.For(0, ids.Count, i => drawn[i] = ids[i] == 0 ? MapPreviewArt.DrawRandom() : MapPreviewArt.Draw(Arena(ids[i])));
        var faults = new List<string>();
        for (var i = 0; i < ids.Count; i++)
        {
            var name = MapPreviewArt.PathOf(ids[i]);
            var file = Shipped.Resolve(name, ".png");
            if (file is null) faults.Add($"{name} is missing");
            else if (!PngPixels.Alike(PngPixels.Read(file), drawn[i])) faults.Add($"{name} is stale");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
        Assert.Equal("Map/Preview/07", MapPreviewArt.PathOf(7));
        Assert.Equal(ids.Count, drawn.Select(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(p))).Distinct().Count());
    }

    private static MapFile WithBackdrop() => new()
    {
        pieces =
        {
            new MapPiece { name = "Floor", position = new[] { 0f, -1f }, size = new[] { 10f, 2f } },
            new MapPiece { name = "Sky", kind = "backdrop", parallax = 1f, position = new[] { 0f, 12f }, size = new[] { 40f, 3f } },
            new MapPiece { name = "Hill", kind = "backdrop", parallax = 0.5f, position = new[] { 6f, 1f }, radius = 3f, shape = "circle" },
            new MapPiece { name = "Far hill", kind = "backdrop", parallax = 0.5f, position = new[] { -6f, 1f }, radius = 2f, shape = "circle" },
            new MapPiece { name = "Bush", kind = "decor", position = new[] { 2f, 0.5f } },
        },
    };

    // The backdrop starts as authored, one layer a depth, drawn behind everything; then the sky keeps its place on
    // screen however the camera pans and zooms, a half-depth hill goes half the way, and the arena stays put.
    [Fact]
    public void TheBackdropFollowsTheCameraByItsDepth()
    {
        using var runtime = DuelHarness.Empty();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = DuelScene.CameraAt;
        camera.OrthographicSize = DuelScene.CameraSize;
        var root = MapBuilder.Build(WithBackdrop(), 99);
        Assert.Equal(2, root.GetComponentsInChildren<ParallaxLayer>().Count);
        Assert.Same(Find(root, "Hill").Transform.Parent, Find(root, "Far hill").Transform.Parent);
        Assert.Equal("Background", Find(root, "Sky").GetComponent<SpriteRenderer>()!.SortingLayerName);
        runtime.Frames(1);
        Assert.Equal(new Vector2(6f, 1f), Find(root, "Hill").Transform.Position);
        Assert.Equal(new Vector2(0f, 12f), Find(root, "Sky").Transform.Position);

        var zoom = 1.5f;
        var panned = DuelScene.CameraAt + new Vector2(8f, 2f);
        camera.Transform.Position = panned;
        camera.OrthographicSize = DuelScene.CameraSize * zoom;
        runtime.Frames(1);
        AssertNear(panned + (new Vector2(0f, 12f) - DuelScene.CameraAt) * zoom, Find(root, "Sky").Transform.Position);
        Assert.Equal(zoom, Find(root, "Sky").Transform.LossyScale.X, 3);
        var halfway = Vector2.Lerp(DuelScene.CameraAt, panned, 0.5f) + (new Vector2(6f, 1f) - DuelScene.CameraAt) * 1.25f;
        AssertNear(halfway, Find(root, "Hill").Transform.Position);
        Assert.Equal(new Vector2(2f, 0.5f), Find(root, "Bush").Transform.Position);
        Assert.Equal(new Vector2(0f, -1f), Find(root, "Floor").Transform.Position);
    }

    private static GameObject Find(GameObject root, string name) =>
        Below(root.Transform).FirstOrDefault(g => g.Name == name) ?? throw new InvalidOperationException($"no {name}");

    private static IEnumerable<GameObject> Below(Transform t) => t.Children.SelectMany(c => Below(c).Prepend(c.GameObject));

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
