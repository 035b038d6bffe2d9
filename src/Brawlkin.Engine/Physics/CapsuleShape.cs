using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// A capsule as one Aether shape: a hair-thin box along the axis, rounded by Aether's polygon radius
/// to the capsule's radius. Aether's contact routines honour a polygon's radius, so the shape meets
/// others as a capsule does; one fixture instead of a box and two circles is a third of the
/// broad-phase proxies and of the contacts against the ground. Aether's point test, ray cast and mass
/// ignore the radius, so this shape does those itself, for the exact capsule.
/// </summary>
internal sealed class CapsuleShape : PolygonShape
{
    /// <summary>Half the thickness of the box inside; the rounding makes up the rest of the radius.</summary>
    public const float CoreHalfWidth = 0.001f;

    private readonly bool _ready;

    /// <param name="a">Centre of one end, in the body's frame.</param>
    /// <param name="b">Centre of the other end.</param>
    public CapsuleShape(AVec a, AVec b, float radius, float density)
        : base(Core(a, b), density)
    {
        A = a;
        B = b;
        CapsuleRadius = radius;
        _ready = true;
        Radius = radius - CoreHalfWidth;
    }

    public AVec A { get; }
    public AVec B { get; }
    public float CapsuleRadius { get; }

    private static Vertices Core(AVec a, AVec b)
    {
        var along = b - a;
        along.Normalize();
        var u = along * CoreHalfWidth;
        var n = new AVec(-along.Y, along.X) * CoreHalfWidth;
        return new Vertices(4) { a - u - n, b + u - n, b + u + n, a - u + n };
    }

    /// <summary>
    /// The mass spread of a box over the straight part plus a full disc at each end, the pieces that
    /// capsules were built from before: the rigs' masses and drags were tuned on that inertia.
    /// </summary>
    protected override void ComputeProperties()
    {
        if (!_ready)
        {
            base.ComputeProperties();
            return;
        }
        var r = CapsuleRadius;
        var length = (B - A).Length();
        var centre = (A + B) * 0.5f;
        var boxArea = 2f * r * length;
        var discArea = MathF.PI * r * r;
        var boxInertia = boxArea * (length * length + 4f * r * r) / 12f;
        var discInertia = 2f * discArea * (0.5f * r * r + 0.25f * length * length);
        var area = boxArea + 2f * discArea;
        SetArea(ref MassData, area);
        SetMass(ref MassData, Density * area);
        SetCentroid(ref MassData, centre);
        SetInertia(ref MassData, Density * (boxInertia + discInertia + area * Dot(centre, centre)));
    }

    // Aether lets only its own shapes write their mass data.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Area")]
    private static extern void SetArea(ref MassData data, float value);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Mass")]
    private static extern void SetMass(ref MassData data, float value);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Centroid")]
    private static extern void SetCentroid(ref MassData data, AVec value);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Inertia")]
    private static extern void SetInertia(ref MassData data, float value);

    public override bool TestPoint(ref ATransform transform, ref AVec point)
    {
        var local = ToLocal(transform, point);
        return DistanceSquaredToAxis(local) <= CapsuleRadius * CapsuleRadius;
    }

    /// <summary>Where the ray enters the capsule; a ray that starts inside hits nothing, as with Aether's shapes.</summary>
    public override bool RayCast(out RayCastOutput output, ref RayCastInput input, ref ATransform transform, int childIndex)
    {
        output = default;
        var r = CapsuleRadius;
        var p = ToLocal(transform, input.Point1);
        var d = ToLocal(transform, input.Point2) - p;
        if (DistanceSquaredToAxis(p) <= r * r) return false;
        var best = float.MaxValue;
        var normal = AVec.Zero;
        var axis = B - A;
        var length = axis.Length();
        if (length > 0f)
        {
            var along = axis / length;
            var side = new AVec(-along.Y, along.X);
            for (var s = -1; s <= 1; s += 2)
            {
                var n = side * s;
                var approach = Dot(d, n);
                if (approach >= 0f) continue;
                var t = (r - Dot(p - A, n)) / approach;
                var at = Dot(p + d * t - A, along);
                if (t >= 0f && t < best && at >= 0f && at <= length)
                {
                    best = t;
                    normal = n;
                }
            }
        }
        EndHit(A, p, d, r, ref best, ref normal);
        EndHit(B, p, d, r, ref best, ref normal);
        if (!(best <= input.MaxFraction)) return false;
        output.Fraction = best;
        var q = transform.q;
        output.Normal = new AVec(q.R * normal.X - q.i * normal.Y, q.i * normal.X + q.R * normal.Y);
        return true;
    }

    public override Shape Clone() => new CapsuleShape(A, B, CapsuleRadius, Density);

    private static void EndHit(AVec centre, AVec p, AVec d, float r, ref float best, ref AVec normal)
    {
        var s = p - centre;
        var c = Dot(s, d);
        var dd = Dot(d, d);
        var sigma = c * c - dd * (Dot(s, s) - r * r);
        if (sigma < 0f || dd < 1e-12f) return;
        var t = -(c + MathF.Sqrt(sigma)) / dd;
        if (t < 0f || t >= best) return;
        best = t;
        normal = s + d * t;
        normal.Normalize();
    }

    private float DistanceSquaredToAxis(AVec local)
    {
        var axis = B - A;
        var lengthSquared = Dot(axis, axis);
        var t = lengthSquared > 0f ? Math.Clamp(Dot(local - A, axis) / lengthSquared, 0f, 1f) : 0f;
        var gap = local - (A + axis * t);
        return Dot(gap, gap);
    }

    private static float Dot(AVec a, AVec b) => a.X * b.X + a.Y * b.Y;

    private static AVec ToLocal(in ATransform xf, AVec world)
    {
        var v = world - xf.p;
        return new AVec(xf.q.R * v.X + xf.q.i * v.Y, -xf.q.i * v.X + xf.q.R * v.Y);
    }
}
