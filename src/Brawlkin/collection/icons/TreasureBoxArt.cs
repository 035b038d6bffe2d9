using System.Numerics;
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>
/// The treasure chests of the treasure page and the prize screen, each in two pictures of the same square so
/// they lie on each other: the body with its lock, and the lid that flies open. The silver chest is blue wood
/// bound in steel, the gold chest red wood bound in gold. Drawn once by tools/IconGen into "Treasure/".
/// </summary>
public static class TreasureBoxArt
{
    public const int Size = 256;

    /// <summary>The chest within its square: room around it for the rim and the lid's flight.</summary>
    private const float Scale = 0.9f;

    public static string BodyName(BoxType box) => $"Treasure/chest_{Name(box)}_body";
    public static string LidName(BoxType box) => $"Treasure/chest_{Name(box)}_lid";

    public static IEnumerable<(string Name, IconCanvas Art)> All()
    {
        foreach (var box in new[] { BoxType.Silver, BoxType.Gold })
        {
            yield return (BodyName(box), Body(box));
            yield return (LidName(box), Lid(box));
        }
    }

    private static string Name(BoxType box) => box == BoxType.Gold ? "gold" : "silver";

    private static (Color Wood, Color WoodDark, Color Metal, Color MetalDark) Colours(BoxType box) => box == BoxType.Gold
        ? (new Color(196, 58, 52, 255), new Color(132, 34, 36, 255), Gold, GoldDark)
        : (new Color(70, 118, 196, 255), new Color(42, 74, 138, 255), Steel, SteelShade);

    /// <summary>The body: a wooden box with metal corners and bands, the lock plate at the top middle.</summary>
    public static IconCanvas Body(BoxType box)
    {
        var (wood, woodDark, metal, metalDark) = Colours(box);
        var c = new IconCanvas(Size, 2.5f);
        c.Place(0, new Vector2(0, 4), Scale);
        c.Box(new Vector2(0, 18), new Vector2(84, 44), 5, wood);
        c.Outlining = false;
        for (var i = -1; i <= 1; i++) c.Box(new Vector2(i * 26, 19), new Vector2(3, 38), 1.2f, woodDark);
        c.Box(new Vector2(0, 37), new Vector2(84, 6), 2.5f, woodDark);
        c.Outlining = true;
        foreach (var x in new[] { -36f, 36f }) c.Box(new Vector2(x, 18), new Vector2(10, 44), 2.5f, metal);
        c.Box(new Vector2(0, 0), new Vector2(88, 8), 2.5f, metal);
        c.Box(new Vector2(0, 6), new Vector2(20, 22), 4, metal);
        c.Outlining = false;
        c.Box(new Vector2(0, 1.5f), new Vector2(88, 2.5f), 1, Shine);
        foreach (var x in new[] { -36f, 36f }) c.Box(new Vector2(x, 37), new Vector2(10, 5), 1.5f, metalDark);
        c.Circle(new Vector2(0, 4), 3.6f, Dark);
        c.Polygon(Dark, new Vector2(-1.8f, 5), new Vector2(1.8f, 5), new Vector2(2.6f, 12), new Vector2(-2.6f, 12));
        c.Outlining = true;
        return c;
    }

    /// <summary>The lid: a rounded top over the body's upper edge, banded like the body.</summary>
    public static IconCanvas Lid(BoxType box)
    {
        var (wood, woodDark, metal, _) = Colours(box);
        var c = new IconCanvas(Size, 2.5f);
        c.Place(0, new Vector2(0, 4), Scale);
        c.Polygon(wood, 4, Dome(-2, 34).ToArray());
        c.Outlining = false;
        c.Box(new Vector2(0, -17), new Vector2(80, 3), 1.2f, woodDark);
        c.Box(new Vector2(0, -27), new Vector2(50, 6), 3, Shine);
        c.Outlining = true;
        foreach (var x in new[] { -34f, 34f }) c.Box(new Vector2(x, -13), new Vector2(10, 24), 2.5f, metal);
        c.Box(new Vector2(0, -4), new Vector2(92, 8), 2.5f, metal);
        c.Box(new Vector2(0, -6), new Vector2(16, 12), 3, metal);
        return c;
    }

    /// <summary>The outline of a rounded lid from its bottom edge at <paramref name="bottom"/>, <paramref name="height"/> tall.</summary>
    private static IEnumerable<Vector2> Dome(float bottom, float height)
    {
        yield return new Vector2(-44, bottom);
        for (var i = 0; i <= 12; i++)
        {
            var a = MathF.PI * i / 12;
            yield return new Vector2(-44 * MathF.Cos(a), bottom - 10 - (height - 10) * MathF.Sin(a));
        }
        yield return new Vector2(44, bottom);
    }
}
