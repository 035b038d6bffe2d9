namespace Brawlkin.Economy;

/// <summary>Activity progress of the progress record.</summary>
public sealed class ActivitySaveData
{
    public NeZhaActivitySaveData neZhaData = new();
}
