using System.Collections;

namespace Brawlkin.Engine;

/// <summary>
/// A resumable routine: an iterator that yields waits (<see cref="Wait"/> types, null for one frame,
/// an <see cref="IAsyncOperation"/>, a <see cref="Task"/> or a nested iterator). It stops with its owner.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(object? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public object? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal object? Current { get; private set; }
    internal float WakeTime { get; set; }
    internal RoutinePhase Phase { get; set; } = RoutinePhase.Frame;
    internal int LastFrame { get; set; } = -1;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    /// <summary>Runs the routine up to its next wait; false once it has finished.</summary>
    internal bool Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Error("Routine failed", ex);
                Stop();
                return false;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Current = top.Current;
            return true;
        }
        IsRunning = false;
        return false;
    }
}

internal enum RoutinePhase { Frame, Fixed, EndOfFrame }
