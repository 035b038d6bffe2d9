namespace Brawlkin.Economy;

/// <summary>Raised after every login with its time stamp (ms since 1970 UTC), once the login is saved.</summary>
public sealed class LoginEvent : GameEvent<long>;
