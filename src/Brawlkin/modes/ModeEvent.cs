using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// An event without payload owned by a manager. Listeners run at once, inside the raising call, in the order
/// they subscribed; a listener that throws is logged and the others still hear the event.
/// </summary>
public class ModeEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public int ListenerCount => _listeners.Count;

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { Log.Error($"{GetType().Name}: a listener failed", ex); }
        }
    }
}

/// <summary>An event with one payload; see <see cref="ModeEvent"/> for the delivery rules.</summary>
public class ModeEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public int ListenerCount => _listeners.Count;

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception ex) { Log.Error($"{GetType().Name}: a listener failed", ex); }
        }
    }
}
