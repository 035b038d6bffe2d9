using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Text in the world, <see cref="CharacterSize"/> world units tall, centred vertically on its object and
/// aligned by <see cref="Alignment"/>; it turns and scales with the object.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>Where world text gets its font; the built-in one until the game sets a provider.</summary>
    public static Func<Font>? FontProvider { get; set; }

    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    internal override void Draw(in WorldView view)
    {
        if (string.IsNullOrEmpty(Text) || Color.A == 0) return;
        var font = FontProvider?.Invoke() ?? Raylib.GetFontDefault();
        var size = CharacterSize * MathF.Abs(Transform.LossyScale.Y) * view.PixelsPerUnit;
        if (size < 1f) return;
        var spacing = size / 10f;
        var measured = Raylib.MeasureTextEx(font, Text, size, spacing);
        var originX = Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => measured.X,
            _ => measured.X / 2f,
        };
        Raylib.DrawTextPro(font, Text, view.ToScreen(Transform.Position), new Vector2(originX, measured.Y / 2f), -Transform.Rotation, size, spacing, Color);
    }
}
