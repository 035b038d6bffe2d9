namespace Brawlkin.Services;

/// <summary>The payload of a paid-out rewarded video.</summary>
public sealed class AdRewardEventArgs(string placementId) : EventArgs
{
    public string placementId { get; } = placementId;
}

public delegate void adRewardedEventHandler(object sender, AdRewardEventArgs e);
