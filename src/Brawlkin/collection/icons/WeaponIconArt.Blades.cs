/*
 * Draws the bladed weapon icons from simple shapes on the canvas that WeaponIconArt.Draw hands
 * over after finding the builder by weapon name. Each builder first calls Diagonal to lay its
 * upright design on a slant, then paints from back to front, so later shapes cover the joints of
 * earlier ones. Outlining is switched off for inner details such as shading and switched on again
 * before the builder returns. In these designs y grows downwards, so the tip has the lowest y.
 */
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>Blades: a straight or curved edge over a guard, a grip and a pommel.</summary>
public static partial class WeaponIconArt
{
    private static readonly Color SwordGrip = new(58, 108, 200, 255);

    private static void Sword(IconCanvas c)
    {
        // The centre is the middle of the design: the tip is at -58 and the pommel's lower edge at
        // 41 + 6.5 = 47.5, which gives about -5.
        Diagonal(c, -5);
        c.Polygon(Steel, 1, V(0, -58), V(7, -48), V(7, 12), V(-7, 12), V(-7, -48));
        c.Outlining = false;
        c.Capsule(V(0, -44), V(0, 6), 1.6f, SteelShade);
        c.Outlining = true;
        Hilt(c, 15, 38, SwordGrip, Gold);
    }

    private static void Dagger(IconCanvas c)
    {
        // The design is only about 70 units long, so 1.3 enlarges it to roughly 92.
        Diagonal(c, -1, 1.3f);
        c.Polygon(Steel, 1, V(0, -34), V(8, -24), V(8, 6), V(-8, 6), V(-8, -24));
        c.Outlining = false;
        c.Polygon(SteelShade, V(0, -31), V(8, -23), V(8, 5), V(0, 5));
        c.Outlining = true;
        c.Box(V(0, 9), V(28, 7), 3, Iron);
        c.Capsule(V(0, 13), V(0, 26), 4.5f, Red);
        c.Circle(V(0, 31), 5.5f, Iron);
    }

    private static void Katana(IconCanvas c)
    {
        Diagonal(c, -10);
        c.Polygon(Steel, 0.5f, V(3, -64), V(6.5f, -56), V(6.5f, -30), V(5.5f, -4), V(4, 10), V(-4, 10), V(-4.5f, -4),
            V(-4, -30), V(-2, -56));
        c.Outlining = false;
        c.Polygon(SteelShade, V(3, -62), V(6.5f, -56), V(6.5f, -30), V(5.5f, -4), V(4, 9), V(1.5f, 9), V(2.5f, -30), V(3, -56));
        c.Outlining = true;
        // The guard spans y 4.5 to 21.5, so it must follow the blade, whose end at 10 it hides.
        c.Circle(V(0, 13), 8.5f, Gold);
        c.Capsule(V(0, 17), V(0, 40), 4.2f, Dark);
        c.Outlining = false;
        // y takes 21, 26, 31 and 36, giving four diamonds 4.8 tall that nearly touch.
        for (var y = 21; y <= 37; y += 5) c.Polygon(White, V(0, y - 2.4f), V(2.6f, y), V(0, y + 2.4f), V(-2.6f, y));
        c.Outlining = true;
        c.Box(V(0, 42), V(10, 5), 2, Gold);
    }

    private static void Lightsaber(IconCanvas c)
    {
        var glow = new Color(92, 240, 124, 255);
        Diagonal(c, -6);
        c.Capsule(V(0, -58), V(0, 12), 6.5f, Lighter(glow, 0.2f));
        c.Outlining = false;
        // The narrower white core goes over the coloured blade, leaving a rim of glow around it.
        c.Capsule(V(0, -55), V(0, 12), 2.6f, White);
        c.Outlining = true;
        c.Capsule(V(0, 16), V(0, 44), 5.5f, Steel);
        c.Box(V(0, 15), V(15, 6), 2, Dark);
        c.Outlining = false;
        c.Box(V(0, 27), V(4, 7), 1.5f, Red);
        for (var y = 33; y <= 41; y += 4) c.Box(V(0, y), V(11, 1.6f), 0.5f, SteelShade);
        c.Outlining = true;
    }

    /// <summary>TuLong: a broad dragon-slaying sabre with a golden guard and a red tassel.</summary>
    private static void TuLong(IconCanvas c)
    {
        Diagonal(c, -1, 0.86f);
        // The tassel comes first so that the pommel, reaching down to y 46, covers its top corner
        // at 44.
        c.Polygon(Red, 1, V(-2, 44), V(7, 58), V(-7, 58));
        c.Polygon(Steel, 1.5f, V(-12, -42), V(-2, -60), V(14, -52), V(13, 8), V(-12, 8));
        c.Outlining = false;
        c.Polygon(SteelShade, V(5, -54), V(14, -52), V(13, 8), V(5, 8));
        c.Capsule(V(-3, -40), V(-3, 0), 2, GoldDark);
        c.Outlining = true;
        c.Box(V(0, 12), V(42, 10), 4, Gold);
        c.Outlining = false;
        c.Circle(V(0, 12), 3.8f, Red);
        c.Outlining = true;
        c.Capsule(V(0, 17), V(0, 34), 5, new Color(150, 40, 40, 255));
        c.Circle(V(0, 40), 6, Gold);
    }

    private static void Sickle(IconCanvas c)
    {
        // Turned by 30 degrees instead of the default 45.
        Diagonal(c, -2, 0.82f, 30);
        c.Capsule(V(0, 2), V(0, 48), 4.5f, Wood);
        c.Outlining = false;
        c.Capsule(V(0, 34), V(0, 48), 5, WoodDark);
        c.Outlining = true;
        c.Crescent(V(-10, -24), 30, V(-18, -16), 27, Steel);
        c.Box(V(0, 2), V(11, 8), 2, Iron);
    }

    /// <summary>Guard at <paramref name="guardY"/>, a grip below it and a pommel, in one grip and one metal colour.</summary>
    private static void Hilt(IconCanvas c, float guardY, float guardWidth, Color grip, Color metal)
    {
        // With the guard at 15, it spans 11 to 19, the grip runs from 19 to 35 and the pommel sits
        // at 41.
        c.Box(V(0, guardY), V(guardWidth, 8), 3, metal);
        c.Capsule(V(0, guardY + 4), V(0, guardY + 20), 4.5f, grip);
        c.Circle(V(0, guardY + 26), 6.5f, metal);
    }
}
