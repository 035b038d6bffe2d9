/*
 * Turns the ad SDK's calls about a rewarded video into optional actions: each callback method
 * passes a line of text and the matching field to the inherited Heard or HeardFailure. The fields
 * are read anew at each callback, so an action set or replaced later counts from the next call.
 */
namespace Brawlkin.Services;

/// <summary>The rewarded-video listener handed to the channel's ad SDK.</summary>
public sealed class RewardVideoAdListener() : AdSdkListener(JavaName, "RewardVideo")
{
    public const string JavaName = "com.heytap.msp.mobad.api.listener.IRewardVideoAdListener";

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

    public void onAdSuccess() => Heard("onAdSuccess", OnAdSuccess);

    /// <summary>
    /// This form brings no code, so it shares OnAdFailed with the overload below by passing 0: "x"
    /// goes on as (0, "x"). Its line is built without the message.
    /// </summary>
    public void onAdFailed(string msg) => HeardFailure("onAdFailed", OnAdFailed, 0, msg);

    public void onAdFailed(int code, string msg) => HeardFailure("onAdFailed, code:" + code + ", msg:" + msg, OnAdFailed, code, msg);

    /// <summary>The click's position is logged, not passed on.</summary>
    public void onAdClick(long currentPosition) => Heard("onAdClick:" + currentPosition, OnAdClick);

    public void onVideoPlayStart() => Heard("onVideoPlayStart", OnVideoPlayStart);

    public void onVideoPlayComplete() => Heard("onVideoPlayComplete", OnVideoPlayComplete);

    public void onVideoPlayError(string msg) => Heard("onVideoPlayError", OnVideoPlayError, msg);

    /// <summary>
    /// The position goes to the action but not into the line, the reverse of onAdClick.
    /// </summary>
    public void onVideoPlayClose(long currentPosition) => Heard("onVideoPlayClose", OnVideoPlayClose, currentPosition);

    public void onLandingPageOpen() => Heard("onLandingPageOpen", OnLandingPageOpen);

    public void onLandingPageClose() => Heard("onLandingPageClose", OnLandingPageClose);

    public void onReward(object?[] objects) => Heard("onReward", OnReward, objects);
}
