namespace Brawlkin.Economy;

/// <summary>Raised with the new gold total after every change of the wallet.</summary>
public sealed class GoldRefreshEvent : GameEvent<int>
{
}
