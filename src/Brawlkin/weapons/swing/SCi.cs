using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The CircularSaw (weapon 18): a lagging force steers the fighter's arm <see cref="Bras"/>. Its special
/// stretches the saw's blades (every object below the saw's own, at any depth, that is not a saw) five
/// times along their length for 85 steps.
/// </summary>
public sealed class SCi : WeaponScript
{
    public const int CoolDown = 220;
    public const float Stretch = 5f;

    /// <summary>The blades go back to their length when the cool-down reaches this (85 steps after the special).</summary>
    public const int ShrinkAt = 135;

    /// <summary>The fighter's arm, which the saw steers; the other arm is read by nothing.</summary>
    public Rigidbody2D? Bras;
    public Rigidbody2D? AutreBras;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? symboleUlt;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup() => Paint(symboleUlt, SideColor);

    protected override void Steer(Vector2 aim) => Bras?.AddForce(aim * maniment * GameTime.FixedStep);

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Paint(symboleUlt, SideColor);
    }

    protected override void WeaponStep()
    {
        base.WeaponStep();
        if (Cooldown == ShrinkAt) StretchBlades(1f / Stretch);
    }

    protected override void Special()
    {
        Play(PowerAbility);
        Paint(symboleUlt, Rgb(0f, 0f, 0f));
        StretchBlades(Stretch);
    }

    private void StretchBlades(float factor) => StretchBelow(Transform, factor);

    private static void StretchBelow(Transform parent, float factor)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.GetComponent<SCi>() is null)
                child.LocalScale = new Vector2(child.LocalScale.X, child.LocalScale.Y * factor);
            StretchBelow(child, factor);
        }
    }
}
