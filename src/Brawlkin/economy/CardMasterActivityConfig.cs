namespace Brawlkin.Economy;

/// <summary>The CardMaster activity's tasks, from "Configs/CardMasterActivityConfig"; task ids run from 1.</summary>
public sealed class CardMasterActivityConfig
{
    public List<CardMasterBonus> bonusList = new();

    public sealed class CardMasterBonus
    {
        public int id;
        public CardBonusType bonusType;

        /// <summary>The amount for gold and keys; the look or weapon id for skins and weapons.</summary>
        public int rewardValue;
    }
}
