using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The rewarded-video listener handed to the channel's ad SDK. Its Java methods run on the SDK's thread: each
/// logs its line and calls its action when one is set; the ad manager decides what goes on to the main thread.
/// </summary>
public sealed class RewardVideoAdListener() : JavaProxy(JavaName)
{
    public const string JavaName = "com.heytap.msp.mobad.api.listener.IRewardVideoAdListener";
    private const string Prefix = "OppoSDK - RewardVideo - invoke ";

    public Action? OnAdSuccess;
    public Action<int, string>? OnAdFailed;
    public Action? OnAdClick;
    public Action? OnVideoPlayStart;
    public Action? OnVideoPlayComplete;
    public Action<string>? OnVideoPlayError;
    public Action<long>? OnVideoPlayClose;
    public Action? OnLandingPageOpen;
    public Action? OnLandingPageClose;
    public Action<object?[]>? OnReward;

    public void onAdSuccess()
    {
        Log.Info(Prefix + "onAdSuccess");
        OnAdSuccess?.Invoke();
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

    public void onAdClick(long currentPosition)
    {
        Log.Info(Prefix + "onAdClick:" + currentPosition);
        OnAdClick?.Invoke();
    }

    public void onVideoPlayStart()
    {
        Log.Info(Prefix + "onVideoPlayStart");
        OnVideoPlayStart?.Invoke();
    }

    public void onVideoPlayComplete()
    {
        Log.Info(Prefix + "onVideoPlayComplete");
        OnVideoPlayComplete?.Invoke();
    }

    public void onVideoPlayError(string msg)
    {
        Log.Info(Prefix + "onVideoPlayError");
        OnVideoPlayError?.Invoke(msg);
    }

    public void onVideoPlayClose(long currentPosition)
    {
        Log.Info(Prefix + "onVideoPlayClose");
        OnVideoPlayClose?.Invoke(currentPosition);
    }

    public void onLandingPageOpen()
    {
        Log.Info(Prefix + "onLandingPageOpen");
        OnLandingPageOpen?.Invoke();
    }

    public void onLandingPageClose()
    {
        Log.Info(Prefix + "onLandingPageClose");
        OnLandingPageClose?.Invoke();
    }

    public void onReward(object?[] objects)
    {
        Log.Info(Prefix + "onReward");
        OnReward?.Invoke(objects);
    }
}
