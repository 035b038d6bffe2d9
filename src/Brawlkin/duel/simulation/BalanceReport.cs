using System.Globalization;
using System.Text;

namespace Brawlkin.Duel;

/// <summary>
/// The numbers of a balance run: for every pair of weapons (the left fighter's, the right fighter's) the
/// rounds played, and for each weapon its record against the other weapons, on either side (rounds
/// against itself are left out of its record, since one side of them always wins). Written as the table
/// of <c>docs/balance.md</c> and as the data of its heat map.
/// </summary>
public sealed class BalanceReport
{
    private readonly int[] _ids;
    private readonly PairTally[,] _pairs;

    public BalanceReport(IReadOnlyList<int> weaponIds, IReadOnlyList<string> names)
    {
        _ids = weaponIds.ToArray();
        Names = names;
        _pairs = new PairTally[_ids.Length, _ids.Length];
        for (var l = 0; l < _ids.Length; l++)
            for (var r = 0; r < _ids.Length; r++) _pairs[l, r] = new PairTally();
    }

    public IReadOnlyList<string> Names { get; }
    public int Timeouts { get; private set; }
    public int Errors { get; private set; }

    public void Add(RoundPlan plan, RoundResult round)
    {
        var pair = _pairs[Array.IndexOf(_ids, plan.Player1Weapon), Array.IndexOf(_ids, plan.Player2Weapon)];
        pair.Rounds++;
        pair.Steps += round.Steps;
        if (round.End == RoundEnd.LeftWin) pair.LeftWins++;
        if (round.End == RoundEnd.RightWin) pair.RightWins++;
        if (round.ByZone) pair.Falls++;
        if (round.End == RoundEnd.Timeout) Timeouts++;
        if (round.End == RoundEnd.Error) Errors++;
    }

    /// <summary>The left fighter's share of the rounds of a pair (null before any round).</summary>
    public double? LeftWinRate(int left, int right) =>
        _pairs[left, right] is { Rounds: > 0 } p ? (double)p.LeftWins / p.Rounds : null;

    /// <summary>One weapon against the field: its rounds against the other weapons, on either side.</summary>
    public WeaponRecord Record(int weapon)
    {
        var record = new WeaponRecord(Names[weapon]);
        for (var other = 0; other < _ids.Length; other++)
        {
            if (other == weapon) continue;
            record.Add(_pairs[weapon, other], _pairs[weapon, other].LeftWins);
            record.Add(_pairs[other, weapon], _pairs[other, weapon].RightWins);
        }
        return record;
    }

    /// <summary>The report as Markdown: how it was made, the weapons against the field, the pairs, the heat map.</summary>
    public string Markdown(string command, string settings, string picture)
    {
        var md = new StringBuilder();
        md.AppendLine("# Weapon balance").AppendLine();
        md.AppendLine($"Made by `{command}` ({settings}). Run it again from the repository's root to bring this page and its picture up to date.").AppendLine();
        md.AppendLine("## Against the field").AppendLine();
        md.AppendLine("Each weapon's rounds against the other weapons, on either side (rounds against itself left out). A round's length is game time to its end; a fall is a round won by a killing zone rather than an empty bar.").AppendLine();
        md.AppendLine("| weapon | rounds | win rate against the field | mean round length | rounds ended by falling |");
        md.AppendLine("|---|---:|---:|---:|---:|");
        for (var w = 0; w < _ids.Length; w++)
        {
            var r = Record(w);
            md.AppendLine(r.Rounds == 0
                ? $"| {r.Name} | 0 | – | – | – |"
                : $"| {r.Name} | {r.Rounds} | {Percent(r.WinRate)} | {Seconds(r.MeanSeconds)} | {Percent(r.FallShare)} |");
        }
        md.AppendLine().AppendLine("## Pairs").AppendLine();
        md.AppendLine("The left fighter's win rate, by the left fighter's weapon (rows) and the right fighter's (columns):").AppendLine();
        md.AppendLine("| left \\ right | " + string.Join(" | ", Names) + " |");
        md.AppendLine("|---|" + string.Concat(Names.Select(_ => "---:|")));
        for (var l = 0; l < _ids.Length; l++)
            md.AppendLine($"| {Names[l]} | " + string.Join(" | ", Enumerable.Range(0, _ids.Length).Select(r => LeftWinRate(l, r) is { } rate ? Percent(rate) : "–")) + " |");
        md.AppendLine();
        if (Timeouts + Errors > 0) md.AppendLine($"Rounds that no side won: {Timeouts} past the step limit, {Errors} with an error.").AppendLine();
        md.AppendLine($"![The left fighter's win rate for every pair of weapons]({picture})");
        return md.ToString();
    }

    /// <summary>The pairs' win rates for the heat map's drawing.</summary>
    public BalanceHeatMap HeatMap(string title) => new()
    {
        title = title,
        weapons = Names.ToList(),
        leftWinRates = Enumerable.Range(0, _ids.Length)
            .Select(l => Enumerable.Range(0, _ids.Length).Select(r => LeftWinRate(l, r)).ToList()).ToList(),
    };

    private static string Percent(double share) => (share * 100).ToString("0.0", CultureInfo.InvariantCulture) + " %";

    private static string Seconds(double seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    internal sealed class PairTally
    {
        public int Rounds;
        public int LeftWins;
        public int RightWins;
        public int Falls;
        public long Steps;
    }

    /// <summary>A weapon's rounds against the field.</summary>
    public sealed class WeaponRecord(string name)
    {
        public string Name { get; } = name;
        public int Rounds { get; private set; }
        public int Wins { get; private set; }
        public int Falls { get; private set; }
        private long _steps;

        public double WinRate => Rounds == 0 ? 0 : (double)Wins / Rounds;
        public double FallShare => Rounds == 0 ? 0 : (double)Falls / Rounds;
        public double MeanSeconds => Rounds == 0 ? 0 : _steps * (double)Engine.GameTime.FixedStep / Rounds;

        internal void Add(PairTally pair, int wins)
        {
            Rounds += pair.Rounds;
            Wins += wins;
            Falls += pair.Falls;
            _steps += pair.Steps;
        }
    }
}

/// <summary>The data of the balance heat map, read by the drawing tool (tools/BalancePlot): rows are the left fighter's weapons.</summary>
public sealed class BalanceHeatMap
{
    public string title = "";
    public List<string> weapons = new();

    /// <summary>[left][right]: the left fighter's win rate, null for a pair not played.</summary>
    public List<List<double?>> leftWinRates = new();
}
