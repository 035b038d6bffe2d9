namespace Brawlkin.Collection;

/// <summary>
/// One prize paid out of a box, as the prize screen shows it: the box, the kind, the weapon id, look id or gold
/// amount, and whether an owned weapon or look was turned into its price in gold.
/// </summary>
public sealed record TreasurePrize(BoxType boxType, TreasureType treasureType, int param, bool isDuplicate)
{
    /// <summary>The gold a duplicate paid instead of the weapon or look; 0 otherwise.</summary>
    public int duplicateGold { get; init; }
}
