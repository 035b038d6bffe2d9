using Brawlkin.Economy;

namespace Brawlkin.Collection;

/// <summary>Raised with the box kind whose keys were added (spending a key does not raise it).</summary>
public sealed class KeyRefreshEvent : GameEvent<BoxType>
{
}
