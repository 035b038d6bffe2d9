using Brawlkin.Engine;

namespace Brawlkin.Tests;

/// <summary>A headless runtime with an empty scene loaded, driven frame by frame.</summary>
internal static class GameTestRuntime
{
    public const string EmptyScene = "Empty";

    public static GameRuntime Create(Action<GameRuntime>? register = null, RuntimeSettings? settings = null)
    {
        var runtime = new GameRuntime(settings ?? new RuntimeSettings { Seed = 1 });
        runtime.Scenes.Register(EmptyScene, _ => { });
        register?.Invoke(runtime);
        runtime.Scenes.LoadScene(EmptyScene);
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
}
