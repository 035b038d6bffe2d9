using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Collection;

/// <summary>
/// The "Prefabs/UI/BuyKey" template: the wallet at the top, the key under a turning light, the offer's line, the
/// buy button with the price, and below it the gold-by-video offer for a player short of gold.
/// </summary>
public static class BuyKeyView
{
    public const string TitleKey = "Treasure/BuyKey";

    private static readonly Vector2 PanelSize = new(900, 820);
    private static readonly Color Rays = new(255, 236, 160, 90);

    public static GameObject Build()
    {
        var root = DialogFrame.Create("BuyKey", PanelSize, out var panel);
        DialogFrame.Title(panel, TitleKey);
        GoldDisplayView.Build(panel, new Vector2(0, 250));
        var rays = UIBuilder.Image(panel, "Light", new Vector2(0, 105), new Vector2(260, 260), Rays, ImageShape.Star);
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<SlowTurn>();
        var key = UIBuilder.Image(panel, "Key", new Vector2(0, 105), new Vector2(170, 170), Color.White);
        key.RaycastTarget = false;
        var detail = UIBuilder.Label(panel, "Detail", "", new Vector2(0, -40), new Vector2(PanelSize.X - 120, 90), 36, WidgetStyle.Text);
        detail.LineSpacing = 1.1f;

        var (buyButton, price) = FaceButton.Build(panel, "BuyBtn", new Vector2(0, -160), new Vector2(360, 112), WidgetStyle.YesButton, 52, 40,
            face => FaceButton.Coin(face, new Vector2(-100, 0), 84));

        GoldVideoGetView.Build(panel, new Vector2(0, -305));

        root.GameObject.AddComponent(new BuyKeyCtrl
        {
            detailText = detail, priceText = price, keyIcon = key, buyBtn = buyButton, closeBtn = DialogFrame.CloseCross(panel, () => { }),
        });
        return root.GameObject;
    }
}
