using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// The dagger's thrown knife, which its fighter (<see cref="FighterCarrier.PointToChange"/>) follows: in
/// its first step the fighter's colliders go off (but the slice, "Slice Teleportation", which cuts on
/// through the teleport), in its 8th every body of the fighter is put at one point beyond the knife, away
/// from the torso <see cref="FighterCarrier.Corps"/> by half the knife's distance from it, and in its 15th
/// the colliders come back, the bodies leave at the exit velocity and the knife is gone. A knife taken
/// away early gives the colliders back all the same.
/// </summary>
public sealed class teleportKnife : FighterCarrier
{
    public const int CollidersOffStep = 1;
    public const int MoveStep = 8;
    public const int EndStep = 15;
    public const float BeyondShare = 2f;

    public float distance;

    protected override int OffAt => CollidersOffStep;

    protected override int MoveAt => MoveStep;

    protected override int LeaveAt => EndStep;

    protected override float Share => BeyondShare;

    protected override bool Spares(Collider2D collider) => collider.GameObject.Name == KillZoneRules.SliceName;
}
