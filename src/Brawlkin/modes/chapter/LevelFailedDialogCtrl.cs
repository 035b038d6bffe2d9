using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The dialog of a lost chapter level: revive to fight the level again, for gold (each gold revive of a run costs
/// more, up to the third price) or for a video (free, and it does not raise the price), or give up, which ends the
/// run. The give-up choice appears after two seconds of real time. Game time stands still while it is open.
/// </summary>
public sealed class LevelFailedDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "LevelFailedDialog";
    public const string TAG = "LevelFailedDialogCtrl";
    public const string AdScenario = "level_failed_dialog";
    public const float SurrenderDelay = 2f;

    /// <summary>Shown when the wallet is short of a gold revive: the game's own text, in every language.</summary>
    public const string GoldShortText = "金币不足";

    public const string LevelColor = "<color=#ffa200>{0}</color>";

    public Action? onAcceptRevival;
    public Action? onRejectRevival;
    public Label? goldText;
    public GameObject? surrenderText;
    public GameObject? reviveBtn;
    public GameObject? freeBtn;
    public Label? processText;

    /// <summary>The give-up choice is shown.</summary>
    public bool canShow;

    /// <summary>Real seconds since the dialog opened, until the give-up choice shows.</summary>
    public float timeCount;

    public ChapterConfig.Chapter? chapter;
    public int level;

    private RewardedOffer? _offer;
    private PauseHold? _hold;
    private bool _done;

    /// <summary>True while the dialog waits for the revive video it asked for.</summary>
    public bool isRevived => _offer?.Waiting ?? false;

    public static LevelFailedDialogCtrl show(ChapterConfig.Chapter chapter, int level, Action? onAcceptRevival, Action? onRejectRevival) =>
        show(ToastLayer.Get(), chapter, level, onAcceptRevival, onRejectRevival);

    public static LevelFailedDialogCtrl show(Transform parent, ChapterConfig.Chapter chapter, int level, Action? onAcceptRevival, Action? onRejectRevival)
    {
        var dialog = ScreenTemplate.Open<LevelFailedDialogCtrl>(LevelFailedDialogView.TemplatePath, parent);
        dialog.onAcceptRevival = onAcceptRevival;
        dialog.onRejectRevival = onRejectRevival;
        dialog.init(chapter, level);
        return dialog;
    }

    protected override void Awake()
    {
        _hold = Runtime.Time.Hold(TAG);
        _offer = new RewardedOffer(this, reviveAccepted, AdScenario);
        surrenderText?.SetActive(false);
    }

    public void init(ChapterConfig.Chapter chapter, int level)
    {
        this.chapter = chapter;
        this.level = level;
        RefreshPrice();
        if (processText is not null)
            processText.Text = LocalizedText.Format(ChapterKeys.NowRecord, string.Format(LevelColor, ChapterStats.Num(level)), chapter.num);
    }

    protected override void Update()
    {
        if (canShow) return;
        timeCount += Runtime.Time.UnscaledDeltaTime;
        if (timeCount < SurrenderDelay) return;
        canShow = true;
        surrenderText?.SetActive(true);
    }

    /// <summary>The gold price of the next revive, by the run's revive counter: the first, the second, then the third price for good.</summary>
    public int reviveCost()
    {
        var system = ConfigsManager.getInstance().systemConfig;
        return ChapterManager.getInstance().getCurrentLevelRevivedCount() switch
        {
            1 => system.re1,
            2 => system.re2,
            _ => system.re3,
        };
    }

    public void reviveByGold()
    {
        if (_done || chapter is null) return;
        var price = reviveCost();
        ChapterStats.WithWeapons(Constants.LEVEL_RELIVE, (Constants.LEVEL_ID, ChapterStats.LevelId(chapter.id, level)),
            (Constants.ENTER_TYPE, price switch { 400 => "4", 800 => "5", _ => "3" }));
        Effect.rebound(reviveBtn?.Transform ?? Transform, PayGold);
    }

    public void reviveByVideo()
    {
        if (_done || chapter is null) return;
        var round = GameManager.HasInstance ? GameManager.Instance.getRound() : level;
        ChapterStats.WithWeapons(Constants.LEVEL_RELIVE, (Constants.LEVEL_ID, ChapterStats.LevelId(chapter.id, round)), (Constants.ENTER_TYPE, "1"));
        Effect.rebound(freeBtn?.Transform ?? Transform, AskVideo);
    }

    /// <summary>The video paid: a free revive that leaves the price as it was.</summary>
    public void reviveAccepted()
    {
        if (_done || chapter is null) return;
        ChapterStats.Seq(Constants.LEVEL_VIDEO_REVIVED, ChapterManager.LevelNumber(chapter.id, level));
        ChapterStats.Seq(Constants.LEVEL_REVIVE_VIDEO_PAID, chapter.id);
        var revived = onAcceptRevival;
        Close();
        revived?.Invoke();
    }

    /// <summary>Give up: the run ends.</summary>
    public void close()
    {
        if (_done || chapter is null) return;
        ChapterStats.WithWeapons(Constants.LEVEL_RELIVE, (Constants.ENTER_TYPE, "2"));
        AdStats.Type(Constants.LEVEL_REVIVE_CHOSEN, "2");
        ChapterStats.Seq(Constants.LEVEL_GAVE_UP, ChapterManager.LevelNumber(chapter.id, level));
        var rejected = onRejectRevival;
        Close();
        rejected?.Invoke();
    }

    /// <summary>Escape gives up, once the give-up choice is shown; before that it does nothing.</summary>
    public void CancelByEscape()
    {
        if (canShow) close();
    }

    protected override void OnDestroy()
    {
        _offer?.Dispose();
        _hold?.Release();
    }

    private void PayGold()
    {
        if (_done || chapter is null) return;
        var count = ChapterManager.getInstance().getCurrentLevelRevivedCount();
        var price = reviveCost();
        if (!GoldManager.getInstance().minusGold(price))
        {
            NoticeMessage.showNotices(ToastLayer.Get(), GoldShortText);
            return;
        }
        ChapterManager.getInstance().revive();
        var (type, item, seqEvent) = count switch
        {
            1 => ("3", "RE_200", Constants.LEVEL_GOLD_REVIVED_1),
            2 => ("4", "RE_400", Constants.LEVEL_GOLD_REVIVED_2),
            _ => ("5", "RE_800", Constants.LEVEL_GOLD_REVIVED_3),
        };
        AdStats.Type(Constants.LEVEL_REVIVE_CHOSEN, type);
        StatUtil.buy(item, 1, price);
        StatUtil.use(item, 1, price);
        ChapterStats.Seq(seqEvent, ChapterManager.LevelNumber(chapter.id, level));
        var revived = onAcceptRevival;
        Close();
        revived?.Invoke();
    }

    private void AskVideo()
    {
        if (_done || _offer is null || chapter is null) return;
        var asked = AdStats.Availability();
        if (_offer.Request()) AdStats.Reward(Constants.LEVEL_RELIVE);
        AdStats.Type(Constants.LEVEL_REVIVE_CHOSEN, "1");
        StatUtil.buy("RE_Vedio", 1, 0);
        StatUtil.use("RE_Vedio", 1, 0);
        ChapterStats.VideoAsked(Constants.LEVEL_REVIVE_VIDEO_ASKED, "seq", chapter.id, asked);
    }

    private void RefreshPrice()
    {
        if (goldText is not null) goldText.Text = "X" + ChapterStats.Num(reviveCost());
    }

    private void Close()
    {
        _done = true;
        _hold?.Release();
        _hold = null;
        GameObject.SetActive(false);
        GameObject.Destroy();
    }
}
