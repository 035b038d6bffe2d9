namespace Brawlkin.Core;

/// <summary>
/// The language tag of the phone, asked of the Android class "com.ostrelworks.common.Localization"
/// (static "getLanguageTag"). On the desktop a provider answers instead; tests put in their own.
/// </summary>
public static class LanguageTag
{
    public const string JavaClass = "com.ostrelworks.common.Localization";
    public const string JavaMethod = "getLanguageTag";

    public static ILanguageTagProvider Provider { get; set; } = new DesktopLanguageTagProvider();

    public static string Get()
    {
        try
        {
            return Provider.GetLanguageTag() ?? "";
        }
        catch (Exception ex)
        {
            Engine.Log.Error($"{JavaClass}.{JavaMethod} failed", ex);
            return "";
        }
    }
}
