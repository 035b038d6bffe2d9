namespace Brawlkin.Duel;

/// <summary>How a simulated round came out.</summary>
public enum RoundEnd
{
    LeftWin,
    RightWin,
    Timeout,
    Error,
}

/// <summary>
/// One simulated round: its index in the run, the weapons that fought and the arena built for them (0 when
/// none was), how it ended (a win by an empty bar
/// or by a killing zone, a timeout, an error), its steps until the end (<see cref="Steps"/>) and with the
/// end's countdown and the next round's start (<see cref="AllSteps"/>), and the clashes it counted.
/// </summary>
public sealed record RoundResult(
    int Index,
    int Player1Weapon,
    int Player2Weapon,
    int Arena,
    RoundEnd End,
    bool EmptyBar,
    int Steps,
    int AllSteps,
    int Clashes,
    string? Error)
{
    public bool Won => End is RoundEnd.LeftWin or RoundEnd.RightWin;

    /// <summary>A win that no empty bar decided: a fighter went into a killing zone.</summary>
    public bool ByZone => Won && !EmptyBar;
}

/// <summary>A round to play: its index (which seeds it) and the weapons of both sides (0 random).</summary>
public sealed record RoundPlan(int Index, int Player1Weapon, int Player2Weapon);
