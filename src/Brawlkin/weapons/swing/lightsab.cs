using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// The Lightsaber (weapon 25), steered by a lagging force. Each special (a cool-down of 10 steps) switches
/// between two sabers, one in each hand, and one saber with a second blade (<see cref="doubleSabreApp"/>,
/// a longer collider, more damage and a wider hinge, spun along the aim). Every second the saber may store
/// a power, shown by its sign: a lightning (1 in 15) or a force punch (1 in 15), let loose along the kept
/// aim by the next special.
/// <para>Only the saber whose <see cref="MainSabre"/> is set switches and stores powers; the other saber
/// (<see cref="AutreSabre"/>, shown with one blade) carries a copy that only steers it and sounds.</para>
/// </summary>
public sealed class lightsab : WeaponScript
{
    public const int CoolDown = 10;
    public const float DoubleSpin = 15f;
    public const int Lightning = 3;
    public const int Punch = 5;
    public const int Draws = 15;

    public static readonly BladeShape Single = new(new Vector2(0f, -0.0724f), new Vector2(0.27f, 5.011055f), 0.03f, 15f, 20f, 5f, 90f);
    public static readonly BladeShape Double = new(new Vector2(0f, -1.610428f), new Vector2(0.27f, 8.0871f), 0.068f, 20f, 25f, 7f, 180f);

    /// <summary>This script switches the blades and keeps the powers.</summary>
    public bool MainSabre;

    /// <summary>The second blade is out.</summary>
    public bool DoubleActive;

    /// <summary>The other hand's saber (shown with one blade) and the second blade's look (shown with two).</summary>
    public GameObject? AutreSabre;
    public GameObject? doubleSabreApp;

    /// <summary>The blade's contact damage and hinge, found at creation.</summary>
    public CollisionWeapon? saberStat;
    public HingeJoint2D? mainHing;

    /// <summary>The blade's collider, whose length follows the blades out.</summary>
    public BoxCollider2D? BladeCollider;

    /// <summary>The stored powers' signs and the powers let loose.</summary>
    public GameObject? forceEclair;
    public GameObject? forceEclairPower;
    public GameObject? forcePunch;
    public GameObject? forcePunchPower;

    public string PowerAbilityElectric = "";
    public string PowerAbilityForcePunch = "";

    /// <summary>The last draw, 0 to 14.</summary>
    public int power;

    /// <summary>A power is stored.</summary>
    public bool powerAcitavtion;

    private StepRepeat _draws = new(1f, 1f);

    /// <summary>A blade layout: the collider, the contact damage and the hinge's reach either way.</summary>
    public readonly record struct BladeShape(Vector2 Offset, Vector2 Size, float Damage, float Member, float SmallMember, float Weapon, float Reach);

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup()
    {
        mainHing ??= GetComponent<HingeJoint2D>();
        saberStat ??= GetComponent<CollisionWeapon>();
        BladeCollider ??= GetComponentInChildren<BoxCollider2D>();
        if (MainSabre) Shape(DoubleActive ? Double : Single);
    }

    protected override void Steer(Vector2 aim)
    {
        if (DoubleActive) rb?.AddForceAtPosition(aim * DoubleSpin * GameTime.FixedStep, Transform.Position, ForceMode2D.Impulse);
        base.Steer(aim);
    }

    protected override void Timers()
    {
        if (!MainSabre) return;
        if (Cooldown == 1) Collider(forceEclairPower, false);
        if (_draws.Step()) PowerRandom();
    }

    protected override void Special()
    {
        Play(PowerAbility);
        if (!MainSabre) return;
        if (DoubleActive) ToSingle();
        else ToDouble();
        if (powerAcitavtion) Release();
    }

    private void ToSingle()
    {
        DoubleActive = false;
        Shape(Single);
        if (AutreSabre is not null) Placement.Show(AutreSabre, rb?.Position ?? Transform.Position);
        doubleSabreApp?.SetActive(false);
    }

    private void ToDouble()
    {
        DoubleActive = true;
        Shape(Double);
        AutreSabre?.SetActive(false);
        doubleSabreApp?.SetActive(true);
    }

    private void Shape(BladeShape s)
    {
        if (BladeCollider is not null)
        {
            BladeCollider.Offset = s.Offset;
            BladeCollider.Size = s.Size;
        }
        if (saberStat is not null)
        {
            saberStat.DAMAGE = s.Damage;
            saberStat.chocpowerMember = s.Member;
            saberStat.chocpowerSmallMember = s.SmallMember;
            saberStat.chocpowerWeapon = s.Weapon;
        }
        if (mainHing is not null)
        {
            mainHing.Limits = new JointAngleLimits2D(-s.Reach, s.Reach);
            mainHing.UseLimits = true;
        }
    }

    /// <summary>Lets the stored power loose along the kept aim, from the saber.</summary>
    private void Release()
    {
        powerAcitavtion = false;
        var turn = MathF.Atan2(Power.Y, Power.X) * 180f / MathF.PI - 90f;
        var at = rb?.Position ?? Transform.Position;
        if (power == Lightning && forceEclairPower is not null)
        {
            forceEclair?.SetActive(false);
            forceEclairPower.SetActive(false);
            Placement.Show(forceEclairPower, at, turn);
            Collider(forceEclairPower, true);
            Play(PowerAbilityElectric, 0.7f);
        }
        else if (power == Punch && forcePunchPower is not null)
        {
            forcePunch?.SetActive(false);
            Placement.Show(forcePunchPower, at, turn);
            Collider(forcePunchPower, true);
            Play(PowerAbilityForcePunch, 0.8f);
        }
    }

    /// <summary>Every second: with no power stored, a draw of 0 to 14 may store the lightning (3) or the punch (5).</summary>
    public void PowerRandom()
    {
        if (powerAcitavtion) return;
        power = Runtime.Random.Range(0, Draws);
        if (power == Lightning)
        {
            forceEclair?.SetActive(true);
            powerAcitavtion = true;
            Play(PowerAbilityElectric, 0.2f);
        }
        else if (power == Punch)
        {
            forcePunch?.SetActive(true);
            powerAcitavtion = true;
            Play(PowerAbilityForcePunch, 0.6f);
        }
    }

    private static void Collider(GameObject? power, bool enabled)
    {
        if (power?.GetComponentInChildren<BoxCollider2D>(includeInactive: true) is { } box) box.Enabled = enabled;
    }
}
