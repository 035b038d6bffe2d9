using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The chapter page of the home screen: the chapter picker, player 1's preview with the weapon and look boards, the
/// board of the shown chapter's clear reward, and the start button, which begins a run of a cleared or the current
/// chapter for 5 stamina. Each choice is written at once into the saved chapter setup. When a run was left open
/// (the game closed during it), the page offers it in the resume dialog shortly after it opens.
/// </summary>
public sealed class LevelPatternPageCtrl : BasePageCtrl
{
    public const string TAG = "LevelPatternPageCtrl";
    public const float ResumeDelay = 0.8f;
    public const string UnlockKey = "Chapter/Unlock";
    public const string NoRewardName = "NoReward";
    public const string LightName = "Light";
    public const float CellScale = 0.75f;

    public ChapterPickerCtrl? chapterPickerCtrl;
    public PlayerShowCtrl? player1ShowCtrl;
    public RectTransform? noticeBoardTf;

    /// <summary>The board's title: the shadow text, with the text "Text" over it.</summary>
    public Label? rewardText;

    public WeaponAndSkinPack? weaponAndSkinPack;

    /// <summary>The setup record: a fresh one until the page is first shown, then the saved one itself.</summary>
    public LevelPatternDuelData duelData = new();

    public readonly DuelType duelType = DuelType.Level;

    private bool _shown;

    private static SaveData Save => SaveData.getInstance();

    private static GameManager Hub => GameManager.Instance;

    private static ChapterManager Chapters => ChapterManager.getInstance();

    protected override void Awake()
    {
        if (chapterPickerCtrl is not null) chapterPickerCtrl.onChanged = onChapterChanged;
        foreach (var view in weaponAndSkinPack?.skinPacks ?? [])
            view?.packChooseEvent.AddListener(c => chooseSkinEvent(c.isLeft, c.id));
    }

    protected override void Start() => player1ShowCtrl?.setSkinColorChanged(index =>
    {
        duelData.player1Suit.skinIndex = index;
        Save.save();
    });

    /// <summary>The router opens the page; while chapters are still locked it says why and stays closed.</summary>
    public override void show()
    {
        ChapterStats.WithWeapons(Constants.LEVEL_CLICK, (Constants.TASK_ID, ChapterStats.Num(CardMasterActivityManager.getInstance().GetCompletedCount())));
        if (!Chapters.isOpened())
        {
            var system = ConfigsManager.getInstance().systemConfig;
            NoticeMessage.showNotices(UnlockKey, UnlockKey, system.levelUnlock, WeaponManager.getInstance().countOwned());
            return;
        }
        GameObject.SetActive(true);
        duelData = Save.settingSaveData.levelDuelData;
        if (Hub.duelType != DuelType.Level) Hub.SetDuel(DuelType.Level, duelData);
        _shown = true;
        initUI(duelData.chapterId);
        CancelInvoke(OfferResume);
        Invoke(OfferResume, ResumeDelay);
        NotifyShowed();
    }

    /// <summary>Fills the page for a chapter: the preview from the setup, the picker, the boards and the reward board.</summary>
    public void initUI(int chapterId)
    {
        LookChoice.Dress(player1ShowCtrl, duelData.player1Suit, 0);
        chapterPickerCtrl?.selectChapter(chapterId);
        var shown = chapterPickerCtrl?.Shown ?? ConfigsManager.getInstance().chapterConfig.getChapter(chapterId);
        duelData.chapterId = shown.id;
        if (weaponAndSkinPack is not null)
        {
            weaponAndSkinPack.duelType = duelType;
            weaponAndSkinPack.init(duelData);
        }
        refreshNoticeBoard(shown);
    }

    /// <summary>A chapter stepped to with the arrows, a locked one too (the start refuses it).</summary>
    public void onChapterChanged(ChapterConfig.Chapter chapter)
    {
        refreshNoticeBoard(chapter);
        duelData.chapterId = chapter.id;
        Save.save();
    }

    /// <summary>The board of a chapter's clear reward: its title says whether it was taken; the level's gold is not shown.</summary>
    public void refreshNoticeBoard(ChapterConfig.Chapter chapter)
    {
        var received = Chapters.isUnlock(chapter.id) && Chapters.hasAcceptedReward(chapter.id);
        var title = LocalizedText.Text(received ? ChapterKeys.Received : ChapterKeys.ClearReward);
        if (rewardText is not null)
        {
            rewardText.Text = title;
            if (rewardText.Transform.Find("Text")?.GameObject.GetComponent<Label>() is { } over) over.Text = title;
        }
        if (noticeBoardTf is null) return;
        foreach (var cell in noticeBoardTf.Transform.Children.ToList())
        {
            cell.SetParent(null);
            cell.GameObject.Destroy();
        }
        var items = ChapterRewardItems.Extras(chapter, keepGrantedWeapon: true);
        ChapterRewardItems.Fill(noticeBoardTf, items, CellScale);
        // A chapter that pays only its levels' gold says so, rather than showing an empty board.
        var board = noticeBoardTf.Transform.Parent;
        board?.Find(NoRewardName)?.GameObject.SetActive(items.Count == 0);
        board?.Find(LightName)?.GameObject.SetActive(items.Count > 0);
    }

    /// <summary>
    /// The start button: a chapter after the current one refuses; short of stamina the refill offer opens; otherwise a
    /// new run of the shown chapter begins. A run left open before is closed first: a fresh run never resumes it.
    /// </summary>
    public void go()
    {
        var sp = SpManager.getInstance();
        ChapterStats.WithWeapons(Constants.LEVEL_START, (Constants.LEVEL_ID, ChapterStats.Num(Chapters.getCurrentChapter().id)),
            (Constants.GAME_ENEGY, ChapterStats.Num(Save.SP)));
        var chapter = chapterPickerCtrl?.Shown ?? ConfigsManager.getInstance().chapterConfig.getChapter(duelData.chapterId);
        if (!ChapterPickerCtrl.IsOpen(chapter))
        {
            AudioManager.PlayEffect("Error");
            NoticeMessage.showNotices(ChapterKeys.ChapterLock);
            return;
        }
        if (!sp.checkSP(Constants.SP_COST_BATTLE_LEVEL))
        {
            SpBuyLayer.showSpBuyLayer();
            return;
        }
        sp.minusSP(Constants.SP_COST_BATTLE_LEVEL);
        if (Chapters.getLevelArchive() is not null) Chapters.endChapter();
        duelData.chapterId = chapter.id;
        duelData.isResumeArchive = false;
        Save.save();
        var hub = Hub;
        hub.SetDuel(DuelType.Level, duelData);
        hub.backPageType = GameManager.PageType.LEVEL_PATTERN_PAGE;
        hub.startDuel();
        LoadingPage.loadDuel();
    }

    /// <summary>Player 1's look from the board; the other side is not set up here.</summary>
    public void chooseSkinEvent(bool isLeft, int index)
    {
        if (!isLeft) return;
        LookChoice.Wear(duelData.player1Suit, index, player1ShowCtrl);
        Save.save();
    }

    /// <summary>
    /// Hidden once shown: the hub takes the page's setup, unless a run is stored, whose resume may have handed the hub
    /// its own record already.
    /// </summary>
    protected override void OnDisable()
    {
        CancelInvoke(OfferResume);
        if (_shown && GameManager.HasInstance && Chapters.getLevelArchive() is null) Hub.SetDuel(duelType, duelData);
        base.OnDisable();
    }

    /// <summary>The resume dialog, only while the page is still shown, a run is stored and no other dialog is open.</summary>
    private void OfferResume()
    {
        if (!IsActiveAndEnabled || Chapters.getLevelArchive() is not { } archive || DialogOpen()) return;
        ChapterResumeDialogCtrl.show(archive);
    }

    /// <summary>True while the toast layer holds a dialog (the resume dialog included) or the loading page.</summary>
    private static bool DialogOpen()
    {
        var layer = ToastLayer.Get().GameObject;
        return layer.GetComponentsInChildren<ICancelByEscape>().Count > 0 || layer.GetComponentsInChildren<LoadingPage>().Count > 0;
    }
}
