namespace Brawlkin.Services;

/// <summary>The ad network's identifiers of one platform.</summary>
public sealed class AdConfigItem
{
    public string appId = "";

    /// <summary>The store channel's name; not read.</summary>
    public string channel = "";

    public string rewardAdUnitId = "";
    public string fullScreenAdUnitId = "";

    /// <summary>An application id and at least one ad unit id.</summary>
    public bool IsValid =>
        !string.IsNullOrEmpty(appId) && (!string.IsNullOrEmpty(rewardAdUnitId) || !string.IsNullOrEmpty(fullScreenAdUnitId));
}
