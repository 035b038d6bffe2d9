namespace Brawlkin.Duel;

/// <summary>The kind of duel; the values are flags of the original mode mask, so they are not 1, 2, 3, 4.</summary>
public enum DuelType
{
    One = 1,
    Two = 2,
    Rank = 4,
    Level = 16,
}
