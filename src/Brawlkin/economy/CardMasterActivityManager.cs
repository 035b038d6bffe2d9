namespace Brawlkin.Economy;

/// <summary>The CardMaster activity; the hub initialises it once at start-up.</summary>
public sealed class CardMasterActivityManager
{
    public static readonly CardMasterActivityManager cardMasterActivityManager = new();

    private CardMasterActivityManager() { }

    public static CardMasterActivityManager getInstance() => cardMasterActivityManager;

    // PENDING: CardMaster activity
    public void Init() { }

    /// <summary>The activity's completed tasks, reported with the treasure button's click.</summary>
    public int GetCompletedCount() => 0;
}
