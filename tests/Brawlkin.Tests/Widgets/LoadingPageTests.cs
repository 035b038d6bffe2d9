/*
 * Checks how the loading page covers a scene change, from the call that opens it to the moment the
 * new scene wakes. Make builds a runtime with three registered scenes, each holding a Waker that
 * writes to a static journal when it awakes. The tests then open a page, step the runtime by
 * frames, and read the journal, the active scene and the page's own state. Make has to come first,
 * because it installs the journal and the canvas the page hangs under.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Widgets;

public class LoadingPageTests
{
    private sealed class Waker : Component
    {
        /// <summary>
        /// Static because the scene builders create the Waker themselves and the test cannot hand
        /// it a list. xUnit runs the tests of one class one after another, so each Make can replace
        /// it.
        /// </summary>
        public static List<string>? Journal;
        protected override void Awake() => Journal?.Add("awake " + Name);
    }

    private static GameRuntime Make(List<string> journal)
    {
        Waker.Journal = journal;
        var runtime = GameTestRuntime.Create(r =>
        {
            GameTemplates.RegisterScreens(r.Templates);
            foreach (var name in new[] { "Main", "duel", "Next" })
                r.Scenes.Register(name, s => new GameObject(name + "Object").AddComponent<Waker>());
        });
        // Supplies the toast layer that pages are parented to; without a canvas, ToastLayer.Get
        // logs an error and makes a layer of its own.
        ScreenCanvas.Create();
        return runtime;
    }

    [Fact]
    public void TheActionRunsAfterTheReleaseAndBeforeTheNewSceneWakes()
    {
        var journal = new List<string>();
        using var runtime = Make(journal);
        // The scene name is read when the action runs, not here, so "loaded in Empty" proves the
        // old scene was still active then.
        var page = LoadingPage.loadScene("Next", () => journal.Add("loaded in " + runtime.Scenes.ActiveSceneName));
        var coveredFrames = 0;
        // The limit of 20 frames turns a load that never ends into a failed assertion instead of a
        // hang.
        for (var i = 0; i < 20 && runtime.Scenes.ActiveSceneName != "Next"; i++)
        {
            runtime.Steps(1);
            if (runtime.Scenes.ActiveSceneName != "Next" && !page.GameObject.IsDestroyed) coveredFrames++;
        }
        Assert.Equal("Next", runtime.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "loaded in Empty", "awake NextObject" }, journal);
        Assert.True(coveredFrames >= 1, "the cover shows for at least one frame");
        Assert.True(page.GameObject.IsDestroyed, "the page goes with the scene it covered");
        Assert.True(page.Operation!.IsDone);
    }

    [Fact]
    public void APageWithoutAnActionLoadsItsSceneAndRunsNothing()
    {
        var journal = new List<string>();
        using var runtime = Make(journal);
        LoadingPage.loadScene("Next");
        runtime.Steps(10);
        Assert.Equal("Next", runtime.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "awake NextObject" }, journal);
    }

    [Fact]
    public void ATemplateBuiltWithoutLoadSceneLoadsMain()
    {
        var journal = new List<string>();
        using var runtime = Make(journal);
        // Instantiating the template directly gives the page no scene name, so it has to fall back
        // to "Main".
        runtime.Templates.Instantiate(LoadingPage.TemplateName, ToastLayer.Get());
        runtime.Steps(10);
        Assert.Equal("Main", runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void LoadDuelEntersTheDuelScene()
    {
        var journal = new List<string>();
        using var runtime = Make(journal);
        LoadingPage.loadDuel();
        runtime.Steps(10);
        Assert.Equal("duel", runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AnUnknownSceneLiftsTheCoverAndSaysWhy()
    {
        var journal = new List<string>();
        using var runtime = Make(journal);
        var errors = new List<string>();
        using var capture = Log.Capture((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        var page = LoadingPage.loadScene("Nowhere");
        runtime.Steps(3);
        Assert.True(page.GameObject.IsDestroyed);
        Assert.Equal(GameTestRuntime.EmptyScene, runtime.Scenes.ActiveSceneName);
        Assert.Contains(errors, e => e.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoadingPageSitsUnderTheToastLayer()
    {
        var journal = new List<string>();
        using var runtime = Make(journal);
        var page = LoadingPage.loadScene("Next");
        Assert.Equal(ToastLayer.Tag, page.Transform.Parent!.GameObject.Name);
        Assert.Equal("Canvas", page.Transform.Parent.Parent!.GameObject.Name);
    }
}
