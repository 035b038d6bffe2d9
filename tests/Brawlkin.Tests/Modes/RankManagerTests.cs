/*
 * Checks the ladder rules of RankManager: the points of wins and losses, the division they fall
 * in, the rewards owed for it, and the course of a five-battle match. The division is worked out
 * from t.Save.rankPoint when a manager is built, so tests write the points first and then call
 * Rank. After that, gameStart opens a match, and win or loss settles one battle into both
 * rankPointInfoList and the saved points. Numbers come from the small Tables fixtures, except in
 * the test of the authored ladder, which reads the tables held by ConfigsManager.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Modes;

public class RankManagerTests
{
    private static RankManager Rank(ModesTest t, DivisionConfig? divisions = null, SystemConfig? system = null)
    {
        var manager = new RankManager(system ?? Tables.System(), divisions ?? Tables.Divisions(), Tables.DivisionRewards());
        RankManager.Install(manager);
        return manager;
    }

    [Fact]
    public void ANewRecordIsInTheFirstDivision()
    {
        using var t = new ModesTest();
        var rank = Rank(t);
        Assert.Equal(0, rank.getCurrRankPoint());
        Assert.Equal(1, rank.rank);
        Assert.Equal(1, rank.getRankAI());
    }

    /// <summary>
    /// The rate is 1 plus 0.02 for each one owned, plus 1 under KratosGlory, so the bonuses add up
    /// and do not multiply: 5 owned with glory give 2.1, and 15 × 2.1 = 31.5 becomes 32. Fractions
    /// go up to the next whole point. The base is 10, 15, 20 and 25 for streaks of one to four.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 10)]
    [InlineData(0, 3, false, 20)]    // a streak of 3 with no bonus: exactly the base
    [InlineData(5, 1, false, 11)]
    [InlineData(3, 1, false, 11)]    // 10.6 rounds up
    [InlineData(10, 4, false, 31)]   // 1.2 × 25 in single precision is just above 30: 31
    [InlineData(0, 1, true, 20)]     // KratosGlory doubles the base
    [InlineData(5, 2, true, 32)]     // 2.1 × 15 = 31.5
    public void GainOfAWin(int owned, int streak, bool glory, int gain)
    {
        using var t = new ModesTest();
        t.Own(owned);
        var rank = Rank(t);
        if (glory) rank.activeRankBuff(RankBuffType.KratosGlory);
        rank.gameStart();
        for (var i = 0; i < streak; i++) rank.win();
        var last = rank.rankPointInfoList[^1];
        // The numeric value of RankPointType has to equal the win streak for streaks of one to
        // four, so renumbering the enum breaks this cast.
        Assert.Equal((RankPointType)streak, last.rpt);
        Assert.Equal(gain, last.rankPoint);
    }

    [Fact]
    public void StreaksPickTheBaseAndANewMatchResetsThem()
    {
        using var t = new ModesTest();
        var rank = Rank(t);
        // These points are written behind the first manager's back, so a second one is built to
        // start from them. 150 lies in a division without protection, which keeps the loss below a
        // single entry.
        t.Save.rankPoint = 150;
        rank = Rank(t);
        rank.gameStart();
        rank.win();
        rank.win();
        rank.loss();
        rank.win();
        // The loss ends the streak, so the last win pays 10 again and not 20; 150 + 10 + 15 - 10 +
        // 10 = 175.
        Assert.Equal(new[] { 10, 15, -10, 10 }, rank.rankPointInfoList.Select(i => i.rankPoint));
        Assert.Equal(175, t.Save.rankPoint);
        Assert.Equal(3, rank.getBattleWinCount());
        Assert.Equal(25, rank.ballteEndScore());

        rank.gameStart();
        rank.loss();
        Assert.Equal(new[] { -10 }, rank.rankPointInfoList.Select(i => i.rankPoint));
        Assert.Equal((1, 150 + 25), (rank.battleLoss, rank.preRankPoint));
    }

    [Theory]
    [InlineData(250, false, new[] { -10 }, 240, 1)]      // an ordinary loss
    [InlineData(50, false, new[] { -10, 10 }, 50, 1)]    // a protected division gives it back
    [InlineData(250, true, new int[0], 250, 0)]          // KratosAegis: nothing at all, not even a save
    public void ALoss(int points, bool aegis, int[] entries, int pointsAfter, int saves)
    {
        using var t = new ModesTest();
        t.Save.rankPoint = points;
        var rank = Rank(t);
        if (aegis) rank.activeRankBuff(RankBuffType.KratosAegis);
        rank.gameStart();
        // Starting the buff saves too, so the count is zeroed only after the setup.
        t.ResetSaves();
        rank.loss();
        Assert.Equal(entries, rank.rankPointInfoList.Select(i => i.rankPoint));
        Assert.Equal(pointsAfter, t.Save.rankPoint);
        Assert.Equal(saves, t.Saves);
        // Protection does not skip the loss but adds a second entry that gives the points back,
        // and both are settled in one save.
        if (entries.Length == 2) Assert.Equal(RankPointType.Protect, rank.rankPointInfoList[1].rpt);
    }

    [Fact]
    public void UnderAegisTheLossStreakStillGrows()
    {
        using var t = new ModesTest();
        t.Save.rankPoint = 250;
        var rank = Rank(t);
        rank.activeRankBuff(RankBuffType.KratosAegis);
        rank.gameStart();
        rank.loss();
        rank.loss();
        // Ends the 30-minute buff in the middle of the match. The two shielded losses left no
        // entries but did count, so the next one is the third in a row and costs 20 instead of 10.
        t.Clock.Advance(TimeSpan.FromMinutes(31));
        rank.loss();
        Assert.Equal(new[] { -20 }, rank.rankPointInfoList.Select(i => i.rankPoint));
        Assert.Equal(230, t.Save.rankPoint);
    }

    [Fact]
    public void WinningPastTheTopStopsAtTheLastMaxButRecordsTheWholeGain()
    {
        using var t = new ModesTest();
        t.Save.rankPoint = 395;
        var rank = Rank(t);
        rank.gameStart();
        rank.win();
        // 395 + 10 would be 405, and the stored points stop at 400; the entry still shows the full
        // 10, so entries and stored points can differ at the top.
        Assert.Equal(400, t.Save.rankPoint);
        Assert.Equal(4, rank.rank);
        Assert.Equal(10, rank.rankPointInfoList[0].rankPoint);
        rank.win();
        Assert.Equal(400, t.Save.rankPoint);
        Assert.Equal(4, rank.rank);
    }

    [Fact]
    public void GoingUpEarnsEveryRewardAtOrBelowOnceAndGoingDownEarnsNone()
    {
        using var t = new ModesTest();
        t.Save.rankPoint = 190;
        var rank = Rank(t);
        var heard = new List<int>();
        rank.onDivisionAcquired.AddListener(heard.Add);
        rank.gameStart();
        rank.win();          // 200: division 3
        Assert.Equal(new[] { 3 }, heard);
        // Only division 3 is announced, but rewards 1 and 2 are filled in as well, although this
        // manager began in division 2.
        Assert.Equal(new[] { 1, 2, 3 }, t.Save.rankRewards);
        Assert.True(rank.canReveiveReward());

        rank.receiveReward(1);
        t.Save.rankPoint = 205;
        rank = Rank(t);
        // The event belongs to the manager, so the new one needs its own listener. Going down is
        // announced too, which is why heard gains a 2 without any new reward.
        rank.onDivisionAcquired.AddListener(heard.Add);
        rank.gameStart();
        rank.loss();         // 195: division 2
        Assert.Equal(new[] { 3, 2 }, heard);
        Assert.Equal(2, rank.rank);
        Assert.Equal(new[] { 2, 3 }, t.Save.rankRewards);
        Assert.Equal(new[] { 1 }, t.Save.rankReceivedRewards);

        // Repeating the call adds nothing: 2 and 3 are already owed, and 1 must not return because
        // it has been received.
        rank.saveDivisionReward(3);
        Assert.Equal(new[] { 2, 3 }, t.Save.rankRewards);
    }

    [Fact]
    public void ReceivingARewardPaysOnceAndMovesItEvenWhenEmpty()
    {
        using var t = new ModesTest();
        var rank = Rank(t);
        rank.saveDivisionReward(4);
        rank.receiveReward(3);
        // The second claim finds 3 no longer owed, so gold, keys and analytics all show a single
        // payment.
        rank.receiveReward(3);
        Assert.Equal((50, 2), (t.Gold, t.GoldKeys));
        Assert.Equal(new[] { "coin 50 2", "item Key_2 2 1000 2" }, t.Analytics.Calls);

        rank.receiveReward(2);
        Assert.Equal(new[] { 1, 4 }, t.Save.rankRewards);
        // Received rewards are kept in the order they were claimed, not sorted by id.
        Assert.Equal(new[] { 3, 2 }, t.Save.rankReceivedRewards);
        Assert.True(rank.hasReceivedReward(2));
        Assert.False(rank.canReveiveReward(2));
        Assert.True(rank.canReveiveReward(4));
    }

    [Fact]
    public void AnUnknownRewardIsDroppedUnpaid()
    {
        using var t = new ModesTest();
        var rank = Rank(t);
        t.Save.rankRewards = new() { 99 };
        rank.receiveReward(99);
        // The unknown id is removed although nothing was paid; left in the list, it would keep
        // canReveiveReward true with nothing to claim.
        Assert.Empty(t.Save.rankRewards);
        Assert.Equal(0, t.Gold);
        Assert.False(rank.canReveiveReward());
    }

    /// <summary>
    /// Each lower bound belongs to its own division and the upper one to the next, so 99 is in 1
    /// and 100 in 2. Points outside the ladder are not moved into it, and rank 0 means that no
    /// division holds them.
    /// </summary>
    [Theory]
    [InlineData(-30, 0)]   // below every range: no division holds the points
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(400, 4)]   // the top cap belongs to the last division
    [InlineData(401, 0)]
    public void DivisionOfStoredPoints(int points, int division)
    {
        using var t = new ModesTest();
        t.Save.rankPoint = points;
        Assert.Equal(division, Rank(t).rank);
    }

    [Fact]
    public void AnUnprotectedFirstDivisionLetsPointsFallBelowItsMinimum()
    {
        using var t = new ModesTest();
        t.Save.rankPoint = 5;
        var rank = Rank(t, Tables.Divisions(protectFirst: false));
        rank.gameStart();
        rank.loss();
        Assert.Equal(-5, t.Save.rankPoint);
        // The running manager stays in division 1 at -5 points, while a manager built afresh from
        // the same save finds no matching range and reports 0.
        Assert.Equal(1, rank.rank);
        t.Restart();
        Assert.Equal(0, Rank(t, Tables.Divisions(protectFirst: false)).rank);
    }

    [Fact]
    public void TheAuthoredLadderKeepsPointsAtOrAboveTheFirstMinimum()
    {
        using var t = new ModesTest();
        var tables = ConfigsManager.getInstance();
        var divisions = tables.divisionConfig.divisions;
        // Entries 1 to 5 are the bases for streaks of one to five, the longest a five-battle match
        // can produce; entry 0 is left out.
        var biggestLoss = tables.systemConfig.winDidvision.Skip(1).Take(5).Max();
        Assert.Equal(1, divisions[1].dropKey);
        // Protected divisions have a dropKey of 1 and give a loss back. For the others, a loss at
        // the very minimum must still end at or above the minimum of division 1.
        foreach (var division in divisions.Skip(2).Where(d => d.dropKey != 1))
            Assert.True(division.min - biggestLoss >= divisions[1].min,
                $"a loss from division {division.id} could fall below the first division");
        // Divisions are picked by position, as in divisions[1] above, so each id has to equal its
        // index.
        for (var i = 0; i < divisions.Count; i++) Assert.Equal(i, divisions[i].id);
        Assert.True(tables.systemConfig.winDidvision.Count >= 6);
    }

    [Fact]
    public void TheFifthSettleLoadsTheResultSceneOnce()
    {
        using var t = new ModesTest();
        var loads = 0;
        // Registers a counter in place of the result scene, so the test sees each load without
        // building the real page.
        t.Runtime.Scenes.Register(RankManager.ResultScene, _ => loads++);
        var rank = Rank(t);
        rank.gameStart();
        for (var i = 0; i < 4; i++) rank.win();
        Assert.Equal(0, loads);
        rank.loss();
        Assert.Equal(1, loads);
        Assert.Equal(RankManager.ResultScene, t.Runtime.Scenes.ActiveSceneName);
        // Four wins out of five carry the match even though its last battle was lost; the two
        // questions are answered separately.
        Assert.True(rank.isBattleWin());
        Assert.False(rank.isLastBattleWin());
    }

    [Fact]
    public void BonusRateOfTheMatch()
    {
        using var t = new ModesTest();
        t.Own(5);
        var rank = Rank(t);
        rank.gameStart();
        // No base points have been earned yet, so the rate has to be 0 and not a division by zero.
        Assert.Equal(0, rank.getRankAddRate());
        rank.win();           // 11 for 10
        Assert.Equal(10, rank.getRankAddRate());
        rank.win();           // 17 for 15 (16.5 rounded up)
        // The rate covers the match so far, not the last win: 11 + 17 is 3 more than the 25 of
        // base points, and 3 / 25 gives 12.
        Assert.Equal((3, 25), (rank.getAddScore(), rank.originScore));
        Assert.Equal(12, rank.getRankAddRate());
    }

    [Fact]
    public void ANewMatchIsReportedOnce()
    {
        using var t = new ModesTest();
        var rank = Rank(t);
        Assert.False(rank.isNewBattleStart());
        rank.gameStart();
        Assert.True(rank.isaMatchMode());
        // Reading the flag also clears it, so a caller that needs the answer twice has to keep it.
        Assert.True(rank.isNewBattleStart());
        Assert.False(rank.isNewBattleStart());
    }

    [Fact]
    public void AShortStreakTableIsNamedAtLoad()
    {
        using var t = new ModesTest();
        var system = Tables.System();
        system.winDidvision = new() { 0, 10, 15 };
        var rank = Rank(t, system: system);
        Assert.True(t.Game.Logged(LogLevel.Error, "winDidvision has 3 entries"));
        t.Save.rankPoint = 150;
        rank = Rank(t, system: system);
        rank.gameStart();
        rank.win();
        rank.win();
        rank.win();
        // Three entries cover streaks of up to two, so the third win falls back on the last entry,
        // 15, and does not read past the end.
        Assert.Equal(15, rank.rankPointInfoList[^1].rankPoint);
    }
}
