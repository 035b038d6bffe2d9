namespace Brawlkin.Economy;

/// <summary>The NeZha activity; the hub initialises it once at start-up.</summary>
public sealed class NeZhaActivityManager
{
    public static readonly NeZhaActivityManager neZhaActivityManager = new();

    private NeZhaActivityManager() { }

    public static NeZhaActivityManager getInstance() => neZhaActivityManager;

    // PENDING: NeZha activity
    public void init() { }
}
