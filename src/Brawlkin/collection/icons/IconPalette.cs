using Raylib_cs;

namespace Brawlkin.Collection;

/// <summary>The shared colours of the item icons, so metal, wood and gold look alike on every icon.</summary>
public static class IconPalette
{
    public static readonly Color Steel = new(206, 214, 228, 255);
    public static readonly Color SteelShade = new(146, 156, 178, 255);
    public static readonly Color Iron = new(96, 102, 120, 255);
    public static readonly Color Dark = new(52, 56, 70, 255);
    public static readonly Color Wood = new(168, 108, 60, 255);
    public static readonly Color WoodDark = new(118, 72, 40, 255);
    public static readonly Color Leather = new(128, 82, 50, 255);
    public static readonly Color Gold = new(255, 204, 64, 255);
    public static readonly Color GoldDark = new(214, 148, 30, 255);
    public static readonly Color GoldLight = new(255, 236, 150, 255);
    public static readonly Color Red = new(226, 62, 72, 255);
    public static readonly Color White = new(246, 246, 250, 255);
    public static readonly Color Shine = new(255, 255, 255, 110);

    /// <summary>The colour a step towards black (<paramref name="by"/> 0 to 1).</summary>
    public static Color Darker(Color c, float by = 0.25f) =>
        new((byte)(c.R * (1 - by)), (byte)(c.G * (1 - by)), (byte)(c.B * (1 - by)), c.A);

    /// <summary>The colour a step towards white.</summary>
    public static Color Lighter(Color c, float by = 0.35f) =>
        new((byte)(c.R + (255 - c.R) * by), (byte)(c.G + (255 - c.G) * by), (byte)(c.B + (255 - c.B) * by), c.A);
}
