using Brawlkin.Core;

namespace Brawlkin.Collection;

/// <summary>
/// The weapon table, from "Configs/WeaponConfig": rows 0 (a random weapon) to 33 in weapon-id order,
/// so a weapon's number is its position.
/// </summary>
public sealed class WeaponConfig
{
    public List<Weapon> weapons = new();

    /// <summary>The weapon at that position; a position outside the table is logged and answered with row 0.</summary>
    public Weapon getWeapon(int index) => TableRows.At(weapons, index, nameof(WeaponConfig));

    /// <summary>True when the weapon at <paramref name="a"/> has a greater display order than the one at <paramref name="b"/>.</summary>
    public bool compare(int a, int b) => getWeapon(a).index > getWeapon(b).index;

    /// <summary>True when a's quality is higher, or equal with a greater display order.</summary>
    public bool compareQuality(int a, int b)
    {
        var wa = getWeapon(a);
        var wb = getWeapon(b);
        return wa.quality > wb.quality || wa.quality == wb.quality && wa.index > wb.index;
    }

    public sealed class Weapon
    {
        public int id;
        public string name = "";
        public string icon = "";
        public string pic = "";

        /// <summary>0 to 4.</summary>
        public int quality;

        /// <summary>Price in gold, also paid for a duplicate from a treasure box.</summary>
        public int gold;

        /// <summary>3 marks a weapon unlocked by counting videos.</summary>
        public int position;

        public WeaponSource source;

        /// <summary>Display order.</summary>
        public int index;

        /// <summary>Videos needed to unlock.</summary>
        public int vTimes;

        /// <summary>Videos one accepted trial counts.</summary>
        public int vTrial;
    }
}
