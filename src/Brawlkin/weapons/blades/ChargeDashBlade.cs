using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The charge-dash blades: a gauge that fills by itself (it runs negative, 0 empty to −3.4 full, drawn
/// as a line along the weapon), and a dash that a release fires while the gauge is full. During a dash
/// the gauge climbs back by 0.07 a step; when it passes 0 the dash ends. The blade also steers the legs
/// with its dash vector. <see cref="Sword"/> and <see cref="Hammer"/> differ only in the points they
/// override; the gauge's marks and steps are scene values their files may tune.
/// </summary>
public abstract class ChargeDashBlade : WeaponScript
{
    public const int DashSteps = 100;

    /// <summary>While the dash counter is at least this, the blade follows its dash vector, not the stick.</summary>
    public const int DashLeadSteps = 30;

    public const float ChargeDelay = 0.7f;
    public const float ChargeRate = 0.4f;

    /// <summary>The dash vector: the last non-zero raw aim times 2; the legs walk by it too.</summary>
    public Vector2 Powerhit;

    /// <summary>Dash steps left: 100 when a dash fires.</summary>
    public int RecupHit;

    /// <summary>The blade's body.</summary>
    public Rigidbody2D? rbSword;

    /// <summary>Dash speed.</summary>
    public float speed2;

    /// <summary>The gauge: 0 empty, −3.4 full.</summary>
    public float Propulsion;

    /// <summary>The gauge's full mark.</summary>
    public float GaugeFull = -3.4f;

    /// <summary>How far the gauge runs per charging tick.</summary>
    public float GaugeTick = 0.35f;

    /// <summary>How far the gauge climbs back per step of a dash.</summary>
    public float DashClimb = 0.07f;

    public float PropulsionPower;

    /// <summary>The gauge line's colour at creation, shown again once the gauge is full after a dash.</summary>
    public Raylib_cs.Color Base;

    /// <summary>A dash has ended and the gauge has not been full since.</summary>
    public bool zeroAtteintGaz;

    public bool playerPress;

    /// <summary>The dash effect, shown during a dash: its particles flow while it shows.</summary>
    public GameObject? Gaz;

    /// <summary>The gauge line; its point 1 sits at local (0, <see cref="Propulsion"/>).</summary>
    public LineRenderer? SwordCharge;

    public Jambe? Jambecode1;
    public Jambe? Jambecode2;
    public GameObject? Jambe1;
    public GameObject? Jambe2;
    public GameObject? Camera;

    private StepRepeat _charge = new(ChargeDelay, ChargeRate);
    private ParticleEmitter? _gazFlow;

    /// <summary>After a dash the legs' dash vector stays zero while the gauge is above this (and not full).</summary>
    protected abstract float WalkAgainAt { get; }

    /// <summary>A release fires the dash when the gauge is at or below this.</summary>
    protected virtual float FireAt => GaugeFull;

    protected override void Create()
    {
        base.Create();
        rbSword ??= rb;
        if (SwordCharge is not null) Base = SwordCharge.StartColor;
        Jambecode1 = Jambe1?.GetComponent<Jambe>();
        Jambecode2 = Jambe2?.GetComponent<Jambe>();
        _gazFlow = Gaz?.GetComponent<ParticleEmitter>();
    }

    /// <summary>
    /// Shows or hides the dash effect. An effect that is a particle flow stays switched on and starts or
    /// stops flowing, so its last particles fade out (and a dash switches nothing on or off).
    /// </summary>
    protected void ShowGaz(bool shown)
    {
        if (_gazFlow is null)
        {
            Gaz?.SetActive(shown);
            return;
        }
        if (shown) _gazFlow.Play();
        else _gazFlow.Stop();
    }

    /// <summary>True while the dash effect shows.</summary>
    public bool GazShown => _gazFlow?.IsPlaying ?? Gaz is { ActiveSelf: true };

    /// <summary>The charging call, every 0.4 s after 0.7 s, during a dash too.</summary>
    public void recupstate()
    {
        Propulsion = Propulsion > GaugeFull ? Propulsion - GaugeTick : GaugeFull;
        ShowGauge();
    }

    protected void ShowGauge() => SwordCharge?.SetPosition(1, new Vector2(0f, Propulsion));

    protected override void WeaponStep()
    {
        if (!Running) return;
        if (_charge.Step()) recupstate();
        WalkLegs();
        direction = BladeAim();
        if (direction != Vector2.Zero) Powerhit = direction * 2f;
        direction = Normalised(direction);
        ArmAndRelease(direction);
        timeFirsAtt += 1;
        SteerBlade();
        GaugeState();
        Dash();
        SteerAfterDash();
        Fire();
    }

    /// <summary>False while the blade is switched off: then it neither charges nor moves.</summary>
    protected virtual bool Running => true;

    /// <summary>The aim outside a dash's first 70 steps.</summary>
    protected virtual Vector2 StickAim() => RawAim();

    /// <summary>Steering that comes after the dash's step (none for the sword and the hammer).</summary>
    protected virtual void SteerAfterDash() { }

    /// <summary>The dash's sound as it fires.</summary>
    protected virtual void FireSound() => Play(PowerAbility);

    private void WalkLegs()
    {
        if (Jambecode1 is not null) Jambecode1.WeaponMoove = Powerhit;
        if (Jambecode2 is not null) Jambecode2.WeaponMoove = Powerhit;
    }

    /// <summary>The raw aim: the dash vector in a dash's first 70 steps, else the computer or the stick.</summary>
    private Vector2 BladeAim() => RecupHit >= DashLeadSteps ? Powerhit / 2f : StickAim();

    /// <summary>The blade's own steering outside the dash (none for the sword).</summary>
    protected virtual void SteerBlade() { }

    private void GaugeState()
    {
        if (Propulsion <= GaugeFull && zeroAtteintGaz)
        {
            zeroAtteintGaz = false;
            if (SwordCharge is not null) SwordCharge.StartColor = Base;
        }
        else if (Propulsion > GaugeFull && zeroAtteintGaz && Propulsion > WalkAgainAt) Powerhit = Vector2.Zero;
    }

    private void Dash()
    {
        if (RecupHit <= 0) return;
        RecupHit -= 1;
        if (Propulsion <= 0f)
        {
            Propulsion += DashClimb;
            ShowGauge();
            DashMove();
        }
        if (Propulsion > 0f) EndDash();
    }

    /// <summary>One step of the dash: the blade is carried to where the dash vector points (a move that keeps its contacts).</summary>
    protected virtual void DashMove()
    {
        if (rbSword is null) return;
        rbSword.MovePosition(rbSword.Position + Powerhit * speed2 * GameTime.FixedStep);
    }

    private void EndDash()
    {
        Powerhit = Vector2.Zero;
        Propulsion = 0f;
        ShowGaz(false);
        zeroAtteintGaz = true;
    }

    private void Fire()
    {
        if (!directionChosen) return;
        ShowGauge();
        if (Propulsion <= FireAt && timeFirsAtt > LockSteps)
        {
            FireSound();
            RecupHit = DashSteps;
            ShowGaz(true);
            if (SwordCharge is not null) SwordCharge.StartColor = new Raylib_cs.Color(0, 0, 0, 255);
        }
        directionChosen = false;
    }
}
