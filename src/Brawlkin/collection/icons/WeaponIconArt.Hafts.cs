/*
 * Draws the weapons built around a shaft or handle, along with the guitar and the ice cream, as
 * upright designs with the head at negative y. Most builders lay the design on a slant with
 * Diagonal and then paint from back to front: shaft, head, and last a collar or socket that hides
 * the joint. Handle supplies the shared wooden haft, and LanceBand works out the lance's stripes.
 * Both helpers draw with whatever placement and Outlining state the caller has set.
 */
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>Weapons on a handle or a shaft: a head of some kind over a long grip.</summary>
public static partial class WeaponIconArt
{
    private static void Hammer(IconCanvas c)
    {
        Diagonal(c, 4, 0.86f);
        Handle(c, -24, 50, Wood);
        // The head spans y -44 to -16 and so covers the handle's top at -24.
        c.Box(V(0, -30), V(48, 28), 5, SteelShade);
        c.Outlining = false;
        // The iron caps end flush with the head: 20 + 8 / 2 = 24, half of its width of 48.
        c.Box(V(-20, -30), V(8, 28), 2, Iron);
        c.Box(V(20, -30), V(8, 28), 2, Iron);
        c.Box(V(0, -39), V(30, 4), 1.5f, Steel);
        c.Outlining = true;
    }

    private static void Axe(IconCanvas c)
    {
        // The head juts out to the right of the haft: the axe sits left of the middle.
        c.Place(45, V(-8, 4), 0.72f);
        Handle(c, -50, 50, Wood);
        c.Polygon(Steel, 2, V(-2, -48), V(12, -50), V(30, -62), V(34, -36), V(30, -12), V(12, -28), V(-2, -30));
        c.Outlining = false;
        c.Polygon(SteelShade, V(26, -58), V(30, -60), V(33, -36), V(29, -16), V(25, -20), V(28, -36));
        c.Outlining = true;
        // The socket comes last because it covers the place where the blade's inner edge at x -2
        // crosses the haft.
        c.Box(V(0, -39), V(12, 22), 3, Iron);
    }

    private static void Pickaxe(IconCanvas c)
    {
        Diagonal(c, -4, 0.84f);
        Handle(c, -44, 50, Wood);
        // 270 degrees points up, so the arc is centred on the top. At 220 degrees it ends near
        // (-32, -35), where the left point is attached; the right point mirrors it.
        c.Arc(V(0, -8), 42, 220, 320, 10, SteelShade);
        c.Polygon(SteelShade, 1, V(-39, -33), V(-46, -20), V(-30, -30));
        c.Polygon(SteelShade, 1, V(39, -33), V(46, -20), V(30, -30));
        c.Box(V(0, -49), V(14, 14), 3, Iron);
    }

    private static void Scepter(IconCanvas c)
    {
        var orb = new Color(156, 84, 236, 255);
        Diagonal(c, -2, 0.92f);
        c.Capsule(V(0, -30), V(0, 52), 4.5f, Gold);
        // The arc from 10 to 170 degrees is a cradle open at the top; the orb is drawn after it
        // and sits inside.
        c.Arc(V(0, -40), 17, 10, 170, 6, GoldDark);
        c.Circle(V(0, -42), 14, orb);
        c.Outlining = false;
        c.Circle(V(-5, -47), 4.5f, Shine);
        c.Star(V(3, -40), 4, 6, 2, White);
        c.Outlining = true;
        c.Circle(V(0, 2), 4.5f, Red);
        c.Circle(V(0, 52), 5.5f, GoldDark);
    }

    private static void PaintBrush(IconCanvas c)
    {
        Diagonal(c, 0);
        c.Capsule(V(0, -6), V(0, 52), 5, new Color(206, 70, 60, 255));
        c.Box(V(0, -14), V(14, 16), 2, Steel);
        c.Polygon(new Color(236, 204, 150, 255), 2, V(-7, -20), V(7, -20), V(6, -40), V(0, -54), V(-6, -40));
        c.Outlining = false;
        // The paint stays a little inside the bristles so their outline remains visible, and stops
        // at y -38 to leave the lower bristles bare.
        c.Polygon(new Color(236, 60, 170, 255), 1, V(-6, -38), V(6, -38), V(0, -52));
        c.Box(V(0, -14), V(14, 3), 0, SteelShade);
        c.Outlining = true;
    }

    private static void Flail(IconCanvas c)
    {
        Diagonal(c, 0, 0.85f, 40);
        Handle(c, 20, 52, Wood);
        // The links climb from the handle's top at y 20 towards the ball. The last one lies about
        // 21 from the ball's centre, within the spikes' reach of 23, so the ball must be drawn
        // afterwards.
        foreach (var (x, y) in new[] { (0f, 12f), (2f, 4f), (5f, -3f), (9f, -10f) }) c.Ring(V(x, y), 3.5f, 2.2f, Iron);
        c.Star(V(14, -30), 8, 23, 13, Iron, 0, 1);
        // The radius of 15 hides the star's inner corners at 13 and leaves spikes 8 long.
        c.Circle(V(14, -30), 15, Dark);
        c.Outlining = false;
        c.Circle(V(9, -35), 4.5f, Shine);
        c.Outlining = true;
    }

    private static void Spear(IconCanvas c)
    {
        Diagonal(c, -5, 0.9f);
        c.Capsule(V(0, -36), V(0, 56), 3.5f, Wood);
        c.Polygon(Red, 1, V(-2, -30), V(9, -16), V(-7, -18));
        c.Polygon(Steel, 1, V(0, -68), V(9, -48), V(4, -34), V(-4, -34), V(-9, -48));
        c.Outlining = false;
        c.Polygon(SteelShade, V(0, -66), V(8.5f, -48), V(3.5f, -35), V(0, -35));
        c.Outlining = true;
        // The collar spans y -36 to -30 and hides where shaft, pennant and blade meet.
        c.Box(V(0, -33), V(10, 6), 2, Iron);
    }

    private static void Lance(IconCanvas c)
    {
        var blue = new Color(66, 128, 222, 255);
        Diagonal(c, -10, 0.95f);
        c.Polygon(blue, 1, V(0, -66), V(12, 18), V(-12, 18));
        c.Outlining = false;
        // The bands need Outlining off, and LanceBand leaves that to its caller.
        foreach (var (top, bottom) in new[] { (-40f, -30f), (-14f, -4f) }) LanceBand(c, top, bottom);
        c.Outlining = true;
        c.Polygon(Steel, 2, V(-20, 26), V(20, 26), V(11, 16), V(-11, 16));
        c.Capsule(V(0, 28), V(0, 44), 4.5f, Dark);
    }

    /// <summary>A white band across the lance's cone between two heights.</summary>
    private static void LanceBand(IconCanvas c, float top, float bottom)
    {
        // Half the cone's width at y: 0 at the tip, y -66, and 12 at the base, y 18, which is 84
        // lower. At -40 it is 12 * 26 / 84, about 3.7. The numbers repeat the cone's corners in
        // Lance and must change with them.
        static float Half(float y) => 12f * (y + 66f) / 84f;
        c.Polygon(new Color(255, 255, 255, 210), V(-Half(top), top), V(Half(top), top), V(Half(bottom), bottom), V(-Half(bottom), bottom));
    }

    /// <summary>FireLancer: a red spear with a flame for a head.</summary>
    private static void FireLancer(IconCanvas c)
    {
        Diagonal(c, -6, 0.9f);
        c.Capsule(V(0, -28), V(0, 56), 3.5f, new Color(196, 48, 40, 255));
        c.Polygon(Red, 1, V(-2, -24), V(10, -10), V(-8, -12));
        c.Polygon(new Color(255, 132, 36, 255), 1, V(0, -70), V(9, -52), V(6, -44), V(12, -34), V(0, -27), V(-12, -34),
            V(-6, -44), V(-9, -52));
        c.Outlining = false;
        // The yellow core repeats the outer flame's shape at a smaller size, so an orange border
        // is left all round.
        c.Polygon(new Color(255, 226, 90, 255), 1, V(0, -58), V(5, -46), V(3, -40), V(6, -34), V(0, -31), V(-6, -34),
            V(-3, -40), V(-5, -46));
        c.Outlining = true;
        c.Box(V(0, -26), V(12, 6), 2, Gold);
    }

    private static void Guitar(IconCanvas c)
    {
        var body = new Color(232, 92, 52, 255);
        Diagonal(c, -2, 0.86f, 35);
        c.Box(V(0, -30), V(8, 46), 2, WoodDark);
        c.Box(V(0, -57), V(13, 15), 3, Dark);
        c.Circle(V(0, 26), 21, body);
        c.Circle(V(0, 2), 16, body);
        c.Outlining = false;
        c.Circle(V(0, 8), 6, Dark);
        c.Box(V(0, 32), V(15, 4), 1, Dark);
        // The strings come last, over neck, sound hole and bridge, and end on the bridge at y 32.
        foreach (var x in new[] { -2.2f, 0f, 2.2f }) c.Capsule(V(x, -50), V(x, 32), 0.45f, White);
        c.Outlining = true;
    }

    private static void IceCream(IconCanvas c)
    {
        var cone = new Color(230, 176, 104, 255);
        Diagonal(c, -2, 0.88f, 25);
        c.Polygon(cone, 2, V(-17, -4), V(17, -4), V(0, 52));
        c.Outlining = false;
        // Half the cone's width at y, from 17 at the rim, y -4, down to 0 at the point, y 52. It
        // turns negative below the point, so the pattern has to stay above it.
        static float Half(float y) => 17f * (52f - y) / 56f;
        foreach (var y in new[] { 0f, 12f, 24f })
        {
            // Each pass draws one cross between y and y + 12, edge to edge. The step is also 12,
            // so the crosses join up: the first runs from a half width of 15.8 to 12.1, and the
            // last ends at y 36.
            c.Capsule(V(-Half(y), y), V(Half(y + 12), y + 12), 0.9f, Darker(cone, 0.2f));
            c.Capsule(V(Half(y), y), V(-Half(y + 12), y + 12), 0.9f, Darker(cone, 0.2f));
        }
        c.Outlining = true;
        // The scoops are stacked from the bottom up; the first reaches down to y 6 and covers the
        // cone's rim at -4.
        c.Circle(V(0, -12), 18, new Color(250, 150, 192, 255));
        c.Circle(V(-2, -33), 14, new Color(150, 232, 196, 255));
        c.Circle(V(6, -47), 5, Red);
        c.Outlining = false;
        c.Circle(V(-7, -38), 4, Shine);
        c.Outlining = true;
    }

    /// <summary>A wooden handle from <paramref name="top"/> to <paramref name="bottom"/> with a darker grip at its end.</summary>
    private static void Handle(IconCanvas c, float top, float bottom, Color wood)
    {
        c.Capsule(V(0, top), V(0, bottom), 4.5f, wood);
        // The last 16 units are wrapped in leather, slightly thicker than the wood so that it
        // covers it: a handle ending at 50 has its grip from 34.
        c.Capsule(V(0, bottom - 16), V(0, bottom), 5, Leather);
    }
}
