namespace Brawlkin.Economy;

/// <summary>Item kinds, from "Configs/ItemConfig": 1 gold, 2 silver key, 3 gold key.</summary>
public sealed class ItemConfig
{
    public List<ItemData> itemList = new();

    /// <summary>One item kind as the table stores it: the icon is a sprite name, name and desc are text keys.</summary>
    public sealed class ItemData
    {
        public int id;
        public string icon = "";
        public string name = "";
        public int quality;
        public int saleGold;
        public string desc = "";
    }
}
