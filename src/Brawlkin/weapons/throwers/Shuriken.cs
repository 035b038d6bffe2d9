using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Shuriken (weapon 28), a four-point star, steered one step late. Its first three specials each
/// throw the star (<see cref="Montagne"/>) spinning along the last aim, 50 steps apart at least; the
/// fourth is the dash: the fighter turns invisible and untouchable, fire streams from the weapon, whose
/// own colliders go off, and its steering is twenty times as strong until the dash ends 118 steps later.
/// A sign shows when a throw is ready, another when the dash is.
/// </summary>
public sealed class Shuriken : WeaponScript
{
    public const int CoolDown = 50;
    public const int DashCoolDown = 125;
    public const int DashSteps = 120;

    /// <summary>The dash ends as its counter passes from 3 to this.</summary>
    public const int DashEndsAt = 2;

    public const int ThrowsBeforeDash = 3;
    public const float DashSteering = 20f;
    public const float DashImpulse = 50f;

    /// <summary>The thrown star.</summary>
    public GameObject? Montagne;

    /// <summary>Stars thrown since the last dash.</summary>
    public int NumberShuriken;

    public float speed;

    /// <summary>The dash's fire.</summary>
    public GameObject? fire;

    /// <summary>The throw sign.</summary>
    public SpriteRenderer? symboleUlt;

    public bool isBlue;

    /// <summary>Dash steps left.</summary>
    public int FireCooldown;

    /// <summary>The dash sign.</summary>
    public GameObject? FireCooldownIndic;

    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    /// <summary>The dash's sound (<see cref="WeaponScript.PowerAbility"/> is the throw's).</summary>
    public string PowerAbilityUltime = "";

    public GameObject? Camera;

    /// <summary>The fighter's root, made an invisible ghost by the dash.</summary>
    public GameObject? PlayerParent;

    private readonly List<Collider2D> _own = new();

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    /// <summary>True while the dash runs.</summary>
    public bool Dashing => FireCooldown > DashEndsAt;

    protected override void Setup()
    {
        // The weapon's own striking colliders, not its knock-back field.
        foreach (var c in GetComponentsInChildren<Collider2D>(includeInactive: true))
            if (!c.IsTrigger) _own.Add(c);
    }

    protected override void WeaponStep()
    {
        CountDown();
        Steer(direction);
        direction = Aim();
        if (Ready)
        {
            if (Cooldown == 0) ShowSign();
            ArmAndRelease(direction);
        }
        DashStep();
        if (!directionChosen) return;
        directionChosen = false;
        Cooldown = CooldownSteps;
        if (NumberShuriken < ThrowsBeforeDash) ThrowStar();
        else Dash();
    }

    private void ShowSign()
    {
        if (NumberShuriken < ThrowsBeforeDash)
        {
            if (symboleUlt is not null) symboleUlt.Enabled = true;
        }
        else FireCooldownIndic?.SetActive(true);
    }

    private void DashStep()
    {
        if (FireCooldown <= 0) return;
        FireCooldown -= 1;
        if (FireCooldown != DashEndsAt) return;
        maniment /= DashSteering;
        fire?.SetActive(false);
        EndGhost();
        OwnColliders(true);
    }

    private void ThrowStar()
    {
        Play(PowerAbility);
        if (symboleUlt is not null) symboleUlt.Enabled = false;
        if (Montagne is not null) Hurl(Montagne);
        NumberShuriken += 1;
    }

    private void Dash()
    {
        Play(PowerAbilityUltime);
        FireCooldownIndic?.SetActive(false);
        FireCooldown = DashSteps;
        maniment *= DashSteering;
        Cooldown = DashCoolDown;
        fire?.SetActive(true);
        OwnColliders(false);
        if (PlayerParent is not null) MakeGhost(PlayerParent, 0f);
        rb?.AddForce(Power * DashImpulse, ForceMode2D.Impulse);
        NumberShuriken = 0;
    }

    private void OwnColliders(bool on)
    {
        foreach (var c in _own) c.Enabled = on;
    }
}
