using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Duel;

/// <summary>
/// The end banner ("EndMessage"): its picture is off during the round; the round's end switches it on
/// in the winner's colour. A bar that finds it already on knows the round has ended.
/// </summary>
public sealed class EndBanner : Component
{
    public const string ObjectName = "EndMessage";

    public Image? image;

    /// <summary>The banner's text, shown with its picture.</summary>
    public Label? label;

    /// <summary>Whether the banner's picture is on.</summary>
    public bool Shown
    {
        get => image is { Enabled: true };
        set
        {
            if (image is not null) image.Enabled = value;
            if (label is not null) label.Enabled = value;
        }
    }

    public Color Tint
    {
        get => image?.Color ?? Color.White;
        set
        {
            if (image is not null) image.Color = value;
        }
    }

    /// <summary>Builds the banner on a canvas, hidden, across the upper middle of the screen.</summary>
    public static GameObject Build(RectTransform canvas)
    {
        var image = UIBuilder.Image(canvas, ObjectName, new Vector2(0, 250), new Vector2(760, 190), Color.White, ImageShape.RoundedRectangle);
        image.CornerRadius = 40;
        image.RaycastTarget = false;
        var text = UIBuilder.Label(image.RectTransform, "Texte", "K.O.", Vector2.Zero, new Vector2(760, 190), 150, Color.White);
        text.Effect = TextEffect.Outline;
        text.EffectColor = new Color(20, 22, 30, 255);
        text.EffectDistance = new Vector2(5, 5);
        var banner = image.GameObject.AddComponent(new EndBanner { image = image, label = text });
        banner.Shown = false;
        // Under the toasts, which come later in the same canvas.
        image.Transform.SetAsFirstSibling();
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}
