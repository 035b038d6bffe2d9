using Brawlkin.Core;
using Brawlkin.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Brawlkin.Tests;

public class BootTests
{
    [Fact]
    public void AFreshProfilePassesTheSplashAndTheHubAndLandsInTheFirstTutorial()
    {
        using var runtime = GameTestRuntime.Boot();
        Assert.Equal(LaunchScene.Name, runtime.Scenes.ActiveSceneName);
        var seen = new List<string>();
        runtime.Scenes.SceneLoaded += s => seen.Add(s.Name);
        runtime.Frames(300);
        Assert.Equal(new[] { MenuScene.Name, "Guide1" }, seen);
        Assert.Equal(0.8f, GameManager.Instance.Volume);
    }

    [Theory]
    [InlineData("Main", "Main")]
    [InlineData("duel", "duel")]
    [InlineData("NoSuchScene", "Guide1")]
    public void ANamedSceneStartsThereWithItsHubOrFallsBackToTheLaunch(string scene, string expected)
    {
        using var runtime = GameTestRuntime.Boot(scene);
        runtime.Frames(300);
        Assert.Equal(expected, runtime.Scenes.ActiveSceneName);
        Assert.True(GameManager.HasInstance);
    }

    [Fact]
    public void EveryPlaceholderSceneGoesHome()
    {
        foreach (var name in PlaceholderScene.Names)
        {
            using var runtime = GameTestRuntime.Boot(name);
            runtime.Frames(2);
            GameObject.FindObjectOfType<PlaceholderScreen>()!.GoHome();
            runtime.Frames(1);
            Assert.Equal(SceneRoute.Home, runtime.Scenes.ActiveSceneName);
        }
    }
}
