using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Lance (weapon 20), on the yoyo frame, steered by a lagging force of <see cref="speed"/>. Its special
/// thrusts it back and forth in the hand for 70 steps: the pin of its hinge <see cref="JointManche"/> runs
/// up its shaft by <see cref="NewAnchorSpeed"/> a step to 0.65 and back by two thirds of that to −0.1, each
/// forward stroke pushed along the kept aim and sounded once, with its rotation held; 130 steps before
/// the end of the cool-down the pin goes home and the lance may turn again.
/// <para>The lance lies along its object's −y, so a pin further up its +y slides it forward.</para>
/// </summary>
public sealed class Lance : YoyoFrame
{
    public const int CoolDown = 200;

    /// <summary>The thrust runs while the cool-down is above this (70 steps).</summary>
    public const int ThrustUntil = 130;

    public const float ForwardMost = 0.65f;
    public const float BackMost = -0.1f;

    /// <summary>The forward stroke's push, in steering strengths.</summary>
    public const float StrokePush = 5f;

    /// <summary>Steering strength.</summary>
    public float speed;

    /// <summary>The lance's hinge in the hand.</summary>
    public HingeJoint2D? JointManche;

    /// <summary>How far the pin moves in a forward step (two thirds of it going back).</summary>
    public float NewAnchorSpeed;

    /// <summary>The thrust is going back.</summary>
    public bool AvantArriere;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? ImageIsReady;

    /// <summary>The sound of the current forward stroke has played.</summary>
    public bool avant;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    protected override void Steer(Vector2 aim) => rb?.AddForce(aim * speed * GameTime.FixedStep);

    protected override void WeaponStep()
    {
        base.WeaponStep();
        if (Cooldown > ThrustUntil) Thrust();
        if (Cooldown == ThrustUntil) Rest();
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Paint(ImageIsReady, SideColor);
    }

    protected override void Special()
    {
        Paint(ImageIsReady, Rgb(1f, 1f, 1f));
        if (rb is not null) rb.FreezeRotation = true;
    }

    private void Thrust()
    {
        if (JointManche is null) return;
        var y = JointManche.Anchor.Y;
        if (AvantArriere)
        {
            y += NewAnchorSpeed / -1.5f;
            avant = false;
        }
        else
        {
            y += NewAnchorSpeed;
            rb?.AddForce(YoyoPower * StrokePush * speed * GameTime.FixedStep);
            if (!avant)
            {
                Play(PowerAbility);
                avant = true;
            }
        }
        JointManche.Anchor = new Vector2(0f, y);
        if (y > ForwardMost) AvantArriere = true;
        if (y < BackMost) AvantArriere = false;
    }

    private void Rest()
    {
        if (JointManche is not null) JointManche.Anchor = new Vector2(0f, BackMost);
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
    }
}
