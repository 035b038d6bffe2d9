using Brawlkin.Collection;

namespace Brawlkin.Economy;

/// <summary>
/// How the two activities pay a prize. Gold and keys are added; a look or a weapon is granted, or paid at its price
/// in gold when the player owns it already, and the answer tells which (true: it was owned and paid as gold).
/// </summary>
public static class ActivityPrize
{
    public static void Gold(int amount) => GoldManager.getInstance().addGold(amount);

    public static void Keys(BoxType box, int count) => TreasureManager.getInstance().addKeysByBoxType(box, count);

    public static bool Skin(int skinId)
    {
        var skins = SkinManager.getInstance();
        if (!skins.checkSkinIsUnlock(skinId))
        {
            skins.unlockNewSkin(skinId);
            return false;
        }
        Gold(skins.getSkinPrice(skinId));
        return true;
    }

    public static bool Weapon(int weaponId)
    {
        var weapons = WeaponManager.getInstance();
        if (weapons.isLocked(weaponId))
        {
            weapons.unlock(weaponId); // raises the weapon-unlocked event
            return false;
        }
        Gold(weapons.getWeaponPrice(weaponId));
        return true;
    }
}
