namespace Brawlkin.Modes;

/// <summary>Which way a match moved the player between tiers: the promotion layer shows only for Up.</summary>
public enum RankUpdateType
{
    None = 0,
    Up = 1,
    Down = 2,
}
