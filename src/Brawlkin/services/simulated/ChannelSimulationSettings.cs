using System.Globalization;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// How the desktop's simulated channel game SDK answers a real-name check: whether it passes and after how
/// many seconds. Read from "channel-simulation.json" in the user data folder (written with the defaults when
/// absent); <c>--verify-fail</c> makes every check fail.
/// </summary>
public sealed class ChannelSimulationSettings
{
    public const string FileName = "channel-simulation.json";
    public const string TAG = "ChannelSimulation";
    public const string VerifyFailOption = "--verify-fail";
    public const float DefaultVerifySeconds = 1f;
    public const float MaxVerifySeconds = 30f;

    /// <summary>A real-name check passes; otherwise it fails.</summary>
    public bool verifySucceeds = true;

    /// <summary>Seconds the channel takes to answer a real-name check.</summary>
    public float verifyDelaySeconds = DefaultVerifySeconds;

    public static void AddOptions(HostCommandLine line) =>
        line.Add(HostCommandLine.Flag(VerifyFailOption, "Simulated channel: every real-name check fails."));

    public static ChannelSimulationSettings Load(string? profileDirectory, HostOptions options)
    {
        var settings = SettingsFile.Load<ChannelSimulationSettings>(profileDirectory, FileName, TAG);
        if (!float.IsFinite(settings.verifyDelaySeconds) || settings.verifyDelaySeconds < 0 || settings.verifyDelaySeconds > MaxVerifySeconds)
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"{TAG} - verifyDelaySeconds {settings.verifyDelaySeconds} is not between 0 and {MaxVerifySeconds} seconds; {DefaultVerifySeconds} is used"));
            settings.verifyDelaySeconds = DefaultVerifySeconds;
        }
        if (options.Has(VerifyFailOption)) settings.verifySucceeds = false;
        return settings;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "real-name checks {0} after {1} s", verifySucceeds ? "pass" : "fail", verifyDelaySeconds);
}
