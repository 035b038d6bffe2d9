/*
 * Builds the tip's template: a full-screen root that catches taps, and a bordered board holding
 * title and description. ItemTipsCtrl.show opens it, writes both texts and moves the board to the
 * tapped item, so the blank texts and centred position here are only starting values.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>The "ItemTips" template: a clear screen that any tap closes, with the tip's board on it.</summary>
public static class ItemTipsView
{
    public const string TemplatePath = "Prefabs/UI/" + ItemTipsCtrl.TemplateName;

    private static readonly Vector2 BoardSize = new(460, 190);

    public static GameObject Build()
    {
        var root = new GameObject(ItemTipsCtrl.TemplateName).AddComponent<RectTransform>();
        root.Stretch();
        // Draws nothing, being fully transparent, but gives the root's button a surface to be
        // tapped on.
        var catcher = root.GameObject.AddComponent<Image>();
        catcher.Color = new Color(0, 0, 0, 0);

        var edge = UIBuilder.Image(root, "Board", Vector2.Zero, BoardSize, WidgetStyle.PanelEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 24;
        // Board and panel let taps through, so one on them also reaches the root and closes the
        // tip.
        edge.RaycastTarget = false;
        // Eight units smaller each way, 452 by 182, which leaves a 4-unit edge showing all round.
        var panel = UIBuilder.Image(edge.RectTransform, "Panel", Vector2.Zero, BoardSize - new Vector2(8, 8), WidgetStyle.Panel, ImageShape.RoundedRectangle);
        panel.CornerRadius = 20;
        panel.RaycastTarget = false;
        var title = UIBuilder.Label(panel.RectTransform, "Title", "", new Vector2(0, 52), new Vector2(BoardSize.X - 40, 50), 36, Color.White);
        title.Outlined(new Color(0, 0, 0, 200));
        var desc = UIBuilder.Label(panel.RectTransform, "Desc", "", new Vector2(0, -24), new Vector2(BoardSize.X - 44, 100), 28, WidgetStyle.Text);

        var button = root.GameObject.AddComponent<Button>();
        // The controller gets the outer edge as its board, so moving it carries the panel and
        // texts along.
        var tips = root.GameObject.AddComponent(new ItemTipsCtrl { txtTitle = title, txtDesc = desc, board = edge.RectTransform });
        button.OnClick.AddListener(tips.hide);
        return root.GameObject;
    }
}
