using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The desktop's stand-in for the channel's ad SDK behind the app's Java class "com.ostrelworks.brawlkin.AdSdk",
/// registered on the <see cref="JavaBridge"/> with its nine static methods. Loads answer after a delay (or fail,
/// as <see cref="AdSimulationSettings"/> says); shows are overlays that hold the game. It calls the listeners it
/// was given on the bridge's Java thread, as the SDK would.
/// </summary>
public sealed class SimulatedAdSdk : SimulatedJavaSdk
{
    public const float SplashShowDelay = 0.3f;
    public const int NoFillCode = 1002;
    public const int ErrorCode = 2001;

    private readonly AdSlot _video = new("onAdSuccess");
    private readonly AdSlot _interstitial = new("onAdReady");
    private JavaProxy? _splashListener;
    private bool _splashWanted;
    private SplashAdOverlay? _splash;

    private SimulatedAdSdk(GameRuntime runtime, AdSimulationSettings settings, JavaBridge bridge) : base(runtime, bridge) =>
        Settings = settings;

    public AdSimulationSettings Settings { get; }

    /// <summary>The ad on screen, if any.</summary>
    public Overlay? Showing { get; private set; }

    /// <summary>Registers the simulated SDK for <paramref name="runtime"/>; it leaves the bridge when the runtime quits.</summary>
    public static SimulatedAdSdk Install(GameRuntime runtime, AdSimulationSettings settings, JavaBridge? bridge = null) =>
        Install(new SimulatedAdSdk(runtime, settings, bridge ?? JavaBridge.Shared));

    protected override JavaClassDefinition Definition() => new JavaClassDefinition(OppoAdSDK.JavaClassName)
        .Static("initSplashAd", a => InitSplash(Listener(a, SplashAdListener.JavaName)))
        .Static("destroySplashAd", _ => DestroySplash())
        .Static("initRewardVideoAd", a => _video.Listener = Listener(a, RewardVideoAdListener.JavaName))
        .Static("loadRewardVideoAd", _ => Load(_video))
        .Static("showRewardVideoAd", _ => ShowVideo())
        .Static("isRewardVideoAdLoaded", _ => _video.Loaded)
        .Static("initInterstitialVideoAd", a => _interstitial.Listener = Listener(a, InterstitialVideoAdListener.JavaName))
        .Static("loadInterstitialVideoAd", _ => Load(_interstitial))
        .Static("showInterstitialVideoAd", _ => ShowInterstitial());

    /// <summary>The listener argument of an init call (its second), when it implements <paramref name="javaInterface"/>.</summary>
    private static JavaProxy? Listener(object?[] args, string javaInterface)
    {
        if (args.Length > 1 && args[1] is JavaProxy proxy && proxy.InterfaceName == javaInterface) return proxy;
        Log.Error($"AdSdk: an init call without a {javaInterface}; its ads will not call back");
        return null;
    }

    // ---- the splash ----

    private void InitSplash(JavaProxy? listener)
    {
        _splashListener = listener;
        _splashWanted = true;
        if (Settings.silentSplash) return;
        After(SplashShowDelay, () =>
        {
            if (!_splashWanted) return;
            if (Settings.fail)
            {
                _splashWanted = false;
                Call(_splashListener, "onAdFailed", ErrorCode, "simulated SDK error");
                return;
            }
            _splash = Show(new SplashAdOverlay(() =>
            {
                _splash = null;
                Showing = null;
                Call(_splashListener, "onAdDismissed");
            }));
            Call(_splashListener, "onAdShow");
        });
    }

    private void DestroySplash()
    {
        _splashWanted = false;
        var splash = _splash;
        _splash = null;
        if (splash is null) return;
        if (Showing == splash) Showing = null;
        splash.Close(); // quietly: its dismissal already ran or the launch gave up on it
    }

    // ---- the rewarded video and the interstitial ----

    /// <summary>A load answers after the delay: ready, or the failure the settings ask for. One at a time.</summary>
    private void Load(AdSlot slot)
    {
        if (slot.Loading) return;
        slot.Loading = true;
        After(Settings.loadDelaySeconds, () =>
        {
            slot.Loading = false;
            if (Answer(slot.Listener)) slot.Loaded = true;
            if (slot.Loaded) Call(slot.Listener, slot.ReadyCall);
        });
    }

    private void ShowVideo()
    {
        if (!_video.Loaded || Showing is not null)
        {
            Call(_video.Listener, "onVideoPlayError", "no video is loaded");
            return;
        }
        _video.Loaded = false;
        Show(new RewardVideoOverlay(Settings.videoSeconds, Settings.CloseByThemselves,
            completed: () =>
            {
                Call(_video.Listener, "onVideoPlayComplete");
                Call(_video.Listener, "onReward", (object)new object?[] { "simulated reward" });
            },
            closed: position =>
            {
                Showing = null;
                Call(_video.Listener, "onVideoPlayClose", position);
            }));
        Call(_video.Listener, "onVideoPlayStart");
    }

    private void ShowInterstitial()
    {
        if (!_interstitial.Loaded || Showing is not null)
        {
            Call(_interstitial.Listener, "onAdFailed", ErrorCode, "no interstitial is loaded");
            return;
        }
        _interstitial.Loaded = false;
        Show(new InterstitialAdOverlay(Settings.CloseByThemselves, () =>
        {
            Showing = null;
            Call(_interstitial.Listener, "onAdClose");
        }));
        Call(_interstitial.Listener, "onAdShow");
    }

    /// <summary>A load's answer by the settings: true when it fills; otherwise the failure is reported.</summary>
    private bool Answer(JavaProxy? listener)
    {
        if (Settings.fail) Call(listener, "onAdFailed", ErrorCode, "simulated SDK error");
        else if (!Settings.fill) Call(listener, "onAdFailed", NoFillCode, "no ad to fill the request");
        else return true;
        return false;
    }

    // ---- plumbing ----

    private T Show<T>(T overlay) where T : Overlay
    {
        Showing = overlay;
        return Runtime.Overlays.Show(overlay);
    }

    /// <summary>One kind of ad the SDK keeps: its listener and whether one is loaded or loading.</summary>
    private sealed class AdSlot(string readyCall)
    {
        public string ReadyCall { get; } = readyCall;
        public JavaProxy? Listener;
        public bool Loaded;
        public bool Loading;
    }
}
