using Brawlkin.Economy;

namespace Brawlkin.Collection;

/// <summary>A choice made on a board, to its page: the side (true for player 1) and the weapon or look id.</summary>
public sealed class PackChooseEvent : GameEvent<(bool isLeft, int id)>
{
}
