/*
 * Tests the top toolbar in its two places, on home and in a duel: which buttons it shows, how its
 * home button or Escape leaves a duel, and what is reported on the way. ShellKit boots the scene
 * with a duel type and setup data, and the tests then click and read the hub, the save data and
 * the recorded analytics. Free duels are left at once, while rank and chapter duels first ask
 * through an AlertDialog that stops the fixed steps. In that dialog yesBtn means stay and noBtn
 * means leave, which is easy to mix up when changing these tests.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Shell;

public class ToolbarTests
{
    private const string DuelHome = "Canvas/TopToolbar/HomeBtn";

    private static LevelPatternDuelData Chapter(int id) => new() { chapterId = id };

    /// <summary>Fixed steps the duel ran over <paramref name="seconds"/>.</summary>
    private static int StepsOver(ShellKit kit, float seconds)
    {
        // The counter runs from the boot, so only the difference matters; zero means the duel was
        // held for the whole span.
        var before = kit.Runtime.Time.FixedStepCount;
        kit.Run(seconds);
        return (int)(kit.Runtime.Time.FixedStepCount - before);
    }

    [Fact]
    public void TheHomeBarHasExitAndLeisureNoHomeAndSettingsAtTheLeftEdge()
    {
        using var kit = ShellKit.Home();
        var bar = kit.Find<TopToolbarCtrl>("Canvas/TopToolbar");
        Assert.True(bar.isHome);
        Assert.False(bar.homeBtn!.GameObject.ActiveSelf);
        Assert.True(bar.exitBtn!.ActiveSelf);
        Assert.True(bar.jumpBtn!.ActiveSelf);
        var setting = RectTransform.Of(bar.setting!);
        Assert.Equal(new System.Numerics.Vector2(0, 0.5f), setting.AnchorMin);
        Assert.Equal(new System.Numerics.Vector2(0, 0.5f), setting.AnchorMax);
        Assert.Equal(TopToolbarCtrl.HomeSettingPosition, setting.AnchoredPosition);
        // includeInactive lets the search find the bar even while the rank page is not the one
        // shown. Unlike the home bar, this one has no exit button and keeps its home button.
        var page = kit.Find<MainRouteCtrl>("Canvas/Router").pages[MainRouteCtrl.RankPatternPage].GetComponentInChildren<TopToolbarCtrl>(includeInactive: true)!;
        Assert.Null(page.exitBtn);
        Assert.True(page.homeBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDuelBarHasHomeSettingsAndStaminaButNoTreasureAndTheBannerHidesItsStamina()
    {
        using var kit = ShellKit.Duel(DuelType.One, new FunPatternDuelData());
        var bar = kit.Find<TopToolbarCtrl>("Canvas/TopToolbar");
        Assert.Equal(TopToolbarCtrl.DuelScene, bar.scenceType);
        Assert.Null(GameObject.Find("Canvas/TopToolbar/TreasureBtn"));
        Assert.True(bar.sp!.ActiveSelf);
        // Runs past both banner delays, with 0.2 seconds to spare, so the stamina display that was
        // visible at the start has been hidden.
        kit.Run(BattleVS.AddDelay + BattleVS.HideDelay + 0.2f);
        Assert.False(bar.sp.ActiveSelf);
    }

    [Fact]
    public void AFreeDuelIsLeftAtOnceByItsHomeButtonWithTheScoreSoFar()
    {
        using var kit = ShellKit.Duel(DuelType.One, new FunPatternDuelData());
        kit.Hub.GaucheVictory = 2;
        kit.Hub.DroiteVictory = 1;
        // Set to a page other than the expected one, so the final check proves that leaving resets
        // it to the free-play page.
        kit.Hub.backPageType = GameManager.PageType.RANK_PATTERN_PAGE;
        kit.Click(DuelHome);
        Assert.Null(GameObject.FindObjectOfType<AlertDialog>());
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        var back = kit.ParamsOf(Constants.ENTERTAINMENT_BACKTOMAIN);
        // Compares the keys as a sequence, so their order in the report matters as well as their
        // names.
        Assert.Equal(new[] { "level_id", "weapon_num", "enter_type", "game_modle", "game_score" }, back.Keys);
        Assert.Equal("2", back[Constants.ENTER_TYPE]);
        Assert.Equal("1", back[Constants.GAME_MODLE]);
        // The two victory counts joined by an underscore: 2 and 1 give 2_1.
        Assert.Equal("2_1", back[Constants.GAME_SCORE]);
        Assert.Equal(GameManager.PageType.FUN_PATTERN_PAGE, kit.Hub.backPageType);
    }

    [Fact]
    public void EscapeLeavesATwoPlayerDuelToo()
    {
        using var kit = ShellKit.Duel(DuelType.Two, new FunPatternDuelData());
        kit.Press(Key.Escape);
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal("2", kit.ParamsOf(Constants.ENTERTAINMENT_BACKTOMAIN)[Constants.GAME_MODLE]);
    }

    /// <summary>
    /// Covers the two duel types that ask before leaving. Steps must run before the question, stop
    /// completely while it is open, and run again after Cancel.
    /// </summary>
    [Theory]
    [InlineData(DuelType.Rank, "If you quit now, your progress in this rank match will not be saved.")]
    [InlineData(DuelType.Level, "If you quit now, your progress in this level will not be saved.")]
    public void TheLeaveQuestionHoldsTheDuelUntilCancelKeepsPlaying(DuelType type, string message)
    {
        using var kit = ShellKit.Duel(type, type == DuelType.Rank ? new RankPatternDuelData() : Chapter(1));
        // A chapter duel waits at its weapon reels, so without a pick the round would not start
        // and the step check below would have nothing to count.
        if (type == DuelType.Level) kit.PickWeapon();
        Assert.True(StepsOver(kit, 0.2f) > 0);
        kit.Click(DuelHome);
        var dialog = GameObject.FindObjectOfType<AlertDialog>()!;
        Assert.Equal(message, dialog.detail[0].Text);
        // The button named yesBtn carries the Cancel label, so clicking it keeps the player in the
        // duel.
        Assert.Equal("Cancel", dialog.yesBtn!.Transform.Find("ShadowText/Text")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(0, StepsOver(kit, 1f));
        kit.Click(dialog.yesBtn.GameObject);
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.True(StepsOver(kit, 0.2f) > 0);
        // Staying is reported only under a numeric id, which analytics drop.
        Assert.DoesNotContain(kit.Events, e => e.EndsWith("backtomain", StringComparison.Ordinal));
    }

    [Fact]
    public void QuittingAChapterDuelGoesHomeEndsTheRunAndShowsTheCurrentChapterNext()
    {
        // Replaying cleared chapter 1 while chapter 3 is current.
        using var kit = ShellKit.Duel(DuelType.Level, Chapter(1), _ =>
            SaveData.getInstance().Change(s => s.levelSaveData.unlockChapterList = new List<int> { 1, 2 }));
        kit.PickWeapon();
        Assert.NotNull(ChapterManager.getInstance().getLevelArchive());
        kit.Hub.backPageType = GameManager.PageType.LEVEL_PATTERN_PAGE;
        kit.Click(DuelHome);
        var dialog = GameObject.FindObjectOfType<AlertDialog>()!;
        // noBtn is the one that quits.
        kit.Click(dialog.noBtn!.GameObject);
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        var back = kit.ParamsOf(Constants.LEVEL_BACKTOMAIN);
        Assert.Equal("2", back[Constants.ENTER_TYPE]);
        // The report names the chapter that was played, 1, although the hub's duel data has moved
        // on to chapter 3 by the time home is up.
        Assert.Equal("1_" + kit.Hub.round, back[Constants.LEVEL_ID]);
        Assert.Equal(3, ((LevelPatternDuelData)kit.Hub.duelData).chapterId);
        Assert.Equal(GameManager.PageType.FUN_PATTERN_PAGE, kit.Hub.backPageType);
        // Quitting discards the run's archive, which existed right after the weapon pick.
        Assert.Null(ChapterManager.getInstance().getLevelArchive());
        Assert.Contains(kit.Analytics.Calls, c => c == "fail " + (100 + kit.Hub.round));
    }

    /// <summary>
    /// Counterpart of quitting: with the same save data, staying must not move the hub on to
    /// chapter 3, reset the page that home leads to, or drop the archive.
    /// </summary>
    [Fact]
    public void StayingInAReplayedChapterKeepsItsChapterAndWhereHomeLeads()
    {
        using var kit = ShellKit.Duel(DuelType.Level, Chapter(1), _ =>
            SaveData.getInstance().Change(s => s.levelSaveData.unlockChapterList = new List<int> { 1, 2 }));
        kit.PickWeapon();
        kit.Hub.backPageType = GameManager.PageType.LEVEL_PATTERN_PAGE;
        kit.Click(DuelHome);
        kit.Click(GameObject.FindObjectOfType<AlertDialog>()!.yesBtn!.GameObject);
        Assert.Equal(1, ((LevelPatternDuelData)kit.Hub.duelData).chapterId);
        Assert.Equal(GameManager.PageType.LEVEL_PATTERN_PAGE, kit.Hub.backPageType);
        Assert.NotNull(ChapterManager.getInstance().getLevelArchive());
    }

    [Fact]
    public void ClosingTheQuestionOrPressingEscapeStaysAndAnswersNothing()
    {
        using var kit = ShellKit.Duel(DuelType.Rank, new RankPatternDuelData());
        // The first Escape opens the question. The second one closes it without choosing an
        // answer, so the number of analytics calls stays the same and the duel resumes.
        kit.Press(Key.Escape);
        var dialog = GameObject.FindObjectOfType<AlertDialog>();
        Assert.NotNull(dialog);
        var reports = kit.Analytics.Calls.Count;
        kit.Press(Key.Escape);
        Assert.Null(GameObject.FindObjectOfType<AlertDialog>());
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(reports, kit.Analytics.Calls.Count);
        Assert.True(StepsOver(kit, 0.2f) > 0);
    }

    [Fact]
    public void HomeInAChapterDuelAfterEveryChapterIsClearedTakesTheLastChapter()
    {
        using var kit = ShellKit.Duel(DuelType.Level, Chapter(30), _ =>
        {
            // Takes every configured chapter id except the first entry's, so the save data holds
            // no later chapter to move on to and the duel data must stay at 30.
            var all = ConfigsManager.getInstance().chapterConfig.chapters.Skip(1).Select(c => c.id).ToList();
            SaveData.getInstance().Change(s => s.levelSaveData.unlockChapterList = all);
        });
        kit.PickWeapon();
        // A bar marked as the duel scene sends no back event from SendEvent for a chapter duel.
        // Marked as the level page it does, and the event is already there before the question is
        // answered.
        kit.Find<TopToolbarCtrl>("Canvas/TopToolbar").scenceType = TopToolbarCtrl.LevelPage;
        kit.Click(DuelHome);
        Assert.Equal("30_" + kit.Hub.round, kit.ParamsOf(Constants.LEVEL_BACKTOMAIN)[Constants.LEVEL_ID]);
        kit.Click(GameObject.FindObjectOfType<AlertDialog>()!.noBtn!.GameObject);
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(30, ((LevelPatternDuelData)kit.Hub.duelData).chapterId);
    }

    [Fact]
    public void HomeWaitsWhileTheRoundStartAsksForStaminaAndEscapeAnswersTheOffer()
    {
        // Stamina is emptied before the first frame, so the round start finds none and shows the
        // purchase offer.
        using var kit = ShellKit.Duel(DuelType.One, new FunPatternDuelData(), _ => SaveData.getInstance().SP = 0);
        var offer = GameObject.FindObjectOfType<SpBuyLayer>();
        Assert.NotNull(offer);
        // The click must have no effect while the offer is open: the scene stays and no leave
        // question appears.
        kit.Click(DuelHome);
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Null(GameObject.FindObjectOfType<AlertDialog>());
        kit.Press(Key.Escape);
        // The offer's own close: the duel is given up and home comes.
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheExitButtonAndTheWindowsCloseButtonQuitAndAClosedChapterDuelKeepsItsRun()
    {
        // The inner block disposes the home runtime before the duel boots, as both work through
        // the same static managers.
        using (var home = ShellKit.Home())
        {
            home.Click("Canvas/TopToolbar/ExitBtn");
            Assert.True(home.Runtime.Device.QuitRequested);
        }
        using var kit = ShellKit.Duel(DuelType.Level, Chapter(1));
        kit.PickWeapon();
        Assert.True(kit.Runtime.Device.RequestClose());
        kit.Run(0.05f);
        Assert.True(kit.Runtime.Device.QuitRequested);
        // Closing the window differs from quitting through the question: the duel is still there
        // and the archive for chapter 1 is kept.
        Assert.NotNull(GameObject.FindObjectOfType<GameBegin>());
        Assert.Equal(1, ChapterManager.getInstance().getLevelArchive()!.chapterId);
    }

    /// <summary>
    /// In the expected text a key followed by an equals sign is checked with its value, while a
    /// bare key only has to be present at that position. The value 1_0 is chapter 1, round 0. A
    /// null event id means the bar reports nothing.
    /// </summary>
    [Theory]
    [InlineData(TopToolbarCtrl.FunPage, DuelType.Two, "entertainment_backtomain", "level_id,weapon_num,enter_type=1,game_modle=2,game_score=0_0")]
    [InlineData(TopToolbarCtrl.LevelPage, DuelType.Level, "level_backtomain", "weapon_num,enter_type=1,level_id=1_0")]
    [InlineData(TopToolbarCtrl.RankPage, DuelType.Rank, "rank_backtomain", "weapon_num,enter_type=1")]
    [InlineData(TopToolbarCtrl.DuelScene, DuelType.Rank, null, "")]
    [InlineData(TopToolbarCtrl.DuelScene, DuelType.Level, null, "")]
    public void TheBackEventFollowsWhereTheBarSits(int scenceType, DuelType type, string? eventId, string expected)
    {
        using var kit = ShellKit.Home();
        kit.Hub.SetDuel(type, type switch
        {
            DuelType.Rank => new RankPatternDuelData(),
            DuelType.Level => Chapter(1),
            _ => new FunPatternDuelData(),
        });
        // Home has its own reports by now, so the count is taken first and only later events are
        // compared.
        var before = kit.Events.Count;
        var bar = kit.Find<TopToolbarCtrl>("Canvas/TopToolbar");
        bar.scenceType = scenceType;
        bar.SendEvent();
        var sent = kit.Events.Skip(before).ToList();
        if (eventId is null)
        {
            Assert.Empty(sent);
            return;
        }
        Assert.Equal(new[] { eventId }, sent);
        // Rebuilds the expected format from the report: weapon_num has no equals sign in the
        // expected text and is written without its value, while enter_type is written with it, as
        // enter_type=1.
        var got = string.Join(",", kit.ParamsOf(eventId).Select(p => expected.Contains(p.Key + "=") ? p.Key + "=" + p.Value : p.Key));
        Assert.Equal(expected, got);
    }
}
