namespace Brawlkin.Services;

/// <summary>One platform's identifiers in "game-config.json": the ad network's and the analytics SDK's.</summary>
public sealed class GameConfigItem
{
    public AdConfigItem? ad;
    public AnalyticsConfigItem? umeng;
}
