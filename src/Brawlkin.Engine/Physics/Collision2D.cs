using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// One side's view of a collision, handed to <see cref="ICollisionHandler2D"/>. The physics layer fills
/// one instance again for every call, so read it during the call and copy what you keep.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _c0;
    private ContactPoint2D _c1;

    /// <summary>The collider that was hit (the other one).</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>
    /// This side's velocity minus the other's, in world units per second; on enter it is the velocity
    /// of the approach just before the bodies met.
    /// </summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Contact points (at most two; none for an exit).</summary>
    public int ContactCount { get; private set; }

    public ContactPoint2D GetContact(int index) => index switch
    {
        0 when ContactCount > 0 => _c0,
        1 when ContactCount > 1 => _c1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"the collision has {ContactCount} contact points"),
    };

    internal void Set(Collider2D other, Collider2D own, Vector2 relativeVelocity, int count, ContactPoint2D c0, ContactPoint2D c1)
    {
        Collider = other;
        OtherCollider = own;
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        _c0 = c0;
        _c1 = c1;
    }
}
