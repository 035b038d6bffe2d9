using Brawlkin.Collection;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Core;

/// <summary>
/// The home screen of scene "Main", set up on every arrival: the version, the locks of the chapter and rank
/// buttons, the day's login, the home music, the notice board, and once per installation the privacy notice
/// and the real-name check. While a page of the router is shown, the activity entrance and the decoration hide.
/// </summary>
public sealed class HomePageCtrl : Component
{
    public const string TAG = "HomePageCtrl";
    public const string Music = "MainBackgroundSong";
    public const string PrivacyShownKey = "privacy_show";
    public const string VerifyStartedKey = "anti_addication";
    public const string VersionPath = "Version";
    public const string LevelLockPath = "ButtonGroup/LevelButton/Lock";
    public const string RankLockPath = "ButtonGroup/RankButton/Lock";

    /// <summary>The slogan's height under the name: English sits a little lower.</summary>
    public const float SloganYEnglish = -125;
    public const float SloganY = -120;

    public BasePageCtrl? funPatternPageCtrl;
    public BasePageCtrl? levelPatternPageCtrl;
    public BasePageCtrl? rankPatternPageCtrl;
    public BasePageCtrl? treasureBoxPattenPage;
    public BasePageCtrl? cardMasterActivityPageCtrl;
    public RectTransform? solgan;
    public GameObject? noticeBtn;
    public GameObject? noticeBtn1;
    public GameObject? actExtrance;
    public GameObject? weaponEff;

    private IEnumerable<BasePageCtrl> Pages =>
        new[] { funPatternPageCtrl, levelPatternPageCtrl, rankPatternPageCtrl, treasureBoxPattenPage, cardMasterActivityPageCtrl }.OfType<BasePageCtrl>();

    protected override void Awake()
    {
        foreach (var page in Pages)
        {
            page.onShowed = onPageShow;
            page.onClosed = onPageClosed;
        }
    }

    protected override void Start()
    {
        updateVersion();
        RefreshLocks();
        WeaponManager.getInstance().weaponUnlockEvent.AddListener(weaponUnlocked);
        // PENDING: CardMaster activity page (its entrance's UpdateStatus shows it while the activity runs)
        actExtrance?.SetActive(false);
        if (GameManager.HasInstance && GameManager.Instance.backPageType == GameManager.PageType.LEVEL_PATTERN_PAGE)
            levelPatternPageCtrl?.show();
        PlayerManager.getInstance().login();
        if (AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio(Music);
        PlaceSlogan();
        noticeBtn1?.SetActive(false);
        Notice();
        if (!Runtime.Prefs.HasKey(PrivacyShownKey))
        {
            AfterOpenAlert(PrivacyDialogCtrl.show);
            Runtime.Prefs.SetInt(PrivacyShownKey, 1);
        }
        if (!Runtime.Prefs.HasKey(VerifyStartedKey))
        {
            OppoSDK.Verify(msg => Log.Info("实名认证成功回调 - " + msg), (msg, code) => Log.Info("实名认证失败回调 - " + msg + ", code - " + code));
            Runtime.Prefs.SetInt(VerifyStartedKey, 1);
        }
    }

    protected override void OnDestroy() => WeaponManager.getInstance().weaponUnlockEvent.RemoveListener(weaponUnlocked);

    public void updateVersion()
    {
        if (Transform.Find(VersionPath)?.GameObject.GetComponent<Label>() is { } version) version.Text = "v" + Global.VER_NAME;
    }

    public void weaponUnlocked(int weaponNum) => RefreshLocks();

    public void onPageShow()
    {
        actExtrance?.SetActive(false);
        weaponEff?.SetActive(false);
    }

    public void onPageClosed()
    {
        // PENDING: CardMaster activity page (the entrance comes back with the home view while the activity runs)
        weaponEff?.SetActive(true);
    }

    public void btnNotice()
    {
        if (noticeBtn is null) NoticeBoardCtrl.Show();
        else Effect.rebound(noticeBtn.Transform, NoticeBoardCtrl.Show);
    }

    /// <summary>The rate-the-game prompt, when it is due and unanswered; nothing in the game asks for it.</summary>
    public void showComment()
    {
        // PENDING: privacy, comment and feedback dialogs (the comment dialog itself)
    }

    /// <summary>
    /// Shows a notice that is an alert once the alert already open (a save that cannot be written, the notice
    /// before it) has been answered: one alert replaces another, and neither may be lost.
    /// </summary>
    private void AfterOpenAlert(Action show)
    {
        var open = GameObject.FindObjectsOfType<AlertDialog>().LastOrDefault(d => !d.GameObject.DestroyRequested);
        if (open is null) show();
        else open.alertEvent.AddListener(_ => Runtime.MainThread.Enqueue(() => AfterOpenAlert(show)));
    }

    private void RefreshLocks()
    {
        Transform.Find(LevelLockPath)?.GameObject.SetActive(!ChapterManager.getInstance().isOpened());
        Transform.Find(RankLockPath)?.GameObject.SetActive(!RankManager.getInstance().isOpened());
    }

    private void PlaceSlogan()
    {
        if (solgan is null) return;
        if (solgan.GetComponent<Image>() is { Sprite: not null } image) image.SetNativeSize();
        solgan.AnchoredPosition = new System.Numerics.Vector2(solgan.AnchoredPosition.X,
            VexloLocalization.CurrentLanguage == "English" ? SloganYEnglish : SloganY);
    }

    /// <summary>A new notice opens the board once; with no notice at all the button goes.</summary>
    private void Notice()
    {
        var text = Runtime.Prefs.GetString(Constants.PR_KEY_NOTICE_TEXT, "");
        var fresh = Runtime.Prefs.GetInt(Constants.PR_KEY_NOTICE_New);
        if (text.Length > 0 && fresh == 1)
        {
            Runtime.Prefs.SetInt(Constants.PR_KEY_NOTICE_New, 0);
            AfterOpenAlert(NoticeBoardCtrl.Show);
        }
        else if (text.Length == 0 && fresh == 0) noticeBtn?.SetActive(false);
    }
}
