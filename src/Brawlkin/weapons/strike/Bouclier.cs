using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Shield (weapon 22), on the yoyo frame, steered by a lagging force. Its special is drawn in advance
/// and shown by the indicator: red for a shock wave (<see cref="Shockwave"/> sent out of the shield's face),
/// the side's colour for a charge (the shield grows by 1.7 and, almost immovable with a drag of 10000,
/// is driven 50 steps along the kept aim with the arm and body held from turning; it shrinks back 80
/// steps after the charge). The next special is drawn as the cool-down ends, so the player sees it first.
/// <para>While the charge is the next special and none runs, every step frees the shield, the upper arm,
/// the forearm and the body of any motion constraint: a stun that holds them (an electric field's) lasts
/// only until the shield's next step, since scripts that write constraints in a contact callback come
/// before it. A drawn shock wave leaves them alone.</para>
/// </summary>
public sealed class Bouclier : YoyoFrame
{
    public const int CoolDown = 200;
    public const int Charge = 0;
    public const int Wave = 1;
    public const float Growth = 1.7f;
    public const float ChargeDrag = 10000f;
    public const float ChargeSpeed = 40f;

    /// <summary>The charge's drive lasts while the cool-down is above this (50 steps).</summary>
    public const int DriveUntil = 150;

    /// <summary>The shield is grown until the cool-down reaches this (80 steps).</summary>
    public const int ShrinkAt = 120;

    public const float WavePush = 60f;

    /// <summary>The fighter's upper arm, forearm and body, held during a charge.</summary>
    public Rigidbody2D? Bras;
    public Rigidbody2D? avantBras;
    public Rigidbody2D? Corps;

    /// <summary>The shield's distance from the upper arm, this step.</summary>
    public float distance;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? ImageIsReady;

    /// <summary>The shock wave's sound (<see cref="WeaponScript.PowerAbility"/> is the charge's).</summary>
    public string ShockWave = "";

    /// <summary>The next special: <see cref="Charge"/> or <see cref="Wave"/>.</summary>
    public new int Power;

    /// <summary>The shock wave.</summary>
    public GameObject? Shockwave;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup() => Draw();

    protected override void WeaponStep()
    {
        if (Bras is not null) distance = Vector2.Distance(Bras.Position, rb?.Position ?? Transform.Position);
        base.WeaponStep();
        if (Power == Charge) Charging();
        if (Cooldown == 0) Draw();
    }

    protected override void Special()
    {
        if (Power == Wave) SendWave();
        else StartCharge();
        Paint(ImageIsReady, Rgb(0.7f, 0.7f, 0.7f));
    }

    private void SendWave()
    {
        if (Shockwave is not null)
        {
            var at = rb?.Position ?? Transform.Position;
            Placement.Show(Shockwave, at, (rb?.Rotation ?? Transform.Rotation) + 180f);
            Push(Shockwave, new Vector2(0f, WavePush));
        }
        Play(ShockWave);
    }

    private void StartCharge()
    {
        Play(PowerAbility);
        if (rb is null) return;
        rb.Transform.LocalScale = Transform.LocalScale * Growth;
        rb.Drag = ChargeDrag;
    }

    // The charge's course, in the order of the step: shrink back, free the bodies, then hold and drive.
    private void Charging()
    {
        if (Cooldown == ShrinkAt && rb is not null)
        {
            rb.Drag = 0f;
            rb.Transform.LocalScale = Transform.LocalScale / Growth;
        }
        if (yoyoPower <= 0) Hold(RigidbodyConstraints2D.None);
        if (Cooldown <= DriveUntil || rb is null) return;
        Hold(RigidbodyConstraints2D.FreezeRotation);
        rb.MovePosition(rb.Position + YoyoPower * ChargeSpeed * GameTime.FixedStep);
    }

    private void Hold(RigidbodyConstraints2D constraints)
    {
        Hold(rb, constraints);
        Hold(Bras, constraints);
        Hold(avantBras, constraints);
        Hold(Corps, constraints);
    }

    private static void Hold(Rigidbody2D? body, RigidbodyConstraints2D constraints)
    {
        if (body is not null) body.Constraints = constraints;
    }

    /// <summary>Draws the next special and shows it: red for the wave, the side's colour for the charge.</summary>
    private void Draw()
    {
        Power = Runtime.Random.Range(0, 2);
        Paint(ImageIsReady, Power == Wave ? Rgb(1f, 0f, 0f) : SideColor);
    }
}
