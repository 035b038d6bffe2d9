/*
 * Checks both directions of the bridge between the game and the Java ad SDK. Callbacks are driven
 * by invoking a listener's Java method by name, then comparing what its actions added to a shared
 * list with what the GameTest logged. Calls the other way go to a Java class definition registered
 * for the test under the name OppoAdSDK uses, which records them and supplies the answer.
 */
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Services;

public class AdBridgeTests
{
    /// <summary>
    /// The three listeners write to one list, so a callback that reached the wrong listener would
    /// show up too. The video's OnAdFailed and the splash's OnAdDismissed are left unset on
    /// purpose: their rows below expect a log line and nothing heard.
    /// </summary>
    private static (InterstitialVideoAdListener, RewardVideoAdListener, SplashAdListener, List<string>) Bound()
    {
        var heard = new List<string>();
        var interstitial = new InterstitialVideoAdListener
        {
            OnAdReady = () => heard.Add("ready"),
            OnAdFailed = (code, msg) => heard.Add($"failed {code} {msg}"),
        };
        var video = new RewardVideoAdListener
        {
            OnAdClick = () => heard.Add("click"),
            OnVideoPlayClose = position => heard.Add($"close {position}"),
            OnReward = objects => heard.Add($"reward {objects.Length}"),
        };
        var splash = new SplashAdListener { OnAdFailed = (code, msg) => heard.Add($"splash failed {code} {msg}") };
        return (interstitial, video, splash, heard);
    }

    /// <summary>
    /// A null in the forwarded column means no action is set, so the list must stay empty while the
    /// line is still logged. A failure with only a message is forwarded with code 0: "no fill"
    /// arrives as "failed 0 no fill", while 3 and "x" arrive as "failed 3 x".
    /// </summary>
    [Theory]
    [InlineData("interstitial", "onAdReady", new object[0], "ready", "OppoSDK - InterstitialVideoAd - invoke onAdReady")]
    [InlineData("interstitial", "onAdFailed", new object[] { "no fill" }, "failed 0 no fill", "OppoSDK - InterstitialVideoAd - invoke onAdFailed")]
    [InlineData("interstitial", "onAdFailed", new object[] { 3, "x" }, "failed 3 x", "OppoSDK - InterstitialVideoAd - invoke onAdFailed, code:3, msg:x")]
    [InlineData("video", "onAdClick", new object[] { 1500L }, "click", "OppoSDK - RewardVideo - invoke onAdClick:1500")]
    [InlineData("video", "onVideoPlayClose", new object[] { 4200L }, "close 4200", "OppoSDK - RewardVideo - invoke onVideoPlayClose")]
    [InlineData("video", "onAdFailed", new object[] { 3, "x" }, null, "OppoSDK - RewardVideo - invoke onAdFailed, code:3, msg:x")]
    [InlineData("splash", "onAdFailed", new object[] { "late" }, "splash failed 0 late", "OppoSDK - SplashAd - invoke onAdFailed, msg:late")]
    [InlineData("splash", "onAdDismissed", new object[0], null, "OppoSDK - SplashAd - invoke onAdDismissed,False")]
    public void EachJavaCallbackLogsItsLineAndForwardsToItsActionWhenOneIsSet(string listener, string method, object[] args, string? forwarded, string line)
    {
        using var t = new GameTest();
        var (interstitial, video, splash, heard) = Bound();
        JavaProxy target = listener switch { "interstitial" => interstitial, "video" => video, _ => splash };
        target.Invoke(method, args);
        Assert.Equal(forwarded is null ? Array.Empty<string>() : new[] { forwarded }, heard);
        Assert.Equal(1, t.Count(line));
    }

    [Fact]
    public void TheRewardCarriesItsObjectsAndADismissalSaysWhetherItIsHeard()
    {
        using var t = new GameTest();
        var (_, video, splash, heard) = Bound();
        // The cast passes the array as one argument; without it "a" and 1 would be spread into
        // two, and the listener could not count 2 objects.
        video.Invoke("onReward", (object)new object?[] { "a", 1 });
        splash.OnAdDismissed = () => heard.Add("dismissed");
        splash.Invoke("onAdDismissed");
        Assert.Equal(new[] { "reward 2", "dismissed" }, heard);
        Assert.Equal(1, t.Count("OppoSDK - SplashAd - invoke onAdDismissed,True"));
    }

    [Fact]
    public void CallsGoToTheRegisteredJavaClassAndTheLoadedAnswerIsLogged()
    {
        using var t = new GameTest();
        var calls = new List<string>();
        var loaded = false;
        // The last lambda reads the local when it is called, so flipping it below changes the next
        // answer without registering again.
        JavaBridge.Shared.Register(new JavaClassDefinition(OppoAdSDK.JavaClassName)
            .Static("initRewardVideoAd", a => calls.Add($"init {a[0]} {((JavaProxy)a[1]!).InterfaceName}"))
            .Static("loadRewardVideoAd", _ => calls.Add("load"))
            .Static("isRewardVideoAdLoaded", _ => loaded));
        try
        {
            OppoAdSDK.InitRewardVideoAd("100419");
            OppoAdSDK.LoadRewardVideoAd();
            Assert.False(OppoAdSDK.IsRewardVideoAdLoaded());
            loaded = true;
            Assert.True(OppoAdSDK.IsRewardVideoAdLoaded());
            Assert.Equal(new[] { "init 100419 " + RewardVideoAdListener.JavaName, "load" }, calls);
            Assert.Equal(1, t.Count("OppoSDK - OppoAdSDK - InitRewardVideoAd"));
            Assert.Equal(1, t.Count("OppoSDK - OppoAdSDK - IsRewardVideoAdLoaded:False"));
            Assert.Equal(1, t.Count("OppoSDK - OppoAdSDK - IsRewardVideoAdLoaded:True"));
        }
        finally
        {
            // The bridge is shared beyond this test, so the class is removed even when an
            // assertion fails.
            JavaBridge.Shared.Unregister(OppoAdSDK.JavaClassName);
        }
    }
}
