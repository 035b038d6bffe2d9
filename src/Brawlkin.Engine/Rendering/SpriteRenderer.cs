using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Draws a sprite (a texture region) or a shape at its object's placement, scale included, centred on
/// the object. Shapes are given in local units: <see cref="Size"/> for rectangles, rounded boxes,
/// circles (an ellipse when the size is not square) and capsules (round ends on the long axis);
/// <see cref="Points"/> for a convex polygon or a line. A sprite keeps its own size unless
/// <see cref="Size"/> is set. Colour tints the texture and fills the shapes; an optional outline goes round them.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private const int ArcSegments = 8;
    private const int CircleSegments = 36;
    private static readonly Vector2[] Local = new Vector2[4 * (ArcSegments + 1) + CircleSegments + 64];
    private static readonly Vector2[] World = new Vector2[Local.Length];

    private Sprite? _sprite;
    private Vector2[] _points = Array.Empty<Vector2>();
    private Vector2? _size;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (value is not null) Shape = SpriteShape.Texture;
        }
    }

    public SpriteShape Shape { get; set; } = SpriteShape.Rectangle;

    /// <summary>Local size of the shape, or of the sprite when set (default: the sprite's own size, else 1 × 1).</summary>
    public Vector2 Size
    {
        get => _size ?? _sprite?.Size ?? Vector2.One;
        set => _size = value;
    }

    /// <summary>Corner radius of a rounded box, in local units.</summary>
    public float CornerRadius { get; set; } = 0.1f;

    /// <summary>Corners of a convex polygon, or the two ends of a line, in local units; setting copies.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set => _points = value.ToArray();
    }

    /// <summary>Width of a line shape, in local units.</summary>
    public float LineWidth { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror left-right or top-bottom (on top of any negative scale).</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Outline width in local units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    internal override void Draw(in WorldView view)
    {
        if (Shape == SpriteShape.Texture)
        {
            DrawTexture(view);
            return;
        }
        if (Shape == SpriteShape.Line)
        {
            DrawLine(view);
            return;
        }
        var count = BuildOutline();
        if (count < 3) return;
        var toWorld = LocalToWorld();
        for (var i = 0; i < count; i++) World[i] = Vector2.Transform(Local[i], toWorld);
        var world = World.AsSpan(0, count);
        Draw2D.FillConvex(view, world, Color);
        if (OutlineWidth > 0f) Draw2D.Outline(view, world, OutlineWidth * MathF.Abs(Transform.LossyScale.Y), OutlineColor);
    }

    private Matrix3x2 LocalToWorld()
    {
        var flip = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        return flip * Transform.LocalToWorld;
    }

    /// <summary>The shape's outline in local units, counter-clockwise, into <see cref="Local"/>.</summary>
    private int BuildOutline()
    {
        var half = Size / 2f;
        switch (Shape)
        {
            case SpriteShape.Rectangle:
                Local[0] = new Vector2(-half.X, -half.Y);
                Local[1] = new Vector2(half.X, -half.Y);
                Local[2] = new Vector2(half.X, half.Y);
                Local[3] = new Vector2(-half.X, half.Y);
                return 4;
            case SpriteShape.RoundedBox:
                return RoundedBox(half, Math.Clamp(CornerRadius, 0f, Math.Min(half.X, half.Y)));
            case SpriteShape.Capsule:
                return RoundedBox(half, Math.Min(half.X, half.Y));
            case SpriteShape.Circle:
                for (var i = 0; i < CircleSegments; i++)
                {
                    var a = i * MathF.Tau / CircleSegments;
                    Local[i] = new Vector2(MathF.Cos(a) * half.X, MathF.Sin(a) * half.Y);
                }
                return CircleSegments;
            case SpriteShape.Polygon:
                var n = Math.Min(_points.Length, Local.Length);
                for (var i = 0; i < n; i++) Local[i] = _points[i];
                return n;
            default:
                return 0;
        }
    }

    private static int RoundedBox(Vector2 half, float r)
    {
        if (r <= 1e-5f)
        {
            Local[0] = new Vector2(-half.X, -half.Y);
            Local[1] = new Vector2(half.X, -half.Y);
            Local[2] = new Vector2(half.X, half.Y);
            Local[3] = new Vector2(-half.X, half.Y);
            return 4;
        }
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(half.X - r, -half.Y + r), new(half.X - r, half.Y - r), new(-half.X + r, half.Y - r), new(-half.X + r, -half.Y + r),
        };
        var count = 0;
        for (var c = 0; c < 4; c++)
        {
            var start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (var s = 0; s <= ArcSegments; s++)
            {
                var a = start + s * (MathF.PI / 2f) / ArcSegments;
                Local[count++] = corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        return count;
    }

    private void DrawLine(in WorldView view)
    {
        if (_points.Length < 2) return;
        var toWorld = LocalToWorld();
        var width = LineWidth * MathF.Abs(Transform.LossyScale.Y);
        for (var i = 0; i < _points.Length - 1; i++)
            Draw2D.Line(view, Vector2.Transform(_points[i], toWorld), Vector2.Transform(_points[i + 1], toWorld), width, Color);
    }

    private void DrawTexture(in WorldView view)
    {
        if (_sprite?.Texture() is not { } texture) return;
        var scale = Transform.LossyScale;
        var size = Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit;
        var region = _sprite.Region;
        var flipX = FlipX ^ (scale.X < 0f);
        var flipY = FlipY ^ (scale.Y < 0f);
        var source = new Rectangle(region.X, region.Y, flipX ? -region.Width : region.Width, flipY ? -region.Height : region.Height);
        var centre = view.ToScreen(Transform.Position);
        var dest = new Rectangle(centre.X, centre.Y, size.X, size.Y);
        Raylib.DrawTexturePro(texture, source, dest, size / 2f, -Transform.Rotation, Color);
    }
}
