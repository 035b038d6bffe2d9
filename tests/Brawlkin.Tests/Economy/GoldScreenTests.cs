/*
 * Plays the gold-by-video flow on simulated ads and compares what the screens show with the
 * wallet, the save and the reward listeners. A typical test builds a view or dialog, calls its
 * button method, runs frames until the ad request has gone through, then plays the video, whose
 * reward reaches the wallet and opens the gold dialog. Simulated time moves only when frames are
 * run, so a check on a delayed effect, such as a destroyed object letting go of its listener, has
 * to come after a run.
 */
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Economy;

/// <summary>The wallet counter, the gold-by-video dialog and widget, and the gold dialog they open.</summary>
public sealed class GoldScreenTests : IDisposable
{
    private readonly EconomyKit _k = new();

    public GoldScreenTests()
    {
        // Five different amounts let a label or payout tell which use it belongs to: 5 uses left
        // gives 100, 4 gives 150, and so on to 300 for the last.
        var table = _k.T.Tables.systemConfig;
        table.goldVideoTimesPerDay = 5;
        (table.gold1ByVideo, table.gold2ByVideo, table.gold3ByVideo, table.gold4ByVideo, table.gold5ByVideo) = (100, 150, 200, 250, 300);
    }

    public void Dispose() => _k.Dispose();

    private static GoldManager Wallet => GoldManager.getInstance();

    [Fact]
    public void TheCounterFollowsTheWalletWhileItLivesAndItsButtonOffersGold()
    {
        // Taken before the counter exists, so the check at the end holds whatever else is
        // listening.
        var before = Wallet.goldRefreshEvent.ListenerCount;
        var counter = GoldDisplayView.Build(_k.Screen.Root, System.Numerics.Vector2.Zero);
        _k.Run(0.05f);
        Assert.Equal("0", counter.gold!.Text);
        Wallet.addGold(1234);
        // No frame runs between the payment and this check: the refresh event sets the text
        // directly, with a thousands separator.
        Assert.Equal("1,234", counter.gold.Text);
        counter.btnBuy();
        _k.Run(0.3f);
        Assert.NotNull(EconomyKit.Open<BuyGoldCtrl>());
        // Destruction takes effect as frames run, and only then is the counter's listener gone.
        counter.GameObject.Destroy();
        _k.Run(0.05f);
        Assert.Equal(before, Wallet.goldRefreshEvent.ListenerCount);
    }

    [Fact]
    public void AWatchedVideoPaysTheAmountForTheUsesLeftClosesAndShowsWhatWasPaid()
    {
        var dialog = BuyGoldCtrl.Show();
        Assert.Equal(("5", "100"), (dialog.times!.Text, dialog.goldNum!.Text));
        dialog.btnBuy();
        _k.Run(0.3f);
        Assert.True(dialog.isAccepting);
        // Calls and Params run in parallel, so the index of the event finds its parameters.
        Assert.Equal(Constants.CHEST_FREECOIN, _k.Stats.Params[_k.Stats.Calls.IndexOf($"event {Constants.AD_REWARD}")]![Constants.ENTER_TYPE]);
        _k.WatchVideo();
        // One payment of 100 and one use spent, 5 to 4; the dialog opened afterwards therefore
        // offers the second amount, 150.
        Assert.Equal((100, 4), (_k.Save.gold, _k.Save.buyGoldTimes));
        Assert.True(dialog.IsDestroyed);
        var shown = EconomyKit.Open<GetGoldDialogCtrl>()!;
        Assert.Equal(100, shown.goldTf!.GetComponentInChildren<ItemCtrl>()!.item!.count);
        Assert.False(shown.goldDisplay!.GameObject.ActiveSelf);
        Assert.True(_k.T.Game.Logged(LogLevel.Info, "BuyGoldCtrl - handleGoldAccept() - 100"));

        var next = BuyGoldCtrl.Show();
        Assert.Equal(("4", "150"), (next.times!.Text, next.goldNum!.Text));
    }

    [Fact]
    public void ARewardThatComesWhenNoUseIsLeftPaysNothingAndShowsNoGold()
    {
        var dialog = BuyGoldCtrl.Show();
        dialog.btnBuy();
        _k.Run(0.3f);
        // Showing the dialog has already dated the allowance today, so this zero is not refilled
        // before the reward arrives.
        _k.Save.buyGoldTimes = 0; // today's videos ran out meanwhile (another screen's)
        _k.WatchVideo();
        Assert.Equal(0, _k.Save.gold);
        Assert.Null(EconomyKit.Open<GetGoldDialogCtrl>());
        Assert.Contains(EconomyKit.Text(BuyGoldCtrl.NoTimesKey), EconomyKit.Toasts());
        Assert.True(_k.T.Game.Logged(LogLevel.Info, "handleGoldAccept() - 300")); // the amount looked up for that count
    }

    [Fact]
    public void InDebugModeTheDialogShowsTheGoldDebugModePays()
    {
        DebugManager.getInstance().switchOn();
        var dialog = BuyGoldCtrl.Show();
        dialog.btnBuy();
        // No video is played here: with debug mode on, the gold arrives from the button alone, and
        // the allowance stays at 5.
        _k.Run(0.5f);
        Assert.Equal((GoldManager.DEBUG_VIDEO_GOLD, 5), (_k.Save.gold, _k.Save.buyGoldTimes));
        Assert.Equal(GoldManager.DEBUG_VIDEO_GOLD, EconomyKit.Open<GetGoldDialogCtrl>()!.goldTf!.GetComponentInChildren<ItemCtrl>()!.item!.count);
    }

    [Fact]
    public void WithNoUseLeftTheGreyedButtonSaysSoAndAsksForNothing()
    {
        // The refill date must be today, or the first check would count a new day and put the
        // allowance back to 5.
        _k.Save.buyGoldTime = Game.Clock.Now;
        _k.Save.buyGoldTimes = 0;
        var dialog = BuyGoldCtrl.Show();
        Assert.False(dialog.buyBtn!.ActiveSelf);
        Assert.True(dialog.disabledBuyBtn!.ActiveSelf);
        // With 0 uses left the dialog's lookup gives the fifth amount, so the greyed button reads
        // 300 rather than 0.
        Assert.Equal("300", dialog.disabledGoldNum!.Text);
        dialog.btnBuy();
        _k.Run(0.3f);
        Assert.Contains(EconomyKit.Text(BuyGoldCtrl.NoTimesKey), EconomyKit.Toasts());
        Assert.False(dialog.isAccepting);
        // No ad overlay opened, so the tap ended at the toast.
        Assert.Empty(_k.Runtime.Overlays.Open);
    }

    [Fact]
    public void TheWidgetPaysItsOwnAmountStaysOpenAndStopsListeningWhenItsScreenGoes()
    {
        // The widget's own registration is measured against this count, first as one more and,
        // once it is destroyed, as the same again.
        var listeners = AdManagerOppo.adManager.RewardListeners;
        var widget = GoldVideoGetView.Build(_k.Screen.Root, System.Numerics.Vector2.Zero);
        Assert.Equal(listeners + 1, AdManagerOppo.adManager.RewardListeners);
        Assert.Equal(("+100", true), (widget.goldNum!.Text, widget.btnEnable!.ActiveSelf));
        widget.btnBuy();
        _k.Run(0.3f);
        _k.WatchVideo();
        Assert.Equal(100, _k.Save.gold);
        Assert.False(widget.IsDestroyed);
        Assert.Equal("+150", widget.goldNum.Text);
        Assert.NotNull(EconomyKit.Open<GetGoldDialogCtrl>());

        EconomyKit.Open<GetGoldDialogCtrl>()!.continueFight();
        // Waits out the button's busy time, so that the second tap is not taken for a repeat of
        // the first.
        _k.Run(SafeButton.BusySeconds);
        widget.btnBuy();
        _k.Run(0.3f);
        Assert.True(widget.isAccepting);
        widget.GameObject.Destroy(); // its screen goes while the video plays
        _k.Run(0.05f);
        Assert.Equal(listeners, AdManagerOppo.adManager.RewardListeners);
        // The video still plays to its end, but the widget no longer listens: gold stays at the
        // 100 of the first video and no dialog opens.
        _k.WatchVideo();
        Assert.Equal(100, _k.Save.gold);
        Assert.Null(EconomyKit.Open<GetGoldDialogCtrl>());
    }

    [Fact]
    public void TheWidgetGreysOutOnceTheDayIsSpentAndItsCoinShowsTheGoldTip()
    {
        _k.Save.buyGoldTime = Game.Clock.Now;
        _k.Save.buyGoldTimes = 6;
        var widget = GoldVideoGetView.Build(_k.Screen.Root, System.Numerics.Vector2.Zero);
        Assert.Equal("+0", widget.goldNum!.Text); // past five uses the widget pays nothing
        _k.Save.buyGoldTimes = 0;
        // The save was changed behind the widget's back, so it has to be told to read the count
        // again.
        widget.refresh();
        Assert.Equal((false, true), (widget.btnEnable!.ActiveSelf, widget.btnDisable!.ActiveSelf));
        widget.toggleTips();
        var tip = EconomyKit.Open<ItemTipsCtrl>()!;
        Assert.Equal((EconomyKit.Text("Item/Gold"), ItemCtrl.QualityTextColor(1)), (tip.txtTitle!.Text, tip.txtTitle.Color));
    }
}
