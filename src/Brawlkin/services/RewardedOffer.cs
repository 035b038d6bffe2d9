using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// One screen's offer of a reward for a rewarded video, the way every offering screen asks: made when the screen
/// opens (naming its ad place), <see cref="Request"/> on the player's press, the payment when the video it asked
/// for pays, <see cref="Dispose"/> when the screen goes. It waits only for a video it asked for: a refused request
/// and a video closed without its reward both end the wait, so a later video asked for elsewhere never pays here.
/// </summary>
public sealed class RewardedOffer : IDisposable
{
    public const string VideoLoadingKey = "UI/VideoLoading";

    private readonly Component _screen;
    private readonly Action _pay;
    private bool _disposed;

    /// <param name="screen">The screen offering it: once destroyed it never pays.</param>
    /// <param name="pay">What the video earns, run on the main thread.</param>
    /// <param name="scenario">The screen's ad place, if it has one ("sp_buy", ...).</param>
    public RewardedOffer(Component screen, Action pay, string? scenario = null)
    {
        _screen = screen;
        _pay = pay;
        var ads = AdManagerOppo.adManager;
        if (scenario is not null) ads.EnterAdScenario(scenario);
        ads.onAdRewarded += OnRewarded;
        ads.VideoClosedWithoutReward += StopWaiting;
    }

    /// <summary>True from a request until its video pays or ends without paying.</summary>
    public bool Waiting { get; set; }

    public bool ScreenGone => _disposed || _screen.IsDestroyed || _screen.GameObject.DestroyRequested;

    /// <summary>
    /// Asks for the video. True when it is on its way; false when none is loaded, after the toast "UI/VideoLoading"
    /// (unless <paramref name="toastWhenRefused"/> is false), and then the offer is not waiting.
    /// </summary>
    public bool Request(bool toastWhenRefused = true)
    {
        if (ScreenGone) return false;
        Waiting = true;
        if (AdManagerOppo.adManager.showRewardVideo(AdConfig.AD_ID_REWARD)) return true;
        Waiting = false;
        if (toastWhenRefused) NoticeMessage.showNotices(VideoLoadingKey);
        return false;
    }

    private void OnRewarded(object sender, AdRewardEventArgs e)
    {
        if (!Waiting || ScreenGone) return;
        Waiting = false;
        _pay();
    }

    private void StopWaiting() => Waiting = false;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Waiting = false;
        AdManagerOppo.adManager.onAdRewarded -= OnRewarded;
        AdManagerOppo.adManager.VideoClosedWithoutReward -= StopWaiting;
    }
}
