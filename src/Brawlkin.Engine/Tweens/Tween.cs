namespace Brawlkin.Engine;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// Something that changes over time: a property tween or a <see cref="Sequence"/>. A tween starts on
/// the frame after it is made (or after its delay), reads its start value then, and runs on game time
/// (stops while paused, follows the time scale) unless <see cref="RealTime"/>. Loops repeat it
/// (-1 forever, restarting or going back and forth). It ends completed (the completion callback runs)
/// or killed (no completion). A tween whose target object is destroyed is killed silently.
/// Settings are made with the chained calls of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private bool _started;

    public object? Target { get; set; }
    public float Duration { get; internal set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public bool RealTime { get; internal set; }

    /// <summary>Time run since the start, delay included.</summary>
    public float Elapsed { get; private set; }

    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>The sequence this tween belongs to, which drives it; null for a tween on its own.</summary>
    public Sequence? Parent { get; internal set; }

    internal Action? Completed;
    internal Action? StepCompleted;
    internal Action? Killed;
    internal Action? Started;
    internal Action? Updated;

    /// <summary>The running time of all loops after the delay; infinite for endless loops.</summary>
    public float LoopedDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>The whole length including the delay.</summary>
    public float TotalDuration => Delay + LoopedDuration;

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || IsComplete) return;
        if (complete)
        {
            Goto(Loops < 0 ? Delay + Duration : TotalDuration, false);
            return;
        }
        IsKilled = true;
        Invoke(Killed);
    }

    /// <summary>Jumps to the end now and completes.</summary>
    public void Complete() => Kill(true);

    /// <summary>Advances by <paramref name="dt"/> seconds of this tween's clock; false once it has ended.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive) return false;
        if (!IsPlaying) return true;
        Goto(Elapsed + dt, true);
        return IsActive;
    }

    /// <summary>Moves to a point in time (delay included), applying values and raising callbacks on the way.</summary>
    internal void Goto(float elapsed, bool stepping)
    {
        if (IsKilled || IsComplete) return;
        if (TargetGone())
        {
            IsKilled = true;
            return;
        }
        var previous = Elapsed;
        Elapsed = elapsed;
        var run = elapsed - Delay;
        if (run < 0) return;
        if (!_started)
        {
            _started = true;
            Capture();
            Invoke(Started);
        }
        var finished = Loops >= 0 && run >= LoopedDuration;
        if (Duration <= 0)
        {
            Apply(LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f, previous - Delay, run);
        }
        else if (finished)
        {
            var lastLoop = Loops - 1;
            FireLoopEnds(previous - Delay, LoopedDuration);
            Apply(LoopType == LoopType.Yoyo && lastLoop % 2 == 1 ? 0f : 1f, previous - Delay, run);
        }
        else
        {
            FireLoopEnds(previous - Delay, run);
            var loop = (int)(run / Duration);
            var local = (run - loop * Duration) / Duration;
            if (LoopType == LoopType.Yoyo && loop % 2 == 1) local = 1f - local;
            Apply(local, previous - Delay, run);
        }
        Invoke(Updated);
        if (finished || Duration <= 0 && Loops >= 0)
        {
            IsComplete = true;
            Invoke(Completed);
        }
    }

    private void FireLoopEnds(float fromRun, float toRun)
    {
        if (StepCompleted is null || Duration <= 0) return;
        var from = (int)(Math.Max(0, fromRun) / Duration);
        var to = (int)(toRun / Duration);
        if (Loops >= 0) to = Math.Min(to, Loops);
        for (var i = from; i < to; i++) Invoke(StepCompleted);
    }

    /// <summary>Reads the start value when the tween first starts.</summary>
    protected abstract void Capture();

    /// <summary>Applies the progress within one loop (0..1 before easing); the run times let sequences fire callbacks.</summary>
    protected abstract void Apply(float progress, float previousRun, float run);

    /// <summary>Back to the start of the first loop, for a sequence that loops it again.</summary>
    internal virtual void Rewind()
    {
        Elapsed = 0;
        IsComplete = false;
    }

    private bool TargetGone() => Target switch
    {
        GameObject go => go.IsDestroyed,
        Component c => c.IsDestroyed || c.GameObject is { IsDestroyed: true },
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    protected static void Invoke(Action? action)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception ex) { Log.Error("Tween callback failed", ex); }
    }
}
