using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// One item kind as the screens show it: its icon, its name and description in the current language, its quality
/// (an index into the quality colour tables) and its worth in gold.
/// </summary>
public sealed class ItemData
{
    public int id;

    /// <summary>The icon's sprite path ("Item/item_1"); the sprite itself is loaded when first shown.</summary>
    public string iconPath = "";

    public string name = "";
    public int quality;
    public int saleGold;
    public string desc = "";

    private UISprite? _icon;
    private bool _iconLoaded;

    /// <summary>The icon, or none when its sprite is missing (a placeholder then shows).</summary>
    public UISprite? icon
    {
        get
        {
            if (_iconLoaded || iconPath.Length == 0) return _icon;
            _iconLoaded = true;
            return _icon = Game.UI.Sprites.Get(iconPath);
        }
        set
        {
            _icon = value;
            _iconLoaded = true;
        }
    }

    /// <summary>An item made to show something else as an item (a weapon, a look): no id and no description.</summary>
    public static ItemData generate(UISprite? icon, string name, int quality) => new() { icon = icon, name = name, quality = quality };
}
