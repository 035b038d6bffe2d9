/*
 * Builds the runtimes the tests run on and records component lifecycles. `Create` returns with the
 * empty scene loaded, after which a test adds objects and advances time itself through `Frame` or
 * `Steps`. Tests create objects without naming a runtime, so they depend on shared state and must
 * not run in parallel.
 */
using Brawlkin.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Brawlkin.Engine.Tests;

/// <summary>A headless runtime with an empty scene loaded, driven frame by frame.</summary>
internal static class TestRuntime
{
    public const string EmptyScene = "Empty";

    public static GameRuntime Create(Action<GameRuntime>? register = null, RuntimeSettings? settings = null)
    {
        var runtime = new GameRuntime(settings ?? new RuntimeSettings { Seed = 1 });
        runtime.Scenes.Register(EmptyScene, _ => { });
        // Runs before the load, so a caller can register scenes but finds none active yet.
        register?.Invoke(runtime);
        runtime.Scenes.LoadScene(EmptyScene);
        return runtime;
    }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public static void Steps(this GameRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++) runtime.Frame(GameTime.FixedStep);
    }
}

/// <summary>Writes every lifecycle call into a shared journal.</summary>
internal sealed class Journal : Component
{
    /// <summary>
    /// To catch `Awake`, set this before the component is added, as in `AddComponent(new Journal {
    /// Lines = order })`.
    /// </summary>
    public List<string> Lines { get; set; } = new();
    public string Label { get; set; } = "";

    private void Note(string what) => Lines.Add(Label.Length == 0 ? what : $"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
