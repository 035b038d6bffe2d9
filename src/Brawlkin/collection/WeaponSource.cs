namespace Brawlkin.Collection;

/// <summary>How a weapon is obtained.</summary>
public enum WeaponSource
{
    DEFAULT = 0,
    SLIVER_TREASURE_BOX = 1,
    GLOD_TREASURE_BOX = 2,
    VIDEO = 3,
    LEVEL_PATTERN = 4,
    RANK_PATTERN = 5,
    ACTIVITY = 6,
}
