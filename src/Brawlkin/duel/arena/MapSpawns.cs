using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// The arena's spawn points. The fighters are built before the round knows its arena; when the arena
/// is placed, it moves each fighter's whole body so that its feet stand on the arena's spawn point.
/// </summary>
public sealed class MapSpawns : Component
{
    public Vector2 left;
    public Vector2 right;

    /// <summary>Where the fighters were built to stand.</summary>
    public static Vector2 BuiltLeft = new(-8f, 0f);
    public static Vector2 BuiltRight = new(8f, 0f);

    protected override void Awake()
    {
        Move(FighterBuilder.LeftRoot, left - BuiltLeft);
        Move(FighterBuilder.RightRoot, right - BuiltRight);
    }

    private static void Move(string rootName, Vector2 delta)
    {
        if (delta == Vector2.Zero || GameObject.Find(rootName) is not { } root) return;
        foreach (var body in root.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            body.Teleport(body.Position + delta, body.Rotation);
        foreach (var t in root.Transform.Children)
            if (t.GameObject.GetComponent<Rigidbody2D>() is null) t.Position += delta;
    }
}
