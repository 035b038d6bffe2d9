using System.Globalization;
using Brawlkin.Core;

namespace Brawlkin.Economy;

/// <summary>The activity screens' texts in the current language.</summary>
internal static class ActivityTexts
{
    public static string Text(string key) => LocalizedText.Text(key);

    public static string Format(string key, params object[] args) => LocalizedText.Format(key, args);

    /// <summary>A reward's count as the screens write it: "X" and the number.</summary>
    public static string Count(int count) => "X" + count.ToString(CultureInfo.InvariantCulture);

    public static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
