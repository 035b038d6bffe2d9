using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Boomerang (weapon 8): held on a hinge in the hand (<see cref="BoomGrab"/>), thrown spinning along
/// the kept aim by a release, and pulled back all the while by a spring toward the hand that grows with
/// the square of its distance. It cannot be caught in its first 20 steps of flight; after that it is
/// caught as soon as it is within 5 of the hand. Thrown, it strikes harder (knock-back 13, damage 0.15;
/// 11.5 and 0.145 in the hand). A hit on a fighter or a weapon makes it a ghost for 20 steps (it passes
/// through everything), bursts at each contact point, and starts the return kicks: a shove toward the
/// hand 78 steps after a body hit or 38 after a weapon hit, then every 38 steps until it is caught.
/// Its speed never exceeds 50. There is no cool-down: it can be thrown again once it is back.
/// </summary>
public sealed class Boomerang : Tether, ICollisionHandler2D
{
    public const int CatchAfter = 20;
    public const float CatchWithin = 5f;
    public const float MaxSpeed = 50f;
    public const int GhostSteps = 20;
    public const int KickAfterBodyHit = 80;
    public const int KickAfterWeaponHit = 40;
    public const int KickAt = 2;
    public const float ThrownKnock = 13f;
    public const float ThrownDamage = 0.15f;
    public const float HeldKnock = 11.5f;
    public const float HeldDamage = 0.145f;
    public const string ReturnLine = "BOOMERANG RETOURNE";

    /// <summary>The throw's impulse (and its spin).</summary>
    public float speed;

    /// <summary>The return spring's strength.</summary>
    public float retrunspeed;

    /// <summary>Holds the boomerang in the hand while enabled.</summary>
    public HingeJoint2D? BoomGrab;

    /// <summary>The boomerang's contact damage.</summary>
    public CollisionWeapon? BoomStat;

    /// <summary>Steps since the throw.</summary>
    public int timeToRetakeBoomerang;

    /// <summary>The boomerang's speed this step.</summary>
    public float Veloce;

    /// <summary>The boomerang's second half.</summary>
    public GameObject? AutreBoomerang;

    /// <summary>Steps left before the ghost halves touch again.</summary>
    public int TimeRepear;

    /// <summary>The boomerang's layer at creation.</summary>
    public int InitialLayer;

    public PointEffector2D? RepulseBoomerang;

    /// <summary>The burst shown where it hits.</summary>
    public GameObject? explosion;

    /// <summary>Steps to the next return kick.</summary>
    public int timeRecoverBoomerang;

    public GameObject? Camera;

    /// <summary>True while the boomerang is in the hand.</summary>
    public bool Held => BoomGrab is { Enabled: true };

    protected override bool Ready => Held;

    protected override void Setup()
    {
        BoomStat ??= GetComponent<CollisionWeapon>();
        InitialLayer = GameObject.Layer;
        if (BoomGrab is not null) BoomGrab.Enabled = true;
    }

    protected override void WeaponStep()
    {
        timeFirsAtt += 1;
        var home = HandAt - Here;
        Distance = home.Length();
        rb?.AddForce(home * retrunspeed * MathF.Abs(Distance / 5f));
        direction = Aim();
        if (Ready) ArmAndRelease(direction);
        if (directionChosen) Throw();
        if (!Held) Fly();
        CapSpeed();
        Unghost();
        ReturnKick();
    }

    private Vector2 Here => rb?.Position ?? Transform.Position;

    private void Throw()
    {
        Play(PowerAbility);
        directionChosen = false;
        if (BoomGrab is not null) BoomGrab.Enabled = false;
        rb?.AddForce(power * speed, ForceMode2D.Impulse);
        rb?.AddTorque(speed * 5f);
        timeRecoverBoomerang = 0;
        Strike(ThrownKnock, ThrownDamage);
    }

    private void Fly()
    {
        timeToRetakeBoomerang += 1;
        if (timeToRetakeBoomerang > CatchAfter && Distance < CatchWithin) Catch();
    }

    private void Catch()
    {
        UnwindTurns();
        if (BoomGrab is not null) BoomGrab.Enabled = true;
        timeToRetakeBoomerang = 0;
        directionChosen = false;
        Strike(HeldKnock, HeldDamage);
    }

    /// <summary>
    /// A boomerang spun whole turns in flight would be wound back by the hand's hinge limits when it
    /// closes again: it is turned back by those whole turns first, which changes nothing to be seen.
    /// </summary>
    private void UnwindTurns()
    {
        if (rb is null || BoomGrab is not { UseLimits: true, ConnectedBody: { } hand }) return;
        var turns = MathF.Round((rb.Rotation - hand.Rotation - BoomGrab.ReferenceAngle) / 360f);
        if (turns != 0f) rb.Rotation -= turns * 360f;
    }

    private void Strike(float knock, float damage)
    {
        if (BoomStat is null) return;
        BoomStat.chocpowerWeapon = knock;
        BoomStat.DAMAGE = damage;
    }

    private void CapSpeed()
    {
        if (rb is null) return;
        var v = rb.Velocity;
        Veloce = v.Length();
        if (Veloce > MaxSpeed) rb.Velocity = v / Veloce * MaxSpeed;
    }

    private void Unghost()
    {
        if (TimeRepear <= 0) return;
        TimeRepear -= 1;
        if (TimeRepear <= 2) SetLayer(InitialLayer);
    }

    private void ReturnKick()
    {
        if (timeRecoverBoomerang <= 0) return;
        timeRecoverBoomerang -= 1;
        if (timeRecoverBoomerang != KickAt) return;
        Log.Info(ReturnLine);
        rb?.AddForce((HandAt - Here) * retrunspeed * 3f, ForceMode2D.Impulse);
        if (!Held) timeRecoverBoomerang = KickAfterWeaponHit;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Held) return;
        var other = collision.GameObject;
        if (other.Layer is Layers.Player1Body or Layers.Player2Body)
        {
            BecomeGhost();
            for (var i = 0; i < collision.ContactCount; i++) Burst(collision.GetContact(i).Point);
            timeRecoverBoomerang = KickAfterBodyHit;
        }
        else if (other.CompareTag(KnockBack.Weapon))
        {
            BecomeGhost();
            timeRecoverBoomerang = KickAfterWeaponHit;
            var home = HandAt - Here;
            for (var i = 0; i < collision.ContactCount; i++)
            {
                Burst(collision.GetContact(i).Point);
                rb?.AddForce(home * retrunspeed / 7f * MathF.Abs(Distance / 5f), ForceMode2D.Impulse);
            }
        }
    }

    private void BecomeGhost()
    {
        SetLayer(Layers.Ghost);
        TimeRepear = GhostSteps;
    }

    private void SetLayer(int layer)
    {
        ObjectParts.SetLayer(GameObject, layer);
        if (AutreBoomerang is not null) ObjectParts.SetLayer(AutreBoomerang, layer);
    }

    private void Burst(Vector2 at)
    {
        if (explosion is not null) Placement.Restart(explosion, at);
    }
}
