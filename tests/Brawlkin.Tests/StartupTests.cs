using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests;

public class StartupTests
{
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
        for (var i = 0; i < 49; i++) gate.Tick(0.1f);
        Assert.False(load.AllowSceneActivation);
        gate.Tick(0.1f);
        Assert.True(load.AllowSceneActivation);
        Assert.True(gate.TimedOut);

        var closed = new SplashGate(runtime.Scenes.LoadSceneAsync(MenuScene.Name, allowActivation: false));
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
        init.RequestSplashAd = (onShow, _) => shown = true;
        runtime.Frames(36);
        Assert.True(shown);
        Assert.NotNull(init.Gate);
        // The time-out runs on real time: a pause does not stretch it.
        runtime.Time.Hold("test");
        runtime.Frames(60 * 5 - 12);
        Assert.Equal(LaunchScene.Name, runtime.Scenes.ActiveSceneName);
        var gate = init.Gate!;
        var seen = new List<string>();
        runtime.Scenes.SceneLoaded += s => seen.Add(s.Name);
        runtime.Frames(12);
        Assert.True(gate.TimedOut);
        Assert.Equal(MenuScene.Name, seen[0]);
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

        runtime.Scenes.LoadScene(MenuScene.Name);
        runtime.Frames(3);
        Assert.Equal(MenuScene.Name, runtime.Scenes.ActiveSceneName);
        Assert.Same(hub, GameManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<GameManager>());
        Assert.Single(stats.Calls, c => c == "event gt_2_sdkfinish");
        Assert.Single(stats.Calls, c => c == "event gt_5_loadingclose");
    }

    [Fact]
    public void OfflineTheNetworkCheckComesAfterThreeHundredGameSecondsAndThenEveryThreeHundred()
    {
        using var runtime = GameTestRuntime.Boot("Main");
        runtime.Device.InternetReachable = false;
        var warnings = new List<string>();
        using var capture = Log.Capture((level, line) =>
        {
            if (line.Contains("NetworkChecker")) warnings.Add(line);
        });
        runtime.Frames(1);
        runtime.Frames(598, 0.5f);
        Assert.Empty(warnings);
        runtime.Frames(4, 0.5f);
        Assert.Single(warnings);
        // Game time: a pause holds the next check back.
        var held = runtime.Time.Hold("test");
        runtime.Frames(1200, 0.5f);
        Assert.Single(warnings);
        held.Release();
        runtime.Frames(600, 0.5f);
        Assert.Equal(2, warnings.Count);
        runtime.Device.InternetReachable = true;
        runtime.Frames(600, 0.5f);
        Assert.Equal(2, warnings.Count);
    }

    [Fact]
    public void TheHubCopiesTheRemoteCommentSwitch()
    {
        using var runtime = GameTestRuntime.Boot("Main");
        runtime.Frames(1);
        OstrelConfig.getInstance().Announce(new ConfigData { showComment = true });
        Assert.True(GameManager.Instance.showComment);
    }
}
