using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The thin bridge to the channel's ad SDK on the Java side: static calls of the app's class
/// "com.ostrelworks.brawlkin.AdSdk" and the three listeners handed to it. Each call logs its line first
/// (<see cref="IsRewardVideoAdLoaded"/> after, with the answer).
/// </summary>
public static class OppoAdSDK
{
    public const string JavaClassName = "com.ostrelworks.brawlkin.AdSdk";
    private const string Prefix = "OppoSDK - OppoAdSDK - ";

    public static readonly JavaClass ajc = new(JavaClassName);
    public static readonly InterstitialVideoAdListener InstersAd = new();
    public static readonly RewardVideoAdListener RewardAd = new();
    public static readonly SplashAdListener SplashAd = new();

    public static void InitInterstitialVideoAd(string adId) => Call("InitInterstitialVideoAd", "initInterstitialVideoAd", adId, InstersAd);

    public static void LoadInterstitialVideoAd() => Call("LoadInterstitialVideoAd", "loadInterstitialVideoAd");

    public static void ShowInterstitialVideoAd() => Call("ShowInterstitialVideoAd", "showInterstitialVideoAd");

    public static void InitRewardVideoAd(string adId) => Call("InitRewardVideoAd", "initRewardVideoAd", adId, RewardAd);

    public static void LoadRewardVideoAd() => Call("LoadRewardVideoAd", "loadRewardVideoAd");

    public static void ShowRewardVideoAd() => Call("ShowRewardVideoAd", "showRewardVideoAd");

    public static bool IsRewardVideoAdLoaded()
    {
        var loaded = ajc.CallStatic<bool>("isRewardVideoAdLoaded");
        Log.Info(Prefix + "IsRewardVideoAdLoaded:" + (loaded ? "True" : "False"));
        return loaded;
    }

    public static void InitSplashAd(string adId) => Call("InitSplashAd", "initSplashAd", adId, SplashAd);

    public static void DestroySplashAd() => Call("DestroySplashAd", "destroySplashAd");

    private static void Call(string operation, string javaMethod, params object?[] args)
    {
        Log.Info(Prefix + operation);
        ajc.CallStatic(javaMethod, args);
    }
}
