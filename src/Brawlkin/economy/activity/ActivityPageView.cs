using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// The frame both activity pages are built in: a full screen that takes every click, the pages' navy with its
/// diagonal bands, and a band across the top with the back button at the left and the page's title.
/// </summary>
internal static class ActivityPageView
{
    public const string BackName = "BackBtn";
    public const float HeaderHeight = 150;

    private static readonly Vector2 BackSize = new(150, 150);
    private static readonly Vector2 BackFace = new(104, 104);

    /// <summary>The page's root (inactive, as pages wait to be shown), its back button and its title.</summary>
    public static (RectTransform Page, Button Back, Label Title) Build(RectTransform parent, string name, string titleKey)
    {
        var background = UIBuilder.Image(parent, name, Vector2.Zero, Vector2.Zero, ShellStyle.PageBackground);
        background.RectTransform.Stretch();
        var page = background.RectTransform;
        for (var i = -3; i <= 3; i++)
        {
            var band = UIBuilder.Image(page, "Stripe" + (i + 3), new Vector2(i * 420, -60), new Vector2(150, 1800), ShellStyle.PageStripe);
            band.Transform.LocalRotation = -24;
            band.RaycastTarget = false;
        }

        var header = UIBuilder.Node(page, "Header", Vector2.Zero, new Vector2(0, HeaderHeight));
        header.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        header.SizeDelta = new Vector2(0, HeaderHeight);
        header.AnchoredPosition = Vector2.Zero;
        var band2 = UIBuilder.Image(header, "Band", Vector2.Zero, Vector2.Zero, ShellStyle.Bar);
        band2.RectTransform.Stretch();
        band2.RaycastTarget = false;
        var title = WidgetParts.LocalizedLabel(header, "Title", titleKey, new Vector2(0, 0), new Vector2(1300, 120), 80, ShellStyle.Title);
        title.Effect = TextEffect.Outline;
        title.EffectColor = ShellStyle.TitleEdge;
        title.EffectDistance = new Vector2(4, 4);
        title.Wrap = false;
        var back = BackButton(header);
        page.GameObject.SetActive(false);
        return (page, back, title);
    }

    /// <summary>The toolbar's home button look: a house on a round-cornered face, its name under it.</summary>
    private static Button BackButton(RectTransform header)
    {
        var root = UIBuilder.Node(header, BackName, Vector2.Zero, BackSize);
        root.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f));
        root.AnchoredPosition = new Vector2(100, 0);
        root.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var edge = UIBuilder.Image(root, "Edge", new Vector2(0, 14), BackFace + new Vector2(6, 6), ShellStyle.ToolEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 30;
        edge.RaycastTarget = false;
        var face = UIBuilder.Image(edge.RectTransform, "Face", Vector2.Zero, BackFace, ShellStyle.ToolButton, ImageShape.RoundedRectangle);
        face.CornerRadius = 28;
        face.RaycastTarget = false;
        ShapeIcons.House(face.RectTransform, 64, ShellStyle.Title);
        var label = WidgetParts.LocalizedLabel(root, "Label", "UI/Home", new Vector2(0, -58), new Vector2(164, 34), 22, Color.White);
        label.Effect = TextEffect.Outline;
        label.EffectColor = ShellStyle.Ink;
        label.Wrap = false;
        root.GameObject.AddComponent<SafeButton>();
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
