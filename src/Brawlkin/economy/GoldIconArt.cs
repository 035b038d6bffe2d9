/*
 * Paints the icon back to front on one canvas; Draw and Coin share its Outlining switch, off for
 * inner detail and on again before either returns.
 */
using System.Numerics;
using Brawlkin.Collection;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Economy;

/// <summary>The gold icon ("Item/item_1"): two coins, the front one stamped with a star. Drawn once by tools/IconGen.</summary>
public static class GoldIconArt
{
    public const int Size = 128;

    public static IconCanvas Draw()
    {
        var c = new IconCanvas(Size);
        // Centres 30 apart with radii 24 and 32 overlap, so the front coin must come second.
        Coin(c, new Vector2(-16, 12), 24);
        Coin(c, new Vector2(8, -6), 32);
        c.Outlining = false;
        c.Star(new Vector2(8, -6), 5, 14, 6, GoldLight, 0, 1);
        c.Circle(new Vector2(-4, -20), 6, Shine);
        c.Outlining = true;
        return c;
    }

    private static void Coin(IconCanvas c, Vector2 centre, float radius)
    {
        c.Circle(centre, radius, GoldDark);
        c.Outlining = false;
        // At radius 32 the shifted face reaches about 29.6, inside the rim.
        c.Circle(centre + new Vector2(-1.5f, -1.5f), radius * 0.86f, Gold);
        c.Ring(centre + new Vector2(-1.5f, -1.5f), radius * 0.7f, 2.5f, GoldDark);
        c.Outlining = true;
    }
}
