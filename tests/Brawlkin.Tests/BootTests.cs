/*
 * Boots the whole game in a test runtime and checks where it lands, that the registered scenes
 * open, and that the registered templates build. Boot takes an optional scene name; without one
 * the game starts at the launch scene and routes itself on as frames pass. The game keeps shared
 * state such as GameManager.Instance, and the assembly attribute below stops xUnit from running
 * test collections in parallel.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;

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
        // Subscribed after Boot, so the launch scene is missing from the list and only the scenes
        // it routes to are recorded.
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

    // Every scene of the registry opens on its own with "--scene NAME" and stays, with no error in the log; the
    // launch and the hub route on, and the chapter settle scene with no chapter run to settle goes home, so they only
    // need to open.
    [Fact]
    public void EverySceneOfTheRegistryOpensOnItsOwnWithoutErrors()
    {
        var entries = GameScenes.Entries(HostOptions.Parse(Array.Empty<string>()));
        Assert.Equal(entries.Count, entries.Select(e => e.Name).Distinct().Count());
        foreach (var entry in entries)
        {
            var errors = new List<string>();
            // Capturing starts before Boot so that errors logged while the scene is being opened
            // count as well.
            using var capture = Log.Capture((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
            using var runtime = GameTestRuntime.Boot(entry.Name);
            Assert.Equal(entry.Name, runtime.Scenes.ActiveSceneName);
            runtime.Frames(30);
            if (entry.Name is not (LaunchScene.Name or MenuScene.Name or SettleScene.Name)) Assert.Equal(entry.Name, runtime.Scenes.ActiveSceneName);
            Assert.True(errors.Count == 0, $"{entry.Name}: {string.Join(" | ", errors)}");
        }
    }

    [Fact]
    public void EveryTemplateIsRegisteredOnceAndBuildsItsRoot()
    {
        using var runtime = GameTestRuntime.Boot(HomeScene.Name);
        var entries = GameTemplates.Entries(runtime.Assets).ToList();
        Assert.Equal(entries.Count, entries.Select(e => e.Path).Distinct().Count());
        Assert.Contains(entries, e => e.Path == "Prefabs/Map/Map_31");
        foreach (var entry in entries)
        {
            var root = runtime.Templates.Instantiate(entry.Path);
            // The root carries the last part of its path: "Prefabs/Map/Map_31" must build a root
            // named "Map_31".
            Assert.Equal(entry.Path[(entry.Path.LastIndexOf('/') + 1)..], root.Name);
            root.Destroy();
        }
        // Boot has already registered the screens, so registering them again must throw instead of
        // silently replacing them.
        Assert.Throws<InvalidOperationException>(() => GameTemplates.RegisterScreens(runtime.Templates));
    }
}
