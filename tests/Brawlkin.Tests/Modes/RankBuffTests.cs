/*
 * Checks how the two rank buffs start, run out and come back from the save, both on RankBuffTime
 * directly and through RankManager. A ModesTest supplies the clock, the save record and the count
 * of saves, and Rank builds a manager over that record. The manager reads t.Save.rankBuffs while
 * it is built, so a test that needs stored buffs fills the list before calling Rank. Passing time
 * is played by advancing t.Clock, and a new session by t.Restart followed by another Rank.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Modes;

public class RankBuffTests
{
    private static RankManager Rank(ModesTest t, SystemConfig? system = null)
    {
        var manager = new RankManager(system ?? Tables.System(), Tables.Divisions(), Tables.DivisionRewards());
        RankManager.Install(manager);
        return manager;
    }

    /// <summary>
    /// The 30 minutes are 1800 seconds, and the buff ends only when the rounded elapsed seconds
    /// exceed that: 1800.6 becomes 1801 and is over, while exactly 1800 still counts as running.
    /// </summary>
    [Theory]
    [InlineData(null, true)]      // never started
    [InlineData(0.0, false)]
    [InlineData(1800.4, false)]
    [InlineData(1800.5, false)]   // rounds to 1800 (halves to even)
    [InlineData(1800.6, true)]
    [InlineData(1801.0, true)]
    [InlineData(-60.0, false)]    // clock set back: still active until the end comes round again
    public void TimeBuffIsOverAfterItsMinutes(double? elapsed, bool over)
    {
        using var t = new ModesTest();
        var buff = new RankBuffTime(RankBuffType.KratosGlory, 30);
        if (elapsed is { } seconds)
        {
            buff.Start();
            t.Clock.Advance(TimeSpan.FromSeconds(seconds));
        }
        Assert.Equal(over, buff.Over());
    }

    [Fact]
    public void ANewRecordHasBothBuffsInactiveAndStoresNothing()
    {
        using var t = new ModesTest();
        // Zeroed before the manager is built, so the final count of 0 covers its construction and
        // the Over calls.
        t.ResetSaves();
        var rank = Rank(t);
        Assert.Equal(new[] { RankBuffType.KratosGlory, RankBuffType.KratosAegis }, rank.rankBuffs.Select(b => b.buffType));
        Assert.All(rank.rankBuffs, b => Assert.True(b.Over()));
        Assert.Empty(t.Save.rankBuffs);
        Assert.Equal(0, t.Saves);
    }

    [Fact]
    public void StartingABuffStoresBothAndARestartRebuildsThem()
    {
        using var t = new ModesTest();
        var rank = Rank(t);
        Assert.True(rank.activeRankBuff(RankBuffType.KratosAegis));
        // Starting one buff writes the whole list: the idle KratosGlory at index 0 with an empty
        // time, and KratosAegis at index 1 with the current clock time.
        Assert.Equal(2, t.Save.rankBuffs.Count);
        Assert.Contains("\"time\":\"\"", t.Save.rankBuffs[0]);
        Assert.Contains("\"time\":\"" + DateUtil.FormatStored(t.Clock.Now) + "\"", t.Save.rankBuffs[1]);

        t.Clock.Advance(TimeSpan.FromMinutes(20));
        t.Restart();
        rank = Rank(t);
        Assert.False(rank.isBuffActive(RankBuffType.KratosGlory));
        Assert.True(rank.isBuffActive(RankBuffType.KratosAegis));

        // With the 20 minutes before the restart this makes 1801 seconds since the start. The
        // extra second is needed because 1800 is still active, and the result shows that the
        // reload kept the first start time.
        t.Clock.Advance(TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(1));
        Assert.False(rank.isBuffActive(RankBuffType.KratosAegis));
    }

    [Fact]
    public void ALengthChangedInTheTableChangesARunningBuff()
    {
        using var t = new ModesTest();
        Rank(t).activeRankBuff(RankBuffType.KratosGlory);
        // 40 minutes lie past the default 30 but within the 60 set below, so the buff can be
        // active only if its length comes from the table at load and not from the save.
        t.Clock.Advance(TimeSpan.FromMinutes(40));
        var longer = Tables.System();
        longer.rankBuffMaxTime = 60;
        t.Restart();
        Assert.True(Rank(t, longer).isBuffActive(RankBuffType.KratosGlory));
    }

    [Fact]
    public void StartingAnActiveBuffDoesNothing()
    {
        using var t = new ModesTest();
        var rank = Rank(t);
        rank.activeRankBuff(RankBuffType.KratosGlory);
        var started = ((RankBuffTime)rank.getRankBuffByType(RankBuffType.KratosGlory)).startTime;
        // Moves the clock so that a wrongly repeated start would show as a different startTime.
        t.Clock.Advance(TimeSpan.FromMinutes(5));
        t.ResetSaves();
        Assert.False(rank.activeRankBuff(RankBuffType.KratosGlory));
        Assert.Equal(0, t.Saves);
        Assert.Equal(started, ((RankBuffTime)rank.getRankBuffByType(RankBuffType.KratosGlory)).startTime);
    }

    [Fact]
    public void AStoredListLoadsAsItIsAndAMissingTypeIsAddedOnlyWhenAskedFor()
    {
        using var t = new ModesTest();
        t.Save.rankBuffs = new() { new RankBuffTime(RankBuffType.KratosAegis, 30).SaveData() };
        t.ResetSaves();
        var rank = Rank(t);
        Assert.Equal(new[] { RankBuffType.KratosAegis }, rank.rankBuffs.Select(b => b.buffType));
        // Asking about a type that is not in the list appends it as inactive, so this query
        // changes rankBuffs, yet it must not save.
        Assert.False(rank.isBuffActive(RankBuffType.KratosGlory));
        Assert.Equal(new[] { RankBuffType.KratosAegis, RankBuffType.KratosGlory }, rank.rankBuffs.Select(b => b.buffType));
        Assert.Equal(0, t.Saves);
    }

    [Fact]
    public void ASecondStoredBuffOfOneTypeIsKeptAndTheFirstDecides()
    {
        using var t = new ModesTest();
        var running = new RankBuffTime(RankBuffType.KratosGlory, 30);
        running.Start();
        // The running buff comes first and an idle one of the same type second; if the second
        // decided, isBuffActive would be false.
        var stored = new List<string> { running.SaveData(), new RankBuffTime(RankBuffType.KratosGlory, 30).SaveData() };
        t.Save.rankBuffs = new(stored);
        var rank = Rank(t);
        Assert.Equal(new[] { RankBuffType.KratosGlory, RankBuffType.KratosGlory }, rank.rankBuffs.Select(b => b.buffType));
        Assert.True(rank.isBuffActive(RankBuffType.KratosGlory));
        Assert.False(t.Game.Logged(LogLevel.Error, "RankManager"));
        rank.saveRankBuff();
        Assert.Equal(stored, t.Save.rankBuffs);
    }

    /// <summary>
    /// The first row is not JSON at all; the second is well-formed JSON with a buffType of 7, and
    /// it must be dropped the same way without losing the good entry after it.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"buffType\":7,\"countType\":0,\"count\":0,\"time\":\"\"}")]
    public void ADamagedStoredBuffIsDroppedAndItsTypeComesBackInactiveWhenAskedFor(string stored)
    {
        using var t = new ModesTest();
        t.Save.rankBuffs = new() { stored, new RankBuffTime(RankBuffType.KratosAegis, 30).SaveData() };
        var rank = Rank(t);
        Assert.Equal(new[] { RankBuffType.KratosAegis }, rank.rankBuffs.Select(b => b.buffType));
        Assert.True(t.Game.Logged(LogLevel.Error, "it is dropped"));
        Assert.False(rank.isBuffActive(RankBuffType.KratosGlory));
        Assert.True(rank.activeRankBuff(RankBuffType.KratosGlory));
        Assert.True(rank.isBuffActive(RankBuffType.KratosGlory));
    }

    [Fact]
    public void BattleCountBuffsRunOutAfterTheirBattlesAndAreSavedEachBattle()
    {
        using var t = new ModesTest();
        t.Save.rankPoint = 150;
        var rank = Rank(t);
        rank.buffCountType = RankBuffCountType.Count;
        // The list made with the manager holds time buffs. Emptying it forces activeRankBuff to
        // create a new buff, which then follows the buffCountType set just before.
        rank.rankBuffs.Clear();
        Assert.True(rank.activeRankBuff(RankBuffType.KratosGlory));
        rank.gameStart();
        rank.win();
        rank.win();
        Assert.Contains("\"count\":1", t.Save.rankBuffs[0]);
        Assert.True(rank.isBuffActive(RankBuffType.KratosGlory));
        rank.win();
        Assert.False(rank.isBuffActive(RankBuffType.KratosGlory));
        // The streak bases are 10, 15 and 20. The first two are doubled, but the third stays at 20
        // because the buff is already spent when that win's points are worked out.
        Assert.Equal(new[] { 20, 30, 20 }, rank.rankPointInfoList.Select(i => i.rankPoint));

        // The new manager is not switched to Count, so the class of the reloaded buff has to come
        // from its stored record.
        t.Restart();
        var reloaded = Rank(t).getRankBuffByType(RankBuffType.KratosGlory);
        Assert.IsType<RankBuffCount>(reloaded);
        Assert.True(reloaded.Over());
    }

    [Fact]
    public void TimeBuffsAreNotSavedByBattles()
    {
        using var t = new ModesTest();
        t.Save.rankPoint = 150;
        var rank = Rank(t);
        rank.gameStart();
        // Counts from here, so that the one save checked below belongs to the loss alone.
        t.ResetSaves();
        rank.loss();
        Assert.Equal(1, t.Saves); // the points only
        Assert.Empty(t.Save.rankBuffs);
    }
}
