using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The item kinds of the item table (1 gold, 2 silver key, 3 gold key), by id, with their names in the current
/// language. The hub builds them at start-up, and the settings layer again after a language change.
/// </summary>
public sealed class ItemManager
{
    public const string TAG = "ItemManager";
    public const int GOLD = 1;
    public const int SILVER_KEY = 2;
    public const int GOLD_KEY = 3;
    public const string ICON_PREFIX = "Item/item_";

    public static readonly ItemManager itemManager = new();

    private readonly Dictionary<int, ItemData> _itemDic = new();

    private ItemManager() { }

    public static ItemManager getInstance() => itemManager;

    public IReadOnlyDictionary<int, ItemData> itemDic => _itemDic;

    /// <summary>
    /// Builds the items from the item table, names and descriptions in the current language. An item built before
    /// is refreshed in place, so the reward lists made from it (the missions') follow a language change too.
    /// </summary>
    public void init()
    {
        var rows = ConfigsManager.getInstance().itemConfig.itemList;
        foreach (var gone in _itemDic.Keys.Where(id => rows.All(r => r.id != id)).ToList()) _itemDic.Remove(gone);
        var seen = new HashSet<int>();
        foreach (var row in rows)
        {
            if (!seen.Add(row.id))
            {
                Log.Report($"{TAG}: the item table holds id {row.id} twice; the first row is kept");
                continue;
            }
            if (!_itemDic.TryGetValue(row.id, out var item)) _itemDic[row.id] = item = new ItemData();
            Fill(item, row);
        }
    }

    /// <summary>The item of that id; an id the table does not hold is logged and answered with a blank item of that id.</summary>
    public ItemData get(int id)
    {
        if (_itemDic.Count == 0) init(); // a scene started on its own, before the hub
        if (_itemDic.TryGetValue(id, out var item)) return item;
        Log.Error($"{TAG}: no item {id} in the item table; a blank item stands in");
        return new ItemData { id = id, iconPath = IconPath(id) };
    }

    /// <summary>The items of the ids, in their order.</summary>
    public List<ItemData> getItemList(IEnumerable<int> idList) => idList.Select(get).ToList();

    private static void Fill(ItemData item, ItemConfig.ItemData row)
    {
        item.id = row.id;
        item.iconPath = IconPath(row.id);
        item.name = VexloLocalization.GetTranslationText(row.name, row.name);
        item.quality = row.quality;
        item.saleGold = row.saleGold;
        item.desc = VexloLocalization.GetTranslationText(row.desc, row.desc);
    }

    private static string IconPath(int id) => ICON_PREFIX + id.ToString(CultureInfo.InvariantCulture);
}
