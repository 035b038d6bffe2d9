using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The arenas in display order, which of them the player has unlocked (the record's <c>unlockMapList</c>), and
/// the random draws: any unlocked arena for a free duel whose setup says 0, any arena for a rank match.
/// Id 0 is the random entry: always unlocked, never drawn.
/// </summary>
public sealed class MapManager
{
    public const string TAG = "MapManager";

    private static MapManager? _instance;

    private readonly MapConfig _table;

    /// <summary>The table's rows sorted by <c>order</c>; rows of equal order keep their table order.</summary>
    public readonly List<MapConfig.Map> mapList = new();

    internal MapManager(MapConfig table)
    {
        _table = table;
        init();
    }

    public static MapManager mapMgr => getInstance();

    public static MapManager getInstance() => _instance ??= new MapManager(ConfigsManager.getInstance().mapConfig);

    /// <summary>Makes <paramref name="manager"/> the process-wide one (tests, and a fresh profile).</summary>
    internal static void Install(MapManager? manager) => _instance = manager;

    private static SaveData Save => SaveData.saveData;

    private void init()
    {
        if (Save.unlockMapList.Count == 0)
            Save.unlockMapList = _table.maps.Where(m => m.id > 0 && m.get == 0).Select(m => m.id).ToList();
        if (mapList.Count == 0) mapList.AddRange(_table.maps.OrderBy(m => m.order));
        if (mapList.Count > 0 && mapList[0].id != 0)
            Log.Error($"{TAG}: the random arena (id 0) should sort first in MapConfig; the picker starts on arena {mapList[0].id}");
    }

    public int getMapCount() => _table.maps.Count;

    /// <summary>The row at a position of <see cref="mapList"/>; a position outside it is logged and answers the first row.</summary>
    public MapConfig.Map getMap(int index) => TableRows.At(mapList, index, nameof(MapConfig));

    /// <summary>The first position of <paramref name="mapId"/> in <see cref="mapList"/>; 0 (the random entry) when none.</summary>
    public int getMapIndex(int mapId)
    {
        var index = mapList.FindIndex(m => m.id == mapId);
        return index < 0 ? 0 : index;
    }

    /// <summary>
    /// True for the random entry and listed arenas. A free arena missing from the list (added to the table later)
    /// is listed on its first query. An id the table does not hold is locked, with a warning.
    /// </summary>
    public bool isUnlock(int mapId)
    {
        if (mapId == 0 || Save.unlockMapList.Contains(mapId)) return true;
        var row = _table.maps.Find(m => m.id == mapId);
        if (row is null)
        {
            OstrelLogger.LogWarning(TAG, "map is not existed, map id:" + mapId);
            return false;
        }
        if (row.get != 0) return false;
        Save.Change(s => s.unlockMapList.Add(mapId));
        return true;
    }

    /// <summary>
    /// Unlocks an arena won by clearing its chapter. Listed once only: a second copy would make that arena come
    /// up twice as often in random free duels.
    /// </summary>
    public void unlock(int mapId)
    {
        if (mapId == 0) return;
        if (!_table.maps.Exists(m => m.id == mapId))
        {
            OstrelLogger.LogWarning(TAG, "map is not existed, map id:" + mapId);
            return;
        }
        if (Save.unlockMapList.Contains(mapId)) return;
        Save.Change(s => s.unlockMapList.Add(mapId));
    }

    /// <summary>A random unlocked arena, each arena equally likely; any arena when nothing is listed.</summary>
    public int getRandomUnlockMap()
    {
        // Distinct, and only arenas the table still has: an older record may list an id twice or a removed arena.
        var unlocked = Save.unlockMapList.Where(id => id > 0 && _table.maps.Exists(m => m.id == id)).Distinct().ToList();
        if (unlocked.Count == 0)
        {
            Log.Error($"{TAG}: no arena is unlocked (MapConfig needs a free arena with id above 0); drawing from every arena");
            return getRandomMap();
        }
        return unlocked[Game.Random.Range(0, unlocked.Count)];
    }

    /// <summary>The id at a random position 1 to count - 1 of <see cref="mapList"/>, locked or not (rank matches).</summary>
    public int getRandomMap()
    {
        if (mapList.Count < 2)
        {
            Log.Error($"{TAG}: MapConfig holds no arena besides the random entry");
            return 0;
        }
        return mapList[Game.Random.Range(1, mapList.Count)].id;
    }
}
