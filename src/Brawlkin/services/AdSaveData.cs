using Brawlkin.Core;

namespace Brawlkin.Services;

/// <summary>Ad counters; written from the ad SDK's callback thread, so change them through <see cref="SaveData.Change"/>.</summary>
public sealed class AdSaveData
{
    /// <summary>Rewarded videos completed.</summary>
    public int rvTimes;

    /// <summary>Interstitials closed.</summary>
    public int insTimes;
}
