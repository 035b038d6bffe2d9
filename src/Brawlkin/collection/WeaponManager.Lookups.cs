using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>Random draws and what the screens show of a weapon.</summary>
public sealed partial class WeaponManager
{
    /// <summary>The skill weapons 31 (TuLong) and 32 (FireLancer), which the computer is never given.</summary>
    public const int WEAPON_TULONG = 31;
    public const int WEAPON_FIRELANCER = 32;

    /// <summary>A random owned weapon; with <paramref name="exWeapon"/> false never TuLong.</summary>
    public int getRandomWeapon(bool exWeapon)
    {
        var exclude = exWeapon ? null : new[] { WEAPON_TULONG };
        return drawAvoiding(owned, exclude);
    }

    /// <summary>A random weapon of the whole table, owned or not, never 0; with <paramref name="exWeapon"/> false never 31 or 32.</summary>
    public int getRandomInAllWeapon(bool exWeapon)
    {
        var exclude = exWeapon ? new[] { 0 } : new[] { 0, WEAPON_TULONG, WEAPON_FIRELANCER };
        var row = drawAvoiding(Enumerable.Range(0, Rows.Count).ToList(), exclude);
        return row < Rows.Count ? Rows[row].id : 0;
    }

    /// <summary>
    /// A uniform pick that skips the excluded values; when nothing else is left the exclusion is dropped, and
    /// from an empty list (a weapon table that did not load) the pick is 0, the random weapon.
    /// </summary>
    private static int drawAvoiding(IReadOnlyList<int> list, ICollection<int>? exclude)
    {
        if (list.Count == 0)
        {
            Log.Error($"{TAG}: there is no weapon to draw from; the draw answers the random weapon 0");
            return 0;
        }
        if (exclude is not null && list.All(exclude.Contains))
        {
            Log.Error($"{TAG}: only excluded weapons ({DumpUtil.DumpList(list, false)}) are left to draw from; drawing among them");
            exclude = null;
        }
        return RandomUtil.RandomIntList(exclude, list);
    }

    /// <summary>"UI/Random" for 0, else the translation of "WEAPON/" + the weapon's name.</summary>
    public string getWeaponName(int weaponNum)
    {
        if (weaponNum == 0) return CollectionTexts.translate("UI/Random");
        var name = weaponNameOf(weaponNum);
        return name.Length == 0 ? "" : CollectionTexts.translate("WEAPON/" + name);
    }

    public string getWeaponDesc(int weaponNum)
    {
        var name = weaponNum == 0 ? "" : weaponNameOf(weaponNum);
        return name.Length == 0 ? "" : CollectionTexts.translate("WEAPON/Desc/" + name);
    }

    /// <summary>The asset name of the weapon's icon.</summary>
    public string getWeaponSpriteName(int weaponNum) => "WeaponIcon/weapon_icon_" + weaponNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>The weapon's icon; a weapon without one (the sprite library logs it) shows the random weapon's icon.</summary>
    public UISprite? getWeaponSprite(int weaponNum) =>
        Game.UI.Sprites.Get(getWeaponSpriteName(weaponNum)) ?? Game.UI.Sprites.Get(getWeaponSpriteName(0));

    public int getWeaponQuality(int weaponNum) => getRow(weaponNum).quality;

    public int getWeaponPrice(int weaponNum) => getRow(weaponNum).gold;

    public WeaponSource getWeaponSource(int weaponNum) => getRow(weaponNum).source;

    public Vector4 getWeaponQualityColor(int weaponNum) => QualityColorConfig.getQualityColor(getWeaponQuality(weaponNum));

    /// <summary>The weapon's name in the name table; an id the table does not know is logged and has no name.</summary>
    private static string weaponNameOf(int weaponNum)
    {
        if (Global.WeaponConfig.WEAPON_NAME.TryGetValue(weaponNum, out var name)) return name;
        Log.Error($"{TAG}: weapon {weaponNum} has no name");
        return "";
    }
}
