namespace Brawlkin.Engine;

/// <summary>
/// A full-window screen above every scene that holds the whole game while it is open (<see cref="Suspension"/>),
/// as a platform's own screen covers an app on a phone. It is made of the usual UI pieces, built under
/// <see cref="Root"/> by <see cref="Build"/> on its own canvas, which survives scene loads, is drawn above every
/// scene's canvas and is the only one that takes touches while the game is held. The overlay layer runs it on
/// real time: <see cref="Tick"/> every frame, <see cref="Back"/> on Escape. <see cref="Close"/> lets the game go on
/// from the next frame.
/// </summary>
public abstract class Overlay
{
    private SuspendHold? _hold;
    private RectTransform? _root;

    public bool IsOpen { get; private set; }

    /// <summary>The canvas root, stretched over the window (1920x1080 reference, y up, origin at the centre).</summary>
    public RectTransform Root => _root ?? throw new InvalidOperationException($"{GetType().Name} is not open");

    public GameRuntime? Runtime { get; private set; }

    /// <summary>Names the overlay's objects and its hold on the game.</summary>
    public virtual string Name => GetType().Name;

    protected abstract void Build(RectTransform root);

    /// <summary>Once a frame while open, with the frame's real seconds.</summary>
    protected virtual void Tick(float realDelta) { }

    /// <summary>Escape while the overlay is the topmost one.</summary>
    protected virtual void Back() { }

    /// <summary>Removes the overlay; the game goes on once no other hold remains.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Runtime!.Overlays.Forget(this);
        _root?.GameObject.Destroy();
        _hold?.Release();
        _hold = null;
        OnClosed();
    }

    /// <summary>After the overlay is gone.</summary>
    protected virtual void OnClosed() { }

    internal void Open(GameRuntime runtime, int sortOrder)
    {
        Runtime = runtime;
        _hold = runtime.Suspension.Hold(Name);
        var go = new GameObject(runtime, Name);
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        canvas.IsOverlay = true;
        canvas.SortOrder = sortOrder;
        GameObject.DontDestroyOnLoad(go);
        go.SetActive(true);
        _root = canvas.RectTransform;
        IsOpen = true;
        try { Build(_root); }
        catch (Exception ex)
        {
            // A screen that cannot be built must not hold the game for good.
            Log.Error($"Overlay {Name} could not be built", ex);
            Close();
        }
    }

    internal void RunTick(float realDelta) => Guard(() => Tick(realDelta));

    internal void RunBack() => Guard(Back);

    private void Guard(Action hook)
    {
        try { hook(); }
        catch (Exception ex) { Log.Error($"Overlay {Name} failed", ex); }
    }
}
