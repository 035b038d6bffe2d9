namespace Brawlkin.Engine;

/// <summary>
/// Choices in how the physics layer builds worlds and shapes, made for the cost of a step. The game runs
/// with the defaults; the other side of each choice is kept so that the bench can time both in one run.
/// </summary>
internal sealed class PhysicsTuning
{
    /// <summary>Worlds find new pairs with <see cref="FilteringBroadPhase"/>; the simulation is the same as with Aether's.</summary>
    public bool FilterPairsEarly { get; set; } = true;

    /// <summary>
    /// A capsule is one rounded shape (<see cref="CapsuleShape"/>) rather than a box and a circle at each
    /// end. Off: it costs a third less a duel step, but Aether meets a rounded polygon's ends with square
    /// corners against other polygons, and over thousands of computer rounds the sword then wins about
    /// three rounds in a hundred more against the hammer.
    /// </summary>
    public bool OnePieceCapsules { get; set; }
}
