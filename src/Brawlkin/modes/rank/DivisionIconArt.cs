using System.Globalization;
using System.Numerics;
using Brawlkin.Collection;
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Modes;

/// <summary>
/// The pictures of ranked play: a badge per tier ("Division/division_icon_" + tier, Bronze 1 to Challenger 7) and
/// the two buffs' badges ("Division/buff_icon_" + buff type). Each tier keeps everything of the tier below and adds
/// one thing: a richer metal, then wings that grow a feather a tier, a gem on top, a crown that grows its points,
/// and the emblem on the shield climbs from one chevron to a star in a gem. The divisions of one tier share its
/// badge; the stars under it tell them apart. Drawn once into the asset folder by tools/IconGen.
/// </summary>
public static class DivisionIconArt
{
    public const int TierSize = 256;
    public const int BuffSize = 128;
    public const int Tiers = 7;

    public static string TierPath(int tier) => "Division/division_icon_" + tier.ToString(CultureInfo.InvariantCulture);

    public static string BuffPath(RankBuffType type) => "Division/buff_icon_" + ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>The shield's metal per tier, lightest face first.</summary>
    private static readonly (Color Face, Color Edge)[] Metals =
    {
        (new Color(214, 138, 76, 255), new Color(140, 78, 36, 255)),    // Bronze
        (new Color(214, 222, 234, 255), new Color(128, 140, 164, 255)), // Silver
        (new Color(255, 206, 64, 255), new Color(202, 138, 24, 255)),   // Gold
        (new Color(126, 226, 206, 255), new Color(40, 146, 136, 255)),  // Platinum
        (new Color(110, 184, 255, 255), new Color(34, 88, 206, 255)),   // Diamond
        (new Color(192, 124, 250, 255), new Color(108, 46, 176, 255)),  // Master
        (new Color(255, 96, 88, 255), new Color(166, 26, 44, 255)),     // Challenger
    };

    /// <summary>Feathers of each wing, by tier: none on the first two tiers, then one more a tier.</summary>
    public static int Feathers(int tier) => Math.Max(0, tier - 2);

    /// <summary>Points of the crown, by tier: none below Master, three for Master, five for Challenger.</summary>
    public static int CrownPoints(int tier) => tier switch { >= 7 => 5, 6 => 3, _ => 0 };

    public static IconCanvas DrawTier(int tier)
    {
        if (tier < 1 || tier > Tiers) throw new ArgumentOutOfRangeException(nameof(tier), tier, "tiers run from 1 to 7");
        var (face, edge) = Metals[tier - 1];
        var c = new IconCanvas(TierSize, rim: 6f);
        // The top tiers' wings and crown reach furthest: the badge is drawn a little smaller, a little low, to hold them.
        c.Place(0, new Vector2(0, 3), 0.9f);
        Wings(c, Feathers(tier), tier >= 7 ? Gold : Lighter(face, 0.25f));
        Shield(c, face, edge);
        Emblem(c, tier, edge);
        if (CrownPoints(tier) > 0) Crown(c, CrownPoints(tier));
        if (tier >= 4) Gem(c, new Vector2(0, CrownPoints(tier) > 0 ? -40 : -33), tier >= 5 ? 7f : 5.5f, tier >= 6 ? Red : White);
        return c;
    }

    /// <summary>KratosGlory: a golden sun with a double chevron rising, the win worth twice. KratosAegis: a blue shield with a white cross.</summary>
    public static IconCanvas DrawBuff(RankBuffType type)
    {
        var c = new IconCanvas(BuffSize);
        if (type == RankBuffType.KratosGlory)
        {
            c.Star(Vector2.Zero, 12, 44, 34, GoldDark, 0, 2);
            c.Circle(Vector2.Zero, 32, Gold);
            c.Outlining = false;
            c.Circle(new Vector2(-12, -12), 9, Shine);
            Chevron(c, new Vector2(0, -4), 16, 5, Red);
            Chevron(c, new Vector2(0, 12), 16, 5, Red);
            c.Outlining = true;
            return c;
        }
        c.Polygon(new Color(40, 96, 200, 255), 4, new Vector2(-34, -38), new Vector2(34, -38), new Vector2(34, 6), new Vector2(0, 42), new Vector2(-34, 6));
        c.Outlining = false;
        c.Polygon(new Color(86, 150, 240, 255), 3, new Vector2(-26, -31), new Vector2(26, -31), new Vector2(26, 3), new Vector2(0, 32), new Vector2(-26, 3));
        c.Capsule(new Vector2(0, -20), new Vector2(0, 20), 5.5f, White);
        c.Capsule(new Vector2(-17, -6), new Vector2(17, -6), 5.5f, White);
        c.Circle(new Vector2(-15, -20), 6, Shine);
        c.Outlining = true;
        return c;
    }

    private static void Shield(IconCanvas c, Color face, Color edge)
    {
        c.Polygon(edge, 4, new Vector2(-26, -30), new Vector2(26, -30), new Vector2(26, 6), new Vector2(0, 36), new Vector2(-26, 6));
        c.Outlining = false;
        c.Polygon(face, 3, new Vector2(-20, -25), new Vector2(20, -25), new Vector2(20, 4), new Vector2(0, 28), new Vector2(-20, 4));
        c.Polygon(Shine, 3, new Vector2(-18, -23), new Vector2(-4, -23), new Vector2(-18, -6));
        c.Outlining = true;
    }

    /// <summary>One to three chevrons on the first three tiers, a star from Platinum on, set in a gem from Master on.</summary>
    private static void Emblem(IconCanvas c, int tier, Color edge)
    {
        c.Outlining = false;
        if (tier <= 3)
        {
            const float step = 8f;
            var top = -3 - (tier - 1) * step / 2;
            for (var i = 0; i < tier; i++) Chevron(c, new Vector2(0, top + i * step), 10, 3.2f, edge);
        }
        else
        {
            if (tier >= 6) c.Circle(new Vector2(0, 2), 15, edge);
            c.Star(new Vector2(0, 2), 5, tier >= 5 ? 13 : 11, tier >= 5 ? 5.5f : 4.5f, tier >= 6 ? GoldLight : edge, 0, 0.8f);
        }
        c.Outlining = true;
    }

    /// <summary>A "^" whose tip is at <paramref name="tip"/>.</summary>
    private static void Chevron(IconCanvas c, Vector2 tip, float half, float radius, Color colour)
    {
        c.Capsule(tip + new Vector2(-half, half * 0.7f), tip, radius, colour);
        c.Capsule(tip, tip + new Vector2(half, half * 0.7f), radius, colour);
    }

    /// <summary>Feathers fanning out behind the shield's upper sides, longest at the top.</summary>
    private static void Wings(IconCanvas c, int feathers, Color colour)
    {
        for (var side = -1; side <= 1; side += 2)
        for (var i = 0; i < feathers; i++)
        {
            var root = new Vector2(side * 20, -14 + i * 7);
            var length = 26 - i * 2.5f;
            var angle = (-28f + i * 16f) * MathF.PI / 180f;
            var tip = root + new Vector2(side * MathF.Cos(angle), MathF.Sin(angle)) * length;
            c.Capsule(root, tip, 4.2f, i % 2 == 0 ? colour : Darker(colour, 0.12f));
        }
    }

    /// <summary>A golden crown sitting on the shield's top edge.</summary>
    private static void Crown(IconCanvas c, int points)
    {
        const float half = 20, baseY = -28, bandTop = -34, tipY = -48;
        var outline = new List<Vector2> { new(-half, baseY), new(half, baseY), new(half, bandTop) };
        for (var i = points - 1; i >= 0; i--)
        {
            var x = -half + (2 * half) * (i + 0.5f) / points;
            var right = -half + (2 * half) * (i + 1f) / points;
            if (i < points - 1) outline.Add(new Vector2(right, bandTop + 4));
            outline.Add(new Vector2(x, tipY));
        }
        outline.Add(new Vector2(-half, bandTop));
        c.Polygon(GoldDark, 1.5f, outline.ToArray());
        c.Outlining = false;
        c.Box(new Vector2(0, (baseY + bandTop) / 2 + 0.5f), new Vector2(2 * half - 5, baseY - bandTop - 2), 1, Gold);
        for (var i = 0; i < points; i++) c.Circle(new Vector2(-half + (2 * half) * (i + 0.5f) / points, tipY), 2.6f, GoldLight);
        c.Outlining = true;
    }

    private static void Gem(IconCanvas c, Vector2 centre, float size, Color colour)
    {
        c.Polygon(colour, 0.8f, centre + new Vector2(0, -size), centre + new Vector2(size * 0.8f, 0), centre + new Vector2(0, size), centre + new Vector2(-size * 0.8f, 0));
        c.Outlining = false;
        c.Circle(centre + new Vector2(-size * 0.25f, -size * 0.3f), size * 0.28f, Shine);
        c.Outlining = true;
    }
}
