using Brawlkin.Economy;

namespace Brawlkin.Modes;

/// <summary>Raised with the id of a chapter cleared for the first time.</summary>
public sealed class ChapterUnlockEvent : GameEvent<int>;
