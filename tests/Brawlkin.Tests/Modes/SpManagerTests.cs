/*
 * Tests SpManager, which refills stamina by one point per 300 seconds up to 30, spends it and adds
 * video rewards. The refill is worked out from two saved values, SP and LastTimeSP, against the
 * test's clock, so tests set that pair, move the clock and then tick by clockSP or by frames. The
 * clock and game time move separately: the first decides how much is refilled, the second when a
 * tick happens. Creating the manager already settles the time that has passed, so the order of
 * Stored and getInstance matters.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Modes;

public class SpManagerTests
{
    /// <summary>Stamina <paramref name="sp"/> whose refill period began <paramref name="elapsed"/> seconds ago.</summary>
    private static void Stored(ModesTest t, int sp, double elapsed)
    {
        t.Save.LastTimeSP = t.Clock.Now - TimeSpan.FromSeconds(elapsed);
        t.Save.SP = sp;
    }

    /// <summary>
    /// The text is 299 seconds less the time spent in the current period: 59 s gives 240, shown as
    /// 04:00, and 720 s grants two points and leaves 120, so 179, shown as 02:59. A tick that fills
    /// the bar still gives a time; only one that starts at the cap gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(30, 600, 30, "")]
    [InlineData(28, 720, 30, "02:59")]     // 12 minutes: 2 points, capped at 30
    [InlineData(0, 7200, 24, "04:59")]     // 2 hours: 24 points
    [InlineData(10, 0, 10, "04:59")]
    [InlineData(10, 59, 10, "04:00")]
    [InlineData(10, 60, 10, "03:59")]
    [InlineData(10, 299, 10, "00:00")]
    [InlineData(10, 299.5, 11, "04:59")]   // 299.5 rounds to 300 (halves to even)
    [InlineData(10, 300, 11, "04:59")]
    [InlineData(10, 420, 11, "02:59")]     // 7 minutes: 1 point, the 2 minutes over are dropped
    [InlineData(10, -30, 10, "04:59")]     // a start in the future (clock set back) counts as now
    [InlineData(10, -3599, 10, "04:59")]
    public void OneTickOfTheRefillClock(int sp, double elapsed, int spAfter, string text)
    {
        using var t = new ModesTest();
        // The manager is made before the values are stored; otherwise its creation would settle
        // the elapsed time and clockSP would find nothing left to grant.
        var sp0 = SpManager.getInstance();
        Stored(t, sp, elapsed);
        var texts = new List<string>();
        sp0.spTimeRefresh.AddListener(texts.Add);
        sp0.clockSP();
        Assert.Equal(spAfter, t.Save.SP);
        Assert.Equal(text, texts[0]);
        Assert.Equal(text, sp0.txtSpTime);
        // A tick that grants nothing must keep the period's start, or the next point would never
        // come nearer. A start in the future is moved to now, hence the floor at 0.
        if (sp < 30 && spAfter == sp) Assert.Equal(Math.Max(elapsed, 0), (t.Clock.Now - t.Save.LastTimeSP).TotalSeconds, 3);
    }

    [Fact]
    public void AfterAGrantTheNextPointComesAWholePeriodLater()
    {
        using var t = new ModesTest();
        // Creating the manager grants one point for the 420 s and drops the other 120. If they
        // were kept, 299 s more would make 419 and the 12th point would come too early.
        Stored(t, 10, 420);
        var sp = SpManager.getInstance();
        Assert.Equal(11, t.Save.SP);
        t.Clock.Advance(TimeSpan.FromSeconds(299));
        sp.clockSP();
        Assert.Equal(11, t.Save.SP);
        t.Clock.Advance(TimeSpan.FromSeconds(1));
        sp.clockSP();
        Assert.Equal(12, t.Save.SP);
    }

    [Fact]
    public void AfterTheClockIsSetBackRefillsResumeFromTheNewNow()
    {
        using var t = new ModesTest();
        Stored(t, 10, 100);
        var sp = SpManager.getInstance();
        // The stored start now lies almost three hours ahead. The tick has to move it to the new
        // now, or the next point would wait until the clock caught up.
        t.Clock.Advance(TimeSpan.FromHours(-3));
        sp.clockSP();
        Assert.Equal("04:59", sp.txtSpTime);
        t.Clock.Advance(TimeSpan.FromSeconds(300));
        sp.clockSP();
        Assert.Equal(11, t.Save.SP);
    }

    [Fact]
    public void PointsComeWhileTheGameIsClosed()
    {
        using var t = new ModesTest();
        var sp = SpManager.getInstance();
        sp.minusSP(25);
        Assert.Equal(5, t.Save.SP);
        t.Restart();
        // The missing 25 points need 125 minutes, so a day is more than enough and the cap decides
        // the result.
        t.Clock.Advance(TimeSpan.FromDays(1));
        SpManager.getInstance();
        Assert.Equal(30, t.Save.SP);

        t.Restart();
        Assert.Equal(30, SaveData.saveData.SP); // the grant was saved
    }

    [Fact]
    public void TheClockTicksEverySecondOfGameTimeAndStandsStillWhilePaused()
    {
        using var t = new ModesTest();
        Stored(t, 10, 0);
        var sp = SpManager.getInstance();
        var refreshes = 0;
        sp.spRefresh.AddListener(() => refreshes++);
        var hold = t.Runtime.Time.Hold("test");
        // Ten minutes pass on the clock, but the hold stops the ticks, so neither the points nor
        // the text change.
        t.Clock.Advance(TimeSpan.FromMinutes(10));
        t.Game.Frames(30);
        Assert.Equal(10, t.Save.SP);
        Assert.Equal("04:59", sp.txtSpTime);

        hold.Release();
        t.Game.Frames(11);          // 1.1 s of game time: one tick
        // The single tick grants both points for the 600 s and raises spRefresh once, not once per
        // point.
        Assert.Equal(12, t.Save.SP);
        Assert.Equal(1, refreshes);
        t.Clock.Advance(TimeSpan.FromSeconds(61));
        t.Game.Frames(10);
        Assert.Equal("03:58", sp.txtSpTime);
    }

    [Theory]
    [InlineData(4, 5, false, 4)]
    [InlineData(5, 5, true, 0)]
    [InlineData(30, 1, true, 29)]
    public void Spending(int sp, int cost, bool spent, int after)
    {
        using var t = new ModesTest();
        t.Save.SP = sp;
        var manager = SpManager.getInstance();
        var refreshes = 0;
        manager.spRefresh.AddListener(() => refreshes++);
        // The count of saves restarts after the setup, so only the spending is measured. A refused
        // cost must neither save nor raise the event.
        t.ResetSaves();
        Assert.Equal(spent, manager.checkSP(cost));
        Assert.Equal(spent, manager.minusSP(cost));
        Assert.Equal(after, t.Save.SP);
        Assert.Equal(spent ? 1 : 0, refreshes);
        Assert.Equal(spent ? 1 : 0, t.Saves);
    }

    [Fact]
    public void AVideoRefillGoesOverTheCapAndTheClockWaitsUntilBelowIt()
    {
        using var t = new ModesTest();
        t.Save.SP = 25;
        var sp = SpManager.getInstance();
        sp.rewardSP();
        Assert.Equal(45, t.Save.SP);
        t.Clock.Advance(TimeSpan.FromHours(1));
        sp.clockSP();
        Assert.Equal(45, t.Save.SP);
        Assert.Equal("", sp.txtSpTime);
        // At or above the cap a tick moves the period's start to now, so the hour is not credited
        // later. After spending down to 25, 30 s leave 269, shown as 04:29.
        Assert.Equal(t.Clock.Now, t.Save.LastTimeSP);
        sp.minusSP(20);
        t.Clock.Advance(TimeSpan.FromSeconds(30));
        sp.clockSP();
        Assert.Equal(25, t.Save.SP);
        Assert.Equal("04:29", sp.txtSpTime);
    }

    [Fact]
    public void OneManagerForTheWholeRun()
    {
        using var t = new ModesTest();
        t.Runtime.Scenes.Register("Other", _ => { });
        var first = SpManager.getInstance();
        // A second manager has to remove itself and leave the first in place, or two clocks would
        // tick on the same save.
        var second = new GameObject("SpManager").AddComponent<SpManager>();
        t.Game.Frames(1);
        Assert.True(second.IsDestroyed);
        t.Runtime.Scenes.LoadScene("Other");
        t.Game.Frames(1);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, SpManager.getInstance());
        Assert.Same(first, SpManager.spManager);
    }
}
