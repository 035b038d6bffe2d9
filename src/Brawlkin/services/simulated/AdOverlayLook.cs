using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Services;

/// <summary>
/// What the simulated ad screens share: the "Ad" badge, the close cross, the strip that marks each one as the
/// desktop's stand-in, the texts in the player's language. Canvas units (1920x1080, y up).
/// </summary>
internal static class AdOverlayLook
{
    public const string BadgeKey = "AdSim/Badge";
    public const string StandInKey = "AdSim/StandIn";
    public const float StripHeight = 64f;

    public static readonly Color Badge = new(0, 0, 0, 150);
    public static readonly Color Pill = new(0, 0, 0, 120);
    public static readonly Color Light = new(245, 246, 250, 255);
    public static readonly Color Faint = new(200, 204, 216, 255);
    public static readonly Color Strip = new(255, 196, 0, 235);
    public static readonly Color StripText = new(40, 30, 0, 255);
    public static readonly Color Accent = new(255, 90, 60, 255);

    public static string Text(string key) => VexloLocalization.GetTranslationText(key, key);

    public static string Text(string key, object value) => string.Format(CultureInfo.InvariantCulture, Text(key), value);

    /// <summary>Places a node by one of the parent's corners: <paramref name="corner"/> (0,0) bottom left to (1,1) top right.</summary>
    public static T At<T>(T graphic, Vector2 corner, Vector2 offset) where T : Graphic
    {
        graphic.RectTransform.SetAnchors(corner, corner, corner);
        graphic.RectTransform.AnchoredPosition = offset;
        return graphic;
    }

    /// <summary>Everything under the ad takes no touch: a full cover in <paramref name="colour"/>.</summary>
    public static Image Cover(RectTransform root, Color colour)
    {
        var cover = UIBuilder.Image(root, "Cover", Vector2.Zero, Vector2.Zero, colour);
        cover.RectTransform.Stretch();
        return cover;
    }

    public static void AdBadge(RectTransform parent, Vector2 corner, Vector2 offset)
    {
        var badge = At(UIBuilder.Image(parent, "AdBadge", Vector2.Zero, new Vector2(110, 52), Badge, ImageShape.RoundedRectangle), corner, offset);
        badge.CornerRadius = 12;
        badge.RaycastTarget = false;
        UIBuilder.Label(badge.RectTransform, "Text", Text(BadgeKey), Vector2.Zero, new Vector2(110, 52), 30, Light);
    }

    /// <summary>A pill with a text that changes (a countdown): answers the label.</summary>
    public static Label PillLabel(RectTransform parent, string name, Vector2 corner, Vector2 offset, Vector2 size, float fontSize)
    {
        var pill = At(UIBuilder.Image(parent, name, Vector2.Zero, size, Pill, ImageShape.RoundedRectangle), corner, offset);
        pill.CornerRadius = size.Y / 2;
        pill.RaycastTarget = false;
        var label = UIBuilder.Label(pill.RectTransform, "Text", "", Vector2.Zero, size, fontSize, Light);
        label.Wrap = false;
        return label;
    }

    public static Button CloseCross(RectTransform parent, Vector2 corner, Vector2 offset, Action onClick)
    {
        var button = UIBuilder.Button(parent, "Close", "×", Vector2.Zero, new Vector2(84, 84), Pill, 54);
        At(button.GetComponent<Image>()!, corner, offset).CornerRadius = 42;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The strip along the bottom that says this is the desktop's stand-in and no real ad.</summary>
    public static void StandInStrip(RectTransform root)
    {
        var strip = UIBuilder.Image(root, "StandIn", Vector2.Zero, Vector2.Zero, Strip);
        strip.RectTransform.SetAnchors(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        strip.RectTransform.AnchoredPosition = Vector2.Zero;
        strip.RectTransform.SizeDelta = new Vector2(0, StripHeight);
        strip.RaycastTarget = false;
        var label = UIBuilder.Label(strip.RectTransform, "Text", Text(StandInKey), Vector2.Zero, Vector2.Zero, 32, StripText);
        label.RectTransform.Stretch();
        label.Wrap = false;
    }
}
