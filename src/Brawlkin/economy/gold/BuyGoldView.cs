using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// The "Prefabs/UI/BuyGold" template: in the board "Image Board", a heap of gold under a turning light, a line
/// on the offer, the watch button "Button" (the amount in "Text", the uses left on the badge "Image Times/Text")
/// and its greyed twin "DisableButton" for a day whose videos are spent; a close cross.
/// </summary>
public static class BuyGoldView
{
    public const string TitleKey = "Gold/Title";
    public const string DetailKey = "Gold/Detail";
    public const string NoneLeftKey = "Gold/NoneLeft";

    private static readonly Vector2 PanelSize = new(860, 660);
    private static readonly Vector2 ButtonSize = new(440, 124);
    private static readonly Vector2 ButtonAt = new(0, -200);
    private static readonly Color Rays = new(255, 226, 120, 110);

    public static GameObject Build()
    {
        var root = DialogFrame.Create("BuyGold", PanelSize, out var board, "Image Board");
        DialogFrame.Title(board, TitleKey);
        var rays = UIBuilder.Image(board, "Light", new Vector2(0, 90), new Vector2(330, 330), Rays, ImageShape.Star);
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<SlowTurn>();
        var heap = UIBuilder.Image(board, "Gold", new Vector2(0, 90), new Vector2(210, 210), Color.White);
        heap.Sprite = Game.UI.Sprites.Get(GoldManager.GOLD_ICON);
        heap.RaycastTarget = false;
        var detail = WidgetParts.LocalizedLabel(board, "Detail", DetailKey, new Vector2(0, -70), new Vector2(PanelSize.X - 100, 90), 32, WidgetStyle.Text);
        detail.LineSpacing = 1.1f;

        var buy = Offer(board, "Button", WidgetStyle.YesButton);
        var badge = UIBuilder.Image(buy.RectTransform, "Image Times", new Vector2(ButtonSize.X / 2 - 8, ButtonSize.Y / 2 - 8), new Vector2(64, 64), WidgetStyle.CloseButton, ImageShape.Ellipse);
        badge.RaycastTarget = false;
        var times = UIBuilder.Label(badge.RectTransform, "Text", "", Vector2.Zero, new Vector2(64, 64), 34, Color.White);
        times.Wrap = false;
        var disabled = Offer(board, "DisableButton", WidgetStyle.NoButton);
        var none = WidgetParts.LocalizedLabel(disabled.RectTransform, "NoneLeft", NoneLeftKey, new Vector2(0, -ButtonSize.Y / 2 - 34), new Vector2(600, 44), 28, WidgetStyle.Text);
        none.Wrap = false;
        disabled.GameObject.SetActive(false);

        var dialog = root.GameObject.AddComponent(new BuyGoldCtrl
        {
            times = times,
            goldNum = buy.Transform.Find("Text")?.GameObject.GetComponent<Label>(),
            buyBtn = buy.GameObject,
            disabledBuyBtn = disabled.GameObject,
            disabledGoldNum = disabled.Transform.Find("Text")?.GameObject.GetComponent<Label>(),
        });
        buy.GetComponent<Button>()!.OnClick.AddListener(dialog.btnBuy);
        disabled.GetComponent<Button>()!.OnClick.AddListener(dialog.btnBuy);
        DialogFrame.CloseCross(board, dialog.btnClose);
        return root.GameObject;
    }

    /// <summary>A big button: the video sign, a coin and the amount in "Text".</summary>
    private static Image Offer(RectTransform board, string name, Color color)
    {
        var video = FaceButton.Video(ButtonSize.X, 76, color);
        var (button, _) = FaceButton.Build(board, name, ButtonAt, ButtonSize, color, 54, 90, face =>
        {
            video(face);
            FaceButton.Coin(face, new Vector2(-30, 0), 80);
        });
        return button.GetComponent<Image>()!;
    }
}
