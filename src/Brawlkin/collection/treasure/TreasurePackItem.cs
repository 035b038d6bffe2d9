using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// A prize tile of the treasure page: the prize as an item widget (a weapon or look with its quality, or gold
/// with its amount), the owned mark once the player has it, and a toggle shared by all tiles, so that one prize
/// at a time is chosen and shown in the detail panel.
/// </summary>
public sealed class TreasurePackItem : Component
{
    public const string TemplatePath = "Prefabs/UI/TreasureBoxItem";
    public const int GoldQuality = 1;

    public ItemCtrl? itemCtrl;
    public Toggle? selecter;
    public GameObject? imgUnlock;
    public TreasureItem? treasureItem;

    /// <summary>Raised with the tile's prize and whether its toggle is on.</summary>
    public readonly GameEvent<(TreasureItem Item, bool IsOn)> chooseEvent = new();

    protected override void Awake() => selecter?.OnValueChanged.AddListener(_ => btnChoose());

    public static TreasurePackItem Create(Transform parent)
    {
        var go = Game.Templates.Instantiate(TemplatePath, parent);
        return go.GetComponent<TreasurePackItem>() ?? throw new InvalidOperationException($"\"{TemplatePath}\" has no {nameof(TreasurePackItem)}");
    }

    /// <summary>Shows the prize; the two numbers after the group are accepted and not read.</summary>
    public void init(TreasureItem item, ToggleGroup? toggleGroup, int unused1 = 0, int unused2 = 0)
    {
        treasureItem = item;
        if (selecter is not null) selecter.Group = toggleGroup;
        itemCtrl?.init(Prize(item), false, false);
    }

    /// <summary>The prize as an item: a weapon or look by its icon and quality, gold by its amount.</summary>
    public static ItemInfo Prize(TreasureItem item) => item.treasureType switch
    {
        TreasureType.Weapon => new ItemInfo(ItemData.generate(WeaponManager.getInstance().getWeaponSprite(item.param), "",
            WeaponManager.getInstance().getWeaponQuality(item.param)), 0),
        TreasureType.Skin => new ItemInfo(ItemData.generate(SkinManager.getInstance().getSkinIconSprite(item.param), "",
            SkinManager.getInstance().getSkinQuality(item.param)), 0),
        _ => new ItemInfo(ItemData.generate(GoldManager.getInstance().getGoldIcon(item.param), "", GoldQuality), item.param),
    };

    /// <summary>Shows the owned mark.</summary>
    public void unlock() => imgUnlock?.SetActive(true);

    public void btnChoose()
    {
        if (treasureItem is { } item) chooseEvent.Invoke((item, selecter?.IsOn ?? false));
    }
}
