/*
 * Paints flat shapes onto an in-memory picture of part of the world. The constructor fixes the
 * scale and top-left corner, which the conversion methods use to turn world units into the pixel
 * coordinates the shapes must be given in. Each paint call blends over what is already there, so
 * callers paint from back to front. Colours stay premultiplied by alpha until they are read out as
 * straight bytes.
 */
using System.Numerics;
using Brawlkin.Collection;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>A world view painted onto RGBA pixels, shape over shape, edges smoothed by their distance.</summary>
internal sealed class MapPreviewCanvas
{
    private readonly int _width;
    private readonly int _height;
    private readonly Vector4[] _premultiplied;
    private readonly Vector2 _topLeft;
    private readonly float _pixelsPerUnit;

    public MapPreviewCanvas(int width, int height, Vector2 centre, float halfHeight)
    {
        _width = width;
        _height = height;
        _premultiplied = new Vector4[width * height];
        // The height alone sets the scale: 216 pixels for a half height of 10 give 10.8 pixels per
        // unit, and 384 pixels of width then span about 35.6 units.
        _pixelsPerUnit = height / (2f * halfHeight);
        _topLeft = centre + new Vector2(-width / 2f / _pixelsPerUnit, halfHeight);
    }

    /// <summary>
    /// World y points up and pixel rows count down, hence the swapped subtraction for y.
    /// </summary>
    public Vector2 ToPixels(Vector2 world) => new((world.X - _topLeft.X) * _pixelsPerUnit, (_topLeft.Y - world.Y) * _pixelsPerUnit);

    public float Length(float world) => world * _pixelsPerUnit;

    /// <summary>The corners in pixels of a box turned by <paramref name="degrees"/>, shrunk by <paramref name="inset"/> for rounding.</summary>
    public Vector2[] Box(Vector2 centre, Vector2 size, float degrees, float inset = 0f)
    {
        var h = size / 2f - new Vector2(inset);
        return new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) }
            .Select(c => ToPixels(centre + MapPreviewArt.Turn(c, degrees))).ToArray();
    }

    public void Fill(Color colour)
    {
        var c = Straight(colour);
        // Overwrites every pixel instead of blending, so it has to come before any shape.
        Array.Fill(_premultiplied, new Vector4(c.X, c.Y, c.Z, 1f) * c.W);
    }

    public void Shape(IconShape shape, Color colour)
    {
        var c = Straight(colour);
        // One extra pixel on each side keeps the smoothed edge; clamping to the canvas leaves an
        // empty loop for a shape wholly outside it.
        var x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X - 1));
        var y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y - 1));
        var x1 = Math.Min(_width - 1, (int)MathF.Ceiling(shape.Max.X + 1));
        var y1 = Math.Min(_height - 1, (int)MathF.Ceiling(shape.Max.Y + 1));
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            // Measured at the pixel's centre: a distance of 0 gives half coverage, -0.5 or less
            // full, 0.5 or more none.
            var coverage = Math.Clamp(0.5f - shape.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (coverage <= 0f) continue;
            var a = coverage * c.W;
            ref var pixel = ref _premultiplied[y * _width + x];
            pixel = new Vector4(c.X, c.Y, c.Z, 1f) * a + pixel * (1f - a);
        }
    }

    public byte[] Pixels
    {
        get
        {
            var rgba = new byte[_width * _height * 4];
            for (var i = 0; i < _premultiplied.Length; i++)
            {
                var p = _premultiplied[i];
                var a = p.W;
                // Undoes the premultiplication; a fully transparent pixel becomes black rather
                // than dividing by zero.
                rgba[i * 4] = ToByte(a > 0 ? p.X / a : 0);
                rgba[i * 4 + 1] = ToByte(a > 0 ? p.Y / a : 0);
                rgba[i * 4 + 2] = ToByte(a > 0 ? p.Z / a : 0);
                rgba[i * 4 + 3] = ToByte(a);
            }
            return rgba;
        }
    }

    private static Vector4 Straight(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
