using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A call repeated on fixed steps: first after a delay, then at a rate, both given in game seconds.
/// The duel's timed repeats (the computer's redraw, the blades' gauge) count steps rather than asking
/// the delayed-call queue, so that a round simulated step by step without frames keeps them.
/// </summary>
public struct StepRepeat
{
    private readonly int _first;
    private readonly int _every;
    private int _steps;

    public StepRepeat(float delaySeconds, float rateSeconds)
    {
        _first = Math.Max(1, Steps(delaySeconds));
        _every = Math.Max(1, Steps(rateSeconds));
        _steps = 0;
    }

    /// <summary>Counts one step; true in the steps in which the call is due.</summary>
    public bool Step()
    {
        _steps++;
        if (_steps < _first) return false;
        return (_steps - _first) % _every == 0;
    }

    /// <summary>Whole fixed steps in <paramref name="seconds"/> of game time.</summary>
    public static int Steps(float seconds) => (int)MathF.Round(seconds / GameTime.FixedStep);
}
