using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin;

/// <summary>Registers the game's scenes with the runtime and loads the first one.</summary>
public static class GameBoot
{
    public const string LaunchScene = Core.LaunchScene.Name;

    public static void Boot(GameRuntime runtime, HostOptions options)
    {
        StatUtil.Sink = runtime.Settings.ProfileDirectory is { } profile
            ? new JsonLinesAnalyticsSink(Path.Combine(profile, JsonLinesAnalyticsSink.FileName), runtime.Clock)
            : NullAnalyticsSink.Instance;
        SaveProblemNotice.Install(runtime);
        runtime.Scenes.Register(LaunchScene, Core.LaunchScene.Build);
        runtime.Scenes.Register(MenuScene.Name, MenuScene.Build);
        foreach (var name in PlaceholderScene.Names) runtime.Scenes.Register(name, PlaceholderScene.Builder(name));
        UiGalleryScene.Register(runtime);
        WidgetTemplates.Register(runtime.Templates);
        WidgetsDemo.Register(runtime);
        SpBuyLayerView.Register(runtime);
        StaminaDemoScene.Register(runtime);
        Tools.SandboxScene.Register(runtime, options);
        runtime.Scenes.Register(Duel.DuelScene.Name, Duel.DuelScene.Build);
        var duel = Duel.DuelLaunch.Requested(options);
        var first = duel ? Duel.DuelScene.Name : options.Scene ?? LaunchScene;
        if (!runtime.Scenes.IsRegistered(first))
        {
            Log.Error($"No scene is called \"{first}\"; known scenes: {string.Join(", ", runtime.Scenes.Names)}");
            first = LaunchScene;
        }
        // Started straight in a later scene (development): that scene still needs its hub.
        if (first != LaunchScene && first != MenuScene.Name)
        {
            Log.Enabled = false; // as the launch does; --log still shows it
            LocalizationSetup.Ensure();
            var hub = MenuScene.BuildHub(runtime, routes: false);
            if (duel) Duel.DuelLaunch.Apply(hub, Duel.DuelLaunch.Read(options));
        }
        runtime.Scenes.LoadScene(first);
    }
}
