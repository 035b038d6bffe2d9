using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The IronHand (weapon 29): an iron fist whose band shows which of three powers its special holds: red
/// a flame thrower (the fist holds its angle while the first puffs leave, and a puff of fire is thrown
/// every 15 steps while the cool-down runs from 135 to 45), green a flight (a thruster whose force on the
/// torso follows the aim's vertical part for 80 steps: aim down to rise, up to sink; its cool-down is 100
/// instead of 140), magenta a laser bolt along the aim. The band is pale while the special cools down.
/// The fist's frame has its +x out of the hand.
/// </summary>
public sealed class IronHand : RandomPowerWeapon
{
    public const int CoolDown = 140;
    public const int FlightCoolDown = 100;
    public const int PuffEvery = 15;
    public const int PuffsUntil = 30;
    public const int FlameFreezeEndsAt = 125;
    public const int FlightEndsAt = 20;
    public const float PuffPush = 40f;
    public const float LaserPush = 140f;
    public const float FlightForce = 270f;
    public const float FlightLift = 1.5f;
    public const float ReadyAlpha = 0.9f;
    public const int FlamePower = 0;
    public const int FlightPower = 1;
    public const int LaserPower = 2;

    public static readonly Color[] ReadyColors = ThreePowerColors.Select(c => c with { A = (byte)MathF.Round(ReadyAlpha * 255f) }).ToArray();
    public static readonly Color Spent = Rgb(1f, 1f, 1f, 0.5f);

    public GameObject? Laser;

    /// <summary>The flame thrower's jet (its own life timer ends it with the last puff).</summary>
    public GameObject? Flamme;

    /// <summary>One puff of fire, thrown again and again.</summary>
    public GameObject? FlammeEffect;

    /// <summary>The thruster's jet.</summary>
    public GameObject? Propulsion;

    public float speed;

    /// <summary>The own fighter's arm controller.</summary>
    public PlayerDirection? DirIronHand;

    public string PowerAbilityFly = "";
    public string PowerAbilityFire = "";
    public string PowerAbilityLaser = "";
    public GameObject? Camera;

    /// <summary>The indicator band.</summary>
    public SpriteRenderer? Indic;

    /// <summary>The flame runs.</summary>
    public bool flametrow;

    /// <summary>The flight runs.</summary>
    public bool Flight;

    /// <summary>The fighter's torso, which the flight carries.</summary>
    public Rigidbody2D? Corps;

    public Vector2 FlightDir;

    protected override int CooldownSteps => CoolDown;

    protected override int PowerCount => 3;

    protected override void Setup()
    {
        DrawPower();
        Paint(Indic, ThreePowerColors[StatePower]);
    }

    protected override void WeaponStep()
    {
        base.WeaponStep();
        Puffs();
        if (flametrow && Cooldown == FlameFreezeEndsAt && rb is not null) rb.FreezeRotation = false;
        Fly();
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Paint(Indic, ReadyColors[StatePower]);
    }

    protected override void Special()
    {
        switch (StatePower)
        {
            case FlamePower:
                if (Flamme is not null) ShowAt(Flamme, Transform, -180f);
                flametrow = true;
                Play(PowerAbilityFire);
                if (rb is not null) rb.FreezeRotation = true;
                break;
            case FlightPower:
                FlightDir = -(DirIronHand?.direction ?? Vector2.Zero);
                if (Propulsion is not null) ShowAt(Propulsion, Transform, -180f);
                Flight = true;
                Cooldown = FlightCoolDown;
                Play(PowerAbilityFly);
                break;
            default:
                if (Laser is not null)
                {
                    ShowAt(Laser, Transform);
                    Laser.GetComponent<Rigidbody2D>()?.AddForce(Power * LaserPush, ForceMode2D.Impulse);
                }
                Play(PowerAbilityLaser);
                break;
        }
        Paint(Indic, Spent);
        DrawPower();
    }

    /// <summary>A puff every 15 steps of the cool-down from 135 down to 45; at 30 the flame is over.</summary>
    private void Puffs()
    {
        if (Cooldown < PuffsUntil || Cooldown % PuffEvery != 0) return;
        if (flametrow && FlammeEffect is not null)
        {
            ShowAt(FlammeEffect, Transform, -90f);
            FlammeEffect.GetComponent<Rigidbody2D>()?.AddRelativeForce(new Vector2(0f, PuffPush), ForceMode2D.Impulse);
        }
        if (Cooldown != PuffsUntil) return;
        flametrow = false;
        FlammeEffect?.SetActive(false);
    }

    private void Fly()
    {
        if (!Flight) return;
        if (Cooldown > FlightEndsAt) Corps?.AddForce(new Vector2(0f, -FlightLift * Power.Y) * FlightForce);
        else if (Cooldown == FlightEndsAt)
        {
            Propulsion?.SetActive(false);
            Flight = false;
        }
    }
}
