using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// One item kind as the screens show it: its id (1 gold, 2 silver key, 3 gold key, others from the item table),
/// its icon, its name and description in the current language, its quality (an index into the quality colours)
/// and what it is worth in gold. A weapon or look shown as an item is made with <see cref="generate"/>.
/// </summary>
public sealed class ItemData
{
    public int id;
    public UISprite? icon;
    public string name = "";
    public int quality;
    public int saleGold;
    public string desc = "";

    /// <summary>An item with only a picture, a name and a quality (id 0, no description).</summary>
    public static ItemData generate(UISprite? icon, string name, int quality) => new() { icon = icon, name = name, quality = quality };

    public override string ToString() => $"item {id} ({name})";
}
