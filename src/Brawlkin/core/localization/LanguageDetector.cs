/*
 * Turns the device's language or culture name into the name of an offered language. Detect picks
 * the name to test and Match compares it with the list; an empty result lets
 * VexloLocalization.ChooseLanguage go on to its default.
 */
using System.Globalization;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Finds which offered language the phone speaks, or nothing.</summary>
public static class LanguageDetector
{
    public const string SimplifiedChinese = "ChineseSimplified";

    public static string Detect(DetectType type, Device device, IReadOnlyList<VexloLanguage> languages)
    {
        switch (type)
        {
            case DetectType.SystemLanguage:
                var system = device.SystemLanguage;
                Log.Info("brawlkin: detect language=" + system);
                if (system == SimplifiedChinese)
                {
                    // The tag replaces the system name, so "ChineseSimplified" itself is never
                    // matched here; a language must carry the tag, such as "zh-CN", as name or
                    // alias. A failed tag lookup gives "", hence no match.
                    system = LanguageTag.Get();
                    Log.Info("brawlkin: languagetag=" + system);
                }
                return Match(system, languages);
            case DetectType.CurrentCulture:
                var culture = CultureInfo.CurrentCulture.Name;
                Log.Info("brawlkin: current culture=" + culture);
                return Match(culture, languages);
            case DetectType.CurrentUICulture:
                return Match(device.CultureName, languages);
            default:
                return "";
        }
    }

    /// <summary>The language whose name or one of whose aliases is <paramref name="detected"/>, searched from the last.</summary>
    public static string Match(string detected, IReadOnlyList<VexloLanguage> languages)
    {
        if (string.IsNullOrEmpty(detected)) return "";
        for (var i = languages.Count - 1; i >= 0; i--)
        {
            // On a shared alias the later entry wins, even over an earlier entry's own name.
            // Comparison is exact, so "zh-cn" misses "zh-CN".
            var language = languages[i];
            if (language.name == detected) return language.name;
            for (var c = language.cultures.Count - 1; c >= 0; c--)
                if (language.cultures[c] == detected) return language.name;
        }
        return "";
    }
}
