using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Brawlkin.Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/Brawlkin.Bench -- --filter '*'</c>, from any folder.
/// <c>-- --quick-physics</c> instead times the physics step directly (a few seconds, no BenchmarkDotNet);
/// <c>-- --physics-stability N</c> runs the physics bench for N steps and shows its contact state along the way;
/// <c>-- --quick-duel</c> times the duel step, its share in Aether, a bare Aether world of the same bodies, and
/// the duel with each of the physics layer's step-cost choices undone, in one run; <c>-- --quick-reload</c> times
/// the reload between two rounds; <c>-- --quick-unlock</c> times the debug panel's "unlock everything" on home.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Contains("--quick-physics"))
        {
            QuickPhysics.Run();
            return;
        }
        if (Array.IndexOf(args, "--physics-stability") is var at and >= 0)
        {
            var steps = at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 300_000;
            QuickPhysics.Stability(steps, rebuild: !args.Contains("--no-rebuild"));
            return;
        }
        if (args.Contains("--quick-duel"))
        {
            QuickDuel.Run();
            return;
        }
        if (args.Contains("--quick-reload"))
        {
            RoundReload.Run();
            return;
        }
        if (args.Contains("--quick-unlock"))
        {
            UnlockEverything.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(FromRepositoryRoot(args));
    }

    /// <summary>
    /// BenchmarkDotNet builds its runner from the bench's project file, which it looks for under the
    /// working folder: run from the repository that holds this program, with the results written
    /// where the command was given.
    /// </summary>
    private static string[] FromRepositoryRoot(string[] args)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Brawlkin.sln"))) root = root.Parent;
        if (root is null) return args;
        var caller = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(root.FullName);
        if (args.Contains("--artifacts") || args.Contains("-a")) return args;
        return args.Concat(new[] { "--artifacts", Path.Combine(caller, "BenchmarkDotNet.Artifacts") }).ToArray();
    }

    public static double Median(List<double> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>Microseconds a step over <paramref name="steps"/> calls, and the bytes they allocated.</summary>
    public static (double MicrosecondsPerStep, long Bytes) Time(Action step, int steps)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++) step();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0 / steps;
        return (elapsed, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public static double Microseconds(long stopwatchTicks) => stopwatchTicks * 1e6 / Stopwatch.Frequency;
}
