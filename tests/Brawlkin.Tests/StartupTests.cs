/*
 * Tests the way from launch to the first playable scene, and the duties the hub takes on there.
 * SceneRoute maps the saved tutorial progress to a scene, SplashGate holds back the menu scene
 * until the splash closes or times out, and GameManager then reports the launch and routes on.
 * Saved values and the analytics sink have to be set after the boot but before frames run, since
 * the hub reads them on its way. The later tests cover the offline dialog, the saved language and
 * the remote comment switch.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests;

public class StartupTests
{
    /// <summary>
    /// Progress 0 to 2 resumes a tutorial scene, and only 0 dresses the tutorial looks. Anything
    /// else, including 7 and -1, goes to Main and reports the homepage.
    /// </summary>
    [Theory]
    [InlineData(0, "Guide1", true, false)]
    [InlineData(1, "Guide3", false, false)]
    [InlineData(2, "Guide4", false, false)]
    [InlineData(3, "Main", false, true)]
    [InlineData(7, "Main", false, true)]
    [InlineData(-1, "Main", false, true)]
    public void TheTutorialProgressPicksTheScene(int guide, string scene, bool dressesLooks, bool reportsHome)
    {
        var route = SceneRoute.For(guide);
        Assert.Equal(scene, route.Scene);
        Assert.Equal(dressesLooks, route.DressesTutorialLooks);
        Assert.Equal(reportsHome, route.ReportsHomepage);
    }

    [Theory]
    [InlineData(0, "Guide1", false)]
    [InlineData(1, "Guide3", false)]
    [InlineData(2, "Guide4", false)]
    [InlineData(3, "Main", true)]
    [InlineData(5, "Main", true)]
    public void TheHubReportsTheLaunchAndRoutesByTheSavedTutorialProgress(int guide, string scene, bool homepage)
    {
        using var runtime = GameTestRuntime.Boot();
        var stats = new RecordingAnalyticsSink();
        StatUtil.Sink = stats;
        SaveData.getInstance().Guide = guide;
        runtime.RunUntilScene(scene);
        // The whole list is compared, so the order counts and an extra report fails the test; the
        // homepage event is added only when the route ends in Main.
        var expected = new List<string> { "event gt_2_sdkfinish", "event gt_3_configfinish", "event gt_4_texturesfinish", "event gt_5_loadingclose" };
        if (homepage) expected.Add("event gt_7_homepagefinish");
        Assert.Equal(expected, stats.Calls);
    }

    [Fact]
    public void TheSplashGateOpensOnCloseOnceOrAfterFiveRealSeconds()
    {
        using var runtime = GameTestRuntime.Boot();
        var load = runtime.Scenes.LoadSceneAsync(MenuScene.Name, allowActivation: false);
        var gate = new SplashGate(load);
        // Forty-nine ticks of 0.1 make about 4.9 seconds, just short of the limit; the fiftieth
        // reaches five and releases the scene.
        for (var i = 0; i < 49; i++) gate.Tick(0.1f);
        Assert.False(load.AllowSceneActivation);
        gate.Tick(0.1f);
        Assert.True(load.AllowSceneActivation);
        Assert.True(gate.TimedOut);

        var closed = new SplashGate(runtime.Scenes.LoadSceneAsync(MenuScene.Name, allowActivation: false));
        // Closing releases the gate first, so the ten seconds that follow no longer count as a
        // time-out.
        closed.Close();
        closed.Tick(10f);
        Assert.True(closed.Released);
        Assert.False(closed.TimedOut);
    }

    [Fact]
    public void ASplashAdThatNeverAnswersStillLetsTheGameOnAfterFiveSeconds()
    {
        using var runtime = GameTestRuntime.Boot();
        var init = GameObject.FindObjectOfType<Init>()!;
        var shown = false;
        // Notes the request but never calls back, as an ad that gives no answer would.
        init.RequestSplashAd = (onShow, _) => shown = true;
        runtime.Frames(36);
        Assert.True(shown);
        Assert.NotNull(init.Gate);
        // The time-out runs on real time: a pause does not stretch it.
        runtime.Time.Hold("test");
        // 300 less 12 frames: the launch scene must still be up here, and the gate must time out
        // within the 12 frames that follow.
        runtime.Frames(60 * 5 - 12);
        Assert.Equal(LaunchScene.Name, runtime.Scenes.ActiveSceneName);
        var gate = init.Gate!;
        var seen = new List<string>();
        runtime.Scenes.SceneLoaded += s => seen.Add(s.Name);
        runtime.Frames(12);
        Assert.True(gate.TimedOut);
        // Only the first scene loaded is checked, because the hub may already have routed on from
        // the menu.
        Assert.Equal(MenuScene.Name, seen[0]);
    }

    [Fact]
    public void TheSplashShowsIconOneAndTheSecondSplashFadesIn()
    {
        using var runtime = GameTestRuntime.Boot();
        var init = GameObject.FindObjectOfType<Init>()!;
        // An ad request that does nothing keeps the splash on screen while its parts are checked.
        init.RequestSplashAd = (_, _) => { };
        runtime.Frames(1);
        Assert.Same(init.icons[1], init.splashIcon!.Sprite);
        Assert.Equal(Init.SplashIconPosition, init.splashRtf!.AnchoredPosition);
        Assert.True(init.announcement!.ActiveSelf);
        init.showSecondSplash();
        // The second splash is still inactive after 1.7 seconds and active by 1.9, when the first
        // icon has faded out fully.
        runtime.RunSeconds(1.7f);
        Assert.False(init.secondSplash!.GameObject.ActiveSelf);
        runtime.RunSeconds(0.2f);
        Assert.True(init.secondSplash.GameObject.ActiveSelf);
        Assert.Equal(0f, init.splashIcon.Alpha, 3);
    }

    [Fact]
    public void FirstOpenIsMarkedOnceAndASecondHubNeitherInitialisesNorRoutes()
    {
        using var runtime = GameTestRuntime.Boot();
        var stats = new RecordingAnalyticsSink();
        StatUtil.Sink = stats;
        runtime.RunUntilScene("Guide1");
        Assert.Equal(1, runtime.Prefs.GetInt(GameManager.FirstOpenKey));
        var hub = GameManager.Instance;

        // Loading the menu again brings up a second hub. It has to give way to the first: same
        // instance, only one in the scene, no repeated launch reports, and no routing away from
        // the menu.
        runtime.Scenes.LoadScene(MenuScene.Name);
        runtime.Frames(3);
        Assert.Equal(MenuScene.Name, runtime.Scenes.ActiveSceneName);
        Assert.Same(hub, GameManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<GameManager>());
        Assert.Single(stats.Calls, c => c == "event gt_2_sdkfinish");
        Assert.Single(stats.Calls, c => c == "event gt_5_loadingclose");
    }

    [Fact]
    public void OfflineTheNetworkDialogComesAfterThreeHundredGameSecondsAndItsYesWaitsForTheNetwork()
    {
        using var runtime = GameTestRuntime.Boot("Main");
        runtime.Prefs.SetInt(HomePageCtrl.PrivacyShownKey, 1); // the first visit's privacy notice is seen
        runtime.Device.InternetReachable = false;
        static List<AlertDialog> Dialogs() => GameObject.FindObjectsOfType<AlertDialog>();
        runtime.Frames(1);
        // 598 frames of half a second are 299 seconds, just under the 300-second check; the next
        // four frames add 2 seconds and pass it.
        runtime.Frames(598, 0.5f);
        Assert.Empty(Dialogs());
        runtime.Frames(4, 0.5f);
        var dialog = Assert.Single(Dialogs());
        Assert.True(dialog.HoldsTime);
        var tips = VexloLocalization.GetTranslationText("UI/NetworkTips");
        Assert.NotEqual("", tips);
        Assert.All(dialog.detail, l => Assert.Equal(tips, l.Text));

        // Yes stays inert while offline; the open dialog holds game time, so no second check stacks up.
        dialog.btnYes();
        runtime.RunSeconds(1f);
        Assert.Single(Dialogs());
        // 400 seconds would cover another check if game time were running, but the open dialog
        // holds it.
        runtime.RunSeconds(400f, 0.5f);
        Assert.Single(Dialogs());

        runtime.Device.InternetReachable = true;
        dialog.btnYes();
        runtime.RunSeconds(1f);
        Assert.Empty(Dialogs());
        Assert.False(runtime.Time.IsPaused);

        // Online, a check changes nothing; offline again, the next one opens a dialog.
        runtime.RunSeconds(300f, 0.5f);
        Assert.Empty(Dialogs());
        runtime.Device.InternetReachable = false;
        runtime.RunSeconds(300f, 0.5f);
        Assert.Single(Dialogs());
    }

    [Fact]
    public void TheNoButtonClosesTheNetworkDialogAtOnce()
    {
        using var runtime = GameTestRuntime.Boot("Main");
        runtime.Frames(1);
        runtime.Device.InternetReachable = false;
        // Calls the check directly instead of waiting out the 300 seconds.
        GameManager.Instance.NetworkChecker();
        runtime.Frames(1);
        GameObject.FindObjectOfType<AlertDialog>()!.btnNo();
        runtime.RunSeconds(1f);
        Assert.Empty(GameObject.FindObjectsOfType<AlertDialog>());
    }

    [Fact]
    public void TheHubMakesTheSavedLanguageCurrent()
    {
        using var runtime = GameTestRuntime.Boot();
        // Written before the hub starts, so the hub finds Japanese in the save data and makes it
        // current.
        SaveData.getInstance().settingSaveData.language = "Japanese";
        runtime.RunUntilScene("Guide1");
        Assert.Equal("Japanese", VexloLocalization.CurrentLanguage);
    }

    [Fact]
    public void TheHubCopiesTheRemoteCommentSwitch()
    {
        using var runtime = GameTestRuntime.Boot("Main");
        runtime.Frames(1);
        // The frame before this has let the hub start; announcing the configuration is then enough
        // to update its switch, with no further frame.
        OstrelConfig.getInstance().Announce(new ConfigData { showComment = true });
        Assert.True(GameManager.Instance.showComment);
    }
}
