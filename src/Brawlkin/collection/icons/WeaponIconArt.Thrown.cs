/*
 * Draws the thrown, spinning and roped weapons. Most builders set one placement and paint from
 * back to front, but Bomb and Card change the placement midway, so the coordinates of a shape
 * depend on the latest Place call before it. The round designs are centred on the origin, which
 * keeps their layers concentric under any turn. Outlining is off for flat details and on again
 * when a builder returns.
 */
using System.Numerics;
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>Things that fly: thrown, rolled or cast out on a rope.</summary>
public static partial class WeaponIconArt
{
    private static void Boomerang(IconCanvas c)
    {
        var orange = new Color(244, 150, 48, 255);
        c.Place(10, V(0, 6), 0.9f);
        // Both arms share the end point (0, 12), which forms the bend.
        c.Capsule(V(-34, -16), V(0, 12), 9, orange);
        c.Capsule(V(0, 12), V(34, -16), 9, orange);
        c.Outlining = false;
        c.Capsule(V(-28, -14), V(-2, 7), 2.2f, Lighter(orange, 0.5f));
        c.Capsule(V(2, 7), V(28, -14), 2.2f, Lighter(orange, 0.5f));
        c.Circle(V(0, 12), 3, Darker(orange));
        c.Outlining = true;
    }

    private static void Shuriken(IconCanvas c)
    {
        c.Place(15);
        c.Star(Vector2.Zero, 4, 42, 12, Iron, 0, 1);
        c.Outlining = false;
        for (var i = 0; i < 4; i++)
        {
            // Starts at -90 degrees, straight up, and advances by quarter turns. For i = 0 the tip
            // is (0, -40) and the side point about (7.8, -7.8), so one half of each blade is
            // shaded, just inside the star's radii of 42 and 12.
            var a = i * MathF.PI / 2 - MathF.PI / 2;
            var tip = 40 * new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = 11 * new Vector2(MathF.Cos(a + MathF.PI / 4), MathF.Sin(a + MathF.PI / 4));
            c.Polygon(SteelShade, tip, side, Vector2.Zero);
        }
        c.Outlining = true;
        c.Circle(Vector2.Zero, 8, Steel);
        c.Outlining = false;
        c.Circle(Vector2.Zero, 3.5f, Dark);
        c.Outlining = true;
    }

    private static void Bomb(IconCanvas c)
    {
        var body = new Color(54, 58, 74, 255);
        // The fuse runs from about (20, -10), where the body drawn next hides its end, up to about
        // (28, -28), beside the spark.
        c.Arc(V(30, -16), 12, 150, 260, 3, new Color(200, 170, 120, 255));
        c.Circle(V(-4, 8), 31, body);
        // The collar is drawn around its own origin, turned by 45 degrees and moved to the body's
        // upper right rim.
        c.Place(45, V(14, -18));
        c.Box(Vector2.Zero, V(15, 11), 2, SteelShade);
        // Back to the default placement, because the spark and the highlight use the icon's own
        // coordinates.
        c.Place();
        c.Star(V(26, -33), 6, 10, 4, new Color(255, 210, 60, 255));
        c.Outlining = false;
        c.Star(V(26, -33), 6, 5, 2, White);
        c.Circle(V(-15, -4), 8, Shine);
        c.Outlining = true;
    }

    private static void CircularSaw(IconCanvas c)
    {
        c.Place(8);
        // Sixteen teeth reach from radius 35 to 43; the steel disc of 32 drawn next leaves a
        // darker ring inside them.
        c.Star(Vector2.Zero, 16, 43, 35, SteelShade, 0, 0.6f);
        c.Outlining = false;
        c.Circle(Vector2.Zero, 32, Steel);
        c.Arc(Vector2.Zero, 24, 200, 290, 3, Shine);
        // The same arc as the one before, 180 degrees further round.
        c.Arc(Vector2.Zero, 24, 20, 110, 3, Shine);
        c.Outlining = true;
        c.Circle(Vector2.Zero, 11, new Color(244, 132, 40, 255));
        c.Outlining = false;
        c.Circle(Vector2.Zero, 4, Dark);
        c.Outlining = true;
    }

    private static void Card(IconCanvas c)
    {
        var back = new Color(208, 52, 64, 255);
        c.Place(-14, V(-10, 2));
        c.Box(Vector2.Zero, V(40, 58), 5, back);
        c.Outlining = false;
        c.Box(Vector2.Zero, V(30, 48), 3, Lighter(back, 0.25f));
        c.Star(Vector2.Zero, 4, 10, 4, back);
        c.Outlining = true;
        // From here on shapes belong to the front card, which is painted second so that it
        // overlaps the back one.
        c.Place(12, V(10, -2));
        c.Box(Vector2.Zero, V(40, 58), 5, White);
        c.Outlining = false;
        c.Polygon(Red, V(0, -13), V(10, 0), V(0, 13), V(-10, 0));
        c.Polygon(Red, V(-13, -24), V(-10, -19), V(-13, -14), V(-16, -19));
        // The corner pip is the opposite one turned by half a circle: their centres are (-13, -19)
        // and (13, 19).
        c.Polygon(Red, V(13, 14), V(16, 19), V(13, 24), V(10, 19));
        c.Outlining = true;
        c.Place();
    }

    /// <summary>A three-pronged hook on a ring with its rope.</summary>
    private static void Grapnel(IconCanvas c)
    {
        var rope = new Color(214, 184, 126, 255);
        Diagonal(c, 0, 0.82f, 30);
        c.Capsule(V(0, 24), V(-10, 44), 3.2f, rope);
        c.Capsule(V(-10, 44), V(4, 56), 3.2f, rope);
        c.Ring(V(0, 20), 6, 3.5f, SteelShade);
        c.Capsule(V(0, -30), V(0, 14), 4, Steel);
        // Each arc is the lower half of a circle and joins the shank at x 0 to a prong at x -28 or
        // 28, where the small barbs are centred.
        c.Arc(V(-14, -34), 14, 0, 180, 6, Steel);
        c.Arc(V(14, -34), 14, 0, 180, 6, Steel);
        c.Polygon(Steel, 1, V(-31, -34), V(-25, -34), V(-28, -46));
        c.Polygon(Steel, 1, V(31, -34), V(25, -34), V(28, -46));
        // The middle prong continues the shank upwards and covers the point (0, -34) where both
        // arcs meet.
        c.Capsule(V(0, -30), V(0, -46), 3.5f, Steel);
        c.Polygon(Steel, 1, V(-4, -46), V(4, -46), V(0, -56));
    }
}
