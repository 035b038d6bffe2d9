using Brawlkin.Collection;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The NeZha activity's payments. Each mission and each bonus pays once: a second press (the collect button stays
/// live through its press feedback) or a stale screen asking again is refused, and an id is recorded only once.
/// </summary>
public sealed partial class NeZhaActivityManager
{
    /// <summary>
    /// Pays a mission's reward and records it as collected; false, paying nothing, when it was collected already,
    /// is not met now, or its group is still locked.
    /// </summary>
    public bool receiveReward(Mission mission)
    {
        if (hasReceivedReward(mission) || !canReceiveReward(mission) || !isUnlockMissionGroup(mission.groupId))
        {
            Log.Warning($"{TAG}: {mission} cannot be collected (collected already, not met, or its day is locked)");
            return false;
        }
        foreach (var item in mission.bonusItems)
        {
            switch (item.itemData?.id)
            {
                case ItemManager.GOLD: ActivityPrize.Gold(item.count); break;
                case ItemManager.SILVER_KEY: ActivityPrize.Keys(BoxType.Silver, item.count); break;
                case ItemManager.GOLD_KEY: ActivityPrize.Keys(BoxType.Gold, item.count); break;
            }
        }
        Change(d => d.rewardedMissionList.Add(mission.id));
        return true;
    }

    /// <summary>
    /// Pays a bonus of the progress bar: the first prize it names, in the order gold, silver keys, gold keys, look,
    /// weapon. A look or weapon already owned is paid at its price in gold, and <paramref name="afterGetBonus"/> hears
    /// true; it hears false for the others and nothing for a bonus with no prize. The bonus is recorded as collected
    /// after the callback. False, paying nothing, when it was collected already or too few missions are completed.
    /// </summary>
    public bool acceptBonus(NeZhaActivityConfig.NeZhaBonus bonus, Action<bool>? afterGetBonus)
    {
        if (hasAcceptedBonus(bonus) || !canAcceptBonus(bonus))
        {
            Log.Warning($"{TAG}: bonus {bonus.id} cannot be collected (collected already, or {countCompletedMission()} of {bonus.rewardConditionWithPuzzleCards} missions)");
            return false;
        }
        try
        {
            if (PayBonus(bonus) is { } owned) afterGetBonus?.Invoke(owned);
        }
        finally
        {
            // Recorded even when the callback's screen fails: the prize is paid, so it must not be paid again.
            Change(d => d.acceptedBonusList.Add(bonus.id));
        }
        return true;
    }

    /// <summary>Pays the bonus's one prize; whether it was owned and paid as gold, or none when it names no prize.</summary>
    private static bool? PayBonus(NeZhaActivityConfig.NeZhaBonus bonus)
    {
        if (bonus.rewardCoin > 0) ActivityPrize.Gold(bonus.rewardCoin);
        else if (bonus.rewardSliverKey > 0) ActivityPrize.Keys(BoxType.Silver, bonus.rewardSliverKey);
        else if (bonus.rewardGoldKey > 0) ActivityPrize.Keys(BoxType.Gold, bonus.rewardGoldKey);
        else if (bonus.rewardAvatar > 0) return ActivityPrize.Skin(bonus.rewardAvatar);
        else if (bonus.rewardWeapon > 0) return ActivityPrize.Weapon(bonus.rewardWeapon);
        else return null;
        return false;
    }
}
