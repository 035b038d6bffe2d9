using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The tethers' frame (the grapnel, the boomerang, the gauntlet): the weapon frame with the kept aim in
/// <see cref="power"/>, and the fighter's hand <see cref="bras"/> that what the weapon sends out stays
/// bound to.
/// </summary>
public abstract class Tether : WeaponScript
{
    /// <summary>The fighter's hand.</summary>
    public GameObject? bras;

    public float SecondAngle;

    /// <summary>The last non-zero aim.</summary>
    public Vector2 power;

    /// <summary>From the hand to what the weapon sent out, this step.</summary>
    public float Distance;

    private Rigidbody2D? _hand;

    protected override ref Vector2 Kept => ref power;

    /// <summary>The hand's body.</summary>
    protected Rigidbody2D? Hand => _hand ??= bras?.GetComponent<Rigidbody2D>();

    /// <summary>The hand's place (the weapon's own when it has no hand).</summary>
    protected Vector2 HandAt => Hand?.Position ?? bras?.Transform.Position ?? Transform.Position;

    /// <summary>The body of an object of the weapon, or null.</summary>
    protected static Rigidbody2D? BodyOf(GameObject? go) => go?.GetComponent<Rigidbody2D>();
}
