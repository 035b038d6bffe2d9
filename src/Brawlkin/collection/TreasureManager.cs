using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;
using TreasureRate = Brawlkin.Collection.TreasureBoxConfig.TreasureRate;
using ItemType = Brawlkin.Collection.TreasureBoxConfig.ItemType;

namespace Brawlkin.Collection;

/// <summary>
/// The silver and gold treasure boxes: their prize lists, the free openings (silver once a rolling day, gold once
/// a rolling week, counted from the last free opening), the key counts and the draw. A weapon or look the player
/// already owns is paid as its price in gold.
/// </summary>
public sealed partial class TreasureManager
{
    public const string TAG = "TreasureManager";

    private static TreasureManager? _instance;

    private readonly TreasureDraw _draw = new(isPrize);

    private TreasureManager() { }

    public List<TreasureItem> silverItemList = new();
    public List<TreasureItem> goldItemList = new();

    /// <summary>Raised with the box kind when keys are added (spending one does not raise it).</summary>
    public readonly KeyRefreshEvent keyRefreshEvent = new();

    /// <summary>Raised with every prize paid out of a box.</summary>
    public readonly GameEvent<TreasurePrize> prizeEvent = new();

    /// <summary>Opens the prize screen on every prize paid; none where no screen can show (the box rules alone).</summary>
    public Action<TreasurePrize>? prizeScreen = prize => TreasureBoxShowCtrl.Show(prize);

    public static TreasureManager getInstance()
    {
        if (_instance is not null) return _instance;
        _instance = new TreasureManager();
        _instance.init();
        return _instance;
    }

    internal static void Forget() => _instance = null;

    private static TreasureBoxConfig Table => ConfigsManager.getInstance().treasureBoxConfig;
    private static SaveData Save => SaveData.saveData;

    /// <summary>The draw over the box tables, for the treasure page's odds and for tests.</summary>
    public TreasureDraw draw => _draw;

    /// <summary>Builds each box's prize tiles in display order and names what in the tables cannot be paid.</summary>
    public void init()
    {
        silverItemList = buildItems(Table.silver);
        goldItemList = buildItems(Table.gold);
        checkTable(BoxType.Silver);
        checkTable(BoxType.Gold);
    }

    private static List<TreasureItem> buildItems(List<TreasureRate> records) => records
        .Where(r => r is not null)
        .SelectMany(r => r.list.Where(e => e is not null).Select(e => new TreasureItem
        {
            treasureType = (TreasureType)r.itemType, param = e.c, index = e.i, x = e.x, y = e.y,
        }))
        .OrderBy(item => item.index)
        .ToList();

    private void checkTable(BoxType t)
    {
        var records = getRates(t);
        foreach (var record in records.Where(r => r is not null))
        foreach (var entry in record.list.Where(e => e is not null && !isPrize(record.itemType, e.c)))
            Log.Error($"{TAG}: the {t} box offers {record.itemType} {entry.c}, which cannot be paid; it is never drawn");
        var total = _draw.totalRate(records);
        if (total != 100) Log.Warning($"{TAG}: the {t} box's rates that can pay add up to {total}, not 100; draws run over {total}");
    }

    /// <summary>The box's tiles in display order; empty for a box that does not exist.</summary>
    public List<TreasureItem> getItemList(BoxType t) => t switch
    {
        BoxType.Silver => silverItemList,
        BoxType.Gold => goldItemList,
        _ => new List<TreasureItem>(),
    };

    private static List<TreasureRate> getRates(BoxType t) => Table.getConfigByBoxType((int)t) ?? new List<TreasureRate>();

    /// <summary>Whether the table can pay this prize: a weapon or look the tables hold, or a positive gold amount.</summary>
    private static bool isPrize(ItemType kind, int c) => kind switch
    {
        ItemType.Weapon => WeaponManager.isWeaponId(c),
        ItemType.Skin => c > 0 && c < ConfigsManager.getInstance().avatarConfig.avatars.Count,
        ItemType.Gold => c > 0,
        _ => false,
    };

    private static bool isBox(BoxType t) => t is BoxType.Silver or BoxType.Gold;

    private static string keyItem(BoxType t) => t == BoxType.Silver ? "Key_1" : "Key_2";

    private static string openEventId(BoxType t) => t == BoxType.Silver ? Constants.CHEST_SILVER_OPENED : Constants.CHEST_GOLD_OPENED;
}
