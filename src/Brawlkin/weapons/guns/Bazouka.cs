using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The Bazooka (weapon 26), a rocket tube on a free hinge: held off-centre it fires a rocket every 60
/// steps (contact damage 0.15), which kicks the tube back. Rockets leave along the tube's −y (its file
/// lays the tube turned about, so that its own +y points back over the shoulder and every kick of the
/// script pushes backwards). The special is the big rocket, slower, with a blast at the muzzle and a
/// strong recoil: a rocket jump straight up when the last aim pointed down (below −0.7), otherwise five
/// steps of kicks back; the tube's rotation stays frozen for 50 steps.
/// </summary>
public sealed class Bazouka : Firearm
{
    public const int CoolDown = 220;
    public const int Interval = 60;
    public const float RocketDamage = 0.15f;
    public const float RocketScale = 1.3f;

    /// <summary>A special aimed lower than this is a rocket jump.</summary>
    public const float AimDown = -0.7f;

    public const int KickRecoil = 20;
    public const int JumpRecoil = 35;

    /// <summary>The kicks last while the cool-down is above these: 5 steps from the special's own, or 10 for the jump.</summary>
    public const int KickUntil = 215;
    public const int JumpUntil = 210;

    public const float JumpDivisor = 1.7f;
    public const float SpecialPushDivisor = 5f;

    /// <summary>The tube's rotation is free again at this cool-down (50 steps after the special).</summary>
    public const int FreeRotationAt = 170;

    /// <summary>The kick of each rocket, in the tube's own axes.</summary>
    public static readonly Vector2 ShotKick = new(0f, 10f);

    /// <summary>The big rocket.</summary>
    public GameObject? SuperBullet;

    /// <summary>A rocket's push; it leaves along −y.</summary>
    public float SpeedBull;

    public float SpeedUltime;
    public GameManager? gManag;
    public GameObject? Manager;

    /// <summary>The tube's hinge to the hand, whose limits come off at creation.</summary>
    public HingeJoint2D? mainHing;

    public float limitBras;

    /// <summary>The special's blast at the muzzle.</summary>
    public GameObject? SuperShootParticle;

    /// <summary>The last special's recoil: 20 kicks, 35 a rocket jump; 0 before the first.</summary>
    public int PowerRecul;

    protected override int CooldownSteps => CoolDown;

    protected override int ShotInterval => Interval;

    protected override Color ReadyColor => Rgb(1f, 1f, 1f);

    protected override Color SpentColor => Rgb(0f, 0f, 0f, 0f);

    protected override void Setup()
    {
        base.Setup();
        Manager = GameObject.Find(GameManager.ObjectName);
        gManag = Manager?.GetComponent<GameManager>();
        foreach (var rocket in arrow) rocket.Transform.LocalScale *= RocketScale;
        if (mainHing is not null) mainHing.UseLimits = false;
    }

    protected override void Special()
    {
        if (SuperBullet is not null)
        {
            Place(SuperBullet, afresh: true);
            BulletSpeed.Y = -SpeedBull;
            Push(SuperBullet, BulletSpeed / SpecialPushDivisor);
            if (SuperBullet.GetComponent<Rigidbody2D>() is { } big) big.Rotation = 0f;
            else SuperBullet.Transform.Rotation = 0f;
        }
        RecoilMove(1f, speed);
        if (rb is not null) rb.FreezeRotation = true;
        SuperShootParticle?.SetActive(true);
        PowerRecul = Power.Y < AimDown ? JumpRecoil : KickRecoil;
    }

    /// <summary>The special's recoil phase (from the special's own step on), then the rotation freed.</summary>
    protected override void BetweenShots()
    {
        if (rb is not null)
        {
            if (PowerRecul == KickRecoil)
            {
                if (Cooldown > KickUntil)
                {
                    RecoilMove(1f, speed);
                    rb.AddRelativeForce(new Vector2(0f, KickRecoil), ForceMode2D.Impulse);
                }
            }
            else if (Cooldown > JumpUntil)
            {
                var lift = PowerRecul / JumpDivisor;
                rb.MovePosition(rb.Position + new Vector2(0f, lift) * speed * GameTime.FixedStep);
                rb.AddForce(new Vector2(0f, lift), ForceMode2D.Impulse);
            }
        }
        if (Cooldown == FreeRotationAt && rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
    }

    protected override void Shot(GameObject rocket)
    {
        BulletSpeed.Y = -SpeedBull;
        Push(rocket, BulletSpeed);
        if (rocket.GetComponent<CollisionWeapon>() is { } strike) strike.DAMAGE = RocketDamage;
        rb?.AddRelativeForce(ShotKick, ForceMode2D.Impulse);
    }
}
