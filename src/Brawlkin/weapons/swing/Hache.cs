using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Axe (weapon 19): a lagging force steers the fighter's arm <see cref="Bras"/>. Its special makes the
/// fighter leap (20 steps of lift on the body, following the aim sideways) and slam down (39 steps of
/// push down on the body and the axe), with the body kept upright and the axe on the side's special
/// layer until 120 steps after the special. The first time, in a special, that the axe's head meets the
/// ground, a ground shock (<see cref="Montagne"/>) shows where it struck (at the blade, the axe's shot point).
/// </summary>
public sealed class Hache : WeaponScript, ITriggerHandler2D
{
    public const int CoolDown = 270;

    /// <summary>The leap lasts while the cool-down is above this (20 steps).</summary>
    public const int LeapUntil = 250;

    /// <summary>The slam lasts while the cool-down is between this and <see cref="LeapUntil"/> (39 steps).</summary>
    public const int SlamUntil = 210;

    /// <summary>The axe goes back to its layer, and the body may turn again, when the cool-down reaches this.</summary>
    public const int LandAt = 150;

    /// <summary>The ground shock may show while the cool-down is within these.</summary>
    public const int ShockFrom = 244;
    public const int ShockUntil = 1;

    public const float SideLift = 150f;
    public const float Lift = 1000f;
    public const float BodySlam = -300f;
    public const float AxeSlam = -500f;

    /// <summary>The fighter's arm, which the axe steers; the other arm is read by nothing.</summary>
    public Rigidbody2D? Bras;
    public Rigidbody2D? AutreBras;

    /// <summary>The three indicators, coloured alike.</summary>
    public SpriteRenderer? symboleUlt;
    public SpriteRenderer? symboleUlt1;
    public SpriteRenderer? symboleUlt2;

    /// <summary>The ground shock.</summary>
    public GameObject? Montagne;

    /// <summary>The fighter's body, which leaps.</summary>
    public Rigidbody2D? Corps;

    /// <summary>The shock of the current special has shown.</summary>
    public bool Impact;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup() => PaintAll(SideColor);

    protected override void Steer(Vector2 aim) => Bras?.AddForce(aim * maniment * GameTime.FixedStep);

    protected override void PaintIndicator(bool ready)
    {
        if (ready) PaintAll(SideColor);
    }

    protected override void Special()
    {
        SetLayer(GameObject.Layer == Layers.Player1Weapon ? Layers.Player1Special : Layers.Player2Special);
        if (Corps is not null) Corps.FreezeRotation = true;
        PaintAll(Rgb(1f, 1f, 1f));
        Impact = false;
    }

    protected override void WeaponStep()
    {
        base.WeaponStep();
        if (Cooldown > LeapUntil) Corps?.AddForce(new Vector2(direction.X * SideLift, Lift) * GameTime.FixedStep, ForceMode2D.Impulse);
        else if (Cooldown > SlamUntil && Cooldown < LeapUntil)
        {
            Corps?.AddForce(new Vector2(direction.X * SideLift, BodySlam) * GameTime.FixedStep, ForceMode2D.Impulse);
            rb?.AddForce(new Vector2(0f, AxeSlam) * GameTime.FixedStep, ForceMode2D.Impulse);
        }
        if (Cooldown != LandAt) return;
        SetLayer(GameObject.Layer == Layers.Player1Special ? Layers.Player1Weapon : Layers.Player2Weapon);
        if (Corps is not null) Corps.FreezeRotation = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("sol") && !other.GameObject.CompareTag("rebond")) return;
        if (Montagne is null || Montagne.ActiveSelf || Cooldown < ShockUntil || Cooldown > ShockFrom || Impact) return;
        Play(PowerAbility);
        Impact = true;
        Place(Montagne);
    }

    /// <summary>The axe's layer: its object's and that of its shapes, which carry its colliders.</summary>
    private void SetLayer(int layer)
    {
        var from = GameObject.Layer;
        GameObject.Layer = layer;
        foreach (var part in Transform.Children)
            if (part.GameObject.Layer == from) part.GameObject.Layer = layer;
    }

    private void PaintAll(Raylib_cs.Color color)
    {
        Paint(symboleUlt, color);
        Paint(symboleUlt1, color);
        Paint(symboleUlt2, color);
    }
}
