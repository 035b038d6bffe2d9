using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A plain blade held until the weapons come: each step it is pulled along its fighter's arm
/// direction at its tip, so that it points where the stick points.
/// </summary>
// PENDING: weapon assignment and the weapon scripts (they replace this blade)
public sealed class TestBlade : Component
{
    public PlayerDirection? arm;
    public Rigidbody2D? rb;
    public float steer;

    /// <summary>The blade's tip in its own space.</summary>
    public Vector2 tip;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (arm is null || rb is null || arm.direction == Vector2.Zero) return;
        rb.AddForceAtPosition(arm.direction * steer, rb.GetWorldPoint(tip));
    }
}
