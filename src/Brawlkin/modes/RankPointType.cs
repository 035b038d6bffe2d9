namespace Brawlkin.Modes;

/// <summary>What a rank point entry is: the streak length of a win or a loss, or the give-back of a protected loss.</summary>
public enum RankPointType
{
    None = 0,
    First = 1,
    Double = 2,
    Triple = 3,
    Quadra = 4,
    Penta = 5,
    Protect = 6,
}
