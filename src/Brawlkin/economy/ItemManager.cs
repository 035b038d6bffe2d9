using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The item kinds of "Configs/ItemConfig" in the current language, by id. The hub builds them at start-up and
/// the settings layer again after a language change. The shared item widgets and reward dialogs show them.
/// </summary>
public sealed class ItemManager
{
    public const string TAG = "ItemManager";
    public const string IconPrefix = "Item/item_";

    /// <summary>What an item the table does not know shows: the question mark of the random choice.</summary>
    public const string UnknownIcon = "WeaponIcon/weapon_icon_0";

    public static readonly ItemManager itemManager = new();

    private ItemManager() { }

    public static ItemManager getInstance() => itemManager;

    public readonly Dictionary<int, ItemData> itemDic = new();

    private static ItemConfig Table => ConfigsManager.getInstance().itemConfig;

    /// <summary>Builds every item of the table afresh, names and descriptions in the current language.</summary>
    public void init()
    {
        itemDic.Clear();
        foreach (var row in Table.itemList)
        {
            if (row is null) continue;
            itemDic[row.id] = new ItemData
            {
                id = row.id,
                icon = Game.UI.Sprites.Get(IconPrefix + row.id.ToString(CultureInfo.InvariantCulture)),
                name = VexloLocalization.GetTranslationText(row.name),
                quality = row.quality,
                saleGold = row.saleGold,
                desc = VexloLocalization.GetTranslationText(row.desc),
            };
        }
    }

    /// <summary>The item of that id; one the table does not hold is logged and shown as a nameless question mark.</summary>
    public ItemData get(int id)
    {
        if (itemDic.Count == 0 && Table.itemList.Count > 0) init();
        if (itemDic.TryGetValue(id, out var item)) return item;
        Log.Error($"{TAG}: no item {id} in the item table; it shows as a question mark");
        return new ItemData { id = id, icon = Game.UI.Sprites.Get(UnknownIcon) };
    }

    /// <summary>The items of the ids, in their order.</summary>
    public List<ItemData> getItemList(IEnumerable<int> idList) => idList.Select(get).ToList();
}
