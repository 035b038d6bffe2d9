namespace Brawlkin.Core;

/// <summary>Where the phone's language is read from when nothing is stored.</summary>
public enum DetectType
{
    None = 0,
    SystemLanguage = 1,
    CurrentCulture = 2,
    CurrentUICulture = 3,
}
