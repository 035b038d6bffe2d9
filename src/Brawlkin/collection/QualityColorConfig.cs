using System.Globalization;
using System.Numerics;

namespace Brawlkin.Collection;

/// <summary>Fixed frame and outline colours of weapons and looks by quality.</summary>
public static class QualityColorConfig
{
    public static Vector4 getQualityColor(int quality) => ParseHtml(quality switch
    {
        1 => "#5de095",
        2 => "#6fcaff",
        3 => "#7c7cf1",
        4 => "#ffd21c",
        _ => "#6fcaff",
    });

    public static string getOutlineQualityColor(int quality) => quality switch
    {
        1 => "#156F36",
        2 => "#166099",
        3 => "#282895",
        4 => "#AE6B01",
        _ => "#FFFFFF",
    };

    /// <summary>"#rrggbb" or "#rrggbbaa" as red, green, blue, alpha between 0 and 1; white when it cannot be read.</summary>
    public static Vector4 ParseHtml(string text)
    {
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return Vector4.One;
        if (hex.Length == 6) v = v << 8 | 0xFF;
        return new Vector4((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
