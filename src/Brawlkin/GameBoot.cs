using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin;

/// <summary>Registers the game's scenes with the runtime and loads the first one.</summary>
public static class GameBoot
{
    public const string LaunchScene = "Launch";

    public static void Boot(GameRuntime runtime, HostOptions options)
    {
        StatUtil.Sink = runtime.Settings.ProfileDirectory is { } profile
            ? new JsonLinesAnalyticsSink(Path.Combine(profile, JsonLinesAnalyticsSink.FileName), runtime.Clock)
            : NullAnalyticsSink.Instance;
        runtime.Scenes.Register(LaunchScene, BuildLaunch);
        UiGalleryScene.Register(runtime);
        WidgetTemplates.Register(runtime.Templates);
        WidgetsDemo.Register(runtime);
        SpBuyLayerView.Register(runtime);
        StaminaDemoScene.Register(runtime);
        Tools.SandboxScene.Register(runtime, options);
        runtime.Scenes.Register(Duel.DuelScene.Name, Duel.DuelScene.Build);
        var first = options.Scene ?? LaunchScene;
        if (!runtime.Scenes.IsRegistered(first))
        {
            Log.Error($"No scene is called \"{first}\"; known scenes: {string.Join(", ", runtime.Scenes.Names)}");
            first = LaunchScene;
        }
        runtime.Scenes.LoadScene(first);
    }

    // PENDING: launch scene (start-up and scene routing replaces this title card)
    private static void BuildLaunch(Scene scene)
    {
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.Text = "BRAWLKIN";
        title.Size = 0.14f;
        title.Anchor = new Vector2(0.5f, 0.42f);
        var version = new GameObject("Version").AddComponent<ScreenText>();
        version.Text = "5.0.3";
        version.Size = 0.04f;
        version.Anchor = new Vector2(0.5f, 0.6f);
        version.Color = new Raylib_cs.Color(160, 170, 190, 255);
    }
}
