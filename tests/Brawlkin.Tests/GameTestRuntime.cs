using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests;

/// <summary>Headless runtimes, driven frame by frame: an empty scene, or booted as the game boots.</summary>
internal static class GameTestRuntime
{
    public const string EmptyScene = "Empty";

    public static GameRuntime Create(Action<GameRuntime>? register = null, RuntimeSettings? settings = null)
    {
        var runtime = new GameRuntime(settings ?? new RuntimeSettings { Seed = 1 });
        Layers.Install(runtime);
        runtime.Scenes.Register(EmptyScene, _ => { });
        register?.Invoke(runtime);
        runtime.Scenes.LoadScene(EmptyScene);
        return runtime;
    }

    /// <summary>A runtime booted as the game boots (records forgotten first): into the launch scene, or the named scene.</summary>
    public static GameRuntime Boot(string? scene = null, RuntimeSettings? settings = null)
    {
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        var runtime = new GameRuntime(settings ?? new RuntimeSettings { Seed = 1 });
        var args = scene is null ? Array.Empty<string>() : new[] { "--scene", scene };
        GameBoot.Boot(runtime, GameCommandLine.Parse(args));
        return runtime;
    }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public static void Steps(this GameRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++) runtime.Frame(GameTime.FixedStep);
    }

    /// <summary>Runs frames of <paramref name="delta"/> real seconds until <paramref name="seconds"/> have passed.</summary>
    public static void RunSeconds(this GameRuntime runtime, float seconds, float delta = 1f / 60f)
    {
        for (var t = 0f; t < seconds - 1e-5f; t += delta) runtime.Frame(delta);
    }

    public static void Frames(this GameRuntime runtime, int count, float delta = GameHost.HeadlessFrameDelta)
    {
        for (var i = 0; i < count; i++) runtime.Frame(delta);
    }

    /// <summary>Runs frames until the named scene is active, failing after <paramref name="maxFrames"/>.</summary>
    public static void RunUntilScene(this GameRuntime runtime, string scene, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && runtime.Scenes.ActiveSceneName != scene; i++) runtime.Frame(GameHost.HeadlessFrameDelta);
        Assert.Equal(scene, runtime.Scenes.ActiveSceneName);
    }
}
