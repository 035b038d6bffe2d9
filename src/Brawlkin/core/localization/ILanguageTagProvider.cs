namespace Brawlkin.Core;

/// <summary>Answers the phone's language tag ("zh-CN", "zh-TW"), which on the phone comes from the app's Android side.</summary>
public interface ILanguageTagProvider
{
    string GetLanguageTag();
}
