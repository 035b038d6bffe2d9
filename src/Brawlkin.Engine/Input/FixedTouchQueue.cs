using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Touches as fixed steps see them. Frames add their touch; each fixed step looks at the oldest one not
/// yet seen, so a press and a release that fall between two steps are each seen once, in order. Moves
/// between steps merge into one; while no step runs (game time held) the queue keeps its edges and
/// drops the oldest beyond a few frames. A lift replaces the moves before it that no step saw yet.
/// </summary>
internal sealed class FixedTouchQueue
{
    private const int Capacity = 8;

    private readonly List<Touch> _queue = new(Capacity + 1);
    private readonly List<Touch> _current = new(1);

    public IReadOnlyList<Touch> Current
    {
        get
        {
            _current.Clear();
            if (_queue.Count > 0) _current.Add(_queue[0]);
            return _current;
        }
    }

    public void Add(Touch t)
    {
        // A move (or the lift) after moves not yet seen takes their place: only edges must each reach a step.
        if (t.Phase != TouchPhase.Began && _queue.Count > 0 && _queue[^1].Phase is TouchPhase.Moved or TouchPhase.Stationary)
        {
            var delta = _queue[^1].DeltaPosition + t.DeltaPosition;
            var phase = t.Phase is TouchPhase.Ended or TouchPhase.Canceled ? t.Phase
                : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _queue[^1] = t with { DeltaPosition = delta, Phase = phase };
            return;
        }
        _queue.Add(t);
        if (_queue.Count > Capacity) _queue.RemoveAt(0);
    }

    /// <summary>The step saw the head; a finger still down goes on being seen as stationary.</summary>
    public void Consume(bool fingerDown, Vector2 position)
    {
        if (_queue.Count == 0) return;
        var seen = _queue[0];
        _queue.RemoveAt(0);
        if (_queue.Count == 0 && fingerDown && seen.Phase != TouchPhase.Ended)
            _queue.Add(new Touch(seen.FingerId, position, Vector2.Zero, TouchPhase.Stationary));
    }
}
