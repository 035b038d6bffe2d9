using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "DivisionRewardItem" template, a row of the division reward dialog, left to right: the division's badge with
/// its stars under it, its name, the reward's items, and the claim button (its caption "ShadowText/Text") or the claimed mark in
/// its place.
/// </summary>
public static class DivisionRewardItemView
{
    public const string TemplatePath = "Prefabs/Rank/" + DivisionRewardItemCtrl.TemplateName;
    public const string ReceiveKey = "Division/Receive";
    public const string ReceivedKey = "Division/Received";
    public const float Height = 150;

    private const float IconX = -500;
    private const float NameX = -250;
    private const float ItemsX = 110;
    private const float ButtonX = 450;
    private const float CellScale = 0.76f;
    private const float CellStep = 130;

    private static readonly Color Back = new(255, 255, 255, 18);
    private static readonly Color ButtonFace = new(255, 214, 64, 255);
    private static readonly Color Stamp = new(110, 200, 120, 255);

    public static GameObject Build()
    {
        var root = new GameObject(DivisionRewardItemCtrl.TemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(0, Height);
        var back = root.AddComponent<Image>();
        back.Color = Back;
        back.Shape = ImageShape.RoundedRectangle;
        back.CornerRadius = 24;
        back.RaycastTarget = false;

        var icon = UIBuilder.Image(rect, "DivisionIcon", new Vector2(IconX, 14), new Vector2(112, 112), Color.White);
        icon.RaycastTarget = false;
        var stars = new List<Image>();
        for (var i = 0; i < RankInfo.MaxStars; i++)
        {
            var star = UIBuilder.Image(rect, "Star" + i, new Vector2(IconX + (i - 1.5f) * 26, -56), new Vector2(24, 24), ShellStyle.Title, ImageShape.Star);
            star.RaycastTarget = false;
            stars.Add(star);
        }
        var name = UIBuilder.Label(rect, "DivisionName", "", new Vector2(NameX, 0), new Vector2(300, 70), 44, ShellStyle.Title, TextAnchor.MiddleLeft)
            .Outlined(ShellStyle.TitleEdge);
        var items = UIBuilder.Node(rect, "Items", new Vector2(ItemsX, 0), new Vector2(CellStep * 3, ItemView.Size * CellScale));

        var button = WidgetParts.ShadowButton(rect, "ReceiveButton", ReceiveKey, new Vector2(ButtonX, 0), new Vector2(230, 96), ButtonFace, 40);
        button.GameObject.AddComponent<SafeButton>();
        var received = WidgetParts.LocalizedLabel(rect, "Received", ReceivedKey, new Vector2(ButtonX, 0), new Vector2(230, 96), 44, Stamp).Outlined(ShellStyle.Ink);
        received.Transform.LocalRotation = -8;

        root.SetActive(false); // wired before it wakes, as a template's links are
        var row = root.AddComponent(new DivisionRewardItemCtrl
        {
            divisionIcon = icon,
            divisionName = name,
            stars = stars,
            items = items,
            receiveBtn = button,
            receivedImg = received.GameObject,
        });
        button.OnClick.AddListener(row.receive);
        root.SetActive(true);
        return root;
    }

    /// <summary>An item widget of the reward ("Item", its name hidden, its tip armed), set after the ones already there.</summary>
    public static void ItemCell(RectTransform items, ItemInfo item)
    {
        var index = items.Transform.ChildCount;
        var widget = ItemCtrl.Create(items.Transform);
        widget.init(item, false, true);
        widget.Transform.LocalScale = new Vector2(CellScale, CellScale);
        RectTransform.Of(widget.GameObject).AnchoredPosition = new Vector2(-CellStep + index * CellStep, 0);
    }
}
