namespace Brawlkin.Economy;

/// <summary>A stack of one item kind: the unit of every reward list.</summary>
public sealed class ItemInfo
{
    public ItemData? itemData;
    public int count;

    public ItemInfo() { }

    public ItemInfo(ItemData itemData, int count)
    {
        this.itemData = itemData;
        this.count = count;
    }

    public override string ToString() => $"item {itemData?.id ?? 0} x {count}";
}
