using System.Collections.Concurrent;

namespace Brawlkin.Engine;

/// <summary>Actions any thread hands to the main thread, run in order once a frame (also while paused).</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Enqueue(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    internal void RunPending()
    {
        // Only what was queued before this frame's turn; actions queued while running wait for the next frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception ex) { Log.Error("Main-thread action failed", ex); }
        }
    }
}
