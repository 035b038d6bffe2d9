using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Brawlkin.Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/Brawlkin.Bench -- --filter '*'</c>.
/// <c>-- --quick-physics</c> instead times the physics step directly (a few seconds, no BenchmarkDotNet).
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
