using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Turns its object steadily on real time: the glow behind rare items, the rays behind a prize.</summary>
public sealed class SlowTurn : Component
{
    public float degreesPerSecond = 24f;

    protected override void Update() => Transform.LocalRotation += degreesPerSecond * Runtime.Time.UnscaledDeltaTime;
}
