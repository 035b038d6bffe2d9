using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The two-player sword: a charge-dash blade that steers itself (a move of its own body along the stick),
/// has no computer and no finger test, fires from a gauge of −3.1 without a sound, and answers its own
/// contacts: a clash costs it its steering for a while, and every hit shoves what it touched.
/// </summary>
public sealed class EpeDoublePlayer : ChargeDashBlade, ICollisionHandler2D
{
    public const float Tick2 = 0.3f;
    public const float FireGauge = -3.1f;
    public const int MaxClashSteps = 70;

    /// <summary>Steering speed.</summary>
    public float speed;

    public bool chargePower;

    /// <summary>The body last hit.</summary>
    public Rigidbody2D? rbautre;

    /// <summary>Knock-back strength.</summary>
    public float chocpower;

    /// <summary>Steps of lost steering after a blade clash.</summary>
    public int choctime;

    /// <summary>The script does nothing while false.</summary>
    public bool active;

    public int randomAttackAi;

    /// <summary>The hit spark.</summary>
    public GameObject? collision;

    public GameObject? SoundSource;

    public EpeDoublePlayer() => GaugeTick = Tick2;

    protected override float WalkAgainAt => float.PositiveInfinity;

    protected override float FireAt => FireGauge;

    protected override bool Running => active;

    protected override void FireSound() { }

    /// <summary>Player 1 the left stick, player 2 the right one, whatever the mode.</summary>
    protected override Vector2 StickAim()
    {
        var stick = PlayerOneOrTwo ? (Joystick?)rightJoystick : leftJoystick;
        return stick is null ? Vector2.Zero : new Vector2(stick.inputVector.X, stick.inputVector.Y);
    }

    protected override void SteerAfterDash()
    {
        if (choctime >= 1)
        {
            choctime -= 1;
            return;
        }
        if (RecupHit < 31 && rb is not null) rb.MovePosition(rb.Position + direction * speed * GameTime.FixedStep);
    }

    public void OnCollisionEnter2D(Collision2D contact)
    {
        if (!active) return;
        var tag = contact.GameObject.Tag;
        if (!KnockBack.Acts(tag)) return;
        var v = contact.RelativeVelocity.Length();
        if (tag == KnockBack.Weapon) choctime = ClashSteps(v);
        var body = contact.Rigidbody;
        rbautre = body;
        var at = rb?.Position ?? Transform.Position;
        for (var i = 0; i < contact.ContactCount; i++)
        {
            var p = contact.GetContact(i).Point;
            var (force, spark) = Shove(tag, v, p - at, chocpower, collision is { ActiveInHierarchy: true });
            body?.AddForce(force);
            if (spark) Spark(p);
        }
    }

    /// <summary>Steps of lost steering after a clash at speed <paramref name="v"/>.</summary>
    public static int ClashSteps(float v) => Math.Min((int)MathF.Round(v / 1.5f, MidpointRounding.AwayFromZero), MaxClashSteps);

    /// <summary>
    /// The shove at one contact point, offset <paramref name="o"/> from the blade, of a hit at speed
    /// <paramref name="v"/> on <paramref name="tag"/>, and whether the spark shows there. Body hits are
    /// halved while the spark is already showing.
    /// </summary>
    public static (Vector2 Force, bool Spark) Shove(string tag, float v, Vector2 o, float chocpower, bool sparkShowing)
    {
        var half = sparkShowing ? 0.5f : 1f;
        return tag switch
        {
            KnockBack.Weapon => (Normalised(o) * (v + chocpower), v > 15f),
            KnockBack.WeakPoint => (o * (v / 7f * chocpower), v / 7f > 5f),
            KnockBack.Limb => (o * ((v / 15f + 5.5f) * chocpower * half), true),
            KnockBack.Head => (o * ((v / 10f + 6.5f) * chocpower * half), true),
            _ => (Vector2.Zero, false),
        };
    }

    private void Spark(Vector2 at)
    {
        if (collision is null || collision.ActiveInHierarchy) return;
        collision.SetActive(false);
        collision.SetActive(true);
        collision.Transform.Position = at;
    }
}
