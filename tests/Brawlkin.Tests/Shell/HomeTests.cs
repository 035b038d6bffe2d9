/*
 * Covers the home screen from launch to its pages: the notices shown on arrival, the locks on the
 * modes, and the buttons that lead to pages. Most tests prepare the save or the preferences in the
 * before callback of ShellKit.Home, because the page reads them as it loads, and then check
 * objects by their path in the scene. The first test boots the game itself and goes through the
 * launch scene instead.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Tests.Shell;

public class HomeTests
{
    /// <summary>
    /// False both for an object that cannot be found and for one hidden by itself or a parent, so a
    /// negative check does not tell these cases apart.
    /// </summary>
    private static bool Active(string path) => GameObject.Find(path) is { ActiveInHierarchy: true };

    [Fact]
    public void AFinishedTutorialLaunchesIntoTheHomeScreenWithItsMusicVersionAndLocks()
    {
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        using var runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        GameBoot.Boot(runtime, HostOptions.Parse(Array.Empty<string>()));
        // Set after the boot but before any frame has run, so the launch sees a finished tutorial;
        // with a fresh save it would go to Guide1 instead of home.
        SaveData.getInstance().Guide = 3;
        runtime.RunUntilScene(HomeScene.Name);
        runtime.Frames(2);
        Assert.Equal(HomePageCtrl.Music, runtime.Audio.Music.Clip?.Name);
        Assert.True(runtime.Audio.Music.IsPlaying);
        Assert.Equal("v5.0.3", GameObject.Find("Canvas/Home/Version")!.GetComponent<Label>()!.Text);
        // Three default weapons: chapters open at 4, rank at 6.
        Assert.True(Active("Canvas/Home/ButtonGroup/LevelButton/Lock"));
        Assert.True(Active("Canvas/Home/ButtonGroup/RankButton/Lock"));
        // The first visit shows the privacy notice and starts the real-name check, done once the channel passes it.
        Assert.NotNull(GameObject.FindObjectOfType<PrivacyDialogCtrl>());
        // The notice is marked as shown when it appears, not when it is accepted. The verified key
        // is written only after the channel's answer, so it is still missing here.
        Assert.Equal(1, runtime.Prefs.GetInt(HomePageCtrl.PrivacyShownKey));
        Assert.False(runtime.Prefs.HasKey(HomePageCtrl.VerifiedKey));
        runtime.RunSeconds(ChannelSimulationSettings.DefaultVerifySeconds + 0.1f);
        Assert.Equal(1, runtime.Prefs.GetInt(HomePageCtrl.VerifiedKey));
    }

    [Fact]
    public void ThePrivacyNoticeComesOnTheFirstVisitOnly()
    {
        using (var first = ShellKit.Home(privacySeen: false))
        {
            var privacy = GameObject.FindObjectOfType<PrivacyDialogCtrl>();
            Assert.NotNull(privacy);
            // The dialog hangs under the toast layer, which is why its button is reached through
            // Canvas/ToastUI.
            Assert.Same(ToastLayer.Get(), privacy!.Transform.Parent);
            first.Run(ShowLayerEffect.Duration);
            first.Click("Canvas/ToastUI/PrivacyDialog/Frame/Panel/OkBtn");
            Assert.Null(GameObject.FindObjectOfType<PrivacyDialogCtrl>());
        }
        // The second visit is set up through privacySeen and does not depend on what the first one
        // stored.
        using var later = ShellKit.Home(privacySeen: true);
        Assert.Null(GameObject.FindObjectOfType<PrivacyDialogCtrl>());
    }

    [Fact]
    public void ANewNoticeAndThePrivacyNoticeBothShowTheNoticeUnderThePrivacyQuestion()
    {
        // Both preferences are needed for the board to open by itself: a text and the flag that
        // marks it as new.
        using var kit = ShellKit.Home(privacySeen: false, before: r =>
        {
            r.Prefs.SetString(Constants.PR_KEY_NOTICE_TEXT, "Double gold this weekend");
            r.Prefs.SetInt(Constants.PR_KEY_NOTICE_New, 1);
        });
        var board = Assert.Single(GameObject.FindObjectsOfType<Brawlkin.Economy.NoticeBoardCtrl>());
        Assert.Equal("Double gold this weekend", board.detail!.Text);
        // The privacy notice waits for the board: one never covers the other, and neither is lost.
        Assert.Null(GameObject.FindObjectOfType<PrivacyDialogCtrl>());
        kit.Click("Canvas/ToastUI/NoticeBoard/Frame/Panel/OkButton");
        // Closing the board is what lets the waiting privacy notice open, exactly once.
        Assert.True(board.IsDestroyed);
        var privacy = Assert.Single(GameObject.FindObjectsOfType<PrivacyDialogCtrl>());
        var text = privacy.Transform.Find("Frame/Panel/Scroll/Viewport/Content/Text")!.GameObject.GetComponent<Label>()!;
        Assert.Equal(VexloLocalization.GetTranslationText(PrivacyDialogCtrl.TextKey), text.Text);
    }

    [Fact]
    public void UnlockingTheFourthWeaponLiftsTheChapterLockWhileHomeIsOpen()
    {
        using var kit = ShellKit.Home();
        Assert.True(Active("Canvas/Home/ButtonGroup/LevelButton/Lock"));
        // Goes from three weapons to four while the page is open, so the page must react to the
        // unlock and not just read the count on loading. Four is enough for the chapters but not
        // for rank, which needs six.
        WeaponManager.getInstance().unlock(4);
        Assert.False(Active("Canvas/Home/ButtonGroup/LevelButton/Lock"));
        Assert.True(Active("Canvas/Home/ButtonGroup/RankButton/Lock"));
    }

    /// <summary>
    /// The board opens only with both a text and the new flag, and only opening it clears the flag.
    /// The button shows if either is present: with an empty text and the flag at 1 it stays,
    /// nothing opens, and the flag remains 1.
    /// </summary>
    [Theory]
    [InlineData("hello", 1, true, true, 0)]   // a new notice opens once and is marked read
    [InlineData("hello", 0, false, true, 0)]
    [InlineData("", 0, false, false, 0)]      // no notice at all: the button goes
    [InlineData("", 1, false, true, 1)]
    public void TheNoticeButtonFollowsTheDailyNotice(string text, int fresh, bool opens, bool button, int freshAfter)
    {
        using var kit = ShellKit.Home(before: r =>
        {
            r.Prefs.SetString(Constants.PR_KEY_NOTICE_TEXT, text);
            r.Prefs.SetInt(Constants.PR_KEY_NOTICE_New, fresh);
        });
        Assert.Equal(opens, GameObject.FindObjectOfType<Brawlkin.Economy.NoticeBoardCtrl>() is not null);
        Assert.Equal(button, Active("Canvas/Home/NoticeBtn"));
        Assert.False(Active("Canvas/Home/NoticeBtn1"));
        Assert.Equal(freshAfter, kit.Runtime.Prefs.GetInt(Constants.PR_KEY_NOTICE_New));
    }

    /// <summary>
    /// Only the language differs between the rows. The slogan's height is compared exactly, as it
    /// is set from a constant.
    /// </summary>
    [Theory]
    [InlineData("English", HomePageCtrl.SloganYEnglish)]
    [InlineData("Japanese", HomePageCtrl.SloganY)]
    public void TheSloganSitsLowerInEnglish(string language, float y)
    {
        using var kit = ShellKit.Home(language: language);
        Assert.Equal(y, GameObject.Find("Canvas/Home/Title/Slogan")!.GetComponent<RectTransform>()!.AnchoredPosition.Y);
    }

    [Fact]
    public void AModeButtonOpensItsPageOverTheDecorationAndThePagesHomeClosesIt()
    {
        using var kit = ShellKit.Home();
        kit.Click("Canvas/Home/ButtonGroup/FunButton");
        Assert.True(Active("Canvas/Router/FunPatternPage"));
        // The decoration is hidden while a page is open and must come back when it closes. The
        // page is an overlay within the home scene, so the scene name does not change.
        Assert.False(Active(HomeDecoration.Name));
        kit.Click("Canvas/Router/FunPatternPage/Top/TopToolbar/HomeBtn");
        Assert.False(Active("Canvas/Router/FunPatternPage"));
        Assert.True(Active(HomeDecoration.Name));
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Contains(Constants.ENTERTAINMENT_BACKTOMAIN, kit.Events);
        // No duel has been played in this visit, so the score reported on leaving is 0_0.
        Assert.Equal("0_0", kit.ParamsOf(Constants.ENTERTAINMENT_BACKTOMAIN)[Constants.GAME_SCORE]);
    }

    [Fact]
    public void EscapeClosesTheOpenPageAndDoesNothingOnTheMainView()
    {
        using var kit = ShellKit.Home();
        kit.Click("Canvas/Home/ButtonGroup/FunButton");
        kit.Press(Key.Escape);
        Assert.False(Active("Canvas/Router/FunPatternPage"));
        // With no page left to close, a second Escape must neither change the scene nor ask the
        // device to quit.
        kit.Press(Key.Escape);
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.False(kit.Runtime.Device.QuitRequested);
    }

    [Fact]
    public void ALockedModeSaysWhatItNeedsAndStaysClosed()
    {
        using var kit = ShellKit.Home();
        kit.Click("Canvas/Home/ButtonGroup/LevelButton");
        Assert.False(Active("Canvas/Router/LevelPatternPage"));
        var toast = GameObject.FindObjectOfType<NoticeMessage>();
        Assert.NotNull(toast);
        // The message carries both numbers: the four weapons needed and the three owned at the
        // start.
        Assert.Equal("Own 4 weapons to open the chapters (you have 3).", toast!.content!.Text);
    }

    [Fact]
    public void ComingBackFromAChapterDuelReopensTheChapterPage()
    {
        using var kit = ShellKit.Home(before: _ =>
        {
            // The chapters need a fourth weapon, so the mode is unlocked first; backPageType then
            // tells home which page to reopen as it loads.
            WeaponManager.getInstance().unlock(4);
            GameManager.Instance.backPageType = GameManager.PageType.LEVEL_PATTERN_PAGE;
        });
        Assert.True(Active("Canvas/Router/LevelPatternPage"));
        Assert.False(Active(HomeDecoration.Name));
    }

    /// <summary>
    /// Only the keys decide here. A silver key alone selects the silver box; with no key, or with
    /// both, the gold box is selected.
    /// </summary>
    [Theory]
    [InlineData(true, false, BoxType.Silver, 7)]   // the free silver box is ready, the gold one is not
    [InlineData(false, false, BoxType.Gold, 27)]
    [InlineData(true, true, BoxType.Gold, 27)]
    public void TheTreasureButtonOpensTheBoxThatCanBeOpened(bool silverKey, bool goldKey, BoxType box, int head)
    {
        using var kit = ShellKit.Home(before: _ =>
        {
            var save = SaveData.getInstance();
            save.silverKey = silverKey ? 1 : 0;
            save.goldKey = goldKey ? 1 : 0;
            // Neither free box is due.
            save.silverBoxTime = Game.Clock.Now;
            save.goldBoxTime = Game.Clock.Now;
        });
        kit.Click("Canvas/TopToolbar/TreasureBtn");
        var page = kit.Find<TreasureBoxPattenPage>("Canvas/Router/TreasureBoxPage");
        Assert.True(page.GameObject.ActiveInHierarchy);
        Assert.Equal(box, page.selectedBox);
        // The page opens with a look as its current item, and its id depends on the box: 7 for
        // silver, 27 for gold.
        Assert.Equal((TreasureType.Skin, head), (page.currItem!.treasureType, page.currItem.param));
        // Filters on the chest prefix, so unrelated events sent after the click do not matter.
        Assert.Equal(Constants.CHEST_CLICK, kit.Events.Last(e => e.StartsWith("chest", StringComparison.Ordinal)));
    }
}
