/*
 * Draws the guns and the bow lying along the x axis and pointing right; a negative angle given to
 * Place then tilts them upwards. They set their placement directly and not through Diagonal, which
 * is meant for upright designs. Shapes are painted from back to front, with Outlining off for
 * surface details and back on at the end.
 */
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>Shooters, drawn side on and aimed a little upwards to the right.</summary>
public static partial class WeaponIconArt
{
    private static void Gun(IconCanvas c)
    {
        var body = new Color(90, 96, 116, 255);
        c.Place(-14, V(2, 2), 1.15f);
        // The grip reaches up to y -4 and the body down to -2, so the body drawn later hides the
        // joint.
        c.Polygon(Wood, 3, V(-24, -4), V(-6, -4), V(-2, 28), V(-19, 30));
        // Angles are in degrees with y downwards, so 0 to 180 is the lower half of the circle, the
        // trigger guard.
        c.Arc(V(-1, 1), 7.5f, 0, 180, 3, Dark);
        c.Box(V(2, -10), V(56, 16), 3, body);
        c.Box(V(31, -10), V(4, 11), 1, Dark);
        c.Outlining = false;
        c.Box(V(2, -15), V(54, 3), 1, Lighter(body));
        foreach (var x in new[] { -18f, -14f, -10f }) c.Box(V(x, -9), V(1.6f, 8), 0.5f, Dark);
        c.Outlining = true;
    }

    private static void PortalGun(IconCanvas c)
    {
        var glow = new Color(70, 192, 255, 255);
        c.Place(-14, V(0, 2), 1.05f);
        c.Polygon(Dark, 3, V(-16, 4), V(-2, 4), V(0, 28), V(-14, 30));
        c.Box(V(-6, -4), V(46, 24), 10, White);
        c.Capsule(V(-20, -19), V(6, -19), 4.5f, glow);
        c.Box(V(21, -4), V(14, 16), 3, SteelShade);
        c.Circle(V(32, -4), 9.5f, glow);
        c.Outlining = false;
        c.Circle(V(32, -4), 4.5f, White);
        c.Capsule(V(-18, -19), V(4, -19), 1.5f, White);
        c.Box(V(-8, 2), V(30, 3), 1, new Color(255, 150, 40, 255));
        c.Outlining = true;
    }

    private static void Sniper(IconCanvas c)
    {
        var body = new Color(74, 96, 74, 255);
        // The rifle is about 106 units long, so 0.8 brings it down to roughly 85.
        c.Place(-16, V(0, 4), 0.8f);
        c.Polygon(body, 2, V(-52, -6), V(-26, -8), V(-20, 6), V(-50, 12));
        c.Polygon(Dark, 2, V(-14, 2), V(-4, 2), V(-6, 18), V(-15, 18));
        c.Box(V(-4, -4), V(40, 13), 2, body);
        c.Box(V(32, -5), V(40, 5), 1.5f, Dark);
        c.Box(V(52, -5), V(5, 8), 1, Dark);
        // This mount spans y -13.5 to -8.5 and bridges the gap between the body's top at -10.5 and
        // the scope.
        c.Box(V(-6, -11), V(4, 5), 0.5f, Dark);
        c.Capsule(V(-16, -17), V(8, -17), 5, Dark);
        c.Outlining = false;
        c.Circle(V(9, -17), 3.5f, new Color(120, 200, 255, 255));
        c.Outlining = true;
    }

    private static void Bazooka(IconCanvas c)
    {
        var olive = new Color(112, 132, 70, 255);
        c.Place(-20, V(0, 2), 0.84f);
        // Both grips start at the tube's lower edge, y 10: 18 - 16 / 2 here and 16 - 12 / 2 for
        // the next.
        c.Box(V(-6, 18), V(8, 16), 2, Dark);
        c.Box(V(12, 16), V(7, 12), 2, Dark);
        c.Box(V(0, 0), V(84, 20), 4, olive);
        c.Polygon(Darker(olive), 2, V(38, -12), V(50, -16), V(50, 16), V(38, 12));
        c.Box(V(-44, 0), V(8, 22), 2, Dark);
        c.Box(V(-10, -14), V(10, 8), 1, Dark);
        c.Outlining = false;
        c.Box(V(28, 0), V(5, 20), 0, Red);
        c.Box(V(-2, -6), V(72, 3), 1, Lighter(olive, 0.25f));
        c.Outlining = true;
    }

    /// <summary>A drawn bow with an arrow on the string.</summary>
    private static void Bow(IconCanvas c)
    {
        c.Place(-45, V(-2, 2), 1.05f);
        // The limbs end at x = -22 + 44 * cos 60 = 0 and y = ±44 * sin 60, about ±38, where the
        // two string halves start; changing the arc means moving the string too.
        c.Arc(V(-22, 0), 44, -60, 60, 7, Wood);
        c.Outlining = false;
        c.Capsule(V(0, -38), V(-14, 0), 1.2f, White);
        c.Capsule(V(-14, 0), V(0, 38), 1.2f, White);
        c.Box(V(22, 0), V(7, 12), 2, WoodDark);
        c.Outlining = true;
        // The arrow follows the string so that it lies over the point at (-14, 0) where the string
        // is drawn back.
        c.Capsule(V(-18, 0), V(34, 0), 2, WoodDark);
        c.Polygon(Steel, 1, V(32, -6), V(46, 0), V(32, 6));
        c.Polygon(Red, 1, V(-24, -7), V(-14, -1), V(-12, 0), V(-14, 1), V(-24, 7), V(-20, 0));
    }
}
