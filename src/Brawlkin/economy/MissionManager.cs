using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>
/// The missions of the NeZha activity, one per row of the activity table, and the test of each mission type. It
/// stores nothing: the activity keeps which missions are completed, collected and counted. The hub sets it up once
/// at start-up, after the items and before the activity.
/// </summary>
public sealed class MissionManager
{
    public const string TAG = "MissionManager";

    public static readonly MissionManager missionManager = new();

    private readonly Dictionary<int, Mission> _missionDic = new();
    private readonly Dictionary<MissionType, IMissionHandler> _handleDic = new();

    private MissionManager() { }

    public static MissionManager getInstance() => missionManager;

    /// <summary>Raised with a mission each time <see cref="completeMission"/> runs for it.</summary>
    public readonly MissionCompletedEvent onMissionCompleted = new();

    public IReadOnlyDictionary<int, Mission> missionDic => _missionDic;

    public IReadOnlyDictionary<MissionType, IMissionHandler> handleDic => _handleDic;

    /// <summary>
    /// Builds a mission for each row of the activity table, in table order. A row with an id seen before or a type
    /// the game does not know is a fault of the table: it is reported and left out, so that the rest still play.
    /// </summary>
    public void init()
    {
        _missionDic.Clear();
        foreach (var row in ConfigsManager.getInstance().neZhaActivityConfig.neZhaMissions)
        {
            if (!Enum.IsDefined((MissionType)row.type))
                Log.Report($"{TAG}: mission {row.id} of the activity table has the unknown type {row.type}; it is left out");
            else if (!_missionDic.TryAdd(row.id, Make(row)))
                Log.Report($"{TAG}: the activity table holds mission {row.id} twice; the first row is kept");
        }
        _handleDic.Clear();
        _handleDic[MissionType.LOGIN] = new LoginMissionHandler();
        _handleDic[MissionType.UNLOCK_WEAPON] = new WeaponMissionHandler();
        _handleDic[MissionType.PASS_CHAPTER] = new ChapterMissionHandler();
        _handleDic[MissionType.ACQUIRE_DIVISION] = new RankMissionHandler();
        _handleDic[MissionType.FINISH_FUN_PATTERN_DUEL] = new DuelMissionHandler();
    }

    /// <summary>The mission of that id, or none (with a logged error) for an id the table does not hold.</summary>
    public Mission? get(int id)
    {
        if (_missionDic.TryGetValue(id, out var mission)) return mission;
        Log.Error($"{TAG}: no mission {id} in the activity table");
        return null;
    }

    /// <summary>Whether the mission's condition holds now, by its type's test (a met weapon mission is true before any event).</summary>
    public bool isCompleted(Mission mission) => _handleDic.TryGetValue(mission.missionType, out var handler) && handler.isCompleted(mission);

    /// <summary>Announces a completion; the activity's listener stores it.</summary>
    public void completeMission(Mission mission)
    {
        onMissionCompleted.Invoke(mission);
        StatUtil.onEvent(Constants.MISSION_COMPLETED,
            new Dictionary<string, string> { ["missionId"] = mission.id.ToString(CultureInfo.InvariantCulture) });
    }

    private static Mission Make(NeZhaActivityConfig.NeZhaMission row)
    {
        var mission = new Mission { id = row.id, missionType = (MissionType)row.type, conditionValue = row.value };
        AddItem(mission.bonusItems, ItemManager.GOLD, row.rewardGold);
        AddItem(mission.bonusItems, ItemManager.SILVER_KEY, row.rewardSliverKey);
        AddItem(mission.bonusItems, ItemManager.GOLD_KEY, row.rewardGoldKey);
        return mission;
    }

    private static void AddItem(List<ItemInfo> items, int itemId, int count)
    {
        if (count > 0) items.Add(new ItemInfo(ItemManager.getInstance().get(itemId), count));
    }

    /// <summary>Drops every listener (tests start each case with a new process's managers).</summary>
    internal void Forget() => onMissionCompleted.Clear();
}
