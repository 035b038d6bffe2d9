/*
 * Runs scene loading and template lookup on a headless runtime, one frame at a time. Each test
 * registers its scenes through `TestRuntime.Create`, which leaves the empty scene active, then
 * asks for a load and checks what was built, destroyed or released. Two private components make
 * their requests from inside a frame, since the timing of a load relative to the running step or
 * update is what is being tested.
 */
namespace Brawlkin.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void LoadAskedInsideAFixedStepWaitsForTheFrameEnd()
    {
        var built = 0;
        using var rt = TestRuntime.Create(r => r.Scenes.Register("Next", _ => built++));
        var loader = new GameObject("Loader").AddComponent<LoadOnFixedStep>();
        rt.Frame(GameTime.FixedStep * 3); // three fixed steps in one frame, each asking for the load
        Assert.Equal(3, loader.Calls);
        // All three requests name the same scene and fall in one frame, so they end in a single
        // build.
        Assert.Equal(1, built);
        Assert.Equal("Next", rt.Scenes.ActiveSceneName);
        // The loader belonged to the scene that was replaced. Its `Calls` can still be read
        // because destroying the object leaves the managed instance in place.
        Assert.True(loader.GameObject.IsDestroyed);
    }

    [Fact]
    public void HeldActivationWaitsAtNinetyPercentAndCallbacksRunBeforeTheSceneWakes()
    {
        var order = new List<string>();
        using var rt = TestRuntime.Create(r => r.Scenes.Register("Next", _ =>
            new GameObject("New").AddComponent(new Journal { Lines = order, Label = "new" })));
        var op = rt.Scenes.LoadSceneAsync("Next", allowActivation: false);
        rt.Steps(30);
        // Thirty frames are not enough to pass 0.9 while activation is refused, and the old scene
        // stays active.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal(TestRuntime.EmptyScene, rt.Scenes.ActiveSceneName);

        // The releaser lives in the empty scene, so the activation it permits also destroys it.
        var releaser = new GameObject("Releaser").AddComponent(new Releaser(op, order));
        rt.Frame(GameTime.FixedStep);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Next", rt.Scenes.ActiveSceneName);
        // The releaser and the new scene's `Journal` write to the same list, so it gives the order
        // across both. `Completed` comes after the new objects are awake and enabled, and no
        // `Start` has run by the end of this frame.
        Assert.Equal(new[] { "released", "callback", "new.Awake", "new.OnEnable", "completed" }, order);
        Assert.True(releaser.GameObject.IsDestroyed);
    }

    [Fact]
    public void KeptAliveObjectsSurviveAndHoldsAreReleasedByALoad()
    {
        using var rt = TestRuntime.Create(r => r.Scenes.Register("Next", _ => { }));
        var hub = new GameObject("GameManager");
        GameObject.DontDestroyOnLoad(hub);
        var local = new GameObject("Local");
        var hold = rt.Time.Hold("dialog");
        rt.Scenes.LoadScene("Next");
        Assert.False(hub.IsDestroyed);
        Assert.True(local.IsDestroyed);
        // The load itself releases the hold; nothing here disposes it. A dialog lost with its
        // scene therefore cannot leave the next one paused.
        Assert.True(hold.Released);
        Assert.False(rt.Time.IsPaused);
        Assert.Throws<ArgumentException>(() => rt.Scenes.LoadScene("Nowhere"));
    }

    [Fact]
    public void TemplatesResolveByPathOrBareNameAndListFolders()
    {
        using var rt = TestRuntime.Create();
        rt.Templates.Register("Prefabs/UI/NoticeMessage", () => new GameObject("NoticeMessage"));
        rt.Templates.Register("Prefabs/UI/AlertDialog", () => new GameObject("AlertDialog"));
        rt.Templates.Register("Prefabs/Rank/RankItem", () => new GameObject("RankItem"));
        var parent = new GameObject("ToastUI");
        new GameObject("Existing").Transform.SetParent(parent.Transform);

        // A bare name matches the last segment of a registered path. `asFirstChild` puts the copy
        // ahead of "Existing", which was there before.
        var toast = rt.Templates.Instantiate("NoticeMessage", parent.Transform, asFirstChild: true);
        Assert.Same(toast.Transform, parent.Transform.GetChild(0));
        // The result is sorted: NoticeMessage was registered first but is listed second. RankItem
        // is in another folder and is left out.
        Assert.Equal(new[] { "Prefabs/UI/AlertDialog", "Prefabs/UI/NoticeMessage" }, rt.Templates.InFolder("Prefabs/UI"));
        Assert.Throws<ArgumentException>(() => rt.Templates.Instantiate("Missing"));
    }

    private sealed class LoadOnFixedStep : Component
    {
        public int Calls { get; private set; }

        protected override void FixedUpdate()
        {
            Calls++;
            Runtime.Scenes.LoadScene("Next");
        }
    }

    private sealed class Releaser(SceneLoadOperation op, List<string> order) : Component
    {
        protected override void Update()
        {
            // Keeps the release to a single pass, so a further update could not subscribe or write
            // the lines twice.
            if (op.AllowSceneActivation) return;
            op.AllowSceneActivation = true;
            op.Completed += _ => order.Add("completed");
            order.Add("released");
            Invoke(() => { }, 0);
            order.Add("callback");
        }
    }
}
