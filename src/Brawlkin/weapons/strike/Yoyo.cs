using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Flail (weapon 6), on the yoyo frame: a spiked ball on a chain (<see cref="filDuYoyo"/>, drawn from
/// the ball to the hand <see cref="Bras"/>), steered by a force of 1.2 × <see cref="speed"/> along the aim,
/// with a knock-back field round it. Its special sets off an explosion at the ball and holds the ball
/// still in the air for 50 steps. Meeting another weapon slows the ball: by 1.3 at once, then by 1.4 in
/// each of the next 3 steps. The trail and the sign show the special ready in the side's colours.
/// </summary>
public sealed class Yoyo : YoyoFrame, ICollisionHandler2D
{
    public const int CoolDown = 200;

    /// <summary>The ball hangs still while the cool-down is above this (50 steps).</summary>
    public const int HangUntil = 150;

    public const float SteerFactor = 1.2f;
    public const float ClashBrake = 1.3f;
    public const float Brake = 1.4f;
    public const int BrakeSteps = 3;
    public const float KnockBackForce = 1030f;
    public const float KnockBackRadius = 1.26f;

    /// <summary>The hand that holds the chain.</summary>
    public GameObject? Bras;

    /// <summary>Steering strength.</summary>
    public float speed;

    /// <summary>The trail.</summary>
    public GameObject? YOYO;
    public ParticleEmitter? TrailYOYO;

    /// <summary>The explosion's look (at the ball) and its blast, placed where the ball is.</summary>
    public GameObject? ExplosionYoyo;
    public GameObject? ExplosionYoyoCollider;

    /// <summary>The chain.</summary>
    public LineRenderer? filDuYoyo;

    /// <summary>The ball's distance from the hand, this step.</summary>
    public float distance;

    /// <summary>The sign.</summary>
    public SpriteRenderer? ImageIsReady;

    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    /// <summary>Steps of braking left after a clash.</summary>
    public int stopCounter;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup()
    {
        if (KnockBack is not null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = KnockBackRadius;
        TrailYOYO = YOYO?.GetComponent<ParticleEmitter>();
    }

    protected override void WeaponStep()
    {
        DrawChain();
        CountDown();
        gameManager ??= GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        YoyoMoove = Aim();
        if (Ready) ArmAndRelease(YoyoMoove);
        if (directionChosen)
        {
            directionChosen = false;
            Cooldown = CooldownSteps;
            Fired();
            Special();
        }
        SteerOrHang();
        if (Ready) ShowReady();
        Brakes();
    }

    private void DrawChain()
    {
        if (Bras is null) return;
        distance = Vector2.Distance(Bras.Transform.Position, Transform.Position);
        if (filDuYoyo is null) return;
        filDuYoyo.SetPosition(0, Transform.Position);
        filDuYoyo.SetPosition(1, Bras.Transform.Position);
    }

    protected override void Special()
    {
        Play(PowerAbility);
        ExplosionYoyo?.SetActive(true);
        if (ExplosionYoyoCollider is not null) Placement.Show(ExplosionYoyoCollider, Transform.Position);
        TrailYOYO = YOYO?.GetComponent<ParticleEmitter>();
        Paint(ImageIsReady, Rgb(0.7f, 0.7f, 0.7f));
    }

    private void SteerOrHang()
    {
        if (rb is null) return;
        if (yoyoPower <= 0) rb.Constraints = RigidbodyConstraints2D.None;
        if (Cooldown > HangUntil) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        else rb.AddForce(YoyoMoove * speed * SteerFactor * GameTime.FixedStep);
    }

    private void ShowReady()
    {
        PaintTrail(TrailYOYO, SideColor);
        Paint(ImageIsReady, IsBlue ? Rgb(0f, 0.3f, 1f) : Rgb(1f, 0.3f, 0f));
    }

    private void Brakes()
    {
        if (stopCounter <= 0 || rb is null) return;
        stopCounter -= 1;
        rb.Velocity /= Brake;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(Duel.KnockBack.Weapon) || rb is null) return;
        rb.Velocity /= ClashBrake;
        stopCounter = BrakeSteps;
    }
}
