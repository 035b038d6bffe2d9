namespace Brawlkin.Services;

/// <summary>The publisher's daily notice as its content service answers it.</summary>
public sealed class NoticeConfig
{
    public string notice = "";
}
