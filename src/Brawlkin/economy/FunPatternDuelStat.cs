namespace Brawlkin.Economy;

/// <summary>Free-duel rounds ended since a mission's group unlocked.</summary>
public sealed class FunPatternDuelStat
{
    public int missionId;
    public int rounds;
}
