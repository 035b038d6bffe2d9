namespace Brawlkin.Services;

/// <summary>The publisher's remote configuration: the interstitial pacing and the comment-prompt flag.</summary>
public sealed class ConfigData
{
    public int adCd;
    public bool showComment;
}
