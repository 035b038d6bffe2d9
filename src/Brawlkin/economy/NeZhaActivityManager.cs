using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Economy;

/// <summary>
/// The NeZha activity: daily groups of missions. Group 1 unlocks at the first login, one more at each login on a
/// new local date (or earlier, by a video on its page); missions complete from the game's events, each pays its
/// reward when collected, and the number of completed missions (puzzle cards) opens the bonuses of its progress
/// bar. Its progress lives in the record's <see cref="NeZhaActivitySaveData"/>; every change is saved at once.
/// The hub sets it up once at start-up, after the missions. The queries are here, the rules in the other parts.
/// </summary>
public sealed partial class NeZhaActivityManager
{
    public const string TAG = "NeZhaActivityManager";

    public static readonly NeZhaActivityManager neZhaActivityManager = new();

    private readonly SortedDictionary<int, MissionGroup> _missionGroups = new();

    private NeZhaActivityManager() { }

    public static NeZhaActivityManager getInstance() => neZhaActivityManager;

    /// <summary>Group id to its missions, ascending.</summary>
    public IReadOnlyDictionary<int, MissionGroup> missionGroups => _missionGroups;

    private static NeZhaActivitySaveData Data => SaveData.getInstance().activitySaveData.neZhaData;

    private static List<NeZhaActivityConfig.NeZhaBonus> Bonuses => ConfigsManager.getInstance().neZhaActivityConfig.neZhaBonus;

    private static MissionManager Missions => MissionManager.getInstance();

    /// <summary>Groups the table's missions by day and starts listening to the game's events for the whole run.</summary>
    public void init()
    {
        _missionGroups.Clear();
        foreach (var row in ConfigsManager.getInstance().neZhaActivityConfig.neZhaMissions)
        {
            // Rows the missions left out (a fault of the table, reported there) have no place in a day either.
            if (!Missions.missionDic.TryGetValue(row.id, out var mission)) continue;
            var id = Mission.GroupOf(row.id);
            if (!_missionGroups.TryGetValue(id, out var group)) _missionGroups[id] = group = new MissionGroup(id);
            if (!group.missions.Contains(mission)) group.missions.Add(mission);
        }
        if (_missionGroups.Count > 0 && _missionGroups.Keys.Last() != _missionGroups.Count)
            Log.Report($"{TAG}: the activity's day groups ({string.Join(", ", _missionGroups.Keys)}) do not run from 1 without a gap; " +
                       "the days after the first gap never unlock");
        Listen();
    }

    private void Listen()
    {
        Missions.onMissionCompleted.AddListenerOnce(onMissionCompleted);
        PlayerManager.getInstance().onLogined.AddListenerOnce(onPlayerLogined);
        WeaponManager.getInstance().weaponUnlockEvent.AddListenerOnce(onWeaponUnLocked);
        ChapterManager.getInstance().onChapterUnlocked.AddListenerOnce(onChapterPassed);
        RankManager.getInstance().onDivisionAcquired.AddListenerOnce(onDivisionAcquired);
        var rounds = DuelManager.getInstance().onFunPatternRoundEnd;
        rounds.RemoveListener(onFunPatternRoundEnd);
        rounds.AddListener(onFunPatternRoundEnd);
    }

    /// <summary>
    /// Whether the activity still runs: it ends once every group is unlocked, every mission is completed and
    /// collected, and every bonus is collected.
    /// </summary>
    public bool isOpened()
    {
        if (getLockedGroupList().Count > 0) return true;
        var data = Data;
        var missionsDone = Missions.missionDic.Keys.All(id => data.completedList.Contains(id) && data.rewardedMissionList.Contains(id));
        return !missionsDone || !Bonuses.All(hasAcceptedBonus);
    }

    /// <summary>The group of that id; an id no group has gives an empty group (which counts as over).</summary>
    public MissionGroup getMissionGroup(int day) => _missionGroups.TryGetValue(day, out var group) ? group : new MissionGroup(day);

    public bool isUnlockMissionGroup(int groupId) => Data.unlockMissionGroupList.Contains(groupId);

    /// <summary>Whether the group is next in line (one more than the last unlocked, 1 at first): only it can be unlocked by video.</summary>
    public bool canUnlock(int groupId)
    {
        var unlocked = Data.unlockMissionGroupList;
        return groupId == (unlocked.Count == 0 ? 0 : unlocked[^1]) + 1;
    }

    public List<int> getLockedGroupList() => _missionGroups.Keys.Where(id => !isUnlockMissionGroup(id)).ToList();

    /// <summary>Unlocked groups with a mission met and not yet collected, ascending.</summary>
    public List<int> getRewardMissionGroupList() =>
        UnlockedGroups().Where(g => g.missions.Any(m => canReceiveReward(m) && !hasReceivedReward(m))).Select(g => g.id).ToList();

    /// <summary>Unlocked groups with a mission not met now, ascending.</summary>
    public List<int> getNotCompletedMissionGroupList() =>
        UnlockedGroups().Where(g => g.missions.Any(m => !canReceiveReward(m))).Select(g => g.id).ToList();

    public bool canReceiveReward(int groupId) => getRewardMissionGroupList().Contains(groupId);

    /// <summary>Whether the mission's condition holds now (a division lost again makes it false until regained).</summary>
    public bool canReceiveReward(Mission mission) => Missions.isCompleted(mission);

    public bool hasReceivedReward(Mission mission) => Data.rewardedMissionList.Contains(mission.id);

    /// <summary>Every mission of the group met and collected; an empty group counts as over.</summary>
    public bool isMissionGroupOver(int groupId) => getMissionGroup(groupId).missions.All(m => canReceiveReward(m) && hasReceivedReward(m));

    /// <summary>Completed missions: the puzzle cards that open the bonuses.</summary>
    public int countCompletedMission() => Data.completedList.Distinct().Count();

    /// <summary>Whether the mission is in the completed list (a login mission is completed when its group unlocks).</summary>
    public bool isInCompletedList(int missionId) => Data.completedList.Contains(missionId);

    /// <summary>Free-duel rounds counted for the mission since its group unlocked; 0 before.</summary>
    public int getFunPatternRound(int missionId) => Data.funStat.FirstOrDefault(s => s.missionId == missionId)?.rounds ?? 0;

    public bool hasAcceptedBonus(NeZhaActivityConfig.NeZhaBonus bonus) => Data.acceptedBonusList.Contains(bonus.id);

    public bool canAcceptBonus(NeZhaActivityConfig.NeZhaBonus bonus) => countCompletedMission() >= bonus.rewardConditionWithPuzzleCards;

    private IEnumerable<MissionGroup> UnlockedGroups() => _missionGroups.Values.Where(g => isUnlockMissionGroup(g.id));

    /// <summary>Stops listening (tests start each case with a new process's managers).</summary>
    internal void Forget()
    {
        Missions.onMissionCompleted.RemoveListener(onMissionCompleted);
        PlayerManager.getInstance().onLogined.RemoveListener(onPlayerLogined);
        DuelManager.getInstance().onFunPatternRoundEnd.RemoveListener(onFunPatternRoundEnd);
        _missionGroups.Clear();
    }
}
