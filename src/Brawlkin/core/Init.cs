using System.Collections;
using System.Numerics;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Core;

/// <summary>
/// The launch: shows the splash, registers the channel SDK, loads the hub scene "Menu" in the
/// background and lets it through when the splash ad closes (or fails, or does not show within the gate's
/// time-out). The ad manager runs the splash's shown and closed actions on the main thread.
/// </summary>
public sealed class Init : Component
{
    public const string HubScene = "Menu";
    public const float GoDelaySeconds = 0.5f;
    public static readonly Vector2 SplashIconPosition = new(0, 90);

    private SplashGate? _gate;

    public Image? splashIcon;

    /// <summary>A second splash picture, hidden at first.</summary>
    public Image? secondSplash;

    /// <summary>The notice panel on the splash screen.</summary>
    public GameObject? announcement;

    /// <summary>Shown while the splash ad is up.</summary>
    public GameObject? screenImg;

    /// <summary>Splash icons; entry 1 is the one shown.</summary>
    public List<UISprite?> icons = new();

    /// <summary>The splash icon's rectangle, taken when the launch starts.</summary>
    public RectTransform? splashRtf;

    /// <summary>The hub scene's background load and its gate, once <see cref="AyncGo"/> ran.</summary>
    public SplashGate? Gate => _gate;

    /// <summary>Asks for the splash ad with its shown and closed actions (tests put a silent ad layer here).</summary>
    internal Action<Action, Action> RequestSplashAd { get; set; } = AdManagerOppo.getInstance().showSplashAd;

    /// <summary>The splash's closing step, run when the splash never answered in time.</summary>
    internal Action CancelSplashAd { get; set; } = AdManagerOppo.getInstance().closeSplashAd;

    protected override void Start()
    {
        splashRtf ??= splashIcon?.RectTransform;
        Log.Enabled = false;
        Log.Info("初始化游戏");
        ShowSplash();
        OppoSDK.Init();
        KeepLocalizationAlive();
        Invoke(AyncGo, GoDelaySeconds);
    }

    protected override void Update() => _gate?.Tick(Runtime.Time.UnscaledDeltaTime);

    /// <summary>Starts loading the hub with activation held back, and asks for the splash ad.</summary>
    public void AyncGo()
    {
        if (_gate is not null) return;
        _gate = new SplashGate(Runtime.Scenes.LoadSceneAsync(HubScene, allowActivation: false), () => CancelSplashAd());
        RequestSplashAd(OnSplashShown, OnSplashClosed);
    }

    /// <summary>Loads the hub at once.</summary>
    public void Go() => Runtime.Scenes.LoadScene(HubScene);

    /// <summary>The splash screen's quit control.</summary>
    public void updateSplash() => Runtime.Device.Quit();

    /// <summary>After 0.8 s the icon fades out over 1 s and the second splash shows.</summary>
    public void showSecondSplash() => StartCoroutine(SecondSplash());

    private IEnumerator SecondSplash()
    {
        yield return new WaitForSeconds(0.8f);
        if (splashIcon is null) yield break;
        splashIcon.FadeTo(0f, 1f).OnComplete(() => secondSplash?.GameObject.SetActive(true));
    }

    private void OnSplashShown()
    {
        _gate?.Shown();
        screenImg?.SetActive(true);
    }

    private void OnSplashClosed() => _gate?.Close();

    private void ShowSplash()
    {
        if (splashIcon is not null && icons.Count > 1) splashIcon.Sprite = icons[1];
        announcement?.SetActive(true);
        if (splashRtf is not null) splashRtf.AnchoredPosition = SplashIconPosition;
    }

    private static void KeepLocalizationAlive()
    {
        if (GameObject.Find("VexloLocalization") is { } localization) GameObject.DontDestroyOnLoad(localization);
    }
}
