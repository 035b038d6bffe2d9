using System.Diagnostics;
using System.Globalization;
using static Brawlkin.Bench.Program;

namespace Brawlkin.Bench;

/// <summary>The physics bench without BenchmarkDotNet: the quick comparison, and a long run that shows its state holding.</summary>
public static class QuickPhysics
{
    private const int Cycles = 10;
    private const int BatchSteps = 500;

    /// <summary>Alternates batches of bare and layer steps (so that machine noise hits both) and compares medians.</summary>
    public static void Run()
    {
        var bench = new PhysicsBench();
        var bare = new List<double>();
        var layer = new List<double>();
        long bareBytes = 0, layerBytes = 0;
        var agree = true;
        // The first cycle warms the JIT and is not counted.
        for (var cycle = 0; cycle <= Cycles; cycle++)
        {
            bench.Setup();
            if (cycle == 0)
                Console.WriteLine($"after warm-up: {bench.LayerPairs} touching pairs, {bench.FigureToFigurePairs} between the two figures; worlds agree: {bench.WorldsAgree()}");
            for (var done = 0; done < PhysicsBench.CycleSteps; done += BatchSteps)
            {
                var (b, bb) = Time(bench.BareAether, BatchSteps);
                var (l, lb) = Time(bench.EngineLayer, BatchSteps);
                if (cycle == 0) continue;
                bare.Add(b);
                layer.Add(l);
                bareBytes += bb;
                layerBytes += lb;
            }
            agree &= bench.WorldsAgree();
        }
        bench.Cleanup();
        var steps = Cycles * PhysicsBench.CycleSteps;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {bare.Count} batches of {BatchSteps} steps ({Cycles} builds of {PhysicsBench.CycleSteps} steps after {PhysicsBench.WarmUpSteps} of warm-up): bare Aether {Median(bare):0.00} us/step, engine layer {Median(layer):0.00} us/step, ratio {Median(layer) / Median(bare):0.000}"));
        Console.WriteLine($"allocated over {steps} steps: bare {bareBytes} bytes, layer {layerBytes} bytes; worlds still agree: {agree}");
    }

    /// <summary>
    /// Steps both worlds <paramref name="steps"/> times, building them again after each cycle as the
    /// benchmark does (unless <paramref name="rebuild"/> is off), and prints the contact state and the
    /// cost of each tenth of the run, and whether every cycle ended in the same state.
    /// </summary>
    public static void Stability(int steps, bool rebuild)
    {
        const int blocks = 10;
        var bench = new PhysicsBench();
        bench.Setup();
        var blockSteps = Math.Max(1, steps / blocks);
        var ends = new HashSet<string>();
        var agree = true;
        Console.WriteLine($"physics bench over {steps} steps, {(rebuild ? $"built again every {PhysicsBench.CycleSteps} steps" : "never built again")}:");
        for (var block = 0; block * blockSteps < steps; block++)
        {
            var times = new List<double>(blockSteps);
            int minPairs = int.MaxValue, maxPairs = 0, minFigure = int.MaxValue, maxFigure = 0;
            var first = block * blockSteps;
            var last = Math.Min(steps, first + blockSteps);
            for (var i = first; i < last; i++)
            {
                if (rebuild && bench.StepsSinceBuild - PhysicsBench.WarmUpSteps == PhysicsBench.CycleSteps)
                {
                    agree &= bench.WorldsAgree();
                    ends.Add(bench.Fingerprint());
                    bench.Setup();
                }
                var start = Stopwatch.GetTimestamp();
                bench.StepBoth();
                times.Add(Microseconds(Stopwatch.GetTimestamp() - start));
                var pairs = bench.LayerPairs;
                var figure = bench.FigureToFigurePairs;
                (minPairs, maxPairs) = (Math.Min(minPairs, pairs), Math.Max(maxPairs, pairs));
                (minFigure, maxFigure) = (Math.Min(minFigure, figure), Math.Max(maxFigure, figure));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  steps {first,7}-{last,7}: touching pairs {minPairs}-{maxPairs}, between the figures {minFigure}-{maxFigure}; both worlds {Median(times):0.00} us/step (median)"));
        }
        agree &= bench.WorldsAgree();
        bench.Cleanup();
        Console.WriteLine(rebuild
            ? $"cycles ended in {ends.Count} distinct state(s); worlds agree throughout: {agree}"
            : $"worlds agree at the end: {agree}");
    }
}
