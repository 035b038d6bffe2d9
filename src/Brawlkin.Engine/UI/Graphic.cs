using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Something drawn on a canvas over its object's rectangle: an <see cref="Image"/> or a <see cref="Label"/>.
/// It takes touches over its rectangle when <see cref="RaycastTarget"/> is set. One graphic per object.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha as 0..1.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set
        {
            var c = Color;
            Color = new Color(c.R, c.G, c.B, (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f));
        }
    }

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>The press and disabled tint a button or toggle lays over its graphic.</summary>
    internal Color Tint { get; set; } = Color.White;

    protected override void Awake()
    {
        var rect = RectTransform;
        if (rect.Graphic is { } other && other != this) Log.Warning($"{Name} has two graphics; only {GetType().Name} is drawn");
        rect.Graphic = this;
    }

    protected override void OnDestroy()
    {
        if (_rect is not null && _rect.Graphic == this) _rect.Graphic = null;
    }

    /// <summary>The colour drawn: own colour, times the tint, times the alpha of the groups above.</summary>
    internal Color DrawColor(float alpha)
    {
        var c = Color;
        var t = Tint;
        return new Color(
            (byte)(c.R * t.R / 255),
            (byte)(c.G * t.G / 255),
            (byte)(c.B * t.B / 255),
            (byte)MathF.Round(c.A * t.A / 255f * alpha));
    }

    internal abstract void Draw(UIDrawContext ctx, Color color);
}
