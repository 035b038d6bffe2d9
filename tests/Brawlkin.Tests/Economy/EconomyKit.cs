using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Collection;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Economy;

/// <summary>
/// The reward screens' test ground: a <see cref="CollectionTest"/> with the game's screen templates, English texts,
/// a screen canvas with its toast layer, and the simulated ads started (loaded unless told otherwise). Frames are
/// 1/60 s.
/// </summary>
internal sealed class EconomyKit : IDisposable
{
    public const float Frame = 1f / 60f;

    public EconomyKit(bool load = true, AdSimulationSettings? ads = null)
    {
        T = new CollectionTest();
        GameTemplates.RegisterScreens(Runtime.Templates);
        Runtime.Device.Culture = new CultureInfo("en-US");
        LocalizationSetup.Ensure();
        VexloLocalization.CurrentLanguage = "English";
        ItemManager.getInstance().init();
        Screen = ScreenCanvas.Create();
        Ads = new AdKit(Runtime, ads ?? new AdSimulationSettings { loadDelaySeconds = AdKit.LoadDelay, videoSeconds = AdKit.VideoSeconds });
        if (load) Ads.LoadAll();
    }

    public CollectionTest T { get; }
    public GameRuntime Runtime => T.Game.Runtime;
    public ScreenCanvas Screen { get; }
    public AdKit Ads { get; }
    public RecordingAnalyticsSink Stats => T.Stats;
    public SaveData Save => T.Save;

    public void Run(float seconds) => Runtime.RunSeconds(seconds, Frame);

    /// <summary>The one object of type <typeparamref name="TComponent"/> that is open, or none.</summary>
    public static TComponent? Open<TComponent>() where TComponent : Component =>
        GameObject.FindObjectsOfType<TComponent>().SingleOrDefault(c => !c.GameObject.DestroyRequested);

    public static List<string> Toasts() =>
        GameObject.FindObjectsOfType<NoticeMessage>().Select(n => n.content?.Text ?? "").ToList();

    public static string Text(string key) => VexloLocalization.GetTranslationText(key);

    /// <summary>Plays the video the screen asked for to its end, and lets the reward through.</summary>
    public void WatchVideo()
    {
        Ads.WatchVideo();
        Run(0.1f);
    }

    public void Dispose()
    {
        DebugManager.Forget();
        T.Dispose();
    }
}
