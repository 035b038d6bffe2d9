using Brawlkin.Economy;

namespace Brawlkin.Collection;

/// <summary>Carries the id of a look (head or dress) that was just granted.</summary>
public sealed class SkinUnlockEvent : GameEvent<int>
{
}
