namespace Brawlkin.Economy;

/// <summary>The test of one mission type, read from the live state every time; it stores nothing.</summary>
public interface IMissionHandler
{
    bool isCompleted(Mission mission);
}
