namespace Brawlkin.Economy;

/// <summary>The CardMaster activity's progress, stored as JSON under "act_cm" (members in this order).</summary>
public sealed class CardMasterActivitySaveData
{
    /// <summary>Tasks finished, in the order they were finished.</summary>
    public List<int> completedList = new();

    /// <summary>Tasks whose reward was collected.</summary>
    public List<int> rewardedList = new();

    /// <summary>Tasks unlocked, in unlock order.</summary>
    public List<int> unlockList = new();
}
