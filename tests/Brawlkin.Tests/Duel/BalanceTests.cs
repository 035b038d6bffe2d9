using Brawlkin.Duel;

namespace Brawlkin.Tests.Duel;

/// <summary>The balance run's rounds and its report: each weapon against the field, each pair by side.</summary>
public sealed class BalanceTests
{
    [Fact]
    public void EveryOrderedPairGetsItsRoundsAndKeepsThemWhenAWeaponLands()
    {
        var two = BalanceCommand.Plans(new[] { 1, 2 }, 3);
        var three = BalanceCommand.Plans(new[] { 1, 2, 4 }, 3);
        Assert.Equal(12, two.Count);
        Assert.Equal(27, three.Count);
        Assert.Equal(three.Count, three.Select(p => p.Index).Distinct().Count());
        Assert.All(new[] { (1, 1), (1, 2), (2, 1), (2, 2) }, pair => Assert.Equal(
            two.Where(p => (p.Player1Weapon, p.Player2Weapon) == pair).Select(p => p.Index),
            three.Where(p => (p.Player1Weapon, p.Player2Weapon) == pair).Select(p => p.Index)));
    }

    [Fact]
    public void AWeaponsRecordLeavesItsMirrorRoundsOutAndCountsBothSides()
    {
        var report = new BalanceReport(new[] { 1, 2 }, new[] { "Sword", "Hammer" });
        // Sword left against Hammer: two wins and a loss, two of them falls; Hammer left against Sword: a win by a fall, a timeout.
        Add(report, 1, 2, (RoundEnd.LeftWin, true, 100), (RoundEnd.LeftWin, false, 300), (RoundEnd.RightWin, true, 200));
        Add(report, 2, 1, (RoundEnd.LeftWin, true, 400), (RoundEnd.Timeout, false, 3000));
        // A mirror round shows in the pairs, not in the weapon's record.
        Add(report, 1, 1, (RoundEnd.LeftWin, true, 50));

        var sword = report.Record(0);
        var hammer = report.Record(1);
        Assert.Equal((5, 2, 3), (sword.Rounds, sword.Wins, sword.Falls));
        Assert.Equal((5, 2, 3), (hammer.Rounds, hammer.Wins, hammer.Falls));
        Assert.Equal(16.0, sword.MeanSeconds, 6);
        Assert.Equal(new double?[] { 1.0, 2.0 / 3 }, report.HeatMap("t").leftWinRates[0]);
        Assert.Equal(new double?[] { 0.5, null }, report.HeatMap("t").leftWinRates[1]);

        var md = report.Markdown("the command", "the settings", "balance.png");
        Assert.Contains("| Sword | 5 | 40.0 % | 16.0 s | 60.0 % |", md);
        Assert.Contains("| Hammer | 5 | 40.0 % | 16.0 s | 60.0 % |", md);
        Assert.Contains("| Sword | 100.0 % | 66.7 % |", md);
        Assert.Contains("| Hammer | 50.0 % | – |", md);
        Assert.Contains("Rounds that no side won: 1 past the step limit, 0 with an error.", md);
        Assert.Contains("![The left fighter's win rate for every pair of weapons](balance.png)", md);
    }

    private static void Add(BalanceReport report, int left, int right, params (RoundEnd End, bool Fall, int Steps)[] rounds)
    {
        foreach (var (end, fall, steps) in rounds)
        {
            var plan = new RoundPlan(0, left, right);
            report.Add(plan, new RoundResult(0, left, right, 1, end, !fall, steps, steps, 0, null));
        }
    }
}
