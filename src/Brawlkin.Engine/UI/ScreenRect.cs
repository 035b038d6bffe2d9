/*
 * Turns a rect transform's corners into a whole-pixel clip rectangle with y down, and narrows one
 * such rectangle by another.
 */
using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>A window-aligned rectangle in whole pixels (y down), for scissor clipping.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public ScreenRect Intersect(ScreenRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width);
        var y1 = Math.Min(Y + Height, o.Y + o.Height);
        // Disjoint inputs give a size of zero, not a negative one: spans 0 to 10 and 20 to 30
        // yield x0 = 20, x1 = 10 and width 0.
        return new ScreenRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The window-aligned bounds of a rect transform, in window pixels.</summary>
    public static ScreenRect Of(RectTransform rect, int screenHeight)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c)
        {
            var s = new Vector2(p.X, screenHeight - p.Y);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        // Rounding outward keeps partly covered pixels: 10.4 to 20.2 becomes x = 10 and width 11.
        var x = (int)MathF.Floor(min.X);
        var y = (int)MathF.Floor(min.Y);
        return new ScreenRect(x, y, (int)MathF.Ceiling(max.X) - x, (int)MathF.Ceiling(max.Y) - y);
    }
}
