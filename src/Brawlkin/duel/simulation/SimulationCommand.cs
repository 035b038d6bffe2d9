using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// <c>--simulate-duels N</c>: N rounds headless, computer against computer, spread over <c>--jobs J</c> worker
/// processes (default: one per core), then one summary line. Round i is seeded from <c>--seed</c> and i, so
/// the line is the same for any number of jobs (its rates aside). <c>--balance ROUNDS</c> (see
/// <see cref="BalanceCommand"/>) plays on the same workers.
/// </summary>
public static class SimulationCommand
{
    public const string SimulateOption = "--simulate-duels";
    public const string JobsOption = "--jobs";
    public const string BalanceOption = "--balance";

    /// <summary>Started by the command itself: this process is one of its workers (<see cref="SimulationWorkers"/>).</summary>
    public const string WorkerOption = "--simulation-worker";

    public const int DefaultSeed = 1;

    /// <summary>Whether the command line asks for a simulation of any kind (the boot then goes straight to a duel).</summary>
    public static bool Requested(HostOptions options) =>
        options.Has(SimulateOption) || options.Has(BalanceOption) || options.Has(WorkerOption);

    /// <summary>Runs the command; 0 when no round had an error.</summary>
    public static int Run(HostOptions options)
    {
        // The duel's start switches the log off as the launch does; --log keeps it on here too.
        Log.Forced |= options.Log;
        Log.Enabled = options.Log;
        if (options.Has(WorkerOption)) return Work(options);
        if (options.Has(BalanceOption)) return BalanceCommand.Run(options);
        var rounds = Whole(options, SimulateOption) ?? 1;
        var (p1, p2) = (DuelLaunch.Weapon(options.Value("--p1")), DuelLaunch.Weapon(options.Value("--p2")));
        var plans = Enumerable.Range(0, rounds).Select(i => new RoundPlan(i, p1, p2)).ToList();
        var (tally, seconds) = Play(options, null, plans);
        Console.WriteLine(tally.Summary(seconds));
        if (options.Log) Console.WriteLine($"rounds ended by an empty bar: {tally.EndsByHp}, by a fall within 5 s: {tally.QuickFalls}");
        return tally.Errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays <paramref name="plans"/> over the jobs (in this process for one job), on the options' arena at
    /// their computer level, else at <paramref name="level"/>; <paramref name="played"/> hears every round,
    /// in the order they finish.
    /// </summary>
    public static (SimulationTally Tally, double Seconds) Play(HostOptions options, int? level, IReadOnlyList<RoundPlan> plans,
        Action<RoundResult>? played = null)
    {
        var tally = new SimulationTally();
        var seed = Seed(options);
        var jobs = Math.Clamp(Whole(options, JobsOption) ?? Environment.ProcessorCount, 1, Math.Max(1, plans.Count));
        var clock = Stopwatch.StartNew();
        void Count(RoundResult round)
        {
            tally.Add(round);
            played?.Invoke(round);
        }
        if (jobs == 1)
        {
            using var sim = new DuelSimulation(options, seed, level);
            foreach (var plan in plans) Count(sim.RunRound(plan));
        }
        else SimulationWorkers.Play(WorkerArgs(options, seed, level), plans, jobs, Count);
        return (tally, clock.Elapsed.TotalSeconds);
    }

    /// <summary>A worker: plays each round its input asks for and answers it on its output.</summary>
    private static int Work(HostOptions options)
    {
        using var sim = new DuelSimulation(options, Seed(options));
        while (Console.In.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            var plan = JsonSerializer.Deserialize(line, SimulationJson.Default.RoundPlan)
                ?? throw new InvalidDataException($"not a round to play: {line}");
            var result = sim.RunRound(plan);
            Console.Out.WriteLine(SimulationWorkers.ResultPrefix + JsonSerializer.Serialize(result, SimulationJson.Default.RoundResult));
            Console.Out.Flush();
        }
        return 0;
    }

    /// <summary>A worker's command line: the seed, the level, the arena, the log (each round brings its weapons).</summary>
    private static List<string> WorkerArgs(HostOptions options, int seed, int? level)
    {
        var args = new List<string> { WorkerOption, "--seed", Text(seed) };
        if ((options.Value("--ai") ?? (level is { } l ? Text(l) : null)) is { } ai) args.AddRange(new[] { "--ai", ai });
        if (options.Value("--map") is { } map) args.AddRange(new[] { "--map", map });
        if (options.Log) args.Add("--log");
        return args;
    }

    private static int Seed(HostOptions options) => Whole(options, "--seed") ?? DefaultSeed;

    private static int? Whole(HostOptions options, string name) =>
        int.TryParse(options.Value(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
