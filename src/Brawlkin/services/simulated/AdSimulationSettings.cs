using System.Globalization;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// How the desktop's simulated channel ad SDK answers: whether loads fill, whether every request fails, whether
/// the splash stays silent, how long a load takes and how long a rewarded video runs. Read from
/// "ad-simulation.json" in the user data folder (written with the defaults when absent), then from the command
/// line, which wins. The defaults are what a desktop player wants: short videos that always fill. A damaged
/// file or a bad value in it is reported and its default used; the command line checks its own values.
/// </summary>
public sealed class AdSimulationSettings
{
    public const string FileName = "ad-simulation.json";
    public const string TAG = "AdSimulation";

    public const string NoFillOption = "--ad-no-fill";
    public const string FailOption = "--ad-fail";
    public const string SilentSplashOption = "--ad-silent-splash";
    public const string LoadDelayOption = "--ad-load-delay";
    public const string VideoSecondsOption = "--ad-video-seconds";

    public const float MaxLoadDelaySeconds = 60f;
    public const float MinVideoSeconds = 1f;
    public const float MaxVideoSeconds = 120f;

    /// <summary>Loads of rewarded videos and interstitials find an ad; otherwise they answer "no fill".</summary>
    public bool fill = true;

    /// <summary>Every load and the splash fail with an SDK error.</summary>
    public bool fail;

    /// <summary>The splash never answers (the launch's time-out lets the game on).</summary>
    public bool silentSplash;

    /// <summary>Seconds a load takes to answer.</summary>
    public float loadDelaySeconds = 1f;

    /// <summary>Seconds a rewarded video runs before its reward.</summary>
    public float videoSeconds = 5f;

    /// <summary>Nobody can press anything (a headless run): the ads close by themselves. Not stored.</summary>
    public bool CloseByThemselves { get; set; }

    /// <summary>The simulation's options on the game's command line.</summary>
    public static void AddOptions(HostCommandLine line)
    {
        line.Add(HostCommandLine.Flag(NoFillOption, "Simulated ads: loads find no ad, so video offers are refused and no interstitial shows."));
        line.Add(HostCommandLine.Flag(FailOption, "Simulated ads: every load and the launch splash fail with an SDK error."));
        line.Add(HostCommandLine.Flag(SilentSplashOption, "Simulated ads: the launch splash never answers (the launch goes on after 5 s)."));
        line.Add(HostCommandLine.Number(LoadDelayOption, "S", "Simulated ads: seconds a load takes to answer.", 0, MaxLoadDelaySeconds));
        line.Add(HostCommandLine.Number(VideoSecondsOption, "S", "Simulated ads: seconds a rewarded video runs before its reward.", MinVideoSeconds, MaxVideoSeconds));
    }

    /// <summary>The file of <paramref name="profileDirectory"/> (if any), then the options of <paramref name="options"/>.</summary>
    public static AdSimulationSettings Load(string? profileDirectory, HostOptions options)
    {
        var settings = SettingsFile.Load<AdSimulationSettings>(profileDirectory, FileName, TAG);
        settings.loadDelaySeconds = Checked(settings.loadDelaySeconds, 0f, MaxLoadDelaySeconds, 1f, "loadDelaySeconds");
        settings.videoSeconds = Checked(settings.videoSeconds, MinVideoSeconds, MaxVideoSeconds, 5f, "videoSeconds");
        settings.ApplyOptions(options);
        return settings;
    }

    private void ApplyOptions(HostOptions options)
    {
        if (options.Has(NoFillOption)) fill = false;
        if (options.Has(FailOption)) fail = true;
        if (options.Has(SilentSplashOption)) silentSplash = true;
        if (options.Value(LoadDelayOption) is { } delay) loadDelaySeconds = Seconds(delay, 0f, MaxLoadDelaySeconds, loadDelaySeconds, LoadDelayOption);
        if (options.Value(VideoSecondsOption) is { } video) videoSeconds = Seconds(video, MinVideoSeconds, MaxVideoSeconds, videoSeconds, VideoSecondsOption);
    }

    private static float Seconds(string text, float min, float max, float fallback, string what)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return Checked(value, min, max, fallback, what);
        Log.Error($"{TAG} - {what} \"{text}\" is not a number of seconds; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }

    private static float Checked(float value, float min, float max, float fallback, string what)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Log.Error($"{TAG} - {what} {value.ToString(CultureInfo.InvariantCulture)} is not between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)} seconds; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "fill {0}, fail {1}, silent splash {2}, load delay {3} s, video {4} s", fill, fail, silentSplash, loadDelaySeconds, videoSeconds);
}
