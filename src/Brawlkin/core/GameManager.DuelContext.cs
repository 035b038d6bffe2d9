namespace Brawlkin.Core;

/// <summary>The duel context the hub carries from the mode pages into the duel and from round to round.</summary>
public sealed partial class GameManager
{
}
