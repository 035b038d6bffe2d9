using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Drawing helpers in world coordinates: each takes world points, maps them through the view and draws
/// with Raylib. Filled polygons must be convex (drawn as a fan).
/// </summary>
internal static class Draw2D
{
    private const int MaxPoints = 512;
    private static readonly Vector2[] Screen = new Vector2[MaxPoints];

    public static void FillConvex(in WorldView view, ReadOnlySpan<Vector2> world, Color color)
    {
        var n = Math.Min(world.Length, MaxPoints);
        if (n < 3 || color.A == 0) return;
        for (var i = 0; i < n; i++) Screen[i] = view.ToScreen(world[i]);
        for (var i = 1; i < n - 1; i++) Raylib.DrawTriangle(Screen[0], Screen[i], Screen[i + 1], color);
    }

    /// <summary>A closed (or open) outline of <paramref name="width"/> world units.</summary>
    public static void Outline(in WorldView view, ReadOnlySpan<Vector2> world, float width, Color color, bool closed = true)
    {
        var n = Math.Min(world.Length, MaxPoints);
        if (n < 2 || color.A == 0) return;
        var thick = Math.Max(1f, width * view.PixelsPerUnit);
        var last = closed ? n : n - 1;
        for (var i = 0; i < last; i++)
            Raylib.DrawLineEx(view.ToScreen(world[i]), view.ToScreen(world[(i + 1) % n]), thick, color);
    }

    public static void Line(in WorldView view, Vector2 a, Vector2 b, float width, Color color) =>
        Raylib.DrawLineEx(view.ToScreen(a), view.ToScreen(b), Math.Max(1f, width * view.PixelsPerUnit), color);

    public static void Circle(in WorldView view, Vector2 centre, float radius, Color color) =>
        Raylib.DrawCircleV(view.ToScreen(centre), Math.Max(0.5f, radius * view.PixelsPerUnit), color);

    public static void CircleOutline(in WorldView view, Vector2 centre, float radius, Color color) =>
        Raylib.DrawCircleLinesV(view.ToScreen(centre), Math.Max(0.5f, radius * view.PixelsPerUnit), color);

    /// <summary>A quad from a to b whose width goes from wa to wb (world units), in one colour.</summary>
    public static void TaperedSegment(in WorldView view, Vector2 a, Vector2 b, float wa, float wb, Color color)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-6f) return;
        var n = new Vector2(-d.Y, d.X) / length;
        var a0 = view.ToScreen(a + n * (wa / 2f));
        var a1 = view.ToScreen(a - n * (wa / 2f));
        var b0 = view.ToScreen(b + n * (wb / 2f));
        var b1 = view.ToScreen(b - n * (wb / 2f));
        Raylib.DrawTriangle(a0, a1, b1, color);
        Raylib.DrawTriangle(a0, b1, b0, color);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }
}
