/*
 * Builds UI shape outlines as point lists and cuts such lists along a straight line, all in spans
 * the caller owns. Shape picks the generator for an image shape, and the rounded case falls back
 * to Shape's plain rectangle when its radius is negligible. Outlines run counter-clockwise with y
 * up and do not repeat the first point. ClipHalfPlane reads one span and writes another, so
 * several cuts can be chained by swapping buffers.
 */
using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>Outline helpers of the UI: shape outlines and half-plane clipping, into caller buffers.</summary>
internal static class Polygon
{
    /// <summary>Keeps the part of <paramref name="src"/> where (p - point) · normal ≥ 0; returns the new count.</summary>
    public static int ClipHalfPlane(ReadOnlySpan<Vector2> src, Span<Vector2> dst, Vector2 point, Vector2 normal)
    {
        var n = 0;
        if (src.Length == 0) return 0;
        // Starting from the last point makes the closing edge get tested like the others.
        var prev = src[^1];
        var prevIn = Vector2.Dot(prev - point, normal) >= 0;
        // One step can write two points, a crossing and a corner, so the loop ends once fewer than
        // two slots are free, cutting the result short.
        for (var i = 0; i < src.Length && n < dst.Length - 1; i++)
        {
            var cur = src[i];
            var curIn = Vector2.Dot(cur - point, normal) >= 0;
            if (curIn != prevIn)
            {
                var dp = Vector2.Dot(prev - point, normal);
                var dc = Vector2.Dot(cur - point, normal);
                // The two distances lie on different sides of the line, so the divisor is not
                // zero; distances 3 and -1 give t = 0.75.
                var t = dp / (dp - dc);
                dst[n++] = prev + (cur - prev) * t;
            }
            if (curIn) dst[n++] = cur;
            prev = cur;
            prevIn = curIn;
        }
        return n;
    }

    /// <summary>Writes the outline of a shape filling <paramref name="rect"/>, counter-clockwise; returns the count.</summary>
    public static int Shape(ImageShape shape, UIRect rect, float cornerRadius, Span<Vector2> dst)
    {
        // The buffer must have room for the chosen outline: 48 points for an ellipse, 36 for
        // rounded corners, 10 for a star, 4 or 3 otherwise.
        switch (shape)
        {
            case ImageShape.Ellipse: return Ellipse(rect, dst, 48);
            case ImageShape.RoundedRectangle: return Rounded(rect, cornerRadius, dst);
            case ImageShape.Triangle:
                dst[0] = rect.Min;
                dst[1] = new Vector2(rect.Max.X, rect.Min.Y);
                dst[2] = new Vector2(rect.Center.X, rect.Max.Y);
                return 3;
            case ImageShape.Star: return Star(rect, dst);
            default:
                dst[0] = rect.Min;
                dst[1] = new Vector2(rect.Max.X, rect.Min.Y);
                dst[2] = rect.Max;
                dst[3] = new Vector2(rect.Min.X, rect.Max.Y);
                return 4;
        }
    }

    private static int Ellipse(UIRect rect, Span<Vector2> dst, int segments)
    {
        var c = rect.Center;
        var r = rect.Size / 2;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            dst[i] = c + new Vector2(MathF.Cos(a) * r.X, MathF.Sin(a) * r.Y);
        }
        return segments;
    }

    private static int Rounded(UIRect rect, float radius, Span<Vector2> dst)
    {
        const int perCorner = 8;
        // Limits the radius to half the shorter side so that arcs cannot overlap: a 100 by 40
        // rectangle allows at most 20.
        var r = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        if (r <= 0.01f) return Shape(ImageShape.Rectangle, rect, 0, dst);
        Span<Vector2> centres = stackalloc Vector2[4];
        centres[0] = new Vector2(rect.Max.X - r, rect.Min.Y + r);
        centres[1] = new Vector2(rect.Max.X - r, rect.Max.Y - r);
        centres[2] = new Vector2(rect.Min.X + r, rect.Max.Y - r);
        centres[3] = new Vector2(rect.Min.X + r, rect.Min.Y + r);
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            // Arcs start at -90, 0, 90 and 180 degrees, matching the order of the centres from
            // lower right round to lower left. Each has nine points, both ends included, and the
            // straight sides arise between one arc's end and the next one's start.
            var start = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (var i = 0; i <= perCorner; i++)
            {
                var a = start + i * (MathF.PI / 2) / perCorner;
                dst[n++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        return n;
    }

    private static int Star(UIRect rect, Span<Vector2> dst)
    {
        var c = rect.Center;
        var outer = rect.Size / 2;
        var inner = outer * 0.45f;
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top tip and turns 36 degrees a step, alternating between tips and
            // notches.
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            dst[i] = c + new Vector2(MathF.Cos(a) * r.X, MathF.Sin(a) * r.Y);
        }
        return 10;
    }
}
