using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>
/// The large buttons of the home screen and its pages: a chunky face over a darker edge, a shine along the
/// top and a caption in white with a dark outline, so it reads in every language over any background.
/// </summary>
internal static class HomeButtons
{
    public const string LabelName = "Label";

    private const float EdgeDrop = 10;

    public static Button Big(RectTransform parent, string name, string key, Vector2 at, Vector2 size, Color color, float fontSize = 52)
    {
        var root = UIBuilder.Node(parent, name, at, size);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);
        var radius = Math.Min(size.Y / 2.6f, 44);
        var edge = Part(root, "Edge", new Vector2(0, -EdgeDrop / 2), size, Darker(color, 0.55f), radius);
        edge.RaycastTarget = false;
        var face = Part(root, "Face", new Vector2(0, EdgeDrop / 2), size - new Vector2(0, EdgeDrop), color, radius);
        var shine = Part(face.RectTransform, "Shine", new Vector2(0, size.Y * 0.22f), new Vector2(size.X - 36, size.Y * 0.26f), new Color(255, 255, 255, 60), radius / 2);
        shine.RaycastTarget = false;
        var label = WidgetParts.LocalizedLabel(face.RectTransform, LabelName, key, Vector2.Zero, size - new Vector2(40, EdgeDrop), fontSize, Color.White);
        label.Effect = TextEffect.Outline;
        label.EffectColor = Darker(color, 0.35f);
        label.EffectDistance = new Vector2(3, 3);
        label.Wrap = false;
        root.GameObject.AddComponent<SafeButton>();
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    public static Color Darker(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    private static Image Part(RectTransform parent, string name, Vector2 at, Vector2 size, Color color, float radius)
    {
        var image = UIBuilder.Image(parent, name, at, size, color, ImageShape.RoundedRectangle);
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
