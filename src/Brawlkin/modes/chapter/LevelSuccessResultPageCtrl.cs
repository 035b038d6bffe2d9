using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The page of a won chapter level: the run's progress and the level's gold, paid as the page opens. A video
/// pays the gold once more and shows it in the gold dialog; continue goes on. Game time stands still while it is
/// open, and after the video until the gold dialog closes, which is when the round end hears that it closed.
/// </summary>
public sealed class LevelSuccessResultPageCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "LevelSuccessResultPage";
    public const string TAG = "LevelSuccessResultPageCtrl";
    public const string AdScenario = "level_success_result_page";
    public const string VictoryClip = "eff_shenglijiesuan";

    public Action? onClosed;
    public Label? progressText;
    public Label? goldText;
    public GameObject? doubleBtn;

    /// <summary>The victory animation, on real time.</summary>
    public Armature? animator;

    public ChapterConfig.Chapter? chapter;

    private RewardedOffer? _offer;
    private PauseHold? _hold;
    private bool _done;

    /// <summary>True while the page waits for the video it asked for.</summary>
    public bool isGetting => _offer?.Waiting ?? false;

    public static LevelSuccessResultPageCtrl show(int chapterId, int level, Action? onClosed) => show(ToastLayer.Get(), chapterId, level, onClosed);

    public static LevelSuccessResultPageCtrl show(Transform parent, int chapterId, int level, Action? onClosed)
    {
        var page = ScreenTemplate.Open<LevelSuccessResultPageCtrl>(LevelSuccessResultPageView.TemplatePath, parent);
        page.onClosed = onClosed;
        page.init(chapterId, level);
        return page;
    }

    protected override void Awake()
    {
        _hold = Runtime.Time.Hold(TAG);
        _offer = new RewardedOffer(this, doubleAccepted, AdScenario);
    }

    /// <summary>Fills the page and pays the level's gold.</summary>
    public void init(int chapterId, int level)
    {
        chapter = ConfigsManager.getInstance().chapterConfig.getChapter(chapterId);
        var gold = chapter.rewardGold;
        if (progressText is not null) progressText.Text = LocalizedText.Format(ChapterKeys.NowRecord, level, chapter.num);
        if (goldText is not null) goldText.Text = "X" + gold.ToString(CultureInfo.InvariantCulture);
        GoldManager.getInstance().addGold(gold);
        StatUtil.bonus(gold, StatUtil.BonusSource.FIGHT_VICTORY);
        if (animator is not null)
        {
            animator.RealTime = true;
            animator.Play(VictoryClip);
        }
    }

    /// <summary>The video button: its press feedback, then the request.</summary>
    public void doubleGet()
    {
        if (doubleBtn is null) Ask();
        else Effect.rebound(doubleBtn.Transform, Ask);
    }

    /// <summary>The continue button.</summary>
    public void continueLevel()
    {
        if (_done) return;
        onClosed?.Invoke();
        AdStats.Type(Constants.LEVEL_SUCCESS_PAGE, "1");
        Close();
    }

    /// <summary>The video paid: the gold once more, shown in the gold dialog, which holds game time until it closes.</summary>
    public void doubleAccepted()
    {
        if (_done || chapter is null) return;
        var gold = chapter.rewardGold;
        GoldManager.getInstance().addGold(gold);
        StatUtil.bonus(gold, StatUtil.BonusSource.REWARD_VIDEO);
        AdStats.Type(Constants.LEVEL_SUCCESS_PAGE, "3");
        StatUtil.onEvent(Constants.LEVEL_DOUBLE_VIDEO_PAID, new Dictionary<string, string> { ["chapterId"] = ChapterStats.Num(chapter.id) });
        var closed = onClosed;
        var hold = _hold;
        _hold = null;
        GetGoldDialogCtrl.show(Transform.Parent ?? ToastLayer.Get(), gold, () =>
        {
            closed?.Invoke();
            hold?.Release();
        }, true);
        Close();
    }

    public void CancelByEscape() => continueLevel();

    protected override void OnDestroy()
    {
        _offer?.Dispose();
        _hold?.Release();
    }

    private void Ask()
    {
        if (_done || _offer is null || chapter is null) return;
        AdStats.Type(Constants.LEVEL_SUCCESS_PAGE, "2");
        var asked = AdStats.Availability();
        if (_offer.Request())
            AdStats.Reward(GameManager.HasInstance && GameManager.Instance.duelType == DuelType.Rank ? Constants.RANK_DOUBLEREWARD : Constants.LEVEL_DOUBLEREWARD);
        ChapterStats.VideoAsked(Constants.LEVEL_DOUBLE_VIDEO_ASKED, "chapterId", chapter.id, asked);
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
