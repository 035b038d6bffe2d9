using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>The activity screens' texts in the current language.</summary>
internal static class ActivityTexts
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

    /// <summary>A reward's count as the screens write it: "X" and the number.</summary>
    public static string Count(int count) => "X" + count.ToString(CultureInfo.InvariantCulture);

    public static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
