using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// An event object with one payload, owned by the manager that raises it. Listeners run at once, inside the
/// raising call, in the order they were added. A listener that throws is logged and the others still run, so
/// one broken screen cannot stop a manager's bookkeeping (a rank-set fill, a board refresh) from hearing a change.
/// </summary>
public class GameEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes the first registration of <paramref name="listener"/>; true when there was one.</summary>
    public bool RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Adds <paramref name="listener"/> unless it listens already: a manager set up twice still hears each raise once.</summary>
    public void AddListenerOnce(Action<T> listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    /// <summary>Drops every listener (tests start each case with a new process's managers).</summary>
    internal void Clear() => _listeners.Clear();

    public void Invoke(T payload)
    {
        // A listener may add or remove listeners while it runs; those changes count from the next raise.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(payload);
            }
            catch (Exception ex)
            {
                Log.Error($"{GetType().Name}: a listener failed on {payload}", ex);
            }
        }
    }
}
