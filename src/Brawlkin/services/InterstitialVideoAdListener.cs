using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The interstitial listener handed to the channel's ad SDK. Its Java methods run on the SDK's thread: each logs
/// its line and calls its action when one is set; the ad manager decides what goes on to the main thread.
/// </summary>
public sealed class InterstitialVideoAdListener() : JavaProxy(JavaName)
{
    public const string JavaName = "com.heytap.msp.mobad.api.listener.IInterstitialVideoAdListener";
    private const string Prefix = "OppoSDK - InterstitialVideoAd - invoke ";

    public Action? OnVideoPlayComplete;
    public Action? OnAdReady;
    public Action? OnAdClose;
    public Action? OnAdShow;
    public Action<int, string>? OnAdFailed;
    public Action? OnAdClick;

    public void onVideoPlayComplete()
    {
        Log.Info(Prefix + "onVideoPlayComplete");
        OnVideoPlayComplete?.Invoke();
    }

    public void onAdReady()
    {
        Log.Info(Prefix + "onAdReady");
        OnAdReady?.Invoke();
    }

    public void onAdClose()
    {
        Log.Info(Prefix + "onAdClose");
        OnAdClose?.Invoke();
    }

    public void onAdShow()
    {
        Log.Info(Prefix + "onAdShow");
        OnAdShow?.Invoke();
    }

    public void onAdFailed(string msg)
    {
        Log.Info(Prefix + "onAdFailed");
        OnAdFailed?.Invoke(0, msg);
    }

    public void onAdFailed(int code, string msg)
    {
        Log.Info(Prefix + "onAdFailed, code:" + code + ", msg:" + msg);
        OnAdFailed?.Invoke(code, msg);
    }

    public void onAdClick()
    {
        Log.Info(Prefix + "onAdClick");
        OnAdClick?.Invoke();
    }
}
