using Brawlkin.Economy;

namespace Brawlkin.Modes;

/// <summary>Raised with the new division position whenever the division changes, up or down.</summary>
public sealed class DivisionAcquiredEvent : GameEvent<int>;
