namespace Brawlkin.Engine;

/// <summary>
/// Tweens and callbacks laid on one timeline: appended one after another, joined to the last one,
/// inserted at a time, with intervals between. The sequence drives its tweens (they no longer run on
/// their own) and each reads its start value when the timeline reaches it. Loops restart the timeline
/// (a yoyo loop type is treated as a restart); the sequence's own ease is not used.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _cursor;
    private float _lastStart;
    private float _lastPosition = -1;
    private int _loop = -1;

    internal Sequence() => Ease = Ease.Linear;

    public int Count => _items.Count;

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        Add(new Item(_cursor, tween, null));
        _lastStart = _cursor;
        _cursor += Length(tween);
        Grow(_cursor);
        return this;
    }

    /// <summary>Starts with the tween appended or inserted last.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Add(new Item(_lastStart, tween, null));
        Grow(_lastStart + Length(tween));
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        Add(new Item(Math.Max(0, at), tween, null));
        _lastStart = Math.Max(0, at);
        Grow(_lastStart + Length(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _cursor += Math.Max(0, seconds);
        Grow(_cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Add(new Item(_cursor, null, callback));
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        Add(new Item(Math.Max(0, at), null, callback));
        return this;
    }

    private void Add(Item item)
    {
        // Items stay ordered by start time (stable), so a pass over the list runs the timeline in order.
        var i = _items.Count;
        while (i > 0 && _items[i - 1].At > item.At) i--;
        _items.Insert(i, item);
    }

    private void Adopt(Tween tween)
    {
        if (tween.Parent is not null && tween.Parent != this) throw new InvalidOperationException("the tween already belongs to a sequence");
        tween.Parent = this;
    }

    private static float Length(Tween t) => t.Loops < 0 ? t.Delay + t.Duration : t.TotalDuration;

    private void Grow(float end) => Duration = Math.Max(Duration, end);

    protected override void Capture() { }

    protected override void Apply(float progress, float previousRun, float run)
    {
        var loop = Duration > 0 ? (int)(Math.Max(0, run) / Duration) : 0;
        if (Loops >= 0) loop = Math.Min(loop, Math.Max(0, Loops - 1));
        if (loop != _loop)
        {
            if (_loop >= 0) Run(Duration);
            _loop = loop;
            Restart();
        }
        Run(progress * Duration);
    }

    private void Run(float position)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Done || position < item.At && !(item.At == 0 && _lastPosition < 0)) continue;
            if (item.Callback is { } callback)
            {
                if (position >= item.At && _lastPosition < item.At)
                {
                    item.Done = true;
                    Invoke(callback);
                }
                continue;
            }
            var tween = item.Tween!;
            if (tween.IsKilled)
            {
                item.Done = true;
                continue;
            }
            var local = position - item.At;
            var length = Length(tween);
            tween.Goto(Math.Min(local, length), false);
            if (local >= length) item.Done = true;
        }
        _lastPosition = position;
    }

    private void Restart()
    {
        _lastPosition = -1;
        foreach (var item in _items)
        {
            item.Done = false;
            item.Tween?.Rewind();
        }
    }

    internal override void Rewind()
    {
        base.Rewind();
        _loop = -1;
        Restart();
    }

    private sealed class Item(float at, Tween? tween, Action? callback)
    {
        public float At { get; } = at;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Done { get; set; }
    }
}
