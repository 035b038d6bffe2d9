/*
 * Setup builds one runtime with 300 scripted objects, and every measured call advances that same
 * runtime by a sixtieth of a second, so state carries over between calls until Cleanup disposes
 * it.
 */
using BenchmarkDotNet.Attributes;
using Brawlkin.Engine;

namespace Brawlkin.Bench;

/// <summary>The bare cost of a frame of the engine loop with a few hundred idle scripted objects.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        _runtime.Scenes.Register("Bench", _ =>
        {
            for (var i = 0; i < 300; i++) new GameObject($"O{i}").AddComponent<Spinner>();
        });
        _runtime.Scenes.LoadScene("Bench");
        // Ten unmeasured frames keep one-time costs, such as JIT compilation, out of the timings.
        for (var i = 0; i < 10; i++) _runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.Frame(1f / 60f);

    private sealed class Spinner : Component
    {
        protected override void FixedUpdate() => Transform.LocalRotation += 1f;
        /// <summary>
        /// Never reset: 1000 updates move an object about one unit along X.
        /// </summary>
        protected override void Update() => Transform.LocalPosition += System.Numerics.Vector2.UnitX * 0.001f;
    }
}
