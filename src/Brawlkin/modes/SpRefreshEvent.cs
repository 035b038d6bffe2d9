using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// Raised, without payload, whenever the stamina count changes. Listeners run at once, inside the raising call,
/// in the order they subscribed; a listener that throws is logged and the others still hear the event.
/// </summary>
public sealed class SpRefreshEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public bool RemoveListener(Action listener) => _listeners.Remove(listener);

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { Log.Error($"{nameof(SpRefreshEvent)}: a listener failed", ex); }
        }
    }
}
