namespace Brawlkin.Economy;

/// <summary>The missions by login day; the hub initialises it once at start-up.</summary>
public sealed class MissionManager
{
    public static readonly MissionManager missionManager = new();

    private MissionManager() { }

    public static MissionManager getInstance() => missionManager;

    // PENDING: missions by login day
    public void init() { }
}
