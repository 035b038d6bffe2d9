using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Conversions between window pixels with y down (touches, Raylib) and y up from the bottom-left
/// corner (the stick maths and rectangle placement), and into the local space of a rectangle.
/// </summary>
public static class ScreenSpace
{
    /// <summary>A window point (y down) as y up from the bottom edge.</summary>
    public static Vector2 ToYUp(Vector2 pixel, float screenHeight) => new(pixel.X, screenHeight - pixel.Y);

    /// <summary>A y-up point back to window pixels with y down.</summary>
    public static Vector2 ToYDown(Vector2 yUp, float screenHeight) => new(yUp.X, screenHeight - yUp.Y);

    public static Vector2 ToYUp(Vector2 pixel) => ToYUp(pixel, GameRuntime.Current.ScreenHeight);

    /// <summary>
    /// A y-up screen point in the local space of a rectangle (y up) whose pivot sits at
    /// <paramref name="pivotPosition"/> (y up screen pixels), turned by <paramref name="degrees"/> counter-clockwise.
    /// The result is relative to the pivot: a rectangle with pivot (0.5, 0.5) has its centre at zero.
    /// </summary>
    public static Vector2 ToLocalPointInRectangle(Vector2 screenYUp, Vector2 pivotPosition, float degrees = 0f)
    {
        var d = screenYUp - pivotPosition;
        if (degrees == 0f) return d;
        var r = -degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>Whether a y-up screen point lies inside a rectangle of <paramref name="size"/> with its pivot at <paramref name="pivotPosition"/>.</summary>
    public static bool RectangleContains(Vector2 screenYUp, Vector2 pivotPosition, Vector2 size, Vector2 pivot, float degrees = 0f)
    {
        var local = ToLocalPointInRectangle(screenYUp, pivotPosition, degrees) + pivot * size;
        return local.X >= 0f && local.Y >= 0f && local.X <= size.X && local.Y <= size.Y;
    }
}
