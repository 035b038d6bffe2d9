using System.Numerics;
using Brawlkin.Core;
using Raylib_cs;
using static Brawlkin.Collection.IconPalette;

namespace Brawlkin.Collection;

/// <summary>
/// The weapon icons ("WeaponIcon/weapon_icon_" + id): a silhouette per weapon in its own colours, long
/// weapons laid on the diagonal as item art usually is. Families share their builders (blades, hafted
/// weapons, guns, thrown things, things worn on the hand), so related weapons look related. The icons
/// are drawn once into the asset folder by tools/IconGen.
/// </summary>
public static partial class WeaponIconArt
{
    public const int Size = 128;

    private static readonly IReadOnlyDictionary<string, Action<IconCanvas>> ByName = new Dictionary<string, Action<IconCanvas>>
    {
        ["Sword"] = Sword, ["Hammer"] = Hammer, ["Grapnel"] = Grapnel, ["Gun"] = Gun, ["Scepter"] = Scepter,
        ["Flail"] = Flail, ["Bow"] = Bow, ["Boomerang"] = Boomerang, ["Gauntlet"] = Gauntlet, ["IceCream"] = IceCream,
        ["Boot"] = Boot, ["Dagger"] = Dagger, ["Guitar"] = Guitar, ["Katana"] = Katana, ["Bomb"] = Bomb,
        ["PortalGun"] = PortalGun, ["Sickle"] = Sickle, ["CircularSaw"] = CircularSaw, ["Axe"] = Axe, ["Lance"] = Lance,
        ["Sniper"] = Sniper, ["Shield"] = Shield, ["InfinityGauntlet"] = InfinityGauntlet, ["Spear"] = Spear,
        ["Lightsaber"] = Lightsaber, ["Bazooka"] = Bazooka, ["Pickaxe"] = Pickaxe, ["Shuriken"] = Shuriken,
        ["IronHand"] = IronHand, ["PaintBrush"] = PaintBrush, ["TuLong"] = TuLong, ["FireLancer"] = FireLancer,
        ["Card"] = Card,
    };

    /// <summary>Whether weapon <paramref name="weaponNum"/> has art: 0 (the random choice) and every named weapon.</summary>
    public static bool Knows(int weaponNum) =>
        weaponNum == 0 || Global.WeaponConfig.WEAPON_NAME.TryGetValue(weaponNum, out var name) && ByName.ContainsKey(name);

    /// <summary>The icon of a weapon; one without art is an error of the art, not of a player's data.</summary>
    public static IconCanvas Draw(int weaponNum)
    {
        var canvas = new IconCanvas(Size);
        if (weaponNum == 0)
        {
            RandomBadge(canvas, new Color(112, 124, 240, 255));
            return canvas;
        }
        if (!Global.WeaponConfig.WEAPON_NAME.TryGetValue(weaponNum, out var name) || !ByName.TryGetValue(name, out var draw))
            throw new ArgumentOutOfRangeException(nameof(weaponNum), weaponNum, "no icon art for this weapon");
        draw(canvas);
        return canvas;
    }

    /// <summary>The random choice: a "?" on a round badge (the look icons use it too).</summary>
    public static void RandomBadge(IconCanvas c, Color colour)
    {
        c.Circle(Vector2.Zero, 40, colour);
        c.Outlining = false;
        c.Circle(new Vector2(-14, -16), 9, Shine);
        c.Arc(new Vector2(0, -11), 13, 180, 90, 9, White);
        c.Capsule(new Vector2(0, 2), new Vector2(0, 8), 4.5f, White);
        c.Circle(new Vector2(0, 21), 5.5f, White);
        c.Outlining = true;
    }

    /// <summary>Lays an upright design (pointing up, centred on <paramref name="centreY"/>) on the rising diagonal.</summary>
    private static void Diagonal(IconCanvas c, float centreY, float scale = 1f, float turn = 45f)
    {
        var rotation = Matrix3x2.CreateRotation(turn * MathF.PI / 180f);
        c.Place(turn, -Vector2.Transform(new Vector2(0, centreY * scale), rotation), scale);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
