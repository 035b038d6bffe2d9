using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The single ad manager, over the channel's ad SDK (<see cref="OppoAdSDK"/>): the splash at launch, a rewarded
/// video and an interstitial kept loaded, rewarded videos announced through <see cref="onAdRewarded"/>,
/// interstitials shown when <see cref="InterstitialAdDisplayConditions"/> allows, and the ad counters of the
/// progress record. The SDK calls back on its own thread; every callback's work (the ready flags, the pacing
/// marks, the counters and their save, the splash's actions and the events) is handed to the main thread, so it
/// runs one at a time with the main thread's own changes.
/// </summary>
public sealed class AdManagerOppo
{
    public const string TAG = "OstrelAds";
    public const int DefaultPacingSeconds = 100;
    public const int MaxGamesBetweenInterstitials = 3;

    public static readonly AdManagerOppo adManager = new();

    private MainThreadQueue? _mainThread;
    private bool _initialised;
    private bool _splashUp;
    private bool _videoUp;
    private bool _interstitialUp;
    private bool _videoPaid;
    private bool _splashClosed = true;
    private Action? _splashClose;

    private AdManagerOppo() { }

    public static AdManagerOppo getInstance() => adManager;

    /// <summary>Raised once for each paid-out rewarded video, on the main thread, to every living subscriber.</summary>
    public event adRewardedEventHandler? onAdRewarded;

    /// <summary>How many handlers hear the reward event (tests of screens that must stop listening).</summary>
    internal int RewardListeners => onAdRewarded?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// A rewarded video closed (or failed to play) without paying, raised on the main thread at the turn a reward
    /// would have come: a screen still waiting for its video stops waiting.
    /// </summary>
    public event Action? VideoClosedWithoutReward;

    public InterstitialAdDisplayConditions? interstitialAdDisplayCondition { get; private set; }

    /// <summary>A fresh interstitial is loaded: set when the SDK reports one ready, cleared when one is shown or fails.</summary>
    public bool isInterstitialReady { get; private set; }

    public bool isRewardVideoAvaibled { get; private set; }

    public string instersAdId = "100418";
    public string rewardAdId = "100419";
    public string splashAdId = "100417";

    /// <summary>Whether an ad covers the game now; nothing is loaded meanwhile.</summary>
    public bool IsAdOnScreen => _splashUp || _videoUp || _interstitialUp;

    /// <summary>Binds the SDK's callbacks, sets up both ad positions and the pacing, and follows the remote configuration. Once.</summary>
    public void init()
    {
        if (_initialised) return;
        _initialised = true;
        _mainThread = Game.MainThread;
        BindCallbacks();
        OppoAdSDK.InitInterstitialVideoAd(instersAdId);
        OppoAdSDK.InitRewardVideoAd(rewardAdId);
        interstitialAdDisplayCondition = new InterstitialAdDisplayConditions(DefaultPacingSeconds, DefaultPacingSeconds, MaxGamesBetweenInterstitials);
        OstrelConfig.getInstance().onConfigChanged += handleConfigChanged;
    }

    private void BindCallbacks()
    {
        var interstitial = OppoAdSDK.InstersAd;
        interstitial.OnAdClose = OnInterstitialVideoAdClose;
        interstitial.OnAdReady = OnInterstitialVideoAdReady;
        interstitial.OnAdFailed = OnInterstitialVideoAdFailed;
        var video = OppoAdSDK.RewardAd;
        video.OnAdFailed = OnRewardVideoFailed;
        video.OnAdSuccess = OnRewardVideoSuccess;
        video.OnReward = OnReward;
        video.OnVideoPlayClose = OnRewardVideoPlayClose;
        video.OnLandingPageClose = OnRewardVideoPlayComplete;
        video.OnVideoPlayError = OnRewardVideoPlayError;
    }

    /// <summary>Asks for whatever is not loaded, when the network is there and no ad is on screen.</summary>
    public void loadAllAds()
    {
        if (!Game.Device.InternetReachable || IsAdOnScreen) return;
        if (!isInterstitialReady) OppoAdSDK.LoadInterstitialVideoAd();
        if (!isRewardVideoAvaibled) OppoAdSDK.LoadRewardVideoAd();
    }

    /// <summary>The SDK's answer whether a rewarded video is loaded (an analytics parameter for the offers).</summary>
    public bool IsRewardVideoLoaded() => OppoAdSDK.IsRewardVideoAdLoaded();

    /// <summary>
    /// Starts a rewarded video: true when one is being shown (in debug mode: when the reward is on its way, paid at
    /// the main thread's next turn); false when none is loaded. Screens ask through <see cref="RewardedOffer"/>.
    /// </summary>
    public bool showRewardVideo(string adId)
    {
        if (DebugManager.getInstance().isDebugMode())
        {
            handleAdRewarded(adId);
            return true;
        }
        if (!OppoAdSDK.IsRewardVideoAdLoaded()) return false;
        _videoUp = true;
        _videoPaid = false;
        OppoAdSDK.ShowRewardVideoAd();
        return true;
    }

    /// <summary>Shows an interstitial when the pacing allows and a fresh one is loaded; true only when one was shown.</summary>
    public bool shownFullScreenVideo(string adId)
    {
        if (DebugManager.getInstance().isDebugMode()) return false;
        if (interstitialAdDisplayCondition is not { } pacing || !pacing.AreConditionsMet())
        {
            OstrelLogger.Log(TAG, "Interstitial ad display conditions not met.");
            return false;
        }
        if (!isInterstitialReady) return false;
        // This ad is spent: the next show waits for the SDK to report another one ready.
        isInterstitialReady = false;
        _interstitialUp = true;
        OppoAdSDK.ShowInterstitialVideoAd();
        return true;
    }

    /// <summary>
    /// Asks for the splash: <paramref name="onShow"/> runs when it shows, <paramref name="onClose"/> when it is
    /// dismissed or fails (or <see cref="closeSplashAd"/> is called first), both on the main thread.
    /// </summary>
    public void showSplashAd(Action? onShow, Action? onClose)
    {
        _mainThread = Game.MainThread;
        _splashClose = onClose;
        _splashClosed = false;
        _splashUp = true;
        var splash = OppoAdSDK.SplashAd;
        splash.OnAdShow = () => OnMainThread(() =>
        {
            if (!_splashClosed) onShow?.Invoke();
        });
        splash.OnAdDismissed = () => OnMainThread(closeSplashAd);
        splash.OnAdFailed = (_, _) => OnMainThread(closeSplashAd);
        OppoAdSDK.InitSplashAd(splashAdId);
    }

    /// <summary>The splash's closing step, run once whichever of its dismissal, its failure or the launch's time-out comes first.</summary>
    public void closeSplashAd()
    {
        if (_splashClosed) return;
        _splashClosed = true;
        _splashUp = false;
        var close = _splashClose;
        _splashClose = null;
        close?.Invoke();
        OppoAdSDK.DestroySplashAd();
    }

    /// <summary>Screens that offer videos name their place when they open; nothing depends on it.</summary>
    public void EnterAdScenario(string sceneKey) { }

    /// <summary>A fresh remote configuration restarts the pacing with its interval (100 s when it has none).</summary>
    public void handleConfigChanged(object sender, ConfigChangedEventArgs e)
    {
        var seconds = e?.configData?.adCd ?? 0;
        if (seconds <= 0) seconds = DefaultPacingSeconds;
        interstitialAdDisplayCondition = new InterstitialAdDisplayConditions(seconds, seconds, MaxGamesBetweenInterstitials);
    }

    /// <summary>Announces a reward at the main thread's next turn and blocks interstitials for a moment.</summary>
    public void handleAdRewarded(string placementId)
    {
        OnMainThread(() => RaiseRewarded(placementId));
        interstitialAdDisplayCondition?.RewardedVideoDisplayed(false);
    }

    // ---- the SDK's callbacks: they arrive on the SDK's thread and hand their work to the main thread ----

    public void OnInterstitialVideoAdReady() => OnMainThread(() => isInterstitialReady = true);

    public void OnInterstitialVideoAdFailed(int code, string message) => OnMainThread(() =>
    {
        isInterstitialReady = false;
        _interstitialUp = false;
    });

    public void OnInterstitialVideoAdClose() => OnMainThread(() =>
    {
        interstitialAdDisplayCondition?.InterstitialDisplayed();
        SaveData.getInstance().Change(s => s.adSaveData.insTimes++);
        _interstitialUp = false;
        OppoAdSDK.LoadInterstitialVideoAd();
    });

    public void OnRewardVideoSuccess() => OnMainThread(() => isRewardVideoAvaibled = true);

    public void OnRewardVideoFailed(int code, string message) => OnMainThread(() => isRewardVideoAvaibled = false);

    public void OnReward(object?[] objects) => OnMainThread(() =>
    {
        handleAdRewarded(rewardAdId);
        // A rewarded video counts as an interstitial for the pacing clock.
        interstitialAdDisplayCondition?.InterstitialDisplayed();
        SaveData.getInstance().Change(s => s.adSaveData.rvTimes++);
        _videoPaid = true;
    });

    public void OnRewardVideoPlayClose(long position) => OnMainThread(EndVideo);

    /// <summary>Bound to the landing page's close: asks for the next video.</summary>
    public void OnRewardVideoPlayComplete() => OnMainThread(OppoAdSDK.LoadRewardVideoAd);

    /// <summary>A video that cannot play ends as one closed at once.</summary>
    public void OnRewardVideoPlayError(string message) => OnMainThread(EndVideo);

    private void EndVideo()
    {
        var unpaid = _videoUp && !_videoPaid;
        _videoUp = false;
        // Queued like a reward's raise, so that a reward reported before the close is always announced first.
        if (unpaid) OnMainThread(RaiseVideoClosedWithoutReward);
        OppoAdSDK.LoadRewardVideoAd();
    }

    private void OnMainThread(Action action)
    {
        if (_mainThread is { } queue) queue.Enqueue(action);
        else Log.Warning($"{TAG} - an ad callback came before the ad manager started; it is dropped");
    }

    private void RaiseRewarded(string placementId)
    {
        if (onAdRewarded is not { } handlers) return;
        var args = new AdRewardEventArgs(placementId);
        foreach (var handler in handlers.GetInvocationList().Cast<adRewardedEventHandler>())
        {
            if (ScreenGone(handler.Target))
            {
                onAdRewarded -= handler;
                continue;
            }
            Guard(() => handler(this, args));
        }
    }

    private void RaiseVideoClosedWithoutReward()
    {
        if (VideoClosedWithoutReward is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            if (ScreenGone(handler.Target))
            {
                VideoClosedWithoutReward -= handler;
                continue;
            }
            Guard(handler);
        }
    }

    /// <summary>A handler whose screen is destroyed (or going) is skipped, whether or not it unsubscribed.</summary>
    private static bool ScreenGone(object? target) => target switch
    {
        Component c => c.IsDestroyed || c.GameObject.DestroyRequested,
        RewardedOffer offer => offer.ScreenGone,
        _ => false,
    };

    private static void Guard(Action handler)
    {
        try { handler(); }
        catch (Exception ex) { Log.Error($"{TAG} - an ad event handler failed", ex); }
    }

    /// <summary>Back to the state before <see cref="init"/>: tests start every runtime afresh.</summary>
    internal void Forget()
    {
        onAdRewarded = null;
        VideoClosedWithoutReward = null;
        OstrelConfig.getInstance().onConfigChanged -= handleConfigChanged;
        _initialised = false;
        _mainThread = null;
        interstitialAdDisplayCondition = null;
        isInterstitialReady = isRewardVideoAvaibled = false;
        _splashUp = _videoUp = _interstitialUp = _videoPaid = false;
        _splashClosed = true;
        _splashClose = null;
        foreach (var listener in new JavaProxy[] { OppoAdSDK.InstersAd, OppoAdSDK.RewardAd, OppoAdSDK.SplashAd }) Unbind(listener);
    }

    private static void Unbind(JavaProxy listener)
    {
        foreach (var field in listener.GetType().GetFields())
            if (typeof(Delegate).IsAssignableFrom(field.FieldType)) field.SetValue(listener, null);
    }
}
