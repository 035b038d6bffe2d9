using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>
/// The frame the game's dialogs share: a clear screen that takes every touch, a dim that fades in once the
/// panel has popped in, and the panel itself ("Panel", a golden edge around a dark face) with a title along its
/// top edge and a close cross at its corner.
/// </summary>
internal static class DialogFrame
{
    public const string PanelName = "Panel";

    public static RectTransform Create(string name, Vector2 panelSize, out RectTransform panel, string panelName = PanelName)
    {
        var root = new GameObject(name).AddComponent<RectTransform>();
        root.Stretch();
        var catcher = root.GameObject.AddComponent<Image>();
        catcher.Color = new Color(0, 0, 0, 0);
        var dim = UIBuilder.Image(root, "Black", Vector2.Zero, Vector2.Zero, WidgetStyle.Backdrop);
        dim.RectTransform.Stretch();
        dim.RaycastTarget = false;

        var edge = UIBuilder.Image(root, panelName, Vector2.Zero, panelSize, WidgetStyle.PanelEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 36;
        var face = UIBuilder.Image(edge.RectTransform, "Face", Vector2.Zero, Vector2.Zero, WidgetStyle.Panel, ImageShape.RoundedRectangle);
        face.RectTransform.Stretch(6, 6, 6, 6);
        face.CornerRadius = 31;
        face.RaycastTarget = false;
        var shine = UIBuilder.Image(face.RectTransform, "Shine", Vector2.Zero, Vector2.Zero, new Color(255, 255, 255, 14), ImageShape.RoundedRectangle);
        shine.RectTransform.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        shine.RectTransform.SizeDelta = new Vector2(-24, 90);
        shine.RectTransform.AnchoredPosition = new Vector2(0, -12);
        shine.CornerRadius = 26;
        shine.RaycastTarget = false;
        panel = edge.RectTransform;
        root.GameObject.AddComponent(new ShowLayerEffect { pannel = panel.Transform, blackBlock = dim.GameObject });
        return root;
    }

    /// <summary>The title along the panel's top edge, in the dialogs' gold with a shadow.</summary>
    public static Label Title(RectTransform panel, string key, float fontSize = 54)
    {
        var title = WidgetParts.LocalizedLabel(panel, "Title", key, Vector2.Zero, new Vector2(0, 80), fontSize, WidgetStyle.Title);
        title.RectTransform.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0.5f));
        title.RectTransform.SizeDelta = new Vector2(-180, 80);
        title.RectTransform.AnchoredPosition = new Vector2(0, -62);
        title.Effect = TextEffect.Shadow;
        title.EffectDistance = new Vector2(3, 3);
        title.Wrap = false;
        return title;
    }

    /// <summary>Keeps a part at <paramref name="fromTop"/> below the top edge of its parent, whatever the parent's height.</summary>
    public static void HangFromTop(RectTransform rect, float fromTop)
    {
        var size = rect.SizeDelta;
        rect.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -fromTop);
    }

    /// <summary>Keeps a part at <paramref name="fromBottom"/> above the bottom edge of its parent.</summary>
    public static void HangFromBottom(RectTransform rect, float fromBottom)
    {
        var size = rect.SizeDelta;
        rect.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f));
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, fromBottom);
    }

    /// <summary>The close cross at the panel's top right corner.</summary>
    public static Button CloseCross(RectTransform panel, Action onClick)
    {
        var close = UIBuilder.Button(panel, "CloseButton", "×", Vector2.Zero, new Vector2(88, 88), WidgetStyle.CloseButton, 52);
        var rect = close.GetComponent<RectTransform>()!;
        rect.SetAnchors(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = new Vector2(-16, -16);
        close.OnClick.AddListener(onClick);
        return close;
    }
}
