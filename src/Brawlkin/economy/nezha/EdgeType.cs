namespace Brawlkin.Economy;

/// <summary>Where a day tab sits in the row: its title is drawn as an end of the row or as a middle tab.</summary>
public enum EdgeType
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
}
