using Brawlkin.Engine;

namespace Brawlkin.Tests;

/// <summary>Headless runtimes with the game's scenes registered, driven frame by frame.</summary>
internal static class GameTestRuntime
{
    /// <summary>A runtime booted as the game boots: into the launch scene, or the named scene.</summary>
    public static GameRuntime Boot(string? scene = null, RuntimeSettings? settings = null)
    {
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        var runtime = new GameRuntime(settings ?? new RuntimeSettings { Seed = 1 });
        var args = scene is null ? Array.Empty<string>() : new[] { "--scene", scene };
        GameBoot.Boot(runtime, HostOptions.Parse(args));
        return runtime;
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
