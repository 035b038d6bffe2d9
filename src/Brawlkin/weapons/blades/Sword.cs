namespace Brawlkin.Weapons;

/// <summary>
/// The Sword (weapon 1): it moves with its fighter's arm and steers nothing itself; a full gauge and a
/// release dash the blade along the last aim, dragging the fighter with it. After a dash the legs walk
/// by the blade again once the gauge has refilled to <see cref="WalkAgain"/>.
/// </summary>
public sealed class Sword : ChargeDashBlade
{
    /// <summary>The gauge mark from which the legs walk by the blade again after a dash.</summary>
    public float WalkAgain = -3.1f;

    protected override float WalkAgainAt => WalkAgain;
}
