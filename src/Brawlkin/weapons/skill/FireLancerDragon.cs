using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// One dragon of a fire lance's flight: each physics step it flies <see cref="speed"/> along its
/// group's x axis (a fixed distance a step; the right fighter's flight, drawn mirrored, the other way).
/// </summary>
public sealed class FireLancerDragon : Component, ISidedEffect
{
    /// <summary>Local x distance per physics step.</summary>
    public float speed;

    private float _mirror = 1f;

    public void TakeSide(bool player2) => _mirror = player2 ? -1f : 1f;

    protected override void FixedUpdate() =>
        Transform.LocalPosition += new System.Numerics.Vector2(speed * _mirror, 0f);
}
