using System.Collections;
using Brawlkin.Collection;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Core;

/// <summary>
/// The home screen of scene "Main", set up on every arrival: the version, the locks of the chapter and rank
/// buttons, the day's login, the home music, the notice board, once per installation the privacy notice and
/// the real-name check (done once it passes), and once a run the rate-the-game prompt while it is due. The
/// screens it opens come one at a time, each when nothing else is open. A daily notice fetched while the home
/// view is up opens the board then. While a page is shown (a page of the router or an activity's page), the
/// activity entrances and the decoration hide. The NeZha entrance and page are wired as the CardMaster ones are,
/// and the NeZha entrance is refreshed after the login, which opens the day's missions.
/// </summary>
public sealed class HomePageCtrl : Component
{
    public const string TAG = "HomePageCtrl";
    public const string Music = "MainBackgroundSong";
    public const string PrivacyShownKey = "privacy_show";
    /// <summary>The real-name check has passed (set only then, so a failed check is asked again).</summary>
    public const string VerifiedKey = "anti_addication";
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
    public BasePageCtrl? neZhaActivityPageCtrl;
    public RectTransform? solgan;
    public GameObject? noticeBtn;
    public GameObject? noticeBtn1;
    public CardMasterExtranceCtrl? actExtrance;
    public NeZhaExtranceCtrl? neZhaExtrance;
    public GameObject? weaponEff;

    /// <summary>The run (runtime) in which the rate-the-game prompt was offered: once a run is enough.</summary>
    private static GameRuntime? _commentOfferedIn;

    private readonly Queue<Action> _inTurn = new();
    private bool _takingTurns;
    private LocalTimerManager? _noticeTimer;

    private IEnumerable<BasePageCtrl> Pages =>
        new[] { funPatternPageCtrl, levelPatternPageCtrl, rankPatternPageCtrl, treasureBoxPattenPage, cardMasterActivityPageCtrl, neZhaActivityPageCtrl }.OfType<BasePageCtrl>();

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
        actExtrance?.UpdateStatus();
        if (GameManager.HasInstance && GameManager.Instance.backPageType == GameManager.PageType.LEVEL_PATTERN_PAGE)
            levelPatternPageCtrl?.show();
        PlayerManager.getInstance().login();
        neZhaExtrance?.updateStatus();
        if (AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio(Music);
        PlaceSlogan();
        noticeBtn1?.SetActive(false);
        Notice();
        if (!Runtime.Prefs.HasKey(PrivacyShownKey))
        {
            ShowInTurn(() => PrivacyDialogCtrl.show());
            Runtime.Prefs.SetInt(PrivacyShownKey, 1);
        }
        if (!Runtime.Prefs.HasKey(VerifiedKey) && !OppoSDK.VerificationPending) StartVerification();
        if (_commentOfferedIn != Runtime && CommentDue())
        {
            _commentOfferedIn = Runtime;
            ShowInTurn(showComment);
        }
        _noticeTimer = LocalTimerManager.Instance;
        if (_noticeTimer is not null) _noticeTimer.onNoticeFetched += NoticeFetched;
    }

    protected override void OnDestroy()
    {
        WeaponManager.getInstance().weaponUnlockEvent.RemoveListener(weaponUnlocked);
        if (_noticeTimer is not null) _noticeTimer.onNoticeFetched -= NoticeFetched;
    }

    public void updateVersion()
    {
        if (Transform.Find(VersionPath)?.GameObject.GetComponent<Label>() is { } version) version.Text = "v" + Global.VER_NAME;
    }

    public void weaponUnlocked(int weaponNum) => RefreshLocks();

    public void onPageShow()
    {
        actExtrance?.Hide();
        neZhaExtrance?.hide();
        weaponEff?.SetActive(false);
    }

    public void onPageClosed()
    {
        actExtrance?.Show();
        neZhaExtrance?.show();
        weaponEff?.SetActive(true);
    }

    public void btnNotice()
    {
        if (noticeBtn is null) NoticeBoardCtrl.Show();
        else Effect.rebound(noticeBtn.Transform, NoticeBoardCtrl.Show);
    }

    /// <summary>The rate-the-game prompt, when it is due and unanswered.</summary>
    public void showComment()
    {
        if (CommentDue()) CommentDialogCtrl.show();
    }

    private static bool CommentDue() => CommentManager.canComment() && !CommentManager.hasCommented();

    /// <summary>
    /// The channel's real-name check. It counts as done ("anti_addication") only once it passes, so a failed
    /// check is asked again at the next visit; the answer is taken up on the main thread, wherever the player is.
    /// </summary>
    private static void StartVerification()
    {
        OppoSDK.Verify(
            msg =>
            {
                Log.Info("实名认证成功回调 - " + msg);
                Game.Prefs.SetInt(VerifiedKey, 1);
            },
            (msg, code) => Log.Info("实名认证失败回调 - " + msg + ", code - " + code));
    }

    /// <summary>
    /// Shows a screen once nothing else is open (a save that cannot be written, the notice board, the privacy
    /// notice before it), in the order asked: one never covers or replaces another.
    /// </summary>
    private void ShowInTurn(Action show)
    {
        _inTurn.Enqueue(show);
        if (!_takingTurns) StartCoroutine(TakeTurns());
    }

    private IEnumerator TakeTurns()
    {
        _takingTurns = true;
        while (_inTurn.Count > 0)
        {
            if (AnyDialogOpen()) yield return new WaitUntil(() => !AnyDialogOpen());
            _inTurn.Dequeue()();
        }
        _takingTurns = false;
    }

    private static bool AnyDialogOpen() =>
        GameObject.FindObjectsOfType<ICancelByEscape>().Any(d => d is Component { IsActiveAndEnabled: true } c && !c.GameObject.DestroyRequested);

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
            ShowInTurn(NoticeBoardCtrl.Show);
        }
        else if (text.Length == 0 && fresh == 0) noticeBtn?.SetActive(false);
    }

    /// <summary>A notice fetched while the home view is up is shown as an arrival would show it; under a page it waits for the next arrival.</summary>
    private void NoticeFetched()
    {
        if (Pages.Any(p => p.GameObject.ActiveSelf)) return;
        if (Runtime.Prefs.GetString(Constants.PR_KEY_NOTICE_TEXT, "").Length > 0) noticeBtn?.SetActive(true);
        Notice();
    }
}
