/*
 * Answers circle, point and ray queries by giving Aether a callback and collecting what it
 * reports. Overlap and Raycast put their arguments in fields, and the callbacks read these while
 * the world query runs, passing each fixture through the same filter. Since those fields and the
 * probe circle are shared, one instance can run only one query at a time. Queued collider builds
 * are not flushed here, so the caller must sync the scene first.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brawlkin.Engine;

/// <summary>Scene queries against one world, in Aether's (deterministic) broad-phase order, without allocating.</summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsScene _scene;
    private readonly CircleShape _probe = new(1f, 0f);
    private readonly QueryReportFixtureDelegate _onOverlap;
    private readonly RayCastReportFixtureDelegate _onRay;
    private List<Collider2D>? _results;
    private int _mask;
    private bool _firstOnly;
    private ATransform _probeTransform;
    private AVec _point;
    private bool _pointQuery;
    private RaycastHit2D _hit;
    private float _rayLength;

    public PhysicsQueries(PhysicsScene scene)
    {
        _scene = scene;
        // Kept in fields so that a query does not create a new delegate each time.
        _onOverlap = OnOverlap;
        _onRay = OnRay;
    }

    /// <summary>Colliders overlapping a circle (or containing a point when the radius is 0), into <paramref name="results"/>.</summary>
    public int Overlap(Vector2 centre, float radius, int layerMask, List<Collider2D> results, bool firstOnly)
    {
        _results = results;
        _mask = layerMask;
        _firstOnly = firstOnly;
        _pointQuery = radius <= 0f;
        _point = centre.ToAether();
        _probe.Radius = Math.Max(radius, 1e-4f);
        _probeTransform = new ATransform(_point, 0f);
        var start = results.Count;
        var r = Math.Max(radius, 1e-4f);
        var box = new AABB(new AVec(centre.X - r, centre.Y - r), new AVec(centre.X + r, centre.Y + r));
        _scene.World.QueryAABB(_onOverlap, ref box);
        _results = null;
        return results.Count - start;
    }

    private bool OnOverlap(Fixture fixture)
    {
        // True carries the query on. A collider may own several fixtures, so one already listed is
        // skipped; this includes entries the caller left in the list, which are then not counted
        // either.
        if (!Accepts(fixture, out var collider) || _results!.Contains(collider)) return true;
        var body = fixture.Body;
        var hit = false;
        for (var child = 0; child < fixture.Shape.ChildCount && !hit; child++)
        {
            var xf = body.GetTransform();
            hit = _pointQuery ? fixture.TestPoint(ref _point) : Collision.TestOverlap(fixture.Shape, child, _probe, 0, ref xf, ref _probeTransform);
        }
        if (!hit) return true;
        _results.Add(collider);
        return !_firstOnly;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        _hit = default;
        var length = direction.Length();
        // The negated comparison also turns away a NaN distance.
        if (length < 1e-9f || !(distance > 0f)) return _hit;
        // An infinite distance would give an end point that is not finite.
        distance = Math.Min(distance, 1e4f);
        _mask = layerMask;
        _rayLength = distance;
        var end = origin + direction / length * distance;
        _scene.World.RayCast(_onRay, origin.ToAether(), end.ToAether());
        return _hit;
    }

    private float OnRay(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        // Minus one makes Aether ignore this fixture and leave the ray's length as it was.
        if (!Accepts(fixture, out var collider)) return -1f;
        _hit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction);
        // Clips the ray here, so a later report can only be nearer and the last hit stored is the
        // nearest. With a length of 8, a fraction of 0.25 gives a distance of 2.
        return fraction;
    }

    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = (fixture.Tag as Collider2D)!;
        if (collider is null || !collider.IsActiveAndEnabled) return false;
        if (collider.IsTrigger && !_scene.System.QueriesHitTriggers) return false;
        // Compared with zero because layer 31 is the sign bit and gives a negative result.
        return (_mask & (1 << collider.GameObject.Layer)) != 0;
    }
}
