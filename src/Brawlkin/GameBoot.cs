using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin;

/// <summary>Registers the game's scenes and templates with the runtime and loads the first one.</summary>
public static class GameBoot
{
    public const string LaunchScene = Core.LaunchScene.Name;

    public static void Boot(GameRuntime runtime, HostOptions options)
    {
        Layers.Install(runtime);
        StatUtil.Sink = runtime.Settings.ProfileDirectory is { } profile
            ? new JsonLinesAnalyticsSink(Path.Combine(profile, JsonLinesAnalyticsSink.FileName), runtime.Clock)
            : NullAnalyticsSink.Instance;
        SaveProblemNotice.Install(runtime);
        ReadChannelSettings(runtime, options);
        InstallAdSimulation(runtime, options);
        InstallChannelSimulation(runtime, options);
        DebugManager.PanelAllowed = options.Debug;
        // The window's close button leaves the way the exit button does, without its press feedback.
        runtime.Device.CloseRequested = TopToolbarCtrl.QuitGame;
        GameScenes.Register(runtime.Scenes, options);
        GameTemplates.Register(runtime);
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
            OppoSDK.Init(); // as the launch does
            var hub = MenuScene.BuildHub(runtime, routes: false);
            if (duel) Duel.DuelLaunch.Apply(hub, Duel.DuelLaunch.Read(options));
        }
        runtime.Scenes.LoadScene(first);
    }

    /// <summary>
    /// What the channel and the publisher give from outside the program: the back end, if any, and the channel's
    /// keys; then the packaged ad identifiers, read before the hub sets up the ad manager.
    /// </summary>
    private static void ReadChannelSettings(GameRuntime runtime, HostOptions options)
    {
        var settings = ChannelSettings.Load(runtime.Settings.ProfileDirectory, options);
        PublisherBackend.BaseAddress = settings.BackendAddress();
        var config = GameConfigManager.getInstance();
        config.SetAppKeys(settings.appKeys);
        config.init();
        Log.Info($"{ChannelSettings.TAG} - {settings}");
    }

    /// <summary>The desktop has no channel game SDK either: a simulated one answers exits and real-name checks.</summary>
    private static void InstallChannelSimulation(GameRuntime runtime, HostOptions options)
    {
        if (options.Has("--simulate-duels")) return;
        var settings = ChannelSimulationSettings.Load(runtime.Settings.ProfileDirectory, options);
        SimulatedGameSdk.Install(runtime, settings);
        Log.Info($"{ChannelSimulationSettings.TAG} - {settings}");
    }

    /// <summary>
    /// The desktop has no channel ad SDK: a simulated one answers for it, as its settings say. Simulated duels
    /// run without one, so no ad ever holds them: the bridge then answers that nothing is loaded.
    /// </summary>
    private static void InstallAdSimulation(GameRuntime runtime, HostOptions options)
    {
        if (options.Has("--simulate-duels")) return;
        var settings = AdSimulationSettings.Load(runtime.Settings.ProfileDirectory, options);
        settings.CloseByThemselves = runtime.Headless;
        SimulatedAdSdk.Install(runtime, settings);
        Log.Info($"{AdSimulationSettings.TAG} - {settings}");
    }
}
