using System.Numerics;

namespace Brawlkin.Collection;

/// <summary>
/// A filled outline by its signed distance in pixels (negative inside), which is all an icon needs to be
/// drawn smooth-edged and outlined: coverage and rim both come from the distance.
/// </summary>
public abstract class IconShape
{
    protected IconShape(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The box the shape lies in; further than the rim from it, nothing is drawn.</summary>
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public abstract float Distance(Vector2 p);

    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

public sealed class CircleShape(Vector2 centre, float radius)
    : IconShape(centre - new Vector2(radius), centre + new Vector2(radius))
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}

/// <summary>A thick line with round ends.</summary>
public sealed class CapsuleShape(Vector2 a, Vector2 b, float radius)
    : IconShape(Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius))
{
    public override float Distance(Vector2 p) => Segment(p, a, b) - radius;
}

/// <summary>Any simple polygon (convex or not), its corners rounded by <paramref name="rounding"/>.</summary>
public sealed class PolygonShape(Vector2[] points, float rounding)
    : IconShape(points.Aggregate(Vector2.Min) - new Vector2(rounding), points.Aggregate(Vector2.Max) + new Vector2(rounding))
{
    public override float Distance(Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            nearest = MathF.Min(nearest, Segment(p, a, b));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return (inside ? -nearest : nearest) - rounding;
    }
}

/// <summary>A band along a circle from one angle to another (radians, clockwise on screen), with round ends.</summary>
public sealed class ArcShape(Vector2 centre, float radius, float from, float to, float width)
    : IconShape(centre - new Vector2(radius + width), centre + new Vector2(radius + width))
{
    private readonly float _span = ((to - from) % MathF.Tau + MathF.Tau) % MathF.Tau;

    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.Y, d.X);
        var along = ((angle - from) % MathF.Tau + MathF.Tau) % MathF.Tau;
        if (along <= _span) return MathF.Abs(d.Length() - radius) - width / 2;
        var start = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        var end = centre + radius * new Vector2(MathF.Cos(from + _span), MathF.Sin(from + _span));
        return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - width / 2;
    }
}

/// <summary>One shape with another taken out of it (a crescent is a circle less a circle).</summary>
public sealed class CutShape(IconShape kept, IconShape cut) : IconShape(kept.Min, kept.Max)
{
    public override float Distance(Vector2 p) => MathF.Max(kept.Distance(p), -cut.Distance(p));
}
