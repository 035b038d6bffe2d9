namespace Brawlkin.Economy;

/// <summary>NeZha activity progress: completed, rewarded and unlocked missions and groups, collected bonuses.</summary>
public sealed class NeZhaActivitySaveData
{
    public List<int> completedList = new();
    public List<int> rewardedMissionList = new();
    public List<int> unlockMissionGroupList = new();
    public List<int> acceptedBonusList = new();
    public List<FunPatternDuelStat> funStat = new();
}
