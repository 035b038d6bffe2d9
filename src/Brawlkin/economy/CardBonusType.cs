namespace Brawlkin.Economy;

/// <summary>What a CardMaster task pays.</summary>
public enum CardBonusType
{
    Gold = 1,
    SliverKey = 2,
    GoldKey = 3,
    Skin = 4,
    Weapon = 5,
}
