namespace Brawlkin.Engine;

/// <summary>
/// Delayed and repeating calls on game time. Each call has an owner; destroying an owning component's
/// object cancels its calls. Nothing fires while game time is paused.
/// </summary>
public sealed class Invoker
{
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private GameTime? _time;

    internal void Attach(GameTime time) => _time = time;

    private float Now => _time?.Time ?? 0f;

    public void Invoke(object? owner, Action action, float delay) =>
        _entries.Add(new Entry(owner, action, Now + Math.Max(0, delay), -1));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(object? owner, Action action, float delay, float rate)
    {
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate), "a repeating call needs a positive rate");
        _entries.Add(new Entry(owner, action, Now + Math.Max(0, delay), rate));
    }

    public void Cancel(object owner) => _entries.RemoveAll(e => ReferenceEquals(e.Owner, owner));

    public void Cancel(object owner, Action action) =>
        _entries.RemoveAll(e => ReferenceEquals(e.Owner, owner) && e.Action == action);

    public bool IsInvoking(object owner) => _entries.Exists(e => ReferenceEquals(e.Owner, owner));

    // Called for every object torn down: a loop, not a lambda that would capture the object.
    internal void CancelFor(GameObject go)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var owner = _entries[i].Owner;
            if (owner is Component c && c.GameObject == go || ReferenceEquals(owner, go)) _entries.RemoveAt(i);
        }
    }

    internal void Clear() => _entries.Clear();

    internal void Tick()
    {
        if (_time is { IsPaused: true }) return;
        var now = Now;
        _due.Clear();
        foreach (var e in _entries)
            if (e.Due <= now + 1e-5f) _due.Add(e);
        foreach (var e in _due)
        {
            if (!_entries.Contains(e)) continue;
            if (e.Rate > 0) e.Due += e.Rate;
            else _entries.Remove(e);
            if (e.Owner is Component { IsDestroyed: true }) continue;
            try { e.Action(); }
            catch (Exception ex) { Log.Error("Delayed call failed", ex); }
        }
    }

    private sealed class Entry(object? owner, Action action, float due, float rate)
    {
        public object? Owner { get; } = owner;
        public Action Action { get; } = action;
        public float Due { get; set; } = due;
        public float Rate { get; } = rate;
    }
}
