/*
 * Drives the chapter page inside a simulated home scene. A test usually shapes the save data,
 * opens the page with the home button, then clicks, presses keys or runs time, and reads the
 * outcome from the hub, the save data and the active scene. Home and Open do the common setup; the
 * delegate given to Home runs before the page is opened, so a stored run, chapter or stamina value
 * is already there when the page reads it. Dialogs sit under ToastUI rather than under the page,
 * so hiding the page and closing an offer are separate matters.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Modes;

/// <summary>The chapter page as a player drives it: the picker, the reward board, the start and the resume dialog.</summary>
public class ChapterPageTests
{
    private const string Page = "Canvas/Router/" + LevelPatternPageView.Name;
    private const string Picker = Page + "/Chapter/" + ChapterPickerView.Name;
    private const string Go = Page + "/GoButton";
    private const string Resume = "Canvas/ToastUI/" + ChapterResumeDialogCtrl.TemplateName + "/Panel/";

    /// <summary>
    /// Looked up through the singleton at each use instead of being kept in a field, so it follows
    /// the save data of the kit that is running.
    /// </summary>
    private static LevelPatternDuelData Setup => SaveData.getInstance().settingSaveData.levelDuelData;

    private static ChapterManager Chapters => ChapterManager.getInstance();

    /// <summary>Home with chapters open (four weapons owned); <paramref name="before"/> shapes the record first.</summary>
    private static ShellKit Home(Action? before = null) => ShellKit.Home(before: _ =>
    {
        // A new record owns three weapons and the chapters need four, so this one unlock opens
        // them. It comes before the test's own delegate, which can then add more weapons or change
        // the record further.
        WeaponManager.getInstance().unlock(4);
        before?.Invoke();
    });

    private static LevelPatternPageCtrl Open(ShellKit kit)
    {
        kit.Click("Canvas/Home/ButtonGroup/LevelButton");
        return kit.Find<LevelPatternPageCtrl>(Page);
    }

    /// <summary>
    /// An object marked for destruction can still turn up in the search, so it is filtered out; a
    /// dialog counts as gone once its closing has been requested.
    /// </summary>
    private static ChapterResumeDialogCtrl[] ResumeDialogs() =>
        GameObject.FindObjectsOfType<ChapterResumeDialogCtrl>().Where(d => !d.GameObject.DestroyRequested).ToArray();

    /// <summary>
    /// Reads the counts, not the items: chapter 3 with all its rewards gives { 260, 1, 1 }, and a
    /// weapon left off the board shows up as a shorter array.
    /// </summary>
    private static int[] Cells(LevelPatternPageCtrl page) =>
        page.noticeBoardTf!.GameObject.GetComponentsInChildren<ItemCtrl>().Select(c => c.item!.count).ToArray();

    private static void Store(LevelArchive archive) => Chapters.saveLevelArchive(archive);

    [Fact]
    public void ANewRecordOpensOnChapterOneAndTheArrowsWrapOverThePlayableChapters()
    {
        using var kit = Home();
        var page = Open(kit);
        var picker = page.chapterPickerCtrl!;
        Assert.Equal(DuelType.Level, kit.Hub.duelType);
        Assert.Equal((1, "Chapter 1"), (picker.Shown.id, picker.chapterName!.Transform.Find(ChapterPickerCtrl.NameText)!.GameObject.GetComponent<Label>()!.Text));
        Assert.False(picker.mapLockMask!.ActiveSelf);
        Assert.True(picker.mapImage!.GameObject.ActiveSelf);
        // Stepping back from chapter 1 wraps to the last chapter, which is locked because this
        // record has cleared nothing.
        kit.Click(Picker + "/PreBtn");
        Assert.Equal(30, picker.Shown.id);
        Assert.True(picker.mapLockMask.ActiveSelf);
        Assert.False(picker.mapImage.GameObject.ActiveSelf); // chapter 30's reward is not an arena
        // The first click wraps from 30 to 1 and the second reaches 2. The stored setup follows
        // the arrows, so browsing alone changes the chapter that the start button will use.
        kit.Click(Picker + "/NextBtn");
        kit.Click(Picker + "/NextBtn");
        Assert.Equal(2, picker.Shown.id);
        Assert.Equal(2, Setup.chapterId);
        Assert.Equal("click", kit.Runtime.Audio.Effects.LastClip?.Name);
    }

    // Shown chapter, chapters cleared, stamina → whether a run starts (and what it costs).
    [Theory]
    [InlineData(2, new int[0], 30, false)]
    [InlineData(1, new int[0], 4, false)]
    [InlineData(1, new[] { 1 }, 30, true)]
    [InlineData(2, new[] { 1 }, 5, true)]
    public void TheStartRefusesALaterChapterAndShortStaminaAndOtherwiseBeginsARunForFive(int shown, int[] cleared, int sp, bool starts)
    {
        using var kit = Home(() =>
        {
            // The chapter is written to the setup before the page opens, so the page shows it
            // without a click on the arrows, even where it is still locked.
            Setup.chapterId = shown;
            SaveData.getInstance().Change(s => s.levelSaveData.unlockChapterList = cleared.ToList());
            SaveData.getInstance().SP = sp;
        });
        Open(kit);
        kit.Click(Go);
        kit.Run(0.4f);
        // Chapters are cleared in order, so the furthest open one is the cleared count plus one:
        // with none cleared, chapter 2 is locked (2 > 1); with chapter 1 cleared it is open (2 > 2
        // is false).
        var locked = shown > cleared.Length + 1;
        Assert.Equal(locked, GameObject.FindObjectsOfType<NoticeMessage>().Any(n => n.content!.Text == "Clear the chapters before this one first"));
        // The stamina shop belongs only to an open chapter that can't be paid for, as with 4
        // stamina on chapter 1. A locked chapter gives the notice instead, even with 30 stamina in
        // hand.
        Assert.Equal(!locked && !starts, GameObject.FindObjectOfType<SpBuyLayer>() is not null);
        // A refused start costs nothing. A stamina of exactly 5 is enough and leaves 0.
        Assert.Equal(starts ? sp - 5 : sp, SaveData.getInstance().SP);
        kit.Run(1f);
        Assert.Equal(starts ? DuelScene.Name : HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        if (!starts) return;
        // The hub must hold the stored setup object itself, not a copy with equal values.
        Assert.Same(Setup, kit.Hub.duelData);
        Assert.Equal(shown, Setup.chapterId);
        Assert.Equal(GameManager.PageType.LEVEL_PATTERN_PAGE, kit.Hub.backPageType);
        Assert.Equal(1, kit.Hub.round);
    }

    /// <summary>
    /// A stored setup already flagged to resume once sent a fresh start down the resume road (and kept the old run's
    /// revive price): a fresh start clears the flag and closes the stored run first.
    /// </summary>
    [Fact]
    public void AFreshStartNeverResumesAStoredRunEvenWithTheResumeFlagStored()
    {
        using var kit = Home(() =>
        {
            Setup.isResumeArchive = true;
            Store(new LevelArchive { chapterId = 1, level = 3, player1Weapon = 2, player2Weapon = 1, aiLevel = 1, map = 7 });
            SaveData.getInstance().Change(s => s.levelSaveData.currentLevelRevivedCount = 3);
        });
        var page = Open(kit);
        // Started straight after opening, before the resume offer falls due, so the stored run is
        // still untouched when the start begins.
        page.go();
        // Longer than the resume delay, so an offer still pending from the page would have opened
        // by now and failed the next check.
        kit.Run(1.5f);
        Assert.Empty(ResumeDialogs());
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.False(Setup.isResumeArchive);
        Assert.False(kit.Hub.resumedArchive);
        Assert.Equal(1, kit.Hub.round);
        // The count goes from the stored 3 back to 1, the value of a run without revivals, so the
        // new run doesn't inherit the old one's revive price.
        Assert.Equal(1, Chapters.getCurrentLevelRevivedCount());
        // The weapon picker marks a fresh run; a resumed one goes on without it.
        Assert.NotNull(GameObject.FindObjectOfType<ChapterWeaponPicker>());
    }

    // Chapter 3's clear reward: 260 gold, a silver key and the Shield (22); chapter 2 has none.
    [Theory]
    [InlineData(3, "locked", new[] { 260, 1, 1 }, "Clear Reward")]
    [InlineData(3, "owned before", new[] { 260, 1 }, "Clear Reward")]
    [InlineData(3, "granted by the chapter", new[] { 260, 1, 1 }, "Reward Collected")]
    [InlineData(2, "none", new int[0], "Clear Reward")]
    public void TheBoardShowsTheClearRewardAndKeepsAWeaponThisChapterGranted(int chapter, string weapon, int[] cells, string title)
    {
        using var kit = Home(() =>
        {
            Setup.chapterId = chapter;
            if (weapon == "owned before") WeaponManager.getInstance().unlock(22);
            if (weapon != "granted by the chapter") return;
            // Clears chapters 1 to 3 in turn and takes the reward, so the Shield becomes owned
            // through the chapter. The board then keeps three cells, while the same weapon
            // unlocked directly leaves two.
            Chapters.unlock(1);
            Chapters.unlock(2);
            Chapters.unlock(3);
            Chapters.acceptReward(ConfigsManager.getInstance().chapterConfig.getChapter(3));
        });
        var page = Open(kit);
        Assert.Equal(cells, Cells(page));
        Assert.Equal(title, page.rewardText!.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text);
        // The pattern is false for a missing object as well as for an inactive one, so the
        // no-reward note has to be visible exactly when the board has no cells.
        Assert.Equal(cells.Length == 0, GameObject.Find(Page + "/NoticeBoardFrame/" + LevelPatternPageCtrl.NoRewardName) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void AStoredRunIsOfferedOnceShortlyAfterThePageOpensAndContinueResumesItForFree()
    {
        using var kit = Home(() => Store(new LevelArchive
        {
            chapterId = 1, level = 2, player1Weapon = 2, player2Weapon = 1, aiLevel = 3, map = 7, player1Suit = new Suit(5, 0, 9),
        }));
        Open(kit);
        // Shorter than the delay, which shows that the offer doesn't open together with the page.
        kit.Run(0.2f);
        Assert.Empty(ResumeDialogs());
        kit.Run(LevelPatternPageCtrl.ResumeDelay);
        var dialog = Assert.Single(ResumeDialogs());
        Assert.Equal("Your last run stopped at level 2 of 3. Carry on?", dialog.processText!.Text);
        // Escape must neither close the offer nor reach the page behind it; the player has to
        // choose one of the two buttons.
        kit.Press(Key.Escape);
        Assert.Single(ResumeDialogs());
        Assert.True(kit.Find<LevelPatternPageCtrl>(Page).GameObject.ActiveSelf);

        // Read just before the click, so the later comparison proves that continuing takes none of
        // the five stamina a fresh start costs.
        var sp = SaveData.getInstance().SP;
        kit.Click(Resume + "ContinueButton");
        kit.Run(1.5f);
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(sp, SaveData.getInstance().SP);
        Assert.True(kit.Hub.resumedArchive);
        // The archive's level 2 becomes the round, map 7 the arena, player1Weapon 2 the hub's
        // weaponB, and aiLevel 3 the AI level.
        Assert.Equal((2, 7, 2, 3), (kit.Hub.round, kit.Hub.map, kit.Hub.weaponB, kit.Hub.AiLevel));
        Assert.Equal(5, kit.Hub.player1Suit.avatarIndex);
        Assert.Equal(GameManager.PageType.LEVEL_PATTERN_PAGE, kit.Hub.backPageType);
        Assert.Null(GameObject.FindObjectOfType<ChapterWeaponPicker>()); // no picker: the run goes on with its weapons
        // A fresh level stands paused while its picker is open; a resumed one has to be running
        // already.
        Assert.False(kit.Runtime.Time.IsPaused);
    }

    /// <summary>
    /// The offer came 0.8 s after every opening, whether the page was still shown or an offer was already open, so
    /// offers stacked and could open over the home screen: it comes only over the page, and only once.
    /// </summary>
    [Fact]
    public void LeavingThePageOrOpeningItAgainBeforeTheOfferLeavesOneOfferAtMost()
    {
        using var kit = Home(() => Store(new LevelArchive { chapterId = 1, level = 2, map = 7 }));
        var page = Open(kit);
        // Hidden before any time is run, so the offer falls due while the page is closed and must
        // be dropped.
        page.hide();
        kit.Run(1f);
        Assert.Empty(ResumeDialogs());

        var router = kit.Find<MainRouteCtrl>("Canvas/Router");
        router.showLevelPatternPage();
        // The second opening comes before the first one's offer is due, so both would fall due
        // within the two seconds below; only one may open.
        kit.Run(0.3f);
        router.showLevelPatternPage();
        kit.Run(2f);
        Assert.Single(ResumeDialogs());
        // Now the offer is already open while the page is closed and opened again, and the new
        // opening must not add a second one.
        page.hide();
        router.showLevelPatternPage();
        kit.Run(1f);
        Assert.Single(ResumeDialogs());
    }

    [Fact]
    public void AnotherDialogOpenWhenTheOfferIsDueKeepsTheOfferBack()
    {
        using var kit = Home(() => Store(new LevelArchive { chapterId = 1, level = 2, map = 7 }));
        var page = Open(kit);
        // The reward board's silver key, tapped at once: its tip is open when the offer falls due.
        kit.Click(page.noticeBoardTf!.GameObject.GetComponentsInChildren<ItemCtrl>()[0].GameObject);
        // Makes sure the tip really is open; without it the empty check below would say nothing
        // about dialogs holding the offer back.
        Assert.NotNull(GameObject.FindObjectOfType<ItemTipsCtrl>());
        kit.Run(LevelPatternPageCtrl.ResumeDelay);
        Assert.Empty(ResumeDialogs());
    }

    /// <summary>
    /// With every chapter cleared there is no chapter after the cleared ones: the last playable chapter stands in as
    /// the current one, so the page opens on it unlocked and its start begins a run (and names it).
    /// </summary>
    [Fact]
    public void WithEveryChapterClearedThePageStartsTheLastChapter()
    {
        using var kit = Home(() =>
        {
            // The list's first entry is left out, so the cleared ids end with the last chapter's,
            // the same id that is read from the full list below.
            var all = ConfigsManager.getInstance().chapterConfig.chapters.Skip(1).Select(c => c.id).ToList();
            SaveData.getInstance().Change(s => s.levelSaveData.unlockChapterList = all);
            Setup.chapterId = all[^1];
        });
        var last = ConfigsManager.getInstance().chapterConfig.chapters[^1].id;
        var page = Open(kit);
        Assert.Equal(last, page.chapterPickerCtrl!.Shown.id);
        Assert.False(page.chapterPickerCtrl.mapLockMask!.ActiveSelf);
        kit.Click(Go);
        kit.Run(1.5f);
        // The start event carries the chapter id as text, so the expected value is formatted with
        // the invariant culture to match on any machine.
        Assert.Equal(last.ToString(System.Globalization.CultureInfo.InvariantCulture), kit.ParamsOf(Constants.LEVEL_START)[Constants.LEVEL_ID]);
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(last, Setup.chapterId);
    }

    [Fact]
    public void StartOverThrowsTheStoredRunAwayAndThePageStays()
    {
        using var kit = Home(() =>
        {
            Store(new LevelArchive { chapterId = 1, level = 2, map = 7 });
            SaveData.getInstance().Change(s => s.levelSaveData.currentLevelRevivedCount = 3);
        });
        Open(kit);
        // Long enough for the offer to open, since its restart button is what the test clicks.
        kit.Run(1f);
        kit.Click(Resume + "RestartButton");
        Assert.Empty(ResumeDialogs());
        Assert.Null(Chapters.getLevelArchive());
        // Throwing the run away also resets the revive count from 3 to 1, so the next run starts
        // at the first price.
        Assert.Equal(1, Chapters.getCurrentLevelRevivedCount());
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.True(kit.Find<LevelPatternPageCtrl>(Page).GameObject.ActiveSelf);
    }

    [Fact]
    public void WhileChaptersAreLockedThePageSaysWhyAndStaysClosed()
    {
        // Uses the kit's own Home without the extra unlock, which leaves the record at three
        // weapons, one short of the four needed.
        using var kit = ShellKit.Home();
        kit.Click("Canvas/Home/ButtonGroup/LevelButton");
        Assert.False(kit.Find<MainRouteCtrl>("Canvas/Router").pages[MainRouteCtrl.LevelPatternPage].GameObject.ActiveSelf);
        Assert.Contains(GameObject.FindObjectsOfType<NoticeMessage>(), n => n.content!.Text == "Own 4 weapons to open the chapters (you have 3).");
    }
}
