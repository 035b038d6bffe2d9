namespace Brawlkin.Economy;

/// <summary>What a mission asks for; the values are those of the activity table's "type".</summary>
public enum MissionType
{
    LOGIN = 1,
    UNLOCK_WEAPON = 2,
    PASS_CHAPTER = 3,
    ACQUIRE_DIVISION = 4,
    FINISH_FUN_PATTERN_DUEL = 5,
}
