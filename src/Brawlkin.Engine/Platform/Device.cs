using System.Globalization;

namespace Brawlkin.Engine;

/// <summary>Facts about the machine the game runs on, and quitting.</summary>
public sealed class Device
{
    /// <summary>Internet reachability is a setting here (<c>--offline</c> clears it); nothing is probed.</summary>
    public bool InternetReachable { get; set; } = true;

    /// <summary>The culture the system language is read from; tests replace it.</summary>
    public CultureInfo Culture { get; set; } = CultureInfo.CurrentUICulture;

    public string CultureName => Culture.Name;

    /// <summary>The system language in the engine's names: "ChineseSimplified", "ChineseTraditional", "English", ...</summary>
    public string SystemLanguage => LanguageOf(Culture);

    public string Platform =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    public string DeviceModel => $"{Platform} PC";

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// What the window's close button does. Unset, the host quits at once; set, the host runs it once and
    /// keeps going until something calls <see cref="Quit"/>, so the game can leave the way its own exit does.
    /// </summary>
    public Action? CloseRequested { get; set; }

    /// <summary>The window's close button was pressed: false when nothing takes it and the host should stop now.</summary>
    public bool RequestClose()
    {
        if (CloseRequested is not { } handler) return false;
        handler();
        return true;
    }

    public static string LanguageOf(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            var traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase);
            return traditional ? "ChineseTraditional" : "ChineseSimplified";
        }
        if (culture.Equals(CultureInfo.InvariantCulture)) return "English";
        var english = culture.TwoLetterISOLanguageName switch
        {
            "en" => "English", "ja" => "Japanese", "ko" => "Korean", "fr" => "French", "de" => "German",
            "es" => "Spanish", "it" => "Italian", "pt" => "Portuguese", "ru" => "Russian", _ => "Unknown",
        };
        return english;
    }
}
