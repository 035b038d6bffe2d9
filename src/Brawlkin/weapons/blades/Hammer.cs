using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Hammer (weapon 2): steered by a force along the aim while no dash runs, with a knock-back field
/// round its head (its force and reach are the field's, in the hammer's file). Its dash spins it: a push
/// across its own handle, against the dash's side. After a dash the legs walk by it again only once the
/// gauge is full.
/// </summary>
public sealed class Hammer : ChargeDashBlade
{
    /// <summary>The head's knock-back field.</summary>
    public PointEffector2D? KnockBack;

    public CircleCollider2D? KnockBackTaille;

    protected override float WalkAgainAt => GaugeFull;

    protected override void Setup()
    {
        if (SwordCharge is not null) SwordCharge.SortingLayerName = "Foreground";
    }

    protected override void SteerBlade()
    {
        if (RecupHit <= 0) rbSword?.AddForce(direction * maniment * GameTime.FixedStep);
    }

    protected override void DashMove()
    {
        if (rbSword is null || Powerhit.X == 0f) return;
        var push = Powerhit.X < 0f ? speed2 : -speed2;
        rbSword.AddRelativeForce(new System.Numerics.Vector2(push, 0f) * GameTime.FixedStep);
    }
}
