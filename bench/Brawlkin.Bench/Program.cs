using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Brawlkin.Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/Brawlkin.Bench -- --filter '*'</c>.
/// <c>-- --quick-physics</c> instead times the physics step directly (a few seconds, no BenchmarkDotNet);
/// <c>-- --quick-duel</c> times the duel step over a long fight; <c>-- --quick-reload</c> the reload between two rounds.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Contains("--quick-physics"))
        {
            QuickPhysics();
            return;
        }
        if (args.Contains("--quick-duel"))
        {
            QuickDuel();
            return;
        }
        if (args.Contains("--quick-reload"))
        {
            RoundReload.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    /// <summary>Alternates batches of bare and layer steps (so that machine noise hits both) and compares medians.</summary>
    private static void QuickPhysics()
    {
        const int batches = 40;
        const int batchSteps = 500;
        var bench = new PhysicsBench();
        bench.Setup();
        Console.WriteLine($"after warm-up: {bench.LayerPairs} touching pairs, {bench.FigureToFigurePairs} between the two figures; worlds agree: {bench.WorldsAgree()}");
        Time(bench.BareAether, 5000);
        Time(bench.EngineLayer, 5000);
        var bare = new List<double>();
        var layer = new List<double>();
        long bareBytes = 0, layerBytes = 0;
        for (var i = 0; i < batches; i++)
        {
            var (b, bb) = Time(bench.BareAether, batchSteps);
            var (l, lb) = Time(bench.EngineLayer, batchSteps);
            bare.Add(b);
            layer.Add(l);
            bareBytes += bb;
            layerBytes += lb;
        }
        var steps = batches * batchSteps;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {batches} batches of {batchSteps} steps: bare Aether {Median(bare):0.00} us/step, engine layer {Median(layer):0.00} us/step, ratio {Median(layer) / Median(bare):0.000}"));
        Console.WriteLine($"allocated over {steps} steps: bare {bareBytes} bytes, layer {layerBytes} bytes; worlds still agree: {bench.WorldsAgree()}");
        bench.Cleanup();
    }

    /// <summary>The duel step in a long fight after the warm-up: its mean and median cost and what it allocated.</summary>
    private static void QuickDuel()
    {
        QuickDuel(new DuelStepBench());
        QuickDuel(new DuelStepBench { WithoutShields = true });
    }

    private static void QuickDuel(DuelStepBench bench)
    {
        const int steps = 20000;
        bench.Setup();
        var perStep = new List<double>(steps);
        var before = GC.GetAllocatedBytesForCurrentThread();
        long ticks = 0;
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            bench.DuelStep();
            var took = Stopwatch.GetTimestamp() - start;
            ticks += took;
            perStep.Add(took * 1000.0 / Stopwatch.Frequency);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var mean = ticks * 1000.0 / Stopwatch.Frequency / steps;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"duel step{(bench.WithoutShields ? " without shield bubbles" : "")} over {steps} steps after {DuelStepBench.WarmUpSteps} of warm-up: mean {mean:0.000} ms, median {Median(perStep):0.000} ms, allocated {bytes} bytes ({(double)bytes / steps:0.00} a step); fighters put back on the arena {bench.PutBack} times; round live: {bench.Live}"));
        bench.Cleanup();
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }

    private static (double MicrosecondsPerStep, long Bytes) Time(Action step, int steps)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++) step();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0 / steps;
        return (elapsed, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
