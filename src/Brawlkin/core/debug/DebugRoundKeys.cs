using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// A play-testing aid of the duel, built only with "--debug": F6 ends the round as a win of player 1 (the left
/// fighter), F7 as a win of player 2, so the rounds' ends and what follows them can be reached in seconds.
/// </summary>
public sealed class DebugRoundKeys : Component
{
    public const Key Player1Wins = Key.F6;
    public const Key Player2Wins = Key.F7;

    protected override void Update()
    {
        var input = Runtime.Input;
        var won = input.GetKeyDown(Player1Wins) ? true : input.GetKeyDown(Player2Wins) ? false : (bool?)null;
        if (won is not { } player1) return;
        GameObject.FindObjectOfType<GameEndCtrl>()?.endRound(player1);
    }
}
