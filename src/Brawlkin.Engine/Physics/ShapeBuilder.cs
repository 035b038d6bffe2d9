using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// Turns a collider's local geometry into Aether shapes in its body's frame: scale (and the placement
/// of a child collider under its body) applied, concave polygons split into convex pieces.
/// </summary>
internal sealed class ShapeBuilder
{
    private const float Density = 1f;
    private const float MinExtent = 1e-4f;
    private const int MaxPolygonVertices = 8;

    private readonly List<Shape> _shapes = new();
    private Matrix3x2 _toBody = Matrix3x2.Identity;
    private string _owner = "";

    public IReadOnlyList<Shape> Shapes => _shapes;

    public void Begin(Matrix3x2 toBody, string owner)
    {
        _toBody = toBody;
        _owner = owner;
        _shapes.Clear();
    }

    public void End() => _shapes.Clear();

    /// <summary>The largest stretch of the local-to-body mapping, by which radii grow.</summary>
    private float RadiusScale => MathF.Max(new Vector2(_toBody.M11, _toBody.M12).Length(), new Vector2(_toBody.M21, _toBody.M22).Length());

    public void AddCircle(Vector2 centre, float radius)
    {
        var r = radius * RadiusScale;
        if (!(radius > MinExtent) || !float.IsFinite(r))
        {
            Log.Error($"{_owner}: a circle needs a positive radius, not {r}; the collider has no shape");
            return;
        }
        // A circle its object's scale shrinks to (almost) nothing, such as a bubble worn down by hits,
        // is no fault: it has no shape until the scale grows again.
        if (!(r > MinExtent)) return;
        _shapes.Add(new CircleShape(r, Density) { Position = Map(centre) });
    }

    /// <summary>A capsule as one shape: the centres of its two ends and its radius.</summary>
    public void AddCapsule(Vector2 endA, Vector2 endB, float radius)
    {
        var r = radius * RadiusScale;
        if (!(radius > CapsuleShape.CoreHalfWidth + MinExtent) || !((endB - endA).LengthSquared() >= MinExtent * MinExtent) || !float.IsFinite(r))
        {
            Log.Error($"{_owner}: a capsule needs a positive radius and two distinct ends; the collider has no shape");
            return;
        }
        var a = Map(endA);
        var b = Map(endB);
        // As with circles, a scale of (almost) nothing leaves the capsule without a shape for now.
        if (!(r > CapsuleShape.CoreHalfWidth + MinExtent) || !((b - a).LengthSquared() >= MinExtent * MinExtent)) return;
        _shapes.Add(new CapsuleShape(a, b, r, Density));
    }

    public void AddBox(Vector2 centre, Vector2 size, float degrees = 0f)
    {
        var h = size / 2f;
        Span<Vector2> corners = stackalloc Vector2[] { new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y) };
        var rotation = Matrix3x2.CreateRotation(degrees * AetherMath.Deg2Rad);
        for (var i = 0; i < corners.Length; i++) corners[i] = Vector2.Transform(corners[i], rotation) + centre;
        AddPolygon(corners);
    }

    /// <summary>A simple polygon (convex or not) given by its corners in order.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(new AVec(p.X, p.Y));
        if (points.Length < 3 || !(MathF.Abs(vertices.GetSignedArea()) >= MinExtent * MinExtent))
        {
            Log.Error($"{_owner}: a polygon needs at least three corners around a non-zero area; the collider has no shape");
            return;
        }
        for (var i = 0; i < points.Length; i++) vertices[i] = Map(points[i]);
        var area = vertices.GetSignedArea();
        if (!float.IsFinite(area))
        {
            Log.Error($"{_owner}: the polygon's scale is not a number; the collider has no shape");
            return;
        }
        // As with circles, a scale of (almost) nothing leaves the polygon without a shape for now.
        if (MathF.Abs(area) < MinExtent * MinExtent) return;
        if (vertices.GetSignedArea() < 0) vertices.Reverse();
        if (vertices.Count <= MaxPolygonVertices && vertices.IsConvex())
        {
            _shapes.Add(new PolygonShape(vertices, Density));
            return;
        }
        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit);
        }
        catch (Exception ex)
        {
            Log.Error($"{_owner}: the polygon could not be split into convex pieces ({ex.Message}); the collider has no shape");
            return;
        }
        foreach (var part in parts)
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinExtent * MinExtent) _shapes.Add(new PolygonShape(part, Density));
    }

    /// <summary>An open chain of segments (no inside): two points make one edge.</summary>
    public void AddEdges(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2)
        {
            Log.Error($"{_owner}: an edge needs at least two points; the collider has no shape");
            return;
        }
        if (points.Length == 2)
        {
            _shapes.Add(new EdgeShape(Map(points[0]), Map(points[1])));
            return;
        }
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(Map(p));
        _shapes.Add(new ChainShape(vertices, false));
    }

    private AVec Map(Vector2 local) => Vector2.Transform(local, _toBody).ToAether();
}
