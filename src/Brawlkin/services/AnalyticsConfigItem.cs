namespace Brawlkin.Services;

/// <summary>The analytics SDK's identifiers of one platform; not read.</summary>
public sealed class AnalyticsConfigItem
{
    public string appId = "";
    public string channel = "";
}
