using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Marks an object that vanishes when it hits; no behaviour of its own.</summary>
public sealed class DestroyOnHit : Component
{
}
