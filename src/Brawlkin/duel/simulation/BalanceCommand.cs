using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Duel;

/// <summary>
/// <c>--balance ROUNDS</c>: ROUNDS rounds of every pair of built weapons, each weapon on each side, between
/// two computers of one level (<c>--ai</c>, default 9), over the simulation's jobs; then
/// <see cref="ReportPath"/> with each weapon's record against the field and the pairs' win rates, the
/// data of the heat map beside it, and the heat map itself drawn by the plotting tool
/// (<see cref="PlotProject"/>, outside the game so that its drawing library stays out of the game). Paths
/// are taken from the current folder: the command is run from the repository's root.
/// </summary>
public static class BalanceCommand
{
    public const int DefaultLevel = 9;
    public const string ReportPath = "docs/balance.md";
    public const string DataPath = "docs/balance.json";
    public const string PicturePath = "docs/balance.png";
    public const string PlotProject = "tools/BalancePlot";

    public static int Run(HostOptions options)
    {
        var rounds = int.Parse(options.Value(SimulationCommand.BalanceOption)!, CultureInfo.InvariantCulture);
        var level = options.Value("--ai") is { } ai ? int.Parse(ai, CultureInfo.InvariantCulture) : DefaultLevel;
        var ids = WeaponRegistry.Ids;
        var names = ids.Select(id => Global.WeaponConfig.WEAPON_NAME.GetValueOrDefault(id, id.ToString(CultureInfo.InvariantCulture))).ToList();
        var plans = Plans(ids, rounds);
        var byIndex = plans.ToDictionary(p => p.Index);
        var report = new BalanceReport(ids, names);
        Console.WriteLine($"balance: {rounds} rounds of each of {ids.Count * ids.Count} pairs of {string.Join(", ", names)}, computer level {level}");
        var (tally, seconds) = SimulationCommand.Play(options, level, plans, round => report.Add(byIndex[round.Index], round));
        Console.WriteLine(tally.Summary(seconds));
        var settings = Settings(options, level, rounds);
        Write(ReportPath, report.Markdown(Command(options, rounds), settings, Path.GetFileName(PicturePath)));
        Write(DataPath, JsonSerializer.Serialize(report.HeatMap($"Left fighter's win rate\n{settings}"), new JsonSerializerOptions(Json.Options) { WriteIndented = true }));
        Console.WriteLine($"balance: wrote {ReportPath} and {DataPath}");
        var drawn = Draw();
        return tally.Errors == 0 && drawn ? 0 : 1;
    }

    /// <summary>
    /// Every ordered pair of weapons, <paramref name="rounds"/> rounds each. A round's index (its seed) comes
    /// from its pair's weapon ids, not from the pair's place in the list: when a weapon lands, the pairs that
    /// were there play the same rounds again and keep their numbers.
    /// </summary>
    public static List<RoundPlan> Plans(IReadOnlyList<int> ids, int rounds)
    {
        var plans = new List<RoundPlan>(ids.Count * ids.Count * rounds);
        foreach (var left in ids)
            foreach (var right in ids)
                for (var r = 0; r < rounds; r++) plans.Add(new RoundPlan((left * PairSpan + right) * rounds + r, left, right));
        return plans;
    }

    /// <summary>More than the largest weapon id, so that two pairs never share an index.</summary>
    private const int PairSpan = 100;

    private static string Settings(HostOptions options, int level, int rounds)
    {
        var map = options.Value("--map");
        var arena = map is null or "0" ? "a random arena each round" : $"arena {map}";
        var seed = options.Value("--seed") ?? SimulationCommand.DefaultSeed.ToString(CultureInfo.InvariantCulture);
        return $"{rounds} rounds a pair, computer level {level} on both sides, {arena}, seed {seed}";
    }

    /// <summary>The command that makes the report again, with the options that change its numbers.</summary>
    private static string Command(HostOptions options, int rounds)
    {
        var line = $"dotnet run -c Release --project src/Brawlkin -- --balance {rounds}";
        foreach (var name in new[] { "--ai", "--map", "--seed" })
            if (options.Value(name) is { } value) line += $" {name} {value}";
        return line;
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, text);
    }

    /// <summary>Draws the heat map with the plotting tool; false (and what to run) when it cannot.</summary>
    private static bool Draw()
    {
        var again = $"dotnet run -c Release --project {PlotProject} -- {DataPath} {PicturePath}";
        if (!Directory.Exists(PlotProject))
        {
            Console.Error.WriteLine($"balance: {PlotProject} is not under the current folder; run the command from the repository's root, or draw the heat map with: {again}");
            return false;
        }
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        foreach (var arg in new[] { "run", "-c", "Release", "--project", PlotProject, "--", DataPath, PicturePath }) start.ArgumentList.Add(arg);
        try
        {
            using var plot = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
            plot.WaitForExit();
            if (plot.ExitCode == 0)
            {
                Console.WriteLine($"balance: drew {PicturePath}");
                return true;
            }
            Console.Error.WriteLine($"balance: the plotting tool failed (exit code {plot.ExitCode}); draw the heat map with: {again}");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"balance: the plotting tool cannot be started ({ex.Message}); draw the heat map with: {again}");
        }
        return false;
    }
}
