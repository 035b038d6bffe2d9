using System.Diagnostics;
using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Bench;

/// <summary>
/// <c>--quick-reload</c>: what the reload of a round costs between two rounds of a free duel (two level-9
/// computers, sword against hammer, arena 1). Each round is ended at once by an empty bar; the step in
/// which the next round's scene is built is "the reload" and the step after it, in which the new scene's
/// scripts start and the weapons are handed out, is "the next step". Both are timed and their allocation
/// counted, with the saves of the progress record from the round's end to the reload and in the next round's start.
/// </summary>
public static class RoundReload
{
    private const int WarmUp = 5;
    private const int Measured = 40;

    public static void Run()
    {
        Log.Enabled = false;
        using var runtime = new GameRuntime(new RuntimeSettings { Headless = true, Seed = 1 });
        GameBoot.Boot(runtime, GameCommandLine.Parse(DuelStepBench.Duel));
        var saves = 0;
        SaveData.getInstance().saveEvent += () => saves++;
        var reload = new List<double>();
        var next = new List<double>();
        long reloadBytes = 0, nextBytes = 0;
        var endSaves = new List<int>();
        var startSaves = new List<int>();
        for (var i = 0; i < WarmUp + Measured; i++)
        {
            SaveData.getInstance().SP = Constants.SP_MAX;
            saves = 0;
            EndRound(runtime);
            var (reloadMs, reloadAllocated) = StepUntilReload(runtime);
            var ended = saves;
            var (nextMs, nextAllocated) = TimedStep(runtime);
            DuelSimulation.ComputerForPlayer1();
            if (i < WarmUp) continue;
            reload.Add(reloadMs);
            next.Add(nextMs);
            reloadBytes += reloadAllocated;
            nextBytes += nextAllocated;
            endSaves.Add(ended);
            startSaves.Add(saves - ended);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"round reload over {Measured} rounds after {WarmUp} of warm-up: reload step median {Program.Median(reload):0.000} ms, next step median {Program.Median(next):0.000} ms; " +
            $"allocated a round: reload {reloadBytes / Measured / 1024.0:0.0} KiB, next step {nextBytes / Measured / 1024.0:0.0} KiB, together {(reloadBytes + nextBytes) / Measured / 1024.0:0.0} KiB; " +
            $"progress record saves a round: {endSaves.Average():0.0} at its end (to the reload), {startSaves.Average():0.0} at the next one's start; the round's scene builds {Census(runtime)}"));
    }

    /// <summary>What a round's scene holds (the hub's objects kept across rounds included): the floor of what a reload builds.</summary>
    private static string Census(GameRuntime runtime)
    {
        var objects = runtime.Objects.All;
        var components = objects.Sum(o => o.Components.Count);
        var bodies = objects.Sum(o => o.Components.Count(c => c is Rigidbody2D));
        return $"{objects.Count} objects, {components} components, {bodies} bodies";
    }

    /// <summary>Steps the round live, then empties the left bar.</summary>
    private static void EndRound(GameRuntime runtime)
    {
        for (var i = 0; i < 30; i++) runtime.StepFixedOnly();
        var bar = GameObject.Find(barre.LeftName)?.GetComponent<barre>() ?? throw new InvalidOperationException("no HP bar");
        bar.Hp = 0f;
    }

    private static (double Ms, long Bytes) StepUntilReload(GameRuntime runtime)
    {
        var scene = runtime.Scenes.ActiveScene;
        for (var i = 0; i < 2 * GameEndCtrl.Countdown; i++)
        {
            var timed = TimedStep(runtime);
            if (runtime.Scenes.ActiveScene != scene) return timed;
        }
        throw new InvalidOperationException("the round's scene was not loaded again");
    }

    private static (double Ms, long Bytes) TimedStep(GameRuntime runtime)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        runtime.StepFixedOnly();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
