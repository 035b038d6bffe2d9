using System.Globalization;

namespace Brawlkin.Duel;

/// <summary>
/// The sums of simulated rounds and the summary line they print. The rounds may arrive in any order (from
/// several workers): every sum is the same whatever the order, and the first error named is the one of the
/// lowest round index, so the line (its rates aside) depends only on which rounds were played.
/// </summary>
public sealed class SimulationTally
{
    private int _firstErrorIndex = int.MaxValue;

    public int Rounds { get; private set; }
    public int LeftWins { get; private set; }
    public int RightWins { get; private set; }
    public int Timeouts { get; private set; }
    public int Errors { get; private set; }

    /// <summary>Weapon clashes that knocked, each weapon's side counted.</summary>
    public int Clashes { get; private set; }

    /// <summary>Rounds won with an empty HP bar, those won by a fall into a killing zone, and those falls that took under 5 s.</summary>
    public int EndsByHp { get; private set; }
    public int EndsByZone { get; private set; }
    public int QuickFalls { get; private set; }

    /// <summary>Steps until each round's end, summed; with the ends' countdowns and the starts.</summary>
    public long RoundSteps { get; private set; }
    public long TotalSteps { get; private set; }

    public string? FirstError { get; private set; }

    public double MeanSteps => Rounds == 0 ? 0 : (double)RoundSteps / Rounds;

    public void Add(RoundResult round)
    {
        Rounds++;
        switch (round.End)
        {
            case RoundEnd.LeftWin: LeftWins++; break;
            case RoundEnd.RightWin: RightWins++; break;
            case RoundEnd.Timeout: Timeouts++; break;
            case RoundEnd.Error: Errors++; break;
        }
        if (round.Won && round.EmptyBar) EndsByHp++;
        if (round.ByZone) EndsByZone++;
        if (round.ByZone && round.Steps < DuelSimulation.QuickFallSteps) QuickFalls++;
        Clashes += round.Clashes;
        RoundSteps += round.Steps;
        TotalSteps += round.AllSteps;
        if (round.Error is { } error && round.Index < _firstErrorIndex)
        {
            _firstErrorIndex = round.Index;
            FirstError = $"round {round.Index + 1}: {error}";
        }
    }

    /// <summary>The summary line, with the rates over <paramref name="seconds"/> of wall time.</summary>
    public string Summary(double seconds)
    {
        var line = string.Join(", ", Fields(seconds).Select(f => $"{f.Label}: {f.Value}"));
        return FirstError is null ? line : line + $" (first error: {FirstError})";
    }

    /// <summary>The line's fields in their order; the rates last, since they alone depend on the machine.</summary>
    private IEnumerable<(string Label, string Value)> Fields(double seconds)
    {
        yield return ("rounds", Text(Rounds));
        yield return ("left wins", Text(LeftWins));
        yield return ("right wins", Text(RightWins));
        yield return ("timeouts", Text(Timeouts));
        yield return ("by zone", Text(EndsByZone));
        yield return ("mean steps", Text(MeanSteps, "0"));
        yield return ("clashes", Text(Clashes));
        yield return ("errors", Text(Errors));
        yield return ("steps/s", Text(seconds > 0 ? TotalSteps / seconds : 0, "0"));
        yield return ("rounds/s", Text(seconds > 0 ? Rounds / seconds : 0, "0.0"));
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
