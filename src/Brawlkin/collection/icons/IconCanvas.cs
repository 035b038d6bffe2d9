using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Collection;

/// <summary>
/// Draws an icon from shapes, the way our item art is made: parts are laid down in order in a design
/// space 100 units across (centre 0,0, y down; a canvas taller than wide is as many units taller) through
/// the current placement, each edge smoothed by its distance, and the union of the outlined parts sits on a
/// dark rim so the icon reads on any frame. A gentle top-to-bottom light keeps flat colours from looking
/// dead. Output is RGBA, top row first.
/// </summary>
public sealed class IconCanvas
{
    public const float DesignSize = 100f;

    private readonly List<(IconShape Shape, Color Colour, bool Outlined)> _parts = new();
    private Matrix3x2 _placement = Matrix3x2.Identity;
    private float _placementScale = 1f;
    private float _placementTurn;

    public IconCanvas(int size, float rim = 3.5f, Color? rimColour = null) : this(size, size, rim, rimColour)
    {
    }

    public IconCanvas(int width, int height, float rim = 3.5f, Color? rimColour = null)
    {
        Width = width;
        Height = height;
        Rim = rim;
        RimColour = rimColour ?? new Color(34, 36, 48, 255);
    }

    /// <summary>The side of a square canvas (its width).</summary>
    public int Size => Width;

    public int Width { get; }
    public int Height { get; }
    public float Rim { get; }
    public Color RimColour { get; }

    /// <summary>Parts added while this is false (inner lines, highlights) lie on the others without a rim of their own.</summary>
    public bool Outlining { get; set; } = true;

    private float PixelsPerUnit => Width / DesignSize;

    /// <summary>From now on parts are scaled, then turned clockwise by <paramref name="turnDegrees"/>, then moved by <paramref name="offset"/>.</summary>
    public void Place(float turnDegrees = 0, Vector2 offset = default, float scale = 1f)
    {
        _placementTurn = turnDegrees * MathF.PI / 180f;
        _placementScale = scale;
        _placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(_placementTurn) * Matrix3x2.CreateTranslation(offset);
    }

    public void Circle(Vector2 centre, float radius, Color colour) =>
        Add(new CircleShape(ToPixels(centre), Length(radius)), colour);

    public void Capsule(Vector2 a, Vector2 b, float radius, Color colour) =>
        Add(new CapsuleShape(ToPixels(a), ToPixels(b), Length(radius)), colour);

    public void Polygon(Color colour, params Vector2[] points) => Polygon(colour, 0, points);

    public void Polygon(Color colour, float rounding, params Vector2[] points) =>
        Add(new PolygonShape(points.Select(ToPixels).ToArray(), Length(rounding)), colour);

    /// <summary>An upright box by its centre and size, corners rounded.</summary>
    public void Box(Vector2 centre, Vector2 size, float rounding, Color colour)
    {
        var h = size / 2 - new Vector2(rounding);
        Polygon(colour, rounding, centre + new Vector2(-h.X, -h.Y), centre + new Vector2(h.X, -h.Y),
            centre + new Vector2(h.X, h.Y), centre + new Vector2(-h.X, h.Y));
    }

    /// <summary>A band along a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (clockwise, 0 pointing right).</summary>
    public void Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float width, Color colour)
    {
        var from = fromDegrees * MathF.PI / 180f + _placementTurn;
        var to = toDegrees * MathF.PI / 180f + _placementTurn;
        Add(new ArcShape(ToPixels(centre), Length(radius), from, to, Length(width)), colour);
    }

    public void Ring(Vector2 centre, float radius, float width, Color colour) => Arc(centre, radius, 0, 359.99f, width, colour);

    /// <summary>The part of a circle not covered by a second one.</summary>
    public void Crescent(Vector2 centre, float radius, Vector2 cutCentre, float cutRadius, Color colour) =>
        Add(new CutShape(new CircleShape(ToPixels(centre), Length(radius)), new CircleShape(ToPixels(cutCentre), Length(cutRadius))), colour);

    /// <summary>A star of <paramref name="points"/> tips between two radii; the first tip points up.</summary>
    public void Star(Vector2 centre, int points, float outer, float inner, Color colour, float turnDegrees = 0, float rounding = 0)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = (turnDegrees - 90f) * MathF.PI / 180f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        Polygon(colour, rounding, corners);
    }

    /// <summary>The icon as straight (not premultiplied) RGBA bytes.</summary>
    public byte[] Render()
    {
        var rgba = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var pixel = Shade(new Vector2(x + 0.5f, y + 0.5f), (y + 0.5f) / Height);
            var i = (y * Width + x) * 4;
            var a = pixel.W;
            rgba[i] = ToByte(a > 0 ? pixel.X / a : 0);
            rgba[i + 1] = ToByte(a > 0 ? pixel.Y / a : 0);
            rgba[i + 2] = ToByte(a > 0 ? pixel.Z / a : 0);
            rgba[i + 3] = ToByte(a);
        }
        return rgba;
    }

    /// <summary>The premultiplied colour at a pixel: the rim under everything, then each part in order.</summary>
    private Vector4 Shade(Vector2 p, float height)
    {
        var reach = Rim + 1f;
        var rimDistance = float.MaxValue;
        foreach (var (shape, _, outlined) in _parts)
            if (outlined && Near(shape, p, reach)) rimDistance = MathF.Min(rimDistance, shape.Distance(p));
        var pixel = Over(Vector4.Zero, RimColour, Coverage(rimDistance - Rim), 1f);
        var light = 1.12f - 0.24f * height;
        foreach (var (shape, colour, _) in _parts)
            if (Near(shape, p, 1f)) pixel = Over(pixel, colour, Coverage(shape.Distance(p)), light);
        return pixel;
    }

    private void Add(IconShape shape, Color colour) => _parts.Add((shape, colour, Outlining));

    private Vector2 ToPixels(Vector2 design) =>
        (Vector2.Transform(design, _placement) + new Vector2(DesignSize / 2, DesignSize / 2 * Height / (float)Width)) * PixelsPerUnit;

    private float Length(float design) => design * _placementScale * PixelsPerUnit;

    private static bool Near(IconShape shape, Vector2 p, float reach) =>
        p.X >= shape.Min.X - reach && p.Y >= shape.Min.Y - reach && p.X <= shape.Max.X + reach && p.Y <= shape.Max.Y + reach;

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static Vector4 Over(Vector4 under, Color colour, float coverage, float light)
    {
        if (coverage <= 0) return under;
        var a = coverage * colour.A / 255f;
        var c = new Vector4(Math.Min(1f, colour.R / 255f * light), Math.Min(1f, colour.G / 255f * light), Math.Min(1f, colour.B / 255f * light), 1f) * a;
        return c + under * (1 - a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
