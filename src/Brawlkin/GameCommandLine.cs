using System.CommandLine;
using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin;

/// <summary>
/// The game's command line: the host's options and the game's own (a free duel, the simulation, the
/// sandbox overlay, the simulated ads and channel, the back end). Names of weapons, computer levels and arenas are checked here, so a typo stops the
/// program with a message instead of starting another duel than the one asked for.
/// </summary>
public static class GameCommandLine
{
    public static HostCommandLine Create(Func<int, bool>? arenaExists = null)
    {
        arenaExists ??= KnownArena;
        var line = new HostCommandLine("Brawlkin: a 2D physics duel game of ragdoll stick fighters.");
        line.Add(HostCommandLine.Flag("--duel", "Start a free duel at once (against the computer with --ai, else two players)."));
        line.Add(Weapon("--p1", "The left fighter's weapon: an id from 1 to 33 or a weapon's name; 0 or none is random."));
        line.Add(Weapon("--p2", "The right fighter's weapon, as --p1."));
        line.Add(HostCommandLine.Whole("--ai", "LEVEL", $"The computer's level, {DuelLaunch.MinLevel} to {DuelLaunch.MaxLevel}; omitted: two players.",
            DuelLaunch.MinLevel, DuelLaunch.MaxLevel));
        line.Add(HostCommandLine.Parsed<int?>("--map", "ID", "The arena: an id of the map table; 0 or none is a random unlocked arena.",
            text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && (id == 0 || arenaExists(id)) ? id : null,
            "an arena of the map table"));
        line.Add(HostCommandLine.Whole("--simulate-duels", "N", "Play N rounds headless, computer against computer, and print one summary line.", 1, 1_000_000));
        line.Add(HostCommandLine.Whole("--seed", "S", "The simulation's random seed (round i is seeded from S and i).", int.MinValue, int.MaxValue));
        line.Add(HostCommandLine.Whole(SimulationCommand.JobsOption, "J", "Spread the simulated rounds over J worker processes (default: one per core).", 1, MaxJobs));
        line.Add(HostCommandLine.Whole(SimulationCommand.BalanceOption, "ROUNDS",
            $"Play ROUNDS rounds of every pair of built weapons (each side) at the computer's level (--ai, default {BalanceCommand.DefaultLevel}) and write {BalanceCommand.ReportPath}.", 1, 100_000));
        var worker = HostCommandLine.Flag(SimulationCommand.WorkerOption, "A worker of a simulation (started by the simulation itself).");
        worker.Hidden = true;
        line.Add(worker);
        line.Add(HostCommandLine.Flag(Dev.SandboxScene.OverlayOption, "Sandbox: start with the F3 debug overlay on."));
        Services.AdSimulationSettings.AddOptions(line);
        Services.ChannelSettings.AddOptions(line);
        Services.ChannelSimulationSettings.AddOptions(line);
        return line;
    }

    public const int MaxJobs = 256;

    /// <summary>Reads arguments that must be valid (tests, benchmarks); throws <see cref="ArgumentException"/> otherwise.</summary>
    public static HostOptions Parse(params string[] args) => Create().Parse(args);

    private static Option<int?> Weapon(string name, string description) =>
        HostCommandLine.Parsed<int?>(name, "WEAPON", description,
            text => DuelLaunch.TryWeapon(text, out var id) ? id : null, "a weapon id from 0 to 33 or a weapon's name");

    /// <summary>An arena of the shipped map table, or one with a file of its own.</summary>
    private static bool KnownArena(int id)
    {
        var assets = new Assets();
        return MapReader.Available(assets).Contains(id) || ConfigsManager.LoadFrom(assets).mapConfig.maps.Any(m => m.id == id);
    }
}
