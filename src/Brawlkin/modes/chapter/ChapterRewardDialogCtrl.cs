using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The dialog of a chapter's last level won while its clear reward was never taken: the level's gold, and the
/// clear reward beside it. Collect takes the level's gold alone (the reward waits for the next clear); collect all,
/// for a video, takes the clear reward too and the level's gold once more. Game time stands still while it is open.
/// </summary>
public sealed class ChapterRewardDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "ChapterRewardDialog";
    public const string TAG = "ChapterRewardDialogCtrl";
    public const string AdScenario = "chapter_reward_dialog";
    public const float TitleXEnglish = 70;
    public const float TitleX = 110;

    public Action? onClosed;
    public RectTransform? rewardTf;
    public RectTransform? exRewardTf;
    public GameObject? getAllBtn;
    public RectTransform? titleTextRtf;
    public ChapterConfig.Chapter? chapter;

    private RewardedOffer? _offer;
    private PauseHold? _hold;
    private bool _done;

    /// <summary>True while the dialog waits for the video it asked for.</summary>
    public bool isGetting => _offer?.Waiting ?? false;

    public static ChapterRewardDialogCtrl show(int chapterId, Action? onClosed) => show(ToastLayer.Get(), chapterId, onClosed);

    public static ChapterRewardDialogCtrl show(Transform parent, int chapterId, Action? onClosed)
    {
        var dialog = ScreenTemplate.Open<ChapterRewardDialogCtrl>(ChapterRewardDialogView.TemplatePath, parent);
        dialog.onClosed = onClosed;
        dialog.init(chapterId);
        return dialog;
    }

    protected override void Awake()
    {
        _hold = Runtime.Time.Hold(TAG);
        if (titleTextRtf is not null)
            titleTextRtf.AnchoredPosition = new Vector2(VexloLocalization.CurrentLanguage == "English" ? TitleXEnglish : TitleX, titleTextRtf.AnchoredPosition.Y);
        _offer = new RewardedOffer(this, rewardAccepted, AdScenario);
    }

    public void init(int chapterId)
    {
        chapter = ConfigsManager.getInstance().chapterConfig.getChapter(chapterId);
        if (rewardTf is not null) ChapterRewardItems.Fill(rewardTf, new[] { PrizeItems.Item(ChapterRewardItems.GoldItem, chapter.rewardGold) });
        if (exRewardTf is not null) ChapterRewardItems.Fill(exRewardTf, ChapterRewardItems.Extras(chapter, keepGrantedWeapon: false), 0.85f);
    }

    /// <summary>Collect: the level's gold only; the clear reward stays to be won.</summary>
    public void get()
    {
        if (_done || chapter is null) return;
        AdStats.Type(Constants.CHAPTER_REWARD_DIALOG, "1");
        GoldManager.getInstance().addGold(chapter.rewardGold);
        StatUtil.bonus(chapter.rewardGold, StatUtil.BonusSource.FIGHT_VICTORY);
        Close();
    }

    /// <summary>Collect all: the video button's press feedback, then the request.</summary>
    public void getAll()
    {
        if (getAllBtn is null) Ask();
        else Effect.rebound(getAllBtn.Transform, Ask);
    }

    /// <summary>The video paid: the clear reward (taken for good) and the level's gold.</summary>
    public void rewardAccepted()
    {
        if (_done || chapter is null) return;
        ChapterManager.getInstance().acceptReward(chapter);
        GoldManager.getInstance().addGold(chapter.rewardGold);
        StatUtil.bonus(chapter.rewardGold, StatUtil.BonusSource.REWARD_VIDEO);
        AdStats.Type(Constants.CHAPTER_REWARD_DIALOG, "3");
        StatUtil.onEvent(Constants.CHAPTER_REWARD_VIDEO_PAID, new Dictionary<string, string> { ["chapterId"] = ChapterStats.Num(chapter.id) });
        Close();
    }

    public void CancelByEscape() => get();

    protected override void OnDestroy()
    {
        _offer?.Dispose();
        _hold?.Release();
    }

    private void Ask()
    {
        if (_done || _offer is null || chapter is null) return;
        var asked = AdStats.Availability();
        if (_offer.Request()) AdStats.Reward(Constants.LEVEL_FINISHREWARD);
        AdStats.Type(Constants.CHAPTER_REWARD_DIALOG, "2");
        ChapterStats.VideoAsked(Constants.CHAPTER_REWARD_VIDEO_ASKED, "chapterId", chapter.id, asked);
    }

    private void Close()
    {
        _done = true;
        onClosed?.Invoke();
        _hold?.Release();
        _hold = null;
        GameObject.SetActive(false);
        GameObject.Destroy();
    }
}
