namespace Brawlkin.Engine;

/// <summary>
/// Frame and fixed-step time. Game time stops while any <see cref="PauseHold"/> is held: no fixed steps,
/// no delayed calls and no game-time waits run, while real-time effects go on. A scene load releases
/// every hold. Fixed steps of <see cref="FixedDeltaTime"/> are driven by an accumulator on scaled time.
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    private readonly List<PauseHold> _holds = new();
    private float _accumulator;

    public float FixedDeltaTime { get; } = FixedStep;

    /// <summary>Fixed steps run at most this many times a frame; time beyond that is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 5;

    public float TimeScale { get; set; } = 1f;

    public bool IsPaused => _holds.Count > 0;

    /// <summary>Scaled frame delta; 0 while paused.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start: frozen while paused.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds the scenes have run: a held game (<see cref="Suspension"/>) does not count.</summary>
    public float UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    public IReadOnlyList<PauseHold> Holds => _holds;

    /// <summary>Stops game time until the returned hold is released.</summary>
    public PauseHold Hold(string holder)
    {
        var hold = new PauseHold(this, holder);
        _holds.Add(hold);
        return hold;
    }

    internal void Release(PauseHold hold) => _holds.Remove(hold);

    /// <summary>Drops every hold (a scene load does this).</summary>
    public void ReleaseAll()
    {
        foreach (var hold in _holds.ToArray()) hold.Release();
    }

    internal void BeginFrame(float realDelta, bool held = false)
    {
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        if (held)
        {
            // Only the overlays above a held game see this frame's real delta; the scenes' clocks stand still.
            DeltaTime = 0f;
            return;
        }
        UnscaledTime += realDelta;
        DeltaTime = IsPaused ? 0f : realDelta * TimeScale;
        Time += DeltaTime;
        _accumulator += DeltaTime;
        var cap = FixedDeltaTime * MaxStepsPerFrame;
        if (_accumulator > cap) _accumulator = cap;
    }

    /// <summary>Takes one fixed step from the accumulator when a whole one is there and time runs.</summary>
    internal bool TryConsumeFixedStep()
    {
        // A small tolerance keeps 0.02 + 0.02 + 0.02 from falling a hair short of three steps.
        if (IsPaused || _accumulator < FixedDeltaTime - 1e-6f) return false;
        _accumulator -= FixedDeltaTime;
        if (_accumulator < 0) _accumulator = 0;
        FixedStepCount++;
        return true;
    }

    /// <summary>Drops the part of a fixed step already gathered: a game that was held catches nothing up.</summary>
    internal void DropPendingSteps() => _accumulator = 0f;

    /// <summary>Counts one fixed step run outside the frame loop (fast simulation).</summary>
    internal void CountFixedStep() => FixedStepCount++;
}

/// <summary>One reason game time is stopped.</summary>
public sealed class PauseHold : Hold
{
    private readonly GameTime _time;

    internal PauseHold(GameTime time, string holder) : base(holder) => _time = time;

    private protected override void Let() => _time.Release(this);
}
