/*
 * Passes a text to its listeners in the order they were added.
 */
namespace Brawlkin.Core;

/// <summary>An event carrying one text.</summary>
public sealed class MiniEvent
{
    private readonly List<Action<string>> _listeners = new();

    public void AddListener(Action<string> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<string> listener) => _listeners.Remove(listener);

    public void Invoke(string text)
    {
        // Loops over a copy, so a listener may add or remove listeners meanwhile.
        foreach (var listener in _listeners.ToArray()) listener(text);
    }
}
