using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// The teleport orb: 33 steps after it is shown it switches off the colliders of its fighter
/// (<see cref="FighterCarrier.PointToChange"/>, the root; objects with a life timer, such as the shield
/// bubble, are left alone), in the 34th it carries every body of the fighter just beyond the orb, on the
/// far side from <see cref="FighterCarrier.Corps"/>, and from the 35th it gives the colliders back, sends
/// the bodies off at the exit velocity and switches itself off. An orb switched off before it is done
/// gives the colliders back all the same, so a fighter never stays without them.
/// </summary>
public sealed class teleport : FighterCarrier
{
    public const int CollidersOffStep = 33;
    public const int MoveStep = 34;
    public const int ExitStep = 35;
    public const float BeyondShare = 10f;

    protected override int OffAt => CollidersOffStep;

    protected override int MoveAt => MoveStep;

    protected override int LeaveAt => ExitStep;

    protected override float Share => BeyondShare;

    protected override bool Spares(Collider2D collider) => HasLife(collider.GameObject);

    protected override bool Carries(Rigidbody2D body) => !HasLife(body.GameObject);

    private static bool HasLife(GameObject go) => go.GetComponent<DestroyInTime>() is not null;
}
