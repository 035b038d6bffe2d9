using Brawlkin.Core;

namespace Brawlkin.Modes;

/// <summary>Rewards earned by reaching divisions, from "Configs/DivisionRewardConfig".</summary>
public sealed class DivisionRewardConfig
{
    public List<DivisionReward> divisionRewards = new();

    private readonly IdIndex<DivisionReward> _index = new(nameof(DivisionRewardConfig), r => r.id);

    /// <summary>The reward with that id, or null (logged) when the table has none: an unknown reward pays nothing.</summary>
    public DivisionReward? getDivisionReward(int id) => _index.Find(divisionRewards, id);

    public sealed class DivisionReward
    {
        public int id;

        /// <summary>The division position that earns it.</summary>
        public int divisionId;

        public int rewardGoldKeys;
        public int rewardGold;
    }
}
