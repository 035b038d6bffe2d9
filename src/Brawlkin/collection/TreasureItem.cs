namespace Brawlkin.Collection;

/// <summary>One prize tile of a box, built from the box table.</summary>
public sealed class TreasureItem
{
    public TreasureType treasureType;

    /// <summary>The weapon id, the look id or the gold amount.</summary>
    public int param;

    /// <summary>Display order on the box's board.</summary>
    public int index;

    public int x;
    public int y;
}
