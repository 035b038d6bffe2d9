/*
 * Ends chapter levels in a simulated duel and follows where the game goes next. Level starts a
 * duel with the weapon picked, EndLevel ends it and waits for the dialog, and the test then closes
 * that dialog and looks at the scene that loads. Settle skips the fight: it fills the hub and the
 * stored run by hand and then loads the settle scene, so everything the page reads has to be in
 * place before that load. The hub, the save data and the managers are shared singletons, so checks
 * read them directly after the scene has changed.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Tests.Duel;

namespace Brawlkin.Tests.Modes;

/// <summary>A chapter run through its levels: which dialog each level's end opens, where its closing leads, and the settle pages.</summary>
public class ChapterRunTests
{
    /// <summary>
    /// Searched for at each use, because a level's end can load a new scene with its own end
    /// controller.
    /// </summary>
    private static GameEndCtrl End => DuelHarness.Get<GameEndCtrl>(GameEndCtrl.ObjectName);

    private static GameManager Hub => GameManager.Instance;

    /// <summary>A chapter level under way: the weapon picked, the hub at <paramref name="round"/>.</summary>
    private static GameRuntime Level(int chapterId, int round, Action? before = null)
    {
        var runtime = DuelHarness.Round(DuelType.Level, new LevelPatternDuelData { chapterId = chapterId }, _ =>
        {
            SaveData.getInstance().duelWeaponList = new List<int> { 1, 2, 4 };
            // The tests compare whole texts, so the language is fixed instead of being left to the
            // default.
            VexloLocalization.CurrentLanguage = "English";
            before?.Invoke();
        });
        // One step lets the picker open before PickWeapon uses it.
        runtime.Steps(1);
        runtime.PickWeapon();
        // Set only after the pick, so the level has already begun under its earlier round. What
        // follows its end, such as the dialog, the revival and the settle page, goes by this
        // number.
        Hub.round = round;
        return runtime;
    }

    /// <summary>The level ends for the winner and counts down to its dialog.</summary>
    private static void EndLevel(GameRuntime runtime, bool won)
    {
        End.endRound(won);
        // The difference between the two constants is the wait, in steps, from the end of the
        // round to its dialog, so the flag and the pause are checked just as the wait runs out.
        runtime.Steps(GameEndCtrl.Countdown - GameEndCtrl.OverlaysAt);
        Assert.True(End.levelEnded);
        Assert.True(runtime.Time.IsPaused);
    }

    /// <summary>
    /// Throws with the type's name, so a dialog that failed to open is reported as such and not as
    /// a null reference further on.
    /// </summary>
    private static T Open<T>() where T : Component => GameObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} is open");

    // Won level, whether the clear reward was taken: the dialog, and where its closing leads (chapter 1 has three levels).
    [Theory]
    [InlineData(1, false, nameof(LevelSuccessResultPageCtrl), DuelScene.Name)]
    [InlineData(3, false, nameof(ChapterRewardDialogCtrl), SettleScene.Name)]
    [InlineData(3, true, nameof(LevelSuccessResultPageCtrl), SettleScene.Name)]
    public void AWonLevelOpensItsDialogAndItsClosingLeadsOn(int round, bool rewardTaken, string dialog, string next)
    {
        using var runtime = Level(1, round, () =>
        {
            if (rewardTaken) ChapterManager.getInstance().acceptReward(ConfigsManager.getInstance().chapterConfig.getChapter(1));
        });
        // Winning level 1 leads to another duel scene with the same name, so only comparing the
        // scene object can show that a new one was loaded.
        var scene = runtime.Scenes.ActiveScene;
        EndLevel(runtime, won: true);
        // Many more steps change nothing: the game waits on the dialog until the player closes it.
        runtime.Steps(300);
        Assert.Same(scene, runtime.Scenes.ActiveScene);
        // The reward dialog is closed by taking the reward, the plain one by continuing. On the
        // last level with the reward already taken the plain dialog opens, yet closing it still
        // leads to settle.
        if (dialog == nameof(ChapterRewardDialogCtrl)) Open<ChapterRewardDialogCtrl>().get();
        else Open<LevelSuccessResultPageCtrl>().continueLevel();
        runtime.Steps(1);
        Assert.NotSame(scene, runtime.Scenes.ActiveScene);
        Assert.Equal(next, runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ARevivedLevelIsFoughtAgainOnItsArenaAfterANewPickAndGivingUpEndsTheRunInSettle()
    {
        using var runtime = Level(2, 2);
        SaveData.getInstance().gold = 1000;
        // Kept from before the defeat, to show that the revived level has the same arena and the
        // same weaponR instead of newly drawn ones.
        var (map, weaponR) = (Hub.map, Hub.weaponR);
        EndLevel(runtime, won: false);
        Open<LevelFailedDialogCtrl>().reviveByGold();
        runtime.RunSeconds(0.3f);
        runtime.Steps(1);
        // The first revival costs 200 gold (1000 - 200 = 800); after it the next offer asks 400.
        Assert.Equal(800, SaveData.getInstance().gold);
        Assert.Equal((2, map, weaponR), (Hub.round, Hub.map, Hub.weaponR));
        // The revival flag is used up once the level is back; left set, it would carry over into a
        // later start.
        Assert.False(Hub.isRevival);
        Assert.True(runtime.Time.IsPaused);
        runtime.PickWeapon();
        // The new pick stores the run again, still at level 2, because a revival doesn't move the
        // run forward.
        Assert.Equal(2, ChapterManager.getInstance().getLevelArchive()!.level);

        EndLevel(runtime, won: false);
        var failed = Open<LevelFailedDialogCtrl>();
        Assert.Equal("X400", failed.goldText!.Text);
        // Giving up is tried only after the surrender delay has passed.
        runtime.RunSeconds(LevelFailedDialogCtrl.SurrenderDelay + 0.1f);
        failed.close();
        runtime.Steps(2);
        Assert.Equal(SettleScene.Name, runtime.Scenes.ActiveSceneName);
        var page = Open<ChapterFailedSettlePageCtrl>();
        // Lost at level 2, so one level was passed, out of chapter 2's three.
        Assert.Equal("This run: <color=#FFE35B>1</color>/3", page.txtCurrentRecord!.Text);
        // Settling ends the run for good: the archive is gone, the revive count is back at 1 and
        // the duel state is reset.
        Assert.Null(ChapterManager.getInstance().getLevelArchive());
        Assert.Equal(1, ChapterManager.getInstance().getCurrentLevelRevivedCount());
        Assert.Equal(DuelState.NOT_STARTED, DuelManager.getInstance().duelState);
    }

    /// <summary>The settle scene opened on the hub's state: a chapter duel that the left fighter won or lost at <paramref name="round"/>.</summary>
    private static GameRuntime Settle(int chapterId, bool won, int round, int map, Action? before = null)
    {
        var runtime = GameTestRuntime.Boot(HomeScene.Name);
        VexloLocalization.CurrentLanguage = "English";
        Hub.SetDuel(DuelType.Level, new LevelPatternDuelData { chapterId = chapterId });
        Hub.startDuel();
        (Hub.isLeftWin, Hub.round, Hub.map) = (won, round, map);
        // Stores a run so that the tests can see the settle page remove it.
        ChapterManager.getInstance().saveLevelArchive(new LevelArchive { chapterId = chapterId, level = round });
        // Runs after the hub has its chapter, since a call such as updateTopRecord(best) names
        // none itself, and before the scene loads, so the page finds what was stored.
        before?.Invoke();
        runtime.Scenes.LoadScene(SettleScene.Name);
        runtime.Frames(2);
        return runtime;
    }

    // Stored best, round lost → the best shown, the levels passed shown, the best stored (chapter 30 has seven levels).
    [Theory]
    [InlineData(3, 1, 3, 0, 3)]
    [InlineData(3, 6, 5, 5, 5)]
    [InlineData(5, 5, 5, 4, 5)]
    public void TheFailedPageShowsTheBestAndThisRunsLevelsPassedAndKeepsTheBest(int best, int round, int bestShown, int passed, int stored)
    {
        using var runtime = Settle(30, won: false, round, 5, () => ChapterManager.getInstance().updateTopRecord(best));
        var page = Open<ChapterFailedSettlePageCtrl>();
        // The levels passed are the lost round minus one, and the best shown is the larger of that
        // and the stored best: losing level 6 passes 5 and beats 3, while losing level 1 passes 0
        // and leaves 3 standing.
        Assert.Equal($"Best: <color=#FFE35B>{bestShown}</color>/7", page.txtTopRecord!.Text);
        Assert.Equal($"This run: <color=#FFE35B>{passed}</color>/7", page.txtCurrentRecord!.Text);
        Assert.Equal(stored, ChapterManager.getInstance().getCurrentChapterMaxPassedLevel());
        Assert.Null(ChapterManager.getInstance().getLevelArchive());
        // The stamp stays hidden until its delay has run, and only then plays its clip.
        Assert.False(page.passedAnim!.GameObject.ActiveSelf);
        runtime.RunSeconds(ChapterFailedSettlePageCtrl.StampDelay + 0.1f);
        Assert.True(page.passedAnim.GameObject.ActiveSelf);
        Assert.Equal(ChapterSuccessSettlePageCtrl.StampClip, page.passedAnim.CurrentAnimation);
        page.back();
        runtime.RunSeconds(0.3f);
        Assert.Equal(SceneRoute.Home, runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ClearingAnArenaChapterOpensTheLockThenStampsAndContinueShowsTheNextChapter()
    {
        using var runtime = Settle(1, won: true, 3, 7);
        var page = Open<ChapterSuccessSettlePageCtrl>();
        var chapters = ChapterManager.getInstance();
        // The test never unlocks anything itself: opening the settle scene on a win is what clears
        // the chapter and unlocks arena 7.
        Assert.True(chapters.isUnlock(1));
        Assert.True(MapManager.getInstance().isUnlock(7));
        Assert.Null(chapters.getLevelArchive());
        // The arena is already unlocked in the data while the mask still covers it, so the
        // animation only shows a result that is stored.
        Assert.True(page.mask!.ActiveSelf);
        Assert.False(page.passedAnim!.GameObject.ActiveSelf);
        runtime.RunSeconds(ChapterSuccessSettlePageCtrl.LockDelay + 0.1f);
        // After the delay the still picture of the lock gives way to its animation, with the mask
        // around it still in place.
        Assert.False(page.mask.Transform.Find(ChapterSuccessSettlePageCtrl.LockName)!.GameObject.ActiveSelf);
        Assert.True(page.lockAnim!.GameObject.ActiveInHierarchy);
        // Gives the lock animation time to finish; only then does the mask go and the stamp
        // appear.
        runtime.RunSeconds(1.5f);
        Assert.False(page.mask.ActiveSelf);
        Assert.True(page.passedAnim.GameObject.ActiveSelf);

        page.continueFight();
        runtime.RunSeconds(0.5f);
        Assert.Equal(SceneRoute.Home, runtime.Scenes.ActiveSceneName);
        // Continue moves the stored setup from chapter 1 to 2 and names the chapter page as the
        // one to return to.
        Assert.Equal(2, SaveData.getInstance().settingSaveData.levelDuelData.chapterId);
        Assert.Equal(GameManager.PageType.LEVEL_PATTERN_PAGE, Hub.backPageType);
    }

    /// <summary>
    /// Clearing the last chapter left no current chapter for continue: the last playable chapter stands in, and the
    /// chapter page opens on it.
    /// </summary>
    [Fact]
    public void ClearingTheLastChapterContinuesOnTheLastChapterAndAChapterWithoutAnArenaStampsAtOnce()
    {
        using var runtime = Settle(30, won: true, 7, 5, () =>
        {
            var all = ConfigsManager.getInstance().chapterConfig.chapters.Skip(1).Select(c => c.id).ToList();
            SaveData.getInstance().Change(s => s.levelSaveData.unlockChapterList = all);
            // Without a fourth weapon the chapter page would stay closed after the return home,
            // and the checks on it below would fail.
            WeaponManager.getInstance().unlock(4);
        });
        var page = Open<ChapterSuccessSettlePageCtrl>();
        // No arena means no lock to open, so the stamp shows without the wait that the arena
        // chapter has.
        Assert.False(page.mask!.ActiveSelf);
        Assert.True(page.passedAnim!.GameObject.ActiveSelf);
        Assert.Equal("Chapter 30", page.txtChapterName!.Text);
        page.continueFight();
        runtime.RunSeconds(0.5f);
        Assert.Equal(30, SaveData.getInstance().settingSaveData.levelDuelData.chapterId);
        var levelPage = GameObject.Find("Canvas/Router/" + LevelPatternPageView.Name)!.GetComponent<LevelPatternPageCtrl>()!;
        Assert.True(levelPage.GameObject.ActiveSelf);
        // The picker must agree with the stored setup and show chapter 30 unlocked, not wrap round
        // to chapter 1.
        Assert.Equal(30, levelPage.chapterPickerCtrl!.Shown.id);
        Assert.False(levelPage.chapterPickerCtrl.mapLockMask!.ActiveSelf);
    }

    [Fact]
    public void SettleWithNoChapterRunGoesHome()
    {
        // Boots straight into settle without setting a duel on the hub, so there is no result to
        // show and the scene has to leave by itself.
        using var runtime = GameTestRuntime.Boot(SettleScene.Name);
        runtime.Frames(3);
        Assert.Equal(SceneRoute.Home, runtime.Scenes.ActiveSceneName);
    }
}
