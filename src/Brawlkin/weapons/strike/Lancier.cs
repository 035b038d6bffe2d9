using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Spear (weapon 24), held in both hands: a lagging force steers the leading hand <see cref="Bras"/>
/// along the aim while the other hand <see cref="AutreBras"/>, free of its elbow's limits, is pulled back
/// against it, so the shaft lines up with the aim. The special throws a spear (<see cref="Montagne"/>)
/// from the weapon along the kept aim.
/// </summary>
public sealed class Lancier : WeaponScript
{
    public const int CoolDown = 200;
    public const float ThrowImpulse = 25f;

    /// <summary>The thrown spear.</summary>
    public GameObject? Montagne;

    /// <summary>The hand that leads and the other hand.</summary>
    public Rigidbody2D? Bras;
    public Rigidbody2D? AutreBras;

    /// <summary>The other hand's backward force.</summary>
    public float ReculLance;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? symboleUlt;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup()
    {
        Paint(symboleUlt, SideColor);
        if (AutreBras?.GetComponent<HingeJoint2D>() is { } elbow) elbow.UseLimits = false;
    }

    protected override void Steer(Vector2 aim)
    {
        Bras?.AddForce(aim * maniment * GameTime.FixedStep);
        AutreBras?.AddForce(-aim * ReculLance * GameTime.FixedStep);
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Paint(symboleUlt, SideColor);
    }

    protected override void Special()
    {
        Play(PowerAbility);
        Paint(symboleUlt, Rgb(0f, 0f, 0f));
        if (Montagne is null) return;
        Placement.Show(Montagne, Transform.Position, Transform.Rotation);
        Montagne.GetComponent<Rigidbody2D>()?.AddForce(Power * ThrowImpulse, ForceMode2D.Impulse);
    }
}
