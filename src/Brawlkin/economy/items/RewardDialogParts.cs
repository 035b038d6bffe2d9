using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Economy;

/// <summary>
/// What the two-column reward dialogs (the summary reward, a chapter's clear reward) are made of: the red ribbon
/// title over the panel's top left corner, and the dark wells whose cells show what is paid, the extras under a
/// turning light.
/// </summary>
public static class RewardDialogParts
{
    public static readonly Color Ribbon = new(214, 70, 64, 255);
    public static readonly Color Well = new(20, 26, 44, 255);
    public static readonly Color Rays = new(255, 226, 120, 80);

    /// <summary>The ribbon and its title, left-aligned at <paramref name="titleX"/> (which the dialog moves by language).</summary>
    public static Label Title(RectTransform panel, Vector2 panelSize, Vector2 ribbonSize, string titleKey, float titleX, int fontSize)
    {
        var at = new Vector2(-panelSize.X / 2 + ribbonSize.X / 2 + 20, panelSize.Y / 2 - 20);
        var ribbon = UIBuilder.Image(panel, "Ribbon", at, ribbonSize, Ribbon, ImageShape.RoundedRectangle);
        ribbon.CornerRadius = ribbonSize.Y / 4;
        ribbon.RaycastTarget = false;
        var title = WidgetParts.LocalizedLabel(ribbon.RectTransform, "TitleText", titleKey, Vector2.Zero,
            new Vector2(ribbonSize.X - 80, ribbonSize.Y - 16), fontSize, Color.White);
        title.Alignment = TextAnchor.MiddleLeft;
        title.RectTransform.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        title.RectTransform.AnchoredPosition = new Vector2(titleX, 0);
        title.Outlined(HomeButtons.Darker(Ribbon, 0.4f));
        return title;
    }

    /// <summary>A dark well with its caption over it, a turning light behind the cells when given, and the node the cells go in.</summary>
    public static RectTransform Column(RectTransform panel, string name, Vector2 at, Vector2 size, string captionKey, Color? rays, int fontSize)
    {
        var well = UIBuilder.Image(panel, name + "Well", at, size, Well, ImageShape.RoundedRectangle);
        well.CornerRadius = 28;
        well.RaycastTarget = false;
        var caption = WidgetParts.LocalizedLabel(well.RectTransform, "Caption", captionKey, new Vector2(0, size.Y / 2 - 40),
            new Vector2(size.X - 20, 50), fontSize, WidgetStyle.Title);
        caption.Wrap = false;
        var cellsAt = new Vector2(0, -20);
        if (rays is { } colour)
        {
            var light = UIBuilder.Image(well.RectTransform, "Light", cellsAt, new Vector2(size.Y - 40, size.Y - 40), colour, ImageShape.Star);
            light.RaycastTarget = false;
            light.GameObject.AddComponent<SlowTurn>();
        }
        return UIBuilder.Node(well.RectTransform, name + "Tf", cellsAt, new Vector2(size.X - 40, ItemView.Size));
    }
}
