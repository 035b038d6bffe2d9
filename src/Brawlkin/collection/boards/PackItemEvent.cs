using Brawlkin.Economy;

namespace Brawlkin.Collection;

/// <summary>A tile's change, to its board: its id, whether it is now on, and whether its unlock button was pressed.</summary>
public sealed class PackItemEvent : GameEvent<(int id, bool isOn, bool isLock)>
{
}
