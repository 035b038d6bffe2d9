namespace Brawlkin.Engine;

/// <summary>
/// Runs the tweens of a runtime once a frame, after the scripts' updates: each on game time or real
/// time as it chose. A tween made during a frame starts at the next runner update with no time passed,
/// so its full duration is seen. Stepping allocates nothing.
/// </summary>
public sealed class TweenRunner : IRuntimeSystem
{
    private readonly GameTime _time;
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _added = new();

    internal TweenRunner(GameTime time) => _time = time;

    /// <summary>Tweens running on their own (sequences count once), not those made this frame.</summary>
    public IReadOnlyList<Tween> Active => _active;

    public Sequence Sequence()
    {
        var s = new Sequence();
        _added.Add(s);
        return s;
    }

    /// <summary>A tween of any float through a getter and setter.</summary>
    public PropertyTween<float> To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        Add(new PropertyTween<float>(target, get, set, Lerp.Float, to, duration));

    public PropertyTween<T> Add<T>(PropertyTween<T> tween) where T : struct
    {
        _added.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween on its own whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        n += KillIn(_active, target, complete);
        n += KillIn(_added, target, complete);
        return n;
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.Parent is not null || !t.IsActive || !Equals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public void KillAll()
    {
        foreach (var t in _active) t.Kill();
        foreach (var t in _added) t.Kill();
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _active) if (t.Parent is null && t.IsActive && Equals(t.Target, target)) return true;
        foreach (var t in _added) if (t.Parent is null && t.IsActive && Equals(t.Target, target)) return true;
        return false;
    }

    public void Update()
    {
        var game = _time.DeltaTime;
        var real = _time.UnscaledDeltaTime;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.Parent is null) Step(t, t.RealTime ? real : game);
        }
        // New tweens take no time on their first update, so they start where they were made.
        for (var i = 0; i < _added.Count; i++)
        {
            var t = _added[i];
            if (t.Parent is not null) continue;
            _active.Add(t);
            Step(t, 0);
        }
        _added.Clear();
        Compact();
    }

    private static void Step(Tween t, float dt)
    {
        try { t.Step(dt); }
        catch (Exception ex)
        {
            Log.Error("A tween failed and was killed", ex);
            t.Kill();
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t.Parent is null && t.IsActive) _active[w++] = t;
        }
        if (w < _active.Count) _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>A scene load ends the tweens of the scene's objects (kept-alive objects keep theirs).</summary>
    public void SceneUnloading(Scene scene)
    {
        KillWhere(_active, scene);
        KillWhere(_added, scene);
    }

    private static void KillWhere(List<Tween> list, Scene scene)
    {
        foreach (var t in list)
        {
            var go = t.Target switch
            {
                GameObject g => g,
                Component c => c.GameObject,
                Transform tr => tr.GameObject,
                _ => null,
            };
            if (go?.Scene == scene) t.Kill();
        }
    }
}
