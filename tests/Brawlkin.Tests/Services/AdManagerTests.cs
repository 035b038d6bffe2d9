/*
 * Runs the ad manager over the simulated SDK and checks who is paid for a video, when loads are
 * asked for and when an interstitial may show. Rewards are reported on a separate thread and take
 * effect only when frames are run afterwards, so a test acts, runs frames and then asserts. Two
 * kinds of time are in play: the test clock drives the pacing between ads, while frames drive
 * loading and video playback. Advancing one does not stand in for the other.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Services;

public class AdManagerTests
{
    private static AdManagerOppo Ads => AdManagerOppo.adManager;

    /// <summary>A screen with an offer that counts what it was paid.</summary>
    private sealed class Screen
    {
        public Screen(string name)
        {
            // The offer is bound to this component, which lets a test end a screen by destroying
            // its object instead of unsubscribing.
            Component = new GameObject(name).AddComponent<RectTransform>();
            Offer = new RewardedOffer(Component, () => Paid++);
        }

        public RectTransform Component { get; }
        public RewardedOffer Offer { get; }
        public int Paid { get; private set; }
    }

    /// <summary>The SDK's reward, as its Java thread reports it.</summary>
    private static void RewardFromTheSdk() =>
        AdKit.OnAnotherThread(() => OppoAdSDK.RewardAd.Invoke("onReward", (object)new object?[] { "reward" }));

    /// <summary>
    /// The video is counted once in each row, even in the third, where nobody waits and nobody is
    /// paid.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 1, 1)]
    [InlineData(true, false, false, 1, 0)]
    [InlineData(false, false, false, 0, 0)]
    [InlineData(true, true, true, 1, 0)]   // the second screen is gone, though it never unsubscribed
    public void AReachesEveryLivingScreenThatWaitsAndNoOther(bool aWaits, bool bWaits, bool bDestroyed, int aPaid, int bPaid)
    {
        using var t = new GameTest();
        var ads = new AdKit(t.Runtime);
        var a = new Screen("A");
        var b = new Screen("B");
        a.Offer.Waiting = aWaits;
        b.Offer.Waiting = bWaits;
        if (bDestroyed)
        {
            // B is still waiting when it is destroyed, and the frame passes before the reward
            // comes, so its 0 is due to the lost object and not to its flag.
            b.Component.GameObject.Destroy();
            ads.Frames();
        }
        RewardFromTheSdk();
        ads.Frames(2);
        Assert.Equal((aPaid, bPaid), (a.Paid, b.Paid));
        Assert.False(a.Offer.Waiting);
        Assert.Equal(1, AdKit.Counters.rvTimes);
    }

    [Fact]
    public void ARefusedRequestOrAVideoClosedEarlyEndsTheWaitSoALaterVideoPaysOnlyItsAsker()
    {
        using var t = new GameTest();
        GameTemplates.RegisterScreens(t.Runtime.Templates);
        var ads = new AdKit(t.Runtime);
        var stamina = new Screen("Stamina");
        var gold = new Screen("Gold");

        Assert.False(stamina.Offer.Request());          // nothing is loaded yet: refused, with the toast
        Assert.False(stamina.Offer.Waiting);
        Assert.Single(GameObject.FindObjectsOfType<NoticeMessage>());
        ads.LoadAll();
        Assert.True(gold.Offer.Request());
        ads.WatchVideo();
        Assert.Equal((0, 1), (stamina.Paid, gold.Paid));

        ads.LoadAll();
        Assert.True(stamina.Offer.Request());
        // One of the video's two seconds, so the close comes too early to earn anything.
        ads.Seconds(AdKit.VideoSeconds / 2);
        ads.Press("Close");                              // before the reward
        Assert.False(stamina.Offer.Waiting);
        ads.LoadAll();
        Assert.True(gold.Offer.Request());
        ads.WatchVideo();
        // Had Stamina's wait outlived its abandoned video, Gold's reward would have paid it too
        // and given (1, 2). The count of 2 below likewise leaves the abandoned video out.
        Assert.Equal((0, 2), (stamina.Paid, gold.Paid));
        Assert.Equal(2, AdKit.Counters.rvTimes);
    }

    [Fact]
    public void ARewardWithNoSubscriberIsStillCountedPacedAndSaved()
    {
        using var t = new GameTest();
        // Built for its effect alone: it installs the simulated SDK and starts the manager.
        new AdKit(t.Runtime);
        var saves = 0;
        SaveData.getInstance().saveEvent += () => saves++;
        Assert.False(t.Runtime.Prefs.HasKey(InterstitialAdDisplayConditions.FirstAppLaunchKey));
        // Moves past the 100 s wait of a new install, so the states read below come from the video
        // and not from the install's age.
        t.Clock.Advance(TimeSpan.FromSeconds(200));

        RewardFromTheSdk();
        t.Runtime.Frames(2);
        Assert.Equal(1, AdKit.Counters.rvTimes);
        Assert.True(saves >= 1);
        Assert.True(t.Runtime.Prefs.HasKey(InterstitialAdDisplayConditions.FirstAppLaunchKey));
        Assert.Equal(InterstitialAdDisplayConditions.InterstitialAdConditionState.RewardedVideoWasPlayedRecently,
            Ads.interstitialAdDisplayCondition!.GetCurrentConditionState());
        // Five seconds are enough for the recent-video state to lapse. The install is by now over
        // 200 s old, so only an interval restarted by the video can still report too early.
        t.Clock.Advance(TimeSpan.FromSeconds(5));
        // The video counts as the install's first interstitial and restarts the interval.
        Assert.Equal(InterstitialAdDisplayConditions.InterstitialAdConditionState.InterstitialTooEarlyAndNotEnoughGamesPlayed,
            Ads.interstitialAdDisplayCondition.GetCurrentConditionState());
    }

    [Fact]
    public void DebugModePaysAtTheQueuesNextTurnWithoutAnAdAndShowsNoInterstitial()
    {
        using var t = new GameTest();
        var ads = new AdKit(t.Runtime);
        // Loads the ads first, so that what follows is the work of debug mode and not of a missing
        // ad.
        ads.LoadAll();
        t.Clock.Advance(TimeSpan.FromSeconds(200));
        DebugManager.getInstance().switchOn();
        var screen = new Screen("Offer");

        Assert.True(screen.Offer.Request());
        Assert.Equal(0, screen.Paid);                  // not inside the request
        t.Runtime.Frames(1);
        Assert.Equal(1, screen.Paid);
        Assert.Empty(t.Runtime.Overlays.Open);
        Assert.Equal(0, AdKit.Counters.rvTimes);
        // With the interval long past and an interstitial ready, neither the pacing nor a missing
        // load can explain the refusal below.
        t.Clock.Advance(TimeSpan.FromSeconds(200));
        Assert.True(Ads.isInterstitialReady);
        Assert.False(Ads.shownFullScreenVideo(AdConfig.AD_ID_FULL_SCREEN));
        Assert.Empty(t.Runtime.Overlays.Open);
    }

    [Fact]
    public void LoadsAreAskedForWhatIsMissingOnlineAndNeverWhileAnAdIsOnScreen()
    {
        using var t = new GameTest();
        var ads = new AdKit(t.Runtime);
        const string interstitial = "OppoSDK - OppoAdSDK - LoadInterstitialVideoAd";
        const string video = "OppoSDK - OppoAdSDK - LoadRewardVideoAd";
        (int, int) Asked(Action before)
        {
            // The counts are taken before the action runs, so a load that the action itself sets
            // off is included in the difference.
            var (i, v) = (t.Count(interstitial), t.Count(video));
            before();
            Ads.loadAllAds();
            return (t.Count(interstitial) - i, t.Count(video) - v);
        }

        t.Runtime.Device.InternetReachable = false;
        Assert.Equal((0, 0), Asked(() => { }));
        t.Runtime.Device.InternetReachable = true;
        Assert.Equal((1, 1), Asked(() => { }));
        ads.Seconds(AdKit.LoadDelay + 0.1f);
        Assert.Equal((0, 0), Asked(() => { }));
        Assert.Equal((1, 0), Asked(() =>
        {
            // The failure is reported off the main thread; the frame lets the manager take it in
            // before loads are asked for. Only the interstitial is then missing, hence (1, 0).
            AdKit.OnAnotherThread(() => OppoAdSDK.InstersAd.Invoke("onAdFailed", 3, "gone"));
            ads.Frames();
        }));
        ads.Seconds(AdKit.LoadDelay + 0.1f);
        Assert.True(Ads.showRewardVideo(AdConfig.AD_ID_REWARD));
        Assert.True(Ads.IsAdOnScreen);
        // The same failure that led to a new load above leads to none here, because the video is
        // still on screen.
        Assert.Equal((0, 0), Asked(() => AdKit.OnAnotherThread(() => OppoAdSDK.InstersAd.Invoke("onAdFailed", 3, "gone"))));
        ads.Press("Close");
        Assert.False(Ads.IsAdOnScreen);
    }

    [Fact]
    public void AListenerCalledOnAnotherThreadRaisesTheRewardOnTheMainThreadAtItsNextTurn()
    {
        using var t = new GameTest();
        new AdKit(t.Runtime);
        var main = Environment.CurrentManagedThreadId;
        var heardOn = new List<int>();
        // The handler notes the thread it runs on, which must turn out to be the one that runs the
        // frames.
        Ads.onAdRewarded += (_, e) => heardOn.Add(Environment.CurrentManagedThreadId);
        int sdkThread = 0;
        AdKit.OnAnotherThread(() =>
        {
            sdkThread = Environment.CurrentManagedThreadId;
            OppoAdSDK.RewardAd.Invoke("onReward", (object)new object?[] { "reward" });
        });
        // The SDK thread has been joined by now, so an empty list shows that the event was put
        // off, not that the callback is still running.
        Assert.Empty(heardOn);
        Assert.Equal(0, AdKit.Counters.rvTimes); // the bookkeeping too waits for the main thread
        t.Runtime.Frames(2);
        Assert.Equal(new[] { main }, heardOn);
        Assert.NotEqual(main, sdkThread);
        Assert.Equal(1, AdKit.Counters.rvTimes);
    }

    [Fact]
    public void AnInterstitialShowsOnlyWhenThePacingAllowsAndOnlyAFreshOne()
    {
        using var t = new GameTest();
        var ads = new AdKit(t.Runtime);
        ads.LoadAll();
        bool Show() => Ads.shownFullScreenVideo(AdConfig.AD_ID_FULL_SCREEN);

        Assert.False(Show());                                 // the first 100 s of a new install
        Assert.True(t.Logged(LogLevel.Info, "OstrelAds - Interstitial ad display conditions not met."));
        t.Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.True(Show());
        Assert.IsType<InterstitialAdOverlay>(ads.Showing);
        Assert.False(Ads.isInterstitialReady);               // spent: the next needs a new load
        ads.Press("Close");
        Assert.Equal(1, AdKit.Counters.insTimes);
        Assert.Empty(t.Runtime.Overlays.Open);

        // Only the clock moves here. The close ran 3 frames, about 0.05 s, which is short of the
        // 0.2 s a load takes, so the pacing allows an ad that is not there yet.
        t.Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.False(Show());                                 // allowed, but the new ad has not loaded yet
        ads.Seconds(AdKit.LoadDelay + 0.1f);                  // the close asked for it
        Assert.True(Ads.isInterstitialReady);
        // The clock is set back so that the refusal can be seen with a loaded ad: 100 - 50 leaves
        // 50 s since the last one, and the next step brings it to 100 again.
        t.Clock.Advance(TimeSpan.FromSeconds(-50));
        Assert.False(Show());                                 // 50 s after the last one
        t.Clock.Advance(TimeSpan.FromSeconds(50));
        Assert.True(Show());
        ads.Press("Close");
        Assert.Equal(2, AdKit.Counters.insTimes);
    }

    /// <summary>
    /// An interval of zero or less falls back to 100. A positive one replaces both of the first two
    /// numbers, and the third stays 3.
    /// </summary>
    [Theory]
    [InlineData(0, "Ads conditions set to: 100/100/3")]
    [InlineData(-5, "Ads conditions set to: 100/100/3")]
    [InlineData(30, "Ads conditions set to: 30/30/3")]
    public void EachRemoteConfigurationRestartsThePacingWithItsInterval(int adCd, string pacing)
    {
        using var t = new GameTest();
        new AdKit(t.Runtime);
        var before = Ads.interstitialAdDisplayCondition;
        OstrelConfig.getInstance().Announce(new ConfigData { adCd = adCd });
        // The condition object is replaced, not changed, so a reference taken before the
        // announcement keeps the old pacing.
        Assert.NotSame(before, Ads.interstitialAdDisplayCondition);
        Assert.Equal(pacing, Ads.interstitialAdDisplayCondition!.ToString());
    }
}
