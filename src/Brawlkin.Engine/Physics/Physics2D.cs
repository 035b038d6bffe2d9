using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Short names for the current runtime's physics: gravity, the collision matrix, queries and ignore
/// lists. Queries see the world as of the last step.
/// </summary>
public static class Physics2D
{
    private static readonly List<Collider2D> One = new(1);

    /// <summary>Adds physics to a runtime; the hosts call it, tests may too (else it comes on first use).</summary>
    public static PhysicsSystem Install(GameRuntime runtime) => PhysicsSystem.Install(runtime);

    public static PhysicsSystem System => PhysicsSystem.Of(GameRuntime.Current);

    private static PhysicsQueries Queries
    {
        get
        {
            var scene = System.Scene;
            scene.Sync();
            return scene.Queries;
        }
    }

    public static Vector2 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    public static CollisionMatrix Matrix => System.Matrix;

    /// <summary>The first collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = PhysicsLayers.AllLayers)
    {
        One.Clear();
        Queries.Overlap(centre, Math.Max(radius, 1e-4f), layerMask, One, firstOnly: true);
        var found = One.Count > 0 ? One[0] : null;
        One.Clear();
        return found;
    }

    /// <summary>Adds every collider overlapping the circle to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = PhysicsLayers.AllLayers) =>
        Queries.Overlap(centre, Math.Max(radius, 1e-4f), layerMask, results, firstOnly: false);

    /// <summary>The first collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers)
    {
        One.Clear();
        Queries.Overlap(point, 0f, layerMask, One, firstOnly: true);
        var found = One.Count > 0 ? One[0] : null;
        One.Clear();
        return found;
    }

    /// <summary>The nearest collider along the ray; a collider around the origin is not seen.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers) =>
        Queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>Two colliders that pass through each other (or meet again); existing contacts end before the next step.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => System.SetIgnored(a, b, ignore);

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => System.IsIgnored(a, b);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => System.Matrix.SetCollides(layerA, layerB, !ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !System.Matrix.Collides(layerA, layerB);
}
