namespace Brawlkin.Economy;

/// <summary>Completed once the free-duel rounds counted for the mission since its group unlocked reach its number.</summary>
public sealed class DuelMissionHandler : IMissionHandler
{
    public bool isCompleted(Mission mission) => NeZhaActivityManager.getInstance().getFunPatternRound(mission.id) >= mission.conditionValue;
}
