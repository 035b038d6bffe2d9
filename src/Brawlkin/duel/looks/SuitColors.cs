using System.Numerics;
using Brawlkin.Collection;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>The body colour of a look, for drawing.</summary>
public static class SuitColors
{
    /// <summary>Skin colours of the default looks, when the round has no look for a side.</summary>
    public const int DefaultLeftSkin = 4;
    public const int DefaultRightSkin = 6;

    public static Color Skin(Suit? suit, bool right) =>
        ToColor(suit?.getSkinColor() ?? SkinManager.getSkinColor(right ? DefaultRightSkin : DefaultLeftSkin));

    public static Color ToColor(Vector4 c) =>
        new((byte)Math.Clamp(c.X * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.Y * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp(c.Z * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.W * 255f + 0.5f, 0, 255));
}
