/*
 * Tests the wallet without screens: adding and spending, the daily allowance of video rewards, its
 * refill by calendar date, and debug mode. The tests reach the wallet through G, which also
 * records each announced total in _totals. First use of the wallet refills a fresh save to 5 uses,
 * so a test that sets the uses by hand must touch G beforehand or its value would be overwritten.
 */
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Tests.Collection;

namespace Brawlkin.Tests.Economy;

public sealed class GoldTests : IDisposable
{
    private readonly CollectionTest _t = new();
    private readonly List<int> _totals = new();

    public GoldTests()
    {
        var s = _t.Tables.systemConfig;
        // The amounts rise with the uses spent: 5 left pays 10, 4 pays 20, down to 1 left, which
        // pays 50.
        s.goldVideoTimesPerDay = 5;
        (s.gold1ByVideo, s.gold2ByVideo, s.gold3ByVideo, s.gold4ByVideo, s.gold5ByVideo) = (10, 20, 30, 40, 50);
    }

    public void Dispose() => _t.Dispose();

    private GoldManager G
    {
        get
        {
            // Subscribes only when nobody listens yet, so repeated reads of G do not record a
            // total twice.
            var wallet = _t.Gold;
            if (wallet.goldRefreshEvent.ListenerCount == 0) wallet.goldRefreshEvent.AddListener(_totals.Add);
            return wallet;
        }
    }

    [Fact]
    public void AddingAndSpendingAnnounceTheNewTotal()
    {
        G.addGold(50);
        Assert.True(G.minusGold(20));
        Assert.False(G.minusGold(31));
        Assert.True(G.minusGold(30));
        G.addGold(-10);
        Assert.False(G.minusGold(-5));

        // The balance goes 50, 30, 0, -10. Spending 31 out of 30 and spending a negative amount
        // are refused and announce nothing, while adding a negative amount is let through and
        // takes the balance below zero.
        Assert.Equal(new[] { 50, 30, 0, -10 }, _totals);
        Assert.Equal(-10, _t.Save.gold);
    }

    [Fact]
    public void TheFiveVideosOfADayPayRisingAmountsAndTheSixthNothing()
    {
        var paid = Enumerable.Range(0, 6).Select(_ => G.acceptVideoGold()).ToArray();

        Assert.Equal(new[] { 10, 20, 30, 40, 50, 0 }, paid);
        Assert.Equal(150, G.getGold());
        Assert.Equal(0, G.getBuyGoldTimes());
        Assert.False(G.canBuyGold());
        // Six calls but five totals: the sixth pays nothing and so raises no event.
        Assert.Equal(5, _totals.Count);
        Assert.Equal("coin 10 3", _t.Stats.Calls[0]); // a bonus from a rewarded video
    }

    [Theory]
    [InlineData(2024, 12, 31, 23, 59, 2025, 1, 1, 0, 0, true)]   // a new year's first minute
    [InlineData(2024, 3, 5, 0, 1, 2024, 3, 5, 23, 59, false)]    // same calendar day
    [InlineData(2024, 3, 5, 9, 0, 2024, 3, 4, 9, 0, false)]      // clock set back a day
    [InlineData(2024, 3, 5, 23, 0, 2024, 3, 9, 1, 0, true)]      // days later
    public void TheAllowanceRefillsOnTheFirstCheckOfANewDay(int y1, int mo1, int d1, int h1, int mi1,
        int y2, int mo2, int d2, int h2, int mi2, bool refilled)
    {
        _t.Clock.Now = new DateTime(y1, mo1, d1, h1, mi1, 0, DateTimeKind.Local);
        // Four videos leave 1 of the 5 uses, so a refill shows as 5 uses paying 10, and no refill
        // as 1 use paying 50.
        for (var i = 0; i < 4; i++) G.acceptVideoGold();
        Assert.Equal(1, _t.Save.buyGoldTimes);

        _t.Clock.Now = new DateTime(y2, mo2, d2, h2, mi2, 0, DateTimeKind.Local);

        Assert.Equal(refilled ? 5 : 1, G.getBuyGoldTimes());
        Assert.Equal(refilled ? 10 : 50, G.getVideoGold());
    }

    [Fact]
    public void TheRefillDateIsSavedWithTheAllowance()
    {
        // Reading G creates the wallet, whose first check fills the allowance and dates it.
        _ = G;

        // Drops the record in memory, so the values below have to come from what was stored.
        SaveData.Forget();

        Assert.Equal(_t.Clock.Now, _t.Save.buyGoldTime);
        Assert.Equal(5, _t.Save.buyGoldTimes);
    }

    [Fact]
    public void AVideoThatPaysNothingCostsNoUse()
    {
        _t.Tables.systemConfig.gold1ByVideo = 0;

        // The amount is looked up before a use is taken; with 0 to pay, the use is kept, no total
        // is announced and an error is logged.
        Assert.Equal(0, G.acceptVideoGold());

        Assert.Equal(5, G.getBuyGoldTimes());
        Assert.Equal(0, G.getGold());
        Assert.Empty(_totals);
        Assert.True(_t.Game.Logged(LogLevel.Error, "was not paid"));
    }

    [Fact]
    public void ARewardArrivingAfterTheLastUseAddsNoGold()
    {
        _ = G;
        _t.Save.buyGoldTimes = 0;

        // The lookup and the payment differ at 0 uses: the lookup still names the last amount, 50,
        // but accepting pays nothing.
        Assert.Equal(50, G.getVideoGold());
        Assert.Equal(0, G.acceptVideoGold());
        Assert.Equal(0, G.getGold());
    }

    [Theory]
    [InlineData(5, false, 10)]
    [InlineData(1, false, 50)]
    [InlineData(7, false, 50)]
    [InlineData(0, false, 50)]
    [InlineData(7, true, 0)]
    [InlineData(0, true, 0)]
    [InlineData(2, true, 40)]
    public void TheAmountFollowsTheUsesLeft(int usesLeft, bool widget, int amount)
    {
        _ = G;
        _t.Save.buyGoldTimes = usesLeft;

        // Outside 1 to 5 uses the two modes part: the plain lookup falls back to the fifth amount,
        // 50, and the widget's gives 0. Within the range both follow the table, so 2 left pays 40.
        Assert.Equal(amount, G.getVideoGold(widget));
    }

    [Fact]
    public void DebugModePaysItsFixedAmountAndKeepsTheUse()
    {
        DebugManager.getInstance().switchOn();

        Assert.Equal(GoldManager.DEBUG_VIDEO_GOLD, G.acceptVideoGold());

        Assert.Equal(5000, G.getGold());
        Assert.Equal(5, G.getBuyGoldTimes());
    }
}
