using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

public enum ImageShape { Rectangle, RoundedRectangle, Ellipse, Triangle, Star }

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>Where a fill starts: Left/Right for horizontal, Bottom/Top for vertical, any for radial.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>
/// A sprite or a plain shape filling the rectangle, tinted by its colour. A fill shows only a part:
/// horizontal, vertical or radial (a clock hand sweeping from the origin), by <see cref="FillAmount"/>.
/// <see cref="Grey"/> draws it in shades of grey (a locked item). With <see cref="InvertMask"/>, inside an
/// enclosing rect mask it draws only where that mask does not cover (a tutorial's dark overlay with a
/// hole); outside any mask, or carrying a mask of its own, it draws normally.
/// </summary>
public sealed class Image : Graphic
{
    private const int MaxOutline = 64;
    private static readonly Vector2[] FillA = new Vector2[MaxOutline + 8];
    private static readonly Vector2[] FillB = new Vector2[MaxOutline + 8];

    private readonly Vector2[] _outline = new Vector2[MaxOutline];
    private int _outlineCount;
    private UIRect _outlineRect;
    private ImageShape _outlineShape;
    private float _outlineRadius = -1;
    private float _fillAmount = 1f;

    public UISprite? Sprite { get; set; }

    /// <summary>The outline when there is no sprite (a sprite keeps the outline its pixels draw).</summary>
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    public float CornerRadius { get; set; } = 16;

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much shows, 0 to 1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool Grey { get; set; }

    public bool InvertMask { get; set; }

    /// <summary>Sets the rectangle to the sprite's pixel size (the anchors' span not counted).</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) RectTransform.SetSize(s.Width, s.Height);
    }

    internal override void Draw(UIDrawContext ctx, Color color)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        if (Grey) color = ToGrey(color);
        if (Sprite is { } sprite && sprite.TextureId(Grey) is var tex and not 0)
        {
            ctx.UseTexture(tex, rect, Vector2.Zero, Vector2.One);
            DrawOutline(ctx, color, rect, ImageShape.Rectangle);
            return;
        }
        ctx.UseColourOnly();
        DrawOutline(ctx, color, rect, Shape);
    }

    private void DrawOutline(UIDrawContext ctx, Color color, UIRect rect, ImageShape shape)
    {
        if (rect != _outlineRect || shape != _outlineShape || CornerRadius != _outlineRadius)
        {
            _outlineCount = Polygon.Shape(shape, rect, CornerRadius, _outline);
            _outlineRect = rect;
            _outlineShape = shape;
            _outlineRadius = CornerRadius;
        }
        ReadOnlySpan<Vector2> outline = _outline.AsSpan(0, _outlineCount);
        if (FillMethod == FillMethod.None || _fillAmount >= 1f)
        {
            ctx.FillPolygon(outline, color);
            return;
        }
        if (_fillAmount <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                LinearFill(ctx, color, outline, rect, FillOrigin == FillOrigin.Right ? new Vector2(-1, 0) : new Vector2(1, 0));
                break;
            case FillMethod.Vertical:
                LinearFill(ctx, color, outline, rect, FillOrigin == FillOrigin.Top ? new Vector2(0, -1) : new Vector2(0, 1));
                break;
            case FillMethod.Radial:
                RadialFill(ctx, color, outline, rect);
                break;
        }
    }

    /// <summary>Keeps the part of the outline within the fill amount along <paramref name="direction"/> from the origin side.</summary>
    private void LinearFill(UIDrawContext ctx, Color color, ReadOnlySpan<Vector2> outline, UIRect rect, Vector2 direction)
    {
        var start = direction.X > 0 ? rect.Min.X : direction.X < 0 ? rect.Max.X : direction.Y > 0 ? rect.Min.Y : rect.Max.Y;
        var length = direction.X != 0 ? rect.Width : rect.Height;
        var edge = start + (direction.X + direction.Y) * length * _fillAmount;
        var point = direction.X != 0 ? new Vector2(edge, 0) : new Vector2(0, edge);
        var n = Polygon.ClipHalfPlane(outline, FillA, point, -direction);
        ctx.FillPolygon(FillA.AsSpan(0, n), color);
    }

    /// <summary>A sweep from the origin's direction, drawn as wedges of at most half a turn each.</summary>
    private void RadialFill(UIDrawContext ctx, Color color, ReadOnlySpan<Vector2> outline, UIRect rect)
    {
        var centre = rect.Center;
        var startAngle = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2,
        };
        var sweep = _fillAmount * MathF.Tau;
        // Counter-clockwise from a to a + sweep; a clockwise sweep is the same wedge seen from its far end.
        var from = FillClockwise ? startAngle - sweep : startAngle;
        var half = MathF.Min(sweep, MathF.PI);
        Wedge(ctx, color, outline, centre, from, half);
        if (sweep > MathF.PI) Wedge(ctx, color, outline, centre, from + MathF.PI, sweep - MathF.PI);
    }

    private static void Wedge(UIDrawContext ctx, Color color, ReadOnlySpan<Vector2> outline, Vector2 centre, float from, float sweep)
    {
        var d0 = new Vector2(MathF.Cos(from), MathF.Sin(from));
        var d1 = new Vector2(MathF.Cos(from + sweep), MathF.Sin(from + sweep));
        // Left of the start ray, right of the end ray (half-planes through the centre).
        var n = Polygon.ClipHalfPlane(outline, FillA, centre, new Vector2(-d0.Y, d0.X));
        if (sweep < MathF.PI - 1e-4f)
            n = Polygon.ClipHalfPlane(FillA.AsSpan(0, n), FillB, centre, new Vector2(d1.Y, -d1.X));
        else
            FillA.AsSpan(0, n).CopyTo(FillB);
        ctx.FillPolygon(FillB.AsSpan(0, n), color);
    }

    private static Color ToGrey(Color c)
    {
        var y = (byte)Math.Clamp(c.R * 0.299f + c.G * 0.587f + c.B * 0.114f, 0, 255);
        return new Color(y, y, y, c.A);
    }
}
