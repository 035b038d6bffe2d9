using Brawlkin.Collection;

namespace Brawlkin.Economy;

/// <summary>Completed while the player owns at least the mission's number of weapons.</summary>
public sealed class WeaponMissionHandler : IMissionHandler
{
    public bool isCompleted(Mission mission) => WeaponManager.getInstance().countOwned() >= mission.conditionValue;
}
