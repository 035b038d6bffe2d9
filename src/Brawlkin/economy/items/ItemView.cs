using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// The "Item" template: a rounded frame that takes the quality colour with a darker well inside, a glow behind
/// the icon for the best qualities, the icon, the count on a dark board at the bottom, the name under the frame
/// and the point the tip opens from, above it. A tap on the frame shows the tip.
/// </summary>
public static class ItemView
{
    public const string TemplatePath = "Prefabs/UI/" + ItemCtrl.TemplateName;
    public const float Size = 150;

    private static readonly Color Well = new(10, 14, 30, 90);
    private static readonly Color Glow = new(255, 250, 220, 70);
    private static readonly Color Board = new(16, 18, 28, 200);

    public static GameObject Build()
    {
        var root = new GameObject(ItemCtrl.TemplateName).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(Size, Size);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);

        var bg = UIBuilder.Image(root, "Bg", Vector2.Zero, new Vector2(Size, Size), Color.White, ImageShape.RoundedRectangle);
        bg.CornerRadius = 26;
        bg.RaycastTarget = false;
        var well = UIBuilder.Image(bg.RectTransform, "Well", Vector2.Zero, new Vector2(Size - 16, Size - 16), Well, ImageShape.RoundedRectangle);
        well.CornerRadius = 20;
        well.RaycastTarget = false;
        var light = UIBuilder.Image(bg.RectTransform, ItemCtrl.LightName, Vector2.Zero, new Vector2(Size * 0.95f, Size * 0.95f), Glow, ImageShape.Star);
        light.RaycastTarget = false;
        light.GameObject.AddComponent<SlowTurn>();

        var icon = UIBuilder.Image(root, "Icon", new Vector2(0, 4), new Vector2(Size * 0.74f, Size * 0.74f), Color.White);
        icon.RaycastTarget = false;

        var board = UIBuilder.Image(root, "Board", new Vector2(0, -Size / 2 + 22), new Vector2(Size - 20, 36), Board, ImageShape.RoundedRectangle);
        board.CornerRadius = 14;
        board.RaycastTarget = false;
        var count = UIBuilder.Label(board.RectTransform, "Count", "", new Vector2(-8, 0), new Vector2(Size - 40, 36), 28, Color.White, TextAnchor.MiddleRight);
        count.Outlined(new Color(0, 0, 0, 200));

        var name = UIBuilder.Label(root, "Name", "", new Vector2(0, -Size / 2 - 22), new Vector2(Size + 70, 36), 28, Color.White);
        name.Outlined(new Color(10, 14, 30, 220));

        var tips = UIBuilder.Node(root, "TipsTf", new Vector2(0, Size / 2 + 10), Vector2.Zero);

        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        var ctrl = root.GameObject.AddComponent(new ItemCtrl
        {
            icon = icon, countText = count, itemName = name, imgBg = bg, imgBoard = board, tipsTf = tips,
        });
        button.OnClick.AddListener(ctrl.toggleTips);
        return root.GameObject;
    }
}
