using Brawlkin.Economy;

namespace Brawlkin.Modes;

/// <summary>Raised with the stamina refill countdown text ("" while the stamina is full).</summary>
public sealed class SpTimeRefresh : GameEvent<string>;
