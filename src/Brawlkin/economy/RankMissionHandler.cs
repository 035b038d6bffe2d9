using Brawlkin.Modes;

namespace Brawlkin.Economy;

/// <summary>Completed while the current division's position is at least the mission's (it turns false again when the division is lost).</summary>
public sealed class RankMissionHandler : IMissionHandler
{
    public bool isCompleted(Mission mission) => RankManager.getInstance().rank >= mission.conditionValue;
}
