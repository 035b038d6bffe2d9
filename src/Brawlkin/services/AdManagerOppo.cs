using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The single ad manager. On the desktop there is no ad network: every ad counts as loaded, a rewarded
/// video pays at once (through the main-thread queue, as a real reward arrives) and an interstitial
/// "shows" without drawing anything.
/// </summary>
public sealed class AdManagerOppo
{
    public static readonly AdManagerOppo adManager = new();

    private AdManagerOppo() { }

    public static AdManagerOppo getInstance() => adManager;

    /// <summary>Drops every reward listener: a test's screens die with its runtime without unsubscribing.</summary>
    internal void Forget() => onAdRewarded = null;

    /// <summary>Raised once for each paid-out rewarded video, on the main thread.</summary>
    public event adRewardedEventHandler? onAdRewarded;

    public bool isInterstitialReady { get; private set; } = true;
    public bool isRewardVideoAvaibled { get; private set; } = true;

    // PENDING: ad manager (init with pacing, remote-config subscription and the SDK bridge callbacks)
    public void init() { }

    public void loadAllAds() { }

    public bool IsRewardVideoLoaded() => isRewardVideoAvaibled;

    /// <summary>Screens call this when they open; it only names the ad scenario.</summary>
    public void EnterAdScenario(string sceneKey) { }

    /// <summary>Starts a rewarded video; true when one is being shown (here: paid at the queue's next turn).</summary>
    public bool showRewardVideo(string adId)
    {
        handleAdRewarded(adId);
        return true;
    }

    // PENDING: ad manager (interstitial pacing; for now no interstitial is shown)
    public bool shownFullScreenVideo(string adId) => false;

    /// <summary>The desktop has no splash ad: it closes at once.</summary>
    public void showSplashAd(Action? onShow, Action? onClose)
    {
        onShow?.Invoke();
        onClose?.Invoke();
    }

    // PENDING: ad manager (count rvTimes in the save record and mark the pacing clocks)
    public void handleAdRewarded(string placementId)
    {
        GameRuntime.Current.MainThread.Enqueue(() =>
            onAdRewarded?.Invoke(this, new AdRewardEventArgs(placementId)));
    }
}
