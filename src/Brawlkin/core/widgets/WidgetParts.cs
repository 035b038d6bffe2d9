using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Core;

/// <summary>Pieces the shared templates are made of: localized labels and buttons whose label sits in "ShadowText/Text".</summary>
internal static class WidgetParts
{
    /// <summary>A label that shows a key in the current language.</summary>
    public static Label LocalizedLabel(RectTransform parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = UIBuilder.Label(parent, name, "", position, size, fontSize, color);
        label.GameObject.AddComponent(new VexloLocalizedText { translationName = key });
        return label;
    }

    /// <summary>Gives a label a dark outline so it reads over any picture; a one-line label stays on one line.</summary>
    public static Label Outlined(this Label label, Color edge, bool oneLine = true)
    {
        label.Effect = TextEffect.Outline;
        label.EffectColor = edge;
        if (oneLine) label.Wrap = false;
        return label;
    }

    /// <summary>A dialog's panel: a rounded panel inside a yellow frame, centred on <paramref name="parent"/>.</summary>
    public static RectTransform FramedPanel(RectTransform parent, Vector2 size)
    {
        var edge = UIBuilder.Image(parent, "Frame", Vector2.Zero, size + new Vector2(12, 12), WidgetStyle.PanelEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 34;
        var panel = UIBuilder.Image(edge.RectTransform, "Panel", Vector2.Zero, size, WidgetStyle.Panel, ImageShape.RoundedRectangle);
        panel.CornerRadius = 30;
        return panel.RectTransform;
    }

    /// <summary>A dialog's title: large, yellow, with a shadow.</summary>
    public static Label DialogTitle(RectTransform panel, string key, Vector2 position, Vector2 size)
    {
        var title = LocalizedLabel(panel, "Title", key, position, size, 56, WidgetStyle.Title);
        title.Effect = TextEffect.Shadow;
        title.EffectDistance = new Vector2(3, 3);
        return title;
    }

    /// <summary>A rounded button: its label is a dark "ShadowText" with the white "Text" just above it.</summary>
    public static Button ShadowButton(RectTransform parent, string name, string key, Vector2 position, Vector2 size, Color color, float fontSize = 40)
    {
        var image = UIBuilder.Image(parent, name, position, size, color, ImageShape.RoundedRectangle);
        image.CornerRadius = Math.Min(size.Y / 3, 24);
        var shadow = LocalizedLabel(image.RectTransform, "ShadowText", key, new Vector2(2, -3), Vector2.Zero, fontSize, WidgetStyle.Shadow);
        shadow.RectTransform.Stretch(12, 4, 12, 4);
        shadow.RectTransform.AnchoredPosition += new Vector2(2, -3);
        shadow.Wrap = false;
        var front = LocalizedLabel(shadow.RectTransform, "Text", key, new Vector2(-2, 3), Vector2.Zero, fontSize, Color.White);
        front.RectTransform.Stretch();
        front.RectTransform.AnchoredPosition = new Vector2(-2, 3);
        front.Wrap = false;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
