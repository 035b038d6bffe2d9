namespace Brawlkin.Collection;

/// <summary>The kind of a treasure prize; the same values as the box table's item types.</summary>
public enum TreasureType
{
    Weapon = 0,
    Skin = 1,
    Gold = 2,
}
