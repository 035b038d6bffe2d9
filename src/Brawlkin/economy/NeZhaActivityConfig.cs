namespace Brawlkin.Economy;

/// <summary>
/// The NeZha activity, from "Configs/NeZhaActivityConfig": missions grouped by day (group = id / 10, from 1
/// without gaps) and the bonuses of its progress bar.
/// </summary>
public sealed class NeZhaActivityConfig
{
    public List<NeZhaMission> neZhaMissions = new();
    public List<NeZhaBonus> neZhaBonus = new();

    public sealed class NeZhaMission
    {
        public int id;

        /// <summary>Mission type: 1 login, 2 weapons owned, 3 chapters cleared, 4 division reached, 5 free-duel rounds.</summary>
        public int type;

        /// <summary>The condition.</summary>
        public int value;

        public int rewardGold;
        public int rewardSliverKey;
        public int rewardGoldKey;
    }

    public sealed class NeZhaBonus
    {
        public int id;

        /// <summary>Completed missions that unlock this bonus.</summary>
        public int rewardConditionWithPuzzleCards;

        public int rewardCoin;
        public int rewardSliverKey;
        public int rewardGoldKey;
        public int rewardAvatar;
        public int rewardWeapon;
    }
}
