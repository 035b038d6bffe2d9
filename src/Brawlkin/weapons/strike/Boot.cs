using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Boot (weapon 11), on the yoyo frame: boots on both feet, whose legs turn so fast (2000 degrees a
/// second) that they kick; the hand holds nothing and the boot steers nothing. The special makes the
/// fighter jump (an upward push on <see cref="rb"/>, the body that jumps) and arms the boot: its next
/// contact, before the cool-down ends, sets off the explosion <see cref="ExplosionYoyo"/> where it is.
/// The trail <see cref="YOYO"/> flows in the side's colour while the special is ready, white after it.
/// <para>The boot's objects sit on the side's special layer for good: they strike like a weapon, and
/// the killing zones judge the boot by it (the boot of player 1 in a zone loses the round for player 1).</para>
/// </summary>
public sealed class Boot : YoyoFrame, ICollisionHandler2D
{
    public const int CoolDown = 200;
    public const float LegSpeed = 2000f;
    public const float KnockBackForce = 1045f;
    public const float KnockBackRadius = 1.61f;
    public static readonly Vector2 JumpImpulse = new(0f, 75f);

    /// <summary>The legs, which kick.</summary>
    public Jambe? vite;
    public Jambe? vite2;

    /// <summary>The trail.</summary>
    public GameObject? YOYO;
    public ParticleEmitter? TrailYOYO;

    /// <summary>The explosion of the contact after a jump.</summary>
    public GameObject? ExplosionYoyo;

    /// <summary>The next contact explodes.</summary>
    public bool GoOn;

    public SpriteRenderer? ImageIsReady;

    /// <summary>The knock-back field round the boots.</summary>
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    /// <summary>The explosion's sound (<see cref="WeaponScript.PowerAbility"/> is the jump's).</summary>
    public string PowerAbilityExplosion = "";

    protected override SteerOrder Steering => SteerOrder.None;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup()
    {
        if (vite is not null) vite.revSpeed = LegSpeed;
        if (vite2 is not null) vite2.revSpeed = LegSpeed;
        if (KnockBack is not null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = KnockBackRadius;
        TrailYOYO = YOYO?.GetComponent<ParticleEmitter>();
    }

    protected override void Fired()
    {
        base.Fired();
        GoOn = false;
    }

    protected override void Special()
    {
        Play(PowerAbility);
        TrailYOYO = YOYO?.GetComponent<ParticleEmitter>();
        PaintTrail(TrailYOYO, Rgb(1f, 1f, 1f));
        rb?.AddForce(JumpImpulse, ForceMode2D.Impulse);
        GoOn = true;
    }

    protected override void PaintIndicator(bool ready)
    {
        if (!ready) return;
        PaintTrail(TrailYOYO, SideColor);
        GoOn = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!GoOn) return;
        GoOn = false;
        if (ExplosionYoyo is null || ExplosionYoyo.ActiveSelf) return;
        Play(PowerAbilityExplosion);
        Placement.Show(ExplosionYoyo, Transform.Position, Transform.Rotation);
    }
}
