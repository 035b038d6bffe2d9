using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// A line of text drawn in screen space with the built-in font: for placeholder screens and
/// diagnostics until a screen has real UI. Position and size are fractions of the window.
/// </summary>
public sealed class ScreenText : Component, IRenderHook
{
    public string Text { get; set; } = "";

    /// <summary>Centre of the text as a fraction of the window (0,0 top left).</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Text height as a fraction of the window height.</summary>
    public float Size { get; set; } = 0.06f;

    public Color Color { get; set; } = Color.RayWhite;

    public int RenderOrder { get; set; } = 1000;

    protected override void OnEnable() => Runtime.AddRenderer(this);

    protected override void OnDisable() => Runtime.RemoveRenderer(this);

    public void Render()
    {
        var h = Raylib.GetScreenHeight();
        var w = Raylib.GetScreenWidth();
        var size = Math.Max(10, (int)(Size * h));
        var width = Raylib.MeasureText(Text, size);
        Raylib.DrawText(Text, (int)(Anchor.X * w - width / 2f), (int)(Anchor.Y * h - size / 2f), size, Color);
    }
}
