/*
 * Passes the ad SDK's splash callbacks, each with a line of text and its optional action, to the
 * inherited Heard or HeardFailure.
 */
namespace Brawlkin.Services;

/// <summary>The splash listener handed to the channel's ad SDK.</summary>
public sealed class SplashAdListener() : AdSdkListener(JavaName, "SplashAd")
{
    public const string JavaName = "com.heytap.msp.mobad.api.listener.ISplashAdListener";

    public Action? OnAdDismissed;
    public Action? OnAdShow;
    public Action<int, string>? OnAdFailed;
    public Action? OnAdClick;

    /// <summary>Its line says whether anyone hears the dismissal.</summary>
    public void onAdDismissed()
    {
        // Read once, so that the True or False in the line and the action handed on agree even if
        // the field changes in between.
        var action = OnAdDismissed;
        Heard("onAdDismissed," + (action is not null ? "True" : "False"), action);
    }

    public void onAdShow() => Heard("onAdShow", OnAdShow);

    /// <summary>
    /// Without a code of its own, this form passes 0 to the shared OnAdFailed.
    /// </summary>
    public void onAdFailed(string msg) => HeardFailure("onAdFailed, msg:" + msg, OnAdFailed, 0, msg);

    public void onAdFailed(int code, string msg) => HeardFailure("onAdFailed, code:" + code + ", msg:" + msg, OnAdFailed, code, msg);

    public void onAdClick() => Heard("onAdClick", OnAdClick);
}
