namespace Brawlkin.Economy;

/// <summary>The items and reward dialogs; the hub initialises it once at start-up.</summary>
public sealed class ItemManager
{
    public static readonly ItemManager itemManager = new();

    private ItemManager() { }

    public static ItemManager getInstance() => itemManager;

    // PENDING: items and reward dialogs
    public void init() { }
}
