namespace Brawlkin.Modes;

/// <summary>Whether a rank buff runs out by time or by battles.</summary>
public enum RankBuffCountType
{
    Time = 0,
    Count = 1,
}
