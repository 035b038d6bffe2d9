using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>The NeZha activity's unlocks and completions, driven by the login and the game's events.</summary>
public sealed partial class NeZhaActivityManager
{
    /// <summary>
    /// Unlocks a day group (at a login, or by a video): its login missions complete at once, its free-duel missions
    /// start counting rounds from 0, and its other missions complete when already met. An unlocked group or one
    /// the table does not have is left as it is.
    /// </summary>
    public void unlockMissionGroup(int groupId)
    {
        if (isUnlockMissionGroup(groupId)) return;
        if (!_missionGroups.TryGetValue(groupId, out var group))
        {
            Log.Warning($"{TAG}: there is no day group {groupId} to unlock");
            return;
        }
        Change(d => d.unlockMissionGroupList.Add(groupId));
        foreach (var mission in group.missions)
        {
            switch (mission.missionType)
            {
                case MissionType.LOGIN:
                    Complete(mission);
                    break;
                case MissionType.FINISH_FUN_PATTERN_DUEL:
                    if (Data.funStat.All(s => s.missionId != mission.id))
                        Data.funStat.Add(new FunPatternDuelStat { missionId = mission.id, rounds = 0 });
                    break;
                default:
                    if (Missions.isCompleted(mission)) Complete(mission);
                    break;
            }
        }
        SaveData.getInstance().save();
    }

    /// <summary>A login on a new local date (an earlier one too) unlocks the next group, one per login however many days passed.</summary>
    public void onPlayerLogined(long loginTime)
    {
        if (!isOpened() || !PlayerManager.getInstance().isNewLoginDate(loginTime)) return;
        var next = Data.unlockMissionGroupList.Distinct().Count() + 1;
        if (!isUnlockMissionGroup(next) && _missionGroups.ContainsKey(next)) unlockMissionGroup(next);
    }

    /// <summary>Stores a completion once.</summary>
    public void onMissionCompleted(Mission mission)
    {
        if (!isInCompletedList(mission.id)) Change(d => d.completedList.Add(mission.id));
    }

    public void onWeaponUnLocked(int weaponNum) => CompleteMet(MissionType.UNLOCK_WEAPON);

    public void onChapterPassed(int chapterId) => CompleteMet(MissionType.PASS_CHAPTER);

    public void onDivisionAcquired(int division) => CompleteMet(MissionType.ACQUIRE_DIVISION);

    /// <summary>A free-duel round ended (or was left): the open free-duel missions of the unlocked groups count it.</summary>
    public void onFunPatternRoundEnd(int funRounds)
    {
        if (!isOpened()) return;
        foreach (var mission in OpenMissions(MissionType.FINISH_FUN_PATTERN_DUEL))
        {
            foreach (var stat in Data.funStat.Where(s => s.missionId == mission.id)) stat.rounds += 1;
            if (Missions.isCompleted(mission)) Complete(mission);
        }
        SaveData.getInstance().save();
    }

    /// <summary>Completes the met missions of a type in the unlocked groups, while the activity runs.</summary>
    private void CompleteMet(MissionType type)
    {
        if (!isOpened()) return;
        foreach (var mission in OpenMissions(type).Where(Missions.isCompleted)) Complete(mission);
    }

    /// <summary>The missions of a type in the unlocked groups, in unlock order, not completed yet.</summary>
    private List<Mission> OpenMissions(MissionType type) =>
        Data.unlockMissionGroupList.Distinct()
            .SelectMany(id => getMissionGroup(id).missions)
            .Where(m => m.missionType == type && !isInCompletedList(m.id))
            .ToList();

    private void Complete(Mission mission)
    {
        if (!isInCompletedList(mission.id)) Missions.completeMission(mission);
    }

    /// <summary>Changes the activity's record and saves it as one step.</summary>
    private static void Change(Action<NeZhaActivitySaveData> edit) =>
        SaveData.getInstance().Change(s => edit(s.activitySaveData.neZhaData));
}
