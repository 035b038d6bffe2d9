using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Keeps a torso upright: each step it turns the body back by an amount that grows with the tilt,
/// unless a hit has stunned it; the stun wears off step by step.
/// </summary>
public sealed class Equilibre : Component
{
    public Rigidbody2D rb2D = null!;

    /// <summary>Degrees a second the torso turns this step; recomputed from the tilt each step.</summary>
    public float revSpeed = 50f;

    /// <summary>Stun from hits; no righting while it is 1 or more.</summary>
    public float stun;

    public Equilibre equil = null!;

    /// <summary>The tilt as the z part of the rotation quaternion, sin(angle / 2).</summary>
    public float rot;

    protected override void Awake()
    {
        rb2D = GetComponent<Rigidbody2D>()!;
        equil = this;
    }

    protected override void FixedUpdate()
    {
        if (stun < 1) rb2D.MoveRotation(rb2D.Rotation + revSpeed * GameTime.FixedStep);
        else stun = (stun - 1) / 1.1f;
        var z = TiltOf(rb2D.Rotation);
        rot = z;
        revSpeed = -5000f * z;
    }

    /// <summary>
    /// sin(angle / 2) of a rotation in degrees, taken the short way round: a torso that has turned over
    /// once is righted like one that has not.
    /// </summary>
    public static float TiltOf(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        else if (a <= -180f) a += 360f;
        return MathF.Sin(a * MathF.PI / 360f);
    }
}
