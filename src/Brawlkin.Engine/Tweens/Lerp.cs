/*
 * Blend functions that PropertyTween calls with start, end and eased progress.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>Interpolations for tweens; the progress may leave 0..1 with back and elastic eases.</summary>
public static class Lerp
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Color, Color, float, Color> Colour = static (a, b, t) => new Color(
        Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    /// <summary>
    /// Clamped because overshoot can leave the byte range: 200 to 255 at t = 1.2 gives 266, stored
    /// as 255.
    /// </summary>
    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);
}
