using System.Collections;

namespace Brawlkin.Engine;

/// <summary>Runs routines after the frame's updates, after fixed steps and at the end of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _snapshot = new();
    private GameTime? _time;

    internal void Attach(GameTime time) => _time = time;

    public int Count => _routines.Count;

    /// <summary>Starts a routine: it runs to its first wait at once.</summary>
    public Routine Start(object? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (Advance(routine)) _routines.Add(routine);
        return routine;
    }

    public void StopAll(object owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
        _routines.RemoveAll(r => !r.IsRunning);
    }

    // Called for every object torn down: a loop, not a lambda that would capture the object.
    internal void StopFor(GameObject go)
    {
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            var r = _routines[i];
            if (r.Owner is Component c && c.GameObject == go || ReferenceEquals(r.Owner, go)) r.Stop();
            if (!r.IsRunning) _routines.RemoveAt(i);
        }
    }

    internal void Clear()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
    }

    internal void Resume(RoutinePhase phase)
    {
        if (_routines.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var r in _snapshot)
        {
            if (!r.IsRunning || r.Phase != phase) continue;
            // What was started or resumed earlier in this frame waits for the next one.
            if (phase == RoutinePhase.Frame && r.LastFrame == (_time?.FrameCount ?? -1)) continue;
            if (!Ready(r)) continue;
            if (!Advance(r)) r.Stop();
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    private bool Ready(Routine r) => r.Current switch
    {
        null => true,
        WaitForSeconds => _time is { IsPaused: false } t && t.Time >= r.WakeTime - 1e-5f,
        WaitForSecondsRealtime => (_time?.UnscaledTime ?? 0) >= r.WakeTime - 1e-5f,
        WaitUntil w => w.Condition(),
        IAsyncOperation op => op.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    /// <summary>Steps the routine and files it under the phase its new wait belongs to.</summary>
    private bool Advance(Routine r)
    {
        if (r.Owner is Component { IsDestroyed: true }) return false;
        if (!r.Step()) return false;
        r.LastFrame = _time?.FrameCount ?? -1;
        r.Phase = r.Current switch
        {
            WaitForFixedStep => RoutinePhase.Fixed,
            WaitForEndOfFrame => RoutinePhase.EndOfFrame,
            _ => RoutinePhase.Frame,
        };
        r.WakeTime = r.Current switch
        {
            WaitForSeconds w => (_time?.Time ?? 0) + w.Seconds,
            WaitForSecondsRealtime w => (_time?.UnscaledTime ?? 0) + w.Seconds,
            _ => 0,
        };
        return true;
    }
}
