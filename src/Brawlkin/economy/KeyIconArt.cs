using System.Numerics;
using Brawlkin.Collection;
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Economy;

/// <summary>
/// The key icons ("Item/item_2" silver, "Item/item_3" gold): an old key on the rising diagonal, its bow a ring
/// with a jewel, its bit two teeth. Drawn once by tools/IconGen.
/// </summary>
public static class KeyIconArt
{
    public const int Size = 128;
    public const int SilverKeyItem = 2;
    public const int GoldKeyItem = 3;

    public static IconCanvas Draw(bool gold)
    {
        var metal = gold ? Gold : Steel;
        var shade = gold ? GoldDark : SteelShade;
        var gem = gold ? Red : new Color(84, 170, 255, 255);
        var c = new IconCanvas(Size);
        c.Place(45, new Vector2(-1, -3), 1.04f);
        c.Capsule(new Vector2(0, -6), new Vector2(0, 40), 7, shade);
        c.Box(new Vector2(9, 30), new Vector2(18, 9), 2, shade);
        c.Box(new Vector2(8, 40), new Vector2(16, 8), 2, shade);
        c.Ring(new Vector2(0, -24), 17, 10, metal);
        c.Outlining = false;
        c.Capsule(new Vector2(-2.5f, -4), new Vector2(-2.5f, 38), 2.5f, metal);
        c.Circle(new Vector2(0, -24), 6.5f, gem);
        c.Circle(new Vector2(-2, -26.5f), 2.2f, Shine);
        c.Arc(new Vector2(0, -24), 17, 200, 260, 3, Shine);
        c.Outlining = true;
        return c;
    }
}
