using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Collection;

/// <summary>Opening a box and paying its prize.</summary>
public sealed partial class TreasureManager
{
    /// <summary>
    /// Opens box <paramref name="t"/> (free period first, else a key) and pays one prize; answers it, or none when
    /// the box cannot be opened. The prize is drawn before the key or free period is spent, so a box whose table
    /// has nothing to give costs nothing.
    /// </summary>
    public TreasurePrize? openBoxAndGetPrice(BoxType t)
    {
        if (!canOpenBox(t)) return null;
        var drawn = _draw.draw(getRates(t), Game.Random);
        if (drawn is not { } prize)
        {
            Log.Error($"{TAG}: the {t} box has no prize to give; nothing is opened or spent");
            return null;
        }
        if (!openBox(t)) return null;
        return showPrice(t, (TreasureType)prize.record.itemType, prize.entry.c);
    }

    /// <summary>Pays prize <paramref name="param"/> of kind <paramref name="t"/> from box <paramref name="boxType"/>, announces it and plays the prize screen.</summary>
    public TreasurePrize showPrice(BoxType boxType, TreasureType t, int param)
    {
        var prize = t switch
        {
            TreasureType.Gold => payGold(boxType, param),
            TreasureType.Skin => paySkin(boxType, param),
            TreasureType.Weapon => payWeapon(boxType, param),
            _ => new TreasurePrize(boxType, t, param, false),
        };
        prizeEvent.Invoke(prize);
        prizeScreen?.Invoke(prize);
        return prize;
    }

    private static TreasurePrize payGold(BoxType boxType, int amount)
    {
        GoldManager.getInstance().addGold(amount);
        StatUtil.bonus(amount, StatUtil.BonusSource.TREASURE_GET);
        return new TreasurePrize(boxType, TreasureType.Gold, amount, false);
    }

    private static TreasurePrize paySkin(BoxType boxType, int skin)
    {
        var skins = SkinManager.getInstance();
        if (skins.checkSkinIsUnlock(skin)) return payDuplicate(boxType, TreasureType.Skin, skin, skins.getSkinPrice(skin));
        skins.unlockNewSkin(skin);
        StatUtil.bonus("AVATAR_" + skin, 1, skins.getSkinPrice(skin), StatUtil.BonusSource.TREASURE_GET);
        return new TreasurePrize(boxType, TreasureType.Skin, skin, false);
    }

    private static TreasurePrize payWeapon(BoxType boxType, int weapon)
    {
        var weapons = WeaponManager.getInstance();
        if (!weapons.isLocked(weapon)) return payDuplicate(boxType, TreasureType.Weapon, weapon, weapons.getWeaponPrice(weapon));
        weapons.unlock(weapon);
        StatUtil.bonus("WEAPON_" + weapon, 1, weapons.getWeaponPrice(weapon), StatUtil.BonusSource.TREASURE_GET);
        return new TreasurePrize(boxType, TreasureType.Weapon, weapon, false);
    }

    private static TreasurePrize payDuplicate(BoxType boxType, TreasureType t, int param, int price)
    {
        GoldManager.getInstance().addGold(price);
        StatUtil.bonus(price, StatUtil.BonusSource.TREASURE_GET);
        return new TreasurePrize(boxType, t, param, true) { duplicateGold = price };
    }
}
