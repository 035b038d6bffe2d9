using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A leg. It keeps turning one way or the other (state 1 or 2) and the two legs swap states as they
/// cross, which makes the stride; the arm's direction (or a weapon's own leg steering) bends the knee
/// the way the fighter goes.
/// <para>The stride's angles are those of the parent part relative to the limb: they grow as the leg
/// turns clockwise (state 1), so a leg turning back past 45 degrees swaps, and knee limits of 0 to 90
/// bend the knee forward when walking right. The engine's hinges measure the limb relative to the
/// parent, so this leg reads and writes its hinges with the sign turned.</para>
/// </summary>
public sealed class Jambe : Component
{
    public GameObject jambe2 = null!;
    public Rigidbody2D rb = null!;
    public Jambe autrejambe = null!;

    /// <summary>This leg's hinge angle at the start of this step.</summary>
    public float anglejambe;

    /// <summary>−1 or +1: which way the leg turns.</summary>
    public float direction = -1f;

    public int state = 1;
    public int time;
    public GameObject DirectionBras = null!;
    public PlayerDirection BrasMove = null!;

    /// <summary>Degrees a second the leg turns.</summary>
    public float revSpeed;

    /// <summary>The foot, whose hinge (the knee) this leg bends.</summary>
    public GameObject pied = null!;

    /// <summary>A weapon's own leg steering (the charge-dash blades).</summary>
    public Vector2 WeaponMoove;

    private HingeJoint2D _hinge = null!;
    private HingeJoint2D _knee = null!;

    protected override void Start()
    {
        autrejambe = jambe2.GetComponent<Jambe>()!;
        BrasMove = DirectionBras.GetComponent<PlayerDirection>()!;
        _hinge = GetComponent<HingeJoint2D>()!;
        _knee = pied.GetComponent<HingeJoint2D>()!;
    }

    /// <summary>This leg's hinge angle now, in the stride's sense (see the type).</summary>
    public float Angle => -_hinge.JointAngle;

    protected override void FixedUpdate()
    {
        var x = BrasMove.direction.X;
        var w = WeaponMoove.X;
        anglejambe = Angle;
        rb.MoveRotation(rb.Rotation + revSpeed * direction * GameTime.FixedStep);
        BendKnee(x, w);
        var striding = MathF.Abs(x) > 0.4f || MathF.Abs(w) > 0.4f;
        if (state == 1) StepForward(striding);
        else if (state == 2) StepBack(striding);
    }

    private void BendKnee(float x, float w)
    {
        if (x > 0.1f || w > 0.1f) SetKnee(0f, 90f);
        else if (x < -0.1f || w < -0.1f) SetKnee(-90f, 0f);
        if (x == 0f && w == 0f)
        {
            if (state == 1) SetKnee(-40f, 0f);
            else if (state == 2) SetKnee(0f, 40f);
        }
    }

    private void StepForward(bool striding)
    {
        direction = -1f;
        time += 1;
        if (time > 2 && autrejambe.state == 1)
        {
            if (Angle <= anglejambe) autrejambe.state = 2;
            else
            {
                state = 2;
                autrejambe.state = 1;
            }
        }
        if (striding && Angle > 45f && autrejambe.anglejambe < -45f)
        {
            state = 2;
            time = 0;
        }
    }

    private void StepBack(bool striding)
    {
        direction = 1f;
        time += 1;
        if (time > 2 && autrejambe.state == 2)
        {
            if (anglejambe <= Angle) autrejambe.state = 1;
            else
            {
                state = 1;
                autrejambe.state = 2;
            }
        }
        if (striding && Angle < -45f && autrejambe.anglejambe > 45f)
        {
            state = 1;
            time = 0;
        }
    }

    private void SetKnee(float min, float max)
    {
        _knee.Limits = new JointAngleLimits2D(-max, -min);
        _knee.UseLimits = true;
    }
}
