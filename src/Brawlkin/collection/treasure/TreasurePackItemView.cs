using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// The "Prefabs/UI/TreasureBoxItem" template: an item widget that takes no tap of its own, a bright frame that
/// shows while the tile is chosen, and the owned mark (a green tick badge) at its corner. The tile's toggle
/// takes the tap.
/// </summary>
public static class TreasurePackItemView
{
    public static readonly Color Chosen = new(255, 244, 170, 255);
    private static readonly Color Tick = new(62, 170, 92, 255);

    public static GameObject Build()
    {
        var root = new GameObject("TreasureBoxItem").AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(ItemView.Size, ItemView.Size);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);

        var frame = UIBuilder.Image(root, "Selected", Vector2.Zero, new Vector2(ItemView.Size + 18, ItemView.Size + 18), Chosen, ImageShape.RoundedRectangle);
        frame.CornerRadius = 32;
        frame.RaycastTarget = false;

        var item = ItemCtrl.Create(root.Transform);
        if (item.GetComponent<Image>() is { } itemHit) itemHit.RaycastTarget = false;
        if (item.GetComponent<Button>() is { } itemButton) itemButton.Interactable = false;

        var owned = UIBuilder.Image(root, "Unlock", new Vector2(ItemView.Size / 2 - 14, ItemView.Size / 2 - 14), new Vector2(54, 54), Tick, ImageShape.Ellipse);
        owned.RaycastTarget = false;
        TickMark.Build(owned.RectTransform, 34);
        owned.GameObject.SetActive(false);

        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = item.imgBg;
        toggle.Checkmark = frame;
        root.GameObject.AddComponent(new TreasurePackItem { itemCtrl = item, selecter = toggle, imgUnlock = owned.GameObject });
        return root.GameObject;
    }
}
