using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>Pieces the activity screens share: the red dot, the chunky buttons with their colours, icons in their wells.</summary>
internal static class ActivityParts
{
    public const string RedPointName = "RedPoint";

    /// <summary>A red dot with a white rim and an exclamation mark, hidden until something waits to be collected.</summary>
    public static GameObject RedDot(RectTransform parent, Vector2 at, float size = 44, string name = RedPointName)
    {
        var rim = UIBuilder.Image(parent, name, at, new Vector2(size, size), Color.White, ImageShape.Ellipse);
        rim.RaycastTarget = false;
        var dot = UIBuilder.Image(rim.RectTransform, "Dot", Vector2.Zero, new Vector2(size - 8, size - 8), ActivityStyle.RedDot, ImageShape.Ellipse);
        dot.RaycastTarget = false;
        var mark = UIBuilder.Label(dot.RectTransform, "Mark", "!", new Vector2(0, 1), new Vector2(size, size), size * 0.7f, Color.White);
        mark.Wrap = false;
        rim.GameObject.SetActive(false);
        return rim.GameObject;
    }

    /// <summary>
    /// The home screen's chunky button with its caption in <paramref name="labelColor"/>, without an outline when
    /// the caption is dark on a light face.
    /// </summary>
    public static Button Chunky(RectTransform parent, string name, string key, Vector2 at, Vector2 size, Color face, Color labelColor, float fontSize = 40)
    {
        var button = HomeButtons.Big(parent, name, key, at, size, face, fontSize);
        var label = CaptionOf(button);
        label.Color = labelColor;
        if (labelColor.R + labelColor.G + labelColor.B < 3 * 160) label.Effect = TextEffect.None;
        // A button switched off shows its own grey face, not a washed-out one.
        button.DisabledTint = Color.White;
        return button;
    }

    /// <summary>The video offer's button: a play sign before the caption.</summary>
    public static Button VideoButton(RectTransform parent, string name, string key, Vector2 at, Vector2 size, Color face, float fontSize = 34)
    {
        var button = Chunky(parent, name, key, at, size, face, Color.White, fontSize);
        var rect = RectTransform.Of(button.GameObject);
        var faceRect = rect.Transform.Find("Face")!.GameObject.GetComponent<RectTransform>()!;
        var sign = UIBuilder.Image(faceRect, "PlaySign", new Vector2(-size.X / 2 + 40, 0), new Vector2(44, 44), Color.White, ImageShape.Ellipse);
        sign.RaycastTarget = false;
        var triangle = UIBuilder.Image(sign.RectTransform, "Triangle", new Vector2(3, 0), new Vector2(24, 22), HomeButtons.Darker(face, 0.6f), ImageShape.Triangle);
        triangle.Transform.LocalRotation = -90;
        triangle.RaycastTarget = false;
        var label = CaptionOf(button);
        label.RectTransform.AnchoredPosition = new Vector2(22, 0);
        label.RectTransform.SizeDelta -= new Vector2(44, 0);
        return button;
    }

    /// <summary>Paints a chunky button's face and edge, and its caption.</summary>
    public static void Paint(Button button, Color face, Color labelColor)
    {
        var t = button.Transform;
        if (t.Find("Face")?.GameObject.GetComponent<Image>() is { } f) f.Color = face;
        if (t.Find("Edge")?.GameObject.GetComponent<Image>() is { } e) e.Color = HomeButtons.Darker(face, 0.55f);
        CaptionOf(button).Color = labelColor;
    }

    /// <summary>Makes a label show another key; a label that follows the language keeps following it.</summary>
    public static void SetKey(Label label, string key)
    {
        if (label.GetComponent<VexloLocalizedText>() is { } localized) localized.translationName = key;
        else label.Text = ActivityTexts.Text(key);
    }

    public static Label CaptionOf(Button button) =>
        button.Transform.Find("Face/" + HomeButtons.LabelName)!.GameObject.GetComponent<Label>()!;

    /// <summary>An icon on a round well; the icon image is returned so that screens can set its sprite.</summary>
    public static Image IconWell(RectTransform parent, string name, Vector2 at, float size, Color well)
    {
        var back = UIBuilder.Image(parent, name + "Well", at, new Vector2(size, size), well, ImageShape.Ellipse);
        back.RaycastTarget = false;
        var icon = UIBuilder.Image(back.RectTransform, name, Vector2.Zero, new Vector2(size * 0.86f, size * 0.86f), Color.White);
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>Shows a sprite on an icon image; with none (its art is missing) the icon goes rather than show a blank square.</summary>
    public static void SetIcon(Image icon, UISprite? sprite)
    {
        icon.Sprite = sprite;
        icon.Enabled = sprite is not null;
    }
}
