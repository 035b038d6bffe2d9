using System.Globalization;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The screens' texts in the current language, plain or filled with values.</summary>
public static class LocalizedText
{
    /// <summary>The translation of <paramref name="key"/>; a key no language text holds stands for itself.</summary>
    public static string Text(string key) => VexloLocalization.GetTranslationText(key, key);

    /// <summary>The translation of <paramref name="key"/> filled with <paramref name="args"/>; a text whose holes do not fit is shown unfilled.</summary>
    public static string Format(string key, params object[] args)
    {
        var format = Text(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Error($"The text \"{key}\" does not take {args.Length} values: \"{format}\"");
            return format;
        }
    }
}
