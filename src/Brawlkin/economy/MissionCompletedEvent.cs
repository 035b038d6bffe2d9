namespace Brawlkin.Economy;

/// <summary>Raised with a mission when it is completed; the NeZha activity stores the completion.</summary>
public sealed class MissionCompletedEvent : GameEvent<Mission>;
