namespace Brawlkin.Economy;

/// <summary>The CardMaster activity; the hub initialises it once at start-up.</summary>
public sealed class CardMasterActivityManager
{
    public static readonly CardMasterActivityManager cardMasterActivityManager = new();

    private CardMasterActivityManager() { }

    public static CardMasterActivityManager getInstance() => cardMasterActivityManager;

    // PENDING: CardMaster activity
    public void Init() { }
}
