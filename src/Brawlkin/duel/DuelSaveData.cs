namespace Brawlkin.Duel;

/// <summary>Round counters per mode.</summary>
public sealed class DuelSaveData
{
    public int funRounds;
    public int levelRounds;
    public int rankRounds;
}
