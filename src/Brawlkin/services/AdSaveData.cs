using Brawlkin.Core;

namespace Brawlkin.Services;

/// <summary>Ad counters, written only by the ad manager (through <see cref="SaveData.Change"/>, which saves).</summary>
public sealed class AdSaveData
{
    /// <summary>Rewarded videos paid out.</summary>
    public int rvTimes;

    /// <summary>Interstitials closed.</summary>
    public int insTimes;
}
