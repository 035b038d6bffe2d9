using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Core;

/// <summary>
/// The big buttons of the reward screens: a rounded face in its colour, signs at its left (the video sign, a
/// coin), and the white label "Text" outlined in a darker shade of the face; a press counts once in half a second.
/// </summary>
internal static class FaceButton
{
    public const string LabelName = "Text";

    /// <summary>The button; <paramref name="key"/> makes its label a text of the language files, else the caller writes it.</summary>
    public static (Button Button, Label Label) Build(RectTransform parent, string name, Vector2 at, Vector2 size, Color color, float fontSize,
        float labelX, Action<RectTransform>? signs = null, string key = "")
    {
        var face = UIBuilder.Image(parent, name, at, size, color, ImageShape.RoundedRectangle);
        face.CornerRadius = Math.Min(40, size.Y / 2.8f);
        signs?.Invoke(face.RectTransform);
        var labelSize = new Vector2(size.X - 40 - 2 * MathF.Abs(labelX), size.Y - 20);
        var label = key.Length > 0
            ? WidgetParts.LocalizedLabel(face.RectTransform, LabelName, key, new Vector2(labelX, 0), labelSize, fontSize, Color.White)
            : UIBuilder.Label(face.RectTransform, LabelName, "", new Vector2(labelX, 0), labelSize, fontSize, Color.White);
        label.Outlined(HomeButtons.Darker(color, 0.4f));
        face.GameObject.AddComponent<SafeButton>();
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, label);
    }

    /// <summary>The video sign at the left edge of a face <paramref name="width"/> wide.</summary>
    public static Action<RectTransform> Video(float width, float signSize, Color color) =>
        face => VideoSign.Build(face, new Vector2(-width / 2 + signSize * 0.95f, 0), signSize, color);

    /// <summary>A coin at <paramref name="at"/> on the face.</summary>
    public static void Coin(RectTransform face, Vector2 at, float size)
    {
        var coin = UIBuilder.Image(face, "Coin", at, new Vector2(size, size), Color.White);
        coin.Sprite = Game.UI.Sprites.Get(Economy.GoldManager.GOLD_ICON);
        coin.RaycastTarget = false;
    }
}
