using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Core;

/// <summary>
/// The app-wide hub. The first one made (in scene "Menu") wakes the managers, reports the launch,
/// routes the player to the tutorial or home, then polls for ads and watches the network for the rest
/// of the run. It also starts the remote configuration and the daily notice's timer. It survives every scene load; any later copy removes itself. Its duel context is in
/// the other part of this class.
/// </summary>
public sealed partial class GameManager : Component
{
    public const string ObjectName = "GameManager";
    public const string FirstOpenKey = "first_open";
    public const float AdPollSeconds = 5f;
    public const float NetworkCheckSeconds = 300f;

    private static GameManager? _instance;

    /// <summary>The remote configuration's comment switch (kept; nothing decides by it).</summary>
    public bool showComment;

    /// <summary>The music volume that scene sound sources follow.</summary>
    public float Volume = 1f;

    /// <summary>False for a development start in a named scene: the hub then stays where it is.</summary>
    internal bool RoutesOnStart { get; set; } = true;

    /// <summary>The one hub; there is none before scene "Menu" (or a development start) made it.</summary>
    public static GameManager Instance =>
        Hub ?? throw new InvalidOperationException("There is no hub yet: scene \"Menu\" makes the GameManager");

    public static bool HasInstance => Hub is not null;

    // A hub of a runtime that is gone (an earlier test) does not count.
    private static GameManager? Hub =>
        _instance is { IsDestroyed: false } hub && GameRuntime.HasCurrent && hub.GameObject.Runtime == GameRuntime.Current
            ? hub
            : null;

    protected override void Awake()
    {
        ApplySavedLanguage();
        if (Hub is { } existing)
        {
            if (existing != this) GameObject.Destroy();
            return;
        }
        OstrelConfig.getInstance().init();
        LocalTimerManager.Create();
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        InitManagers();
        ReportStartup();
        MarkFirstOpen();
        OstrelConfig.getInstance().onConfigChanged += handleConfigChanged;
    }

    protected override void Start()
    {
        if (Hub != this) return;
        if (RoutesOnStart) Route();
        CheckAd();
        InvokeRepeating(CheckAd, AdPollSeconds, AdPollSeconds);
        InvokeRepeating(NetworkChecker, NetworkCheckSeconds, NetworkCheckSeconds);
    }

    /// <summary>Asks the ad manager to load whatever ads are missing.</summary>
    public void CheckAd() => AdManagerOppo.getInstance().loadAllAds();

    /// <summary>Offline: asks the player to reconnect. The yes button only closes once the network is back.</summary>
    public void NetworkChecker()
    {
        if (Runtime.Device.InternetReachable) return;
        var device = Runtime.Device;
        AlertDialog.Load().init(Text("UI/Tips"), Text("UI/NetworkTips"), Text("UI/Button/Reconnection"),
            Text("UI/Button/Close"), () => device.InternetReachable);
    }

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);

    public void handleConfigChanged(object sender, ConfigChangedEventArgs e) => showComment = e?.configData?.showComment ?? false;

    private static void ApplySavedLanguage()
    {
        var language = SaveData.getInstance().settingSaveData.language;
        if (!string.IsNullOrEmpty(language)) VexloLocalization.CurrentLanguage = language;
    }

    private static void InitManagers()
    {
        AdManagerOppo.getInstance().init();
        WeaponManager.getInstance().init();
        DuelWeaponManager.getInstance().init();
        ItemManager.getInstance().init();
        MissionManager.getInstance().init();
        NeZhaActivityManager.getInstance().init();
        CardMasterActivityManager.getInstance().Init();
    }

    private static void ReportStartup()
    {
        StatUtil.onEvent(Constants.GT_2_SDKFINISH);
        StatUtil.onEvent(Constants.GT_3_CONFIGFINISH);
        StatUtil.onEvent(Constants.GT_4_TEXTURESFINISH);
    }

    private void MarkFirstOpen()
    {
        if (Runtime.Prefs.GetInt(FirstOpenKey) != 0) return;
        StatUtil.onEvent(Constants.FIRST_OPEN);
        Runtime.Prefs.SetInt(FirstOpenKey, 1);
    }

    private void Route()
    {
        StatUtil.onEvent(Constants.GT_5_LOADINGCLOSE);
        var route = SceneRoute.For(SaveData.getInstance().Guide);
        if (route.DressesTutorialLooks)
        {
            player1Suit = new Suit(0, 0, 4);
            player2Suit = new Suit(0, 0, 6);
        }
        if (route.ReportsHomepage) StatUtil.onEvent(Constants.GT_7_HOMEPAGEFINISH);
        Runtime.Scenes.LoadScene(route.Scene);
    }
}
