/*
 * Receives the ad SDK's interstitial callbacks and passes each one, with its name for the base
 * class, to the matching Action field through Heard or HeardFailure. The fields are nullable, so a
 * subscriber sets only those it needs.
 */
namespace Brawlkin.Services;

/// <summary>The interstitial listener handed to the channel's ad SDK.</summary>
public sealed class InterstitialVideoAdListener() : AdSdkListener(JavaName, "InterstitialVideoAd")
{
    public const string JavaName = "com.heytap.msp.mobad.api.listener.IInterstitialVideoAdListener";

    public Action? OnVideoPlayComplete;
    public Action? OnAdReady;
    public Action? OnAdClose;
    public Action? OnAdShow;
    public Action<int, string>? OnAdFailed;
    public Action? OnAdClick;

    public void onVideoPlayComplete() => Heard("onVideoPlayComplete", OnVideoPlayComplete);

    public void onAdReady() => Heard("onAdReady", OnAdReady);

    public void onAdClose() => Heard("onAdClose", OnAdClose);

    public void onAdShow() => Heard("onAdShow", OnAdShow);

    /// <summary>
    /// This form brings no error code, so OnAdFailed gets 0; the overload below passes the real
    /// one.
    /// </summary>
    public void onAdFailed(string msg) => HeardFailure("onAdFailed", OnAdFailed, 0, msg);

    public void onAdFailed(int code, string msg) => HeardFailure("onAdFailed, code:" + code + ", msg:" + msg, OnAdFailed, code, msg);

    public void onAdClick() => Heard("onAdClick", OnAdClick);
}
