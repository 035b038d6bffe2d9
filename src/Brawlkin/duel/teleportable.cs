using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>Marks an object that portals may move and that electric fields and stunners spare; no behaviour of its own.</summary>
public sealed class teleportable : Component
{
}
