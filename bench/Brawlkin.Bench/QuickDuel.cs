using System.Diagnostics;
using System.Globalization;
using Brawlkin.Engine;
using nkast.Aether.Physics2D.Dynamics;
using static Brawlkin.Bench.Program;

namespace Brawlkin.Bench;

/// <summary>
/// The duel step in a long fight, in one run: as the game plays it, with each of the physics layer's
/// step-cost choices undone, and without the shield bubbles. For each it gives the step, the part spent
/// inside Aether's <c>World.Step</c> (Aether's own timer), the rest of the physics layer and the scripts,
/// and the step of a bare Aether world holding copies of the same bodies, taken from the fight now and
/// then. The variants take turns, fresh fights each round, so that machine noise hits them alike.
/// </summary>
public static class QuickDuel
{
    private const int Rounds = 3;
    private const int Chunks = 8;
    private const int ChunkSteps = 500;
    private const int BareSettle = 5;
    private const int BareSteps = 45;

    private sealed record Variant(string Name, Action<PhysicsTuning>? Tune = null, bool WithoutShields = false);

    private sealed class Samples
    {
        public readonly List<double> Step = new();
        public readonly List<double> Aether = new();
        public readonly List<double> Layer = new();
        public readonly List<double> Bare = new();
        public long Bytes;
        public int AllocatingSteps;
        public int PutBack;
        public bool Live = true;
        public string Census = "";
    }

    public static void Run()
    {
        var defaults = new PhysicsTuning();
        var variants = new List<Variant> { new("as the game plays") };
        variants.Add(new(defaults.FilterPairsEarly ? "with Aether's own broad phase" : "with the filtering broad phase",
            t => t.FilterPairsEarly = !defaults.FilterPairsEarly));
        variants.Add(new(defaults.OnePieceCapsules ? "with three-piece capsules" : "with one-piece capsules",
            t => t.OnePieceCapsules = !defaults.OnePieceCapsules));
        variants.Add(new("without shield bubbles", WithoutShields: true));
        var samples = variants.Select(_ => new Samples()).ToArray();
        // Each round starts with another variant, so that none always follows the same one.
        for (var round = 0; round < Rounds; round++)
            for (var i = 0; i < variants.Count; i++)
            {
                var v = (round + i) % variants.Count;
                Measure(variants[v], samples[v], firstRound: round == 0);
            }

        var steps = Rounds * Chunks * ChunkSteps;
        Console.WriteLine($"duel step, sword against hammer at level 9 on arena 1: {Rounds} fights of {Chunks * ChunkSteps} steps after {DuelStepBench.WarmUpSteps} of warm-up for each line; medians in microseconds");
        for (var v = 0; v < variants.Count; v++)
        {
            var s = samples[v];
            var share = s.Aether.Sum() / s.Step.Sum();
            var layer = s.Layer.Sum() / s.Step.Sum();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {variants[v].Name,-32} step {Median(s.Step),6:0.0} (mean {s.Step.Average():0.0}), in Aether's World.Step {Median(s.Aether),6:0.0} ({100 * share:0} % of the time), rest of the physics layer {100 * (layer - share):0} %, scripts {100 * (1 - layer):0} %; a bare Aether world of the same bodies {Median(s.Bare),5:0.0}; allocated {(double)s.Bytes / steps:0.00} bytes a step, in {s.AllocatingSteps} of the {steps} steps"));
            Console.WriteLine($"  {"",-32} {s.Census}; fighters put back on the arena {s.PutBack} times; round still live: {s.Live}");
        }
    }

    private static void Measure(Variant variant, Samples into, bool firstRound)
    {
        into.Step.EnsureCapacity(Rounds * Chunks * ChunkSteps);
        into.Aether.EnsureCapacity(Rounds * Chunks * ChunkSteps);
        into.Layer.EnsureCapacity(Rounds * Chunks * ChunkSteps);
        into.Bare.EnsureCapacity(Rounds * Chunks * BareSteps);
        var bench = new DuelStepBench { Tune = variant.Tune, WithoutShields = variant.WithoutShields };
        bench.Setup();
        var physics = Physics2D.System;
        for (var chunk = 0; chunk < Chunks; chunk++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < ChunkSteps; i++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                bench.DuelStep();
                into.Step.Add(Microseconds(Stopwatch.GetTimestamp() - start));
                if (GC.GetAllocatedBytesForCurrentThread() != allocated) into.AllocatingSteps++;
                // Aether times its step with a stopwatch and reports the raw ticks as a TimeSpan.
                into.Aether.Add(Microseconds(bench.World.UpdateTime.Ticks));
                into.Layer.Add(physics.LastStepMilliseconds * 1000.0);
            }
            into.Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            StepBare(bench.World, into.Bare);
        }
        if (firstRound) into.Census = WorldCensus.Of(bench.World).ToString();
        into.PutBack += bench.PutBack;
        into.Live &= bench.Live;
        bench.Cleanup();
    }

    /// <summary>A bare copy of the fight as it stands now, settled a few steps (its contacts are new), then timed.</summary>
    private static void StepBare(World fight, List<double> into)
    {
        var bare = BareWorld.CopyOf(fight, engineFilters: true);
        for (var i = 0; i < BareSettle; i++) bare.Step(PhysicsBench.Step);
        for (var i = 0; i < BareSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            bare.Step(PhysicsBench.Step);
            into.Add(Microseconds(Stopwatch.GetTimestamp() - start));
        }
    }
}
