using Brawlkin.Core;
using Brawlkin.Dev;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin;

/// <summary>A scene by name and the one builder that makes it.</summary>
public sealed record SceneEntry(string Name, Action<Scene> Build);

/// <summary>
/// Every scene of the game, each registered once at boot: the launch, the hub, home, the duel, the chapter run's end,
/// the rank match result, the four tutorial scenes and the stand-ins of the screens still to come, then the
/// development scenes, reached only with "--scene NAME".
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneEntry> Entries(HostOptions options)
    {
        var overlay = options.Has(SandboxScene.OverlayOption);
        return
        [
            new(LaunchScene.Name, LaunchScene.Build),
            new(MenuScene.Name, MenuScene.Build),
            new(HomeScene.Name, HomeScene.Build),
            new(DuelScene.Name, DuelScene.Build),
            new(Modes.SettleScene.Name, Modes.SettleScene.Build),
            new(Modes.RankScene.Name, Modes.RankScene.Build),
            new(Duel.Guide.GuideScenes.Guide1, Duel.Guide.GuideScenes.BuildGuide1),
            new(Duel.Guide.GuideScenes.Guide2, Duel.Guide.GuideScenes.BuildGuide2),
            new(Duel.Guide.GuideScenes.Guide3, Duel.Guide.GuideScenes.BuildGuide3),
            new(Duel.Guide.GuideScenes.Guide4, Duel.Guide.GuideScenes.BuildGuide4),

            // Development (dev/).
            new(SandboxScene.Name, scene => SandboxScene.Build(scene, overlay)),
            new(UiGalleryScene.Name, UiGalleryScene.Build),
            new(WidgetsDemo.Name, WidgetsDemo.Build),
            new(WidgetsDemo.SecondName, WidgetsDemo.BuildSecond),
            new(StaminaDemoScene.Name, StaminaDemoScene.Build),
            new(RewardDialogsDemo.Name, RewardDialogsDemo.Build),
            new(RankDemoScene.Name, RankDemoScene.Build),
        ];
    }

    /// <summary>Registers every entry; a name taken twice is a fault of this list and stops the boot.</summary>
    public static void Register(SceneManager scenes, HostOptions options)
    {
        foreach (var entry in Entries(options))
        {
            if (scenes.IsRegistered(entry.Name)) throw new InvalidOperationException($"The scene \"{entry.Name}\" is registered twice");
            scenes.Register(entry.Name, entry.Build);
        }
    }
}
