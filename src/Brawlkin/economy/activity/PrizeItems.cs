using Brawlkin.Collection;

namespace Brawlkin.Economy;

/// <summary>
/// The prizes of the two activities as items for the screens and the reward dialog: gold and keys are items of
/// the item table; a look or a weapon becomes an item made for it (its name, icon, quality and description).
/// </summary>
internal static class PrizeItems
{
    public const string OkKey = "UI/OK";

    public static ItemInfo Item(int itemId, int count) => new(ItemManager.getInstance().get(itemId), count);

    public static ItemInfo Skin(int skinId, int count)
    {
        var skins = SkinManager.getInstance();
        var data = ItemData.generate(skins.getSkinIconSprite(skinId), skins.getSkinName(skinId), skins.getSkinQuality(skinId));
        data.desc = skins.getSkinDesc(skinId);
        return new ItemInfo(data, count);
    }

    public static ItemInfo Weapon(int weaponId, int count)
    {
        var weapons = WeaponManager.getInstance();
        var data = ItemData.generate(weapons.getWeaponSprite(weaponId), weapons.getWeaponName(weaponId), weapons.getWeaponQuality(weaponId));
        data.desc = weapons.getWeaponDesc(weaponId);
        return new ItemInfo(data, count);
    }

    /// <summary>The reward dialog for what was paid, names hidden and the button saying OK; nothing for an empty list.</summary>
    public static void ShowReceived(List<ItemInfo> items)
    {
        if (items.Count == 0) return;
        GetItemDialogCtrl.show(items, false, ActivityTexts.Text(OkKey), null);
    }

    /// <summary>The reward dialog for a look or weapon already owned, paid as <paramref name="gold"/> instead.</summary>
    public static void ShowOwned(ItemInfo item, int gold) =>
        GetItemDialogCtrl.showOwned(item, gold, false, ActivityTexts.Text(OkKey), null, null);
}
