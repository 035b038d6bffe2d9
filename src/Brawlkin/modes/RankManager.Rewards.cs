using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>Division rewards: earned on reaching a division, claimed once from the rank result screen.</summary>
public sealed partial class RankManager
{
    /// <summary>Earns every reward of division <paramref name="division"/> and below that was never earned.</summary>
    public void saveDivisionReward(int division)
    {
        Save.Change(s =>
        {
            foreach (var row in _rewardConfig.divisionRewards)
            {
                if (row.divisionId > division) continue;
                if (s.rankRewards.Contains(row.id) || s.rankReceivedRewards.Contains(row.id)) continue;
                s.rankRewards.Add(row.id);
            }
        });
    }

    public bool hasReceivedReward(int rewardId) => Save.rankReceivedRewards.Contains(rewardId);

    public bool canReveiveReward(int rewardId) => Save.rankRewards.Contains(rewardId);

    public bool canReveiveReward() => Save.rankRewards.Count > 0;

    /// <summary>Pays a division reward once: gold, then gold keys, then it moves to the received list.</summary>
    public void receiveReward(int rewardId)
    {
        if (hasReceivedReward(rewardId)) return;
        var row = _rewardConfig.getDivisionReward(rewardId);
        if (row is null && !ConfigsManager.getInstance().Loaded(_rewardConfig))
        {
            Log.Error($"{TAG}: the division reward table did not load; reward {rewardId} waits for it");
            return;
        }
        if (row is null)
        {
            // An id no row has (an older table) pays nothing; dropping it keeps the reward badge from staying lit.
            Log.Error($"{TAG}: division reward {rewardId} is not in DivisionRewardConfig; it is dropped unpaid");
            Save.Change(s => s.rankRewards.RemoveAll(id => id == rewardId));
            return;
        }
        if (row.rewardGold > 0)
        {
            GoldManager.getInstance().addGold(row.rewardGold);
            StatUtil.bonus(row.rewardGold, StatUtil.BonusSource.FIGHT_VICTORY);
        }
        if (row.rewardGoldKeys > 0)
        {
            TreasureManager.getInstance().addKeysByBoxType(BoxType.Gold, row.rewardGoldKeys);
            StatUtil.bonus("Key_2", row.rewardGoldKeys, TreasureManager.getInstance().getBuyKeyCost(BoxType.Gold), StatUtil.BonusSource.FIGHT_VICTORY);
        }
        Save.Change(s =>
        {
            s.rankReceivedRewards.Add(rewardId);
            s.rankRewards.RemoveAll(id => id == rewardId);
        });
    }
}
