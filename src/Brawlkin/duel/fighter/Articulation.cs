using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Marks a joint part of a fighter: the dressing leaves its colour alone.</summary>
public sealed class Articulation : Component
{
}
