/*
 * Draws the weapons that are worn or held before the body, upright or only slightly tilted. The
 * two metal hands share Fist, which sets the placement and paints the bare hand, so it has to run
 * before their own decorations. The other builders paint directly on the canvas, with Outlining
 * off for inner details and on again at the end.
 */
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>Weapons worn: gloves, fists, a boot and a shield.</summary>
public static partial class WeaponIconArt
{
    private static void Gauntlet(IconCanvas c)
    {
        var glove = new Color(222, 52, 62, 255);
        c.Place(-15, V(2, 0));
        // The cuff is drawn before the glove, whose round edge reaches y 21 and overlaps the
        // cuff's top at 18.
        c.Box(V(2, 28), V(36, 20), 6, White);
        c.Circle(V(4, -6), 27, glove);
        c.Circle(V(-20, 6), 11, glove);
        c.Outlining = false;
        c.Capsule(V(-12, 14), V(14, 14), 1.4f, Darker(glove));
        c.Circle(V(-6, -18), 8, Shine);
        c.Box(V(2, 30), V(34, 3), 1, new Color(210, 214, 226, 255));
        c.Outlining = true;
    }

    private static void IronHand(IconCanvas c)
    {
        // Fist returns with Outlining on, so it is switched off again for the band and rivets.
        Fist(c, Steel, SteelShade);
        c.Outlining = false;
        c.Box(V(0, 6), V(44, 5), 0, Red);
        foreach (var x in new[] { -16f, 16f }) c.Circle(V(x, -4), 2.4f, Iron);
        c.Outlining = true;
    }

    private static void InfinityGauntlet(IconCanvas c)
    {
        Fist(c, Gold, GoldDark);
        c.Outlining = false;
        Color[] gems =
        {
            new(70, 120, 255, 255), new(232, 44, 60, 255), new(170, 70, 230, 255), new(255, 230, 60, 255),
        };
        // The gems use the same positions as the knuckles in Fist, x -15, -5, 5 and 15 at y -22,
        // so the two loops must change together.
        for (var i = 0; i < gems.Length; i++) c.Circle(V(-15 + i * 10, -22), 3.2f, gems[i]);
        c.Circle(V(-25, 4), 3.2f, new Color(70, 210, 110, 255));
        c.Outlining = true;
        // Drawn after Outlining is back on, so this larger gem gets an outline, unlike the small
        // ones.
        c.Circle(V(0, 4), 6.5f, new Color(255, 150, 40, 255));
    }

    /// <summary>A clenched metal fist seen from the back: palm, four knuckles, thumb and wrist.</summary>
    private static void Fist(IconCanvas c, Color metal, Color shade)
    {
        c.Place(-10, V(0, 2), 1.05f);
        c.Box(V(0, 30), V(30, 16), 3, Darker(metal, 0.4f));
        c.Box(V(0, 2), V(44, 38), 7, metal);
        for (var i = 0; i < 4; i++) c.Box(V(-15 + i * 10, -22), V(10, 15), 3.5f, metal);
        c.Box(V(-25, 6), V(12, 24), 5, metal);
        c.Outlining = false;
        // The creases fall where neighbouring knuckles meet: the boxes are 10 wide around -15, -5,
        // 5 and 15, so their shared edges lie at -10, 0 and 10.
        for (var i = 0; i < 3; i++) c.Box(V(-10 + i * 10, -21), V(1.4f, 12), 0.5f, shade);
        c.Box(V(0, 18), V(40, 3), 1, shade);
        c.Outlining = true;
    }

    private static void Boot(IconCanvas c)
    {
        c.Place(0, V(-4, 0));
        c.Polygon(Leather, 4, V(-14, -38), V(10, -38), V(10, 4), V(34, 12), V(38, 28), V(-14, 28));
        c.Box(V(12, 32), V(56, 9), 3, Dark);
        c.Box(V(-2, -38), V(30, 11), 3, Lighter(Leather, 0.3f));
        c.Outlining = false;
        foreach (var y in new[] { -24f, -14f, -4f }) c.Capsule(V(-6, y), V(8, y + 4), 1.4f, new Color(236, 220, 190, 255));
        c.Circle(V(26, 16), 4, Lighter(Leather, 0.2f));
        c.Outlining = true;
    }

    private static void Shield(IconCanvas c)
    {
        var blue = new Color(58, 108, 200, 255);
        // No Place call is made, so the shield uses the new canvas's initial placement.
        c.Polygon(Steel, 5, V(-32, -36), V(32, -36), V(32, -4), V(0, 40), V(-32, -4));
        c.Outlining = false;
        c.Polygon(blue, 3, V(-24, -29), V(24, -29), V(24, -6), V(0, 30), V(-24, -6));
        // Only the right half is lightened, which gives the shield a ridge down the middle.
        c.Polygon(Lighter(blue, 0.25f), V(0, -29), V(24, -29), V(24, -6), V(0, 30));
        c.Star(V(0, -6), 5, 13, 5.5f, Gold);
        c.Outlining = true;
    }
}
