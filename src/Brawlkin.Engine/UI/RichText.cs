using System.Globalization;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// The inline markup texts understand: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a few colour names)
/// up to <c>&lt;/color&gt;</c>, nested. Anything else that looks like a tag is shown as it is written.
/// </summary>
internal static class RichText
{
    /// <summary>Length of a tag at <paramref name="at"/> and what it does, or 0 when there is no known tag.</summary>
    public static int ReadTag(string text, int at, out bool opens, out Color color)
    {
        opens = false;
        color = default;
        if (text[at] != '<') return 0;
        var end = text.IndexOf('>', at);
        if (end < 0) return 0;
        var tag = text.AsSpan(at + 1, end - at - 1);
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return end - at + 1;
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return 0;
        var value = tag[6..].Trim('"');
        if (!TryParseColor(value, out color)) return 0;
        opens = true;
        return end - at + 1;
    }

    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length != 6 && hex.Length != 8) return false;
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        switch (value.ToString().ToLowerInvariant())
        {
            case "red": color = new Color(255, 0, 0, 255); return true;
            case "green": color = new Color(0, 128, 0, 255); return true;
            case "blue": color = new Color(0, 0, 255, 255); return true;
            case "yellow": color = new Color(255, 235, 4, 255); return true;
            case "orange": color = new Color(255, 165, 0, 255); return true;
            case "white": color = new Color(255, 255, 255, 255); return true;
            case "black": color = new Color(0, 0, 0, 255); return true;
            case "grey": case "gray": color = new Color(128, 128, 128, 255); return true;
            default: return false;
        }
    }
}
