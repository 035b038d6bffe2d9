using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Marks an object that only a weapon uses: the hand-out destroys every marked object that is not active
/// once both weapons are in place. Arena props with inactive parts they switch on later must not carry it.
/// </summary>
public sealed class Effacable : Component
{
}
