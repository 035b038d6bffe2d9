using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The splash listener handed to the channel's ad SDK. Its Java methods run on the SDK's thread: each logs its
/// line and calls its action when one is set; the ad manager decides what goes on to the main thread.
/// </summary>
public sealed class SplashAdListener() : JavaProxy(JavaName)
{
    public const string JavaName = "com.heytap.msp.mobad.api.listener.ISplashAdListener";
    private const string Prefix = "OppoSDK - SplashAd - invoke ";

    public Action? OnAdDismissed;
    public Action? OnAdShow;
    public Action<int, string>? OnAdFailed;
    public Action? OnAdClick;

    public void onAdDismissed()
    {
        var action = OnAdDismissed;
        Log.Info(Prefix + "onAdDismissed," + (action is not null ? "True" : "False"));
        action?.Invoke();
    }

    public void onAdShow()
    {
        Log.Info(Prefix + "onAdShow");
        OnAdShow?.Invoke();
    }

    public void onAdFailed(string msg)
    {
        Log.Info(Prefix + "onAdFailed, msg:" + msg);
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
