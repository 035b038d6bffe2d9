namespace Brawlkin.Collection;

/// <summary>Who a fighter preview stands for: player 1 (named by the player), player 2, or the computer.</summary>
public enum PlayerType
{
    Player1 = 0,
    Player2 = 1,
    AI = 2,
}
