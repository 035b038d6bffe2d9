namespace Brawlkin.Engine;

/// <summary>
/// The open <see cref="Overlay"/>s of a runtime, the last opened on top: each is ticked every frame on real time
/// (also while the game is held), the topmost takes Escape while the game is held, and all are drawn after
/// everything else.
/// </summary>
public sealed class OverlayLayer : IRuntimeSystem, IRenderHook
{
    /// <summary>Overlay canvases sort from here, above any scene canvas that would sort itself high.</summary>
    public const int BaseSortOrder = 1_000_000;

    private readonly GameRuntime _runtime;
    private readonly List<Overlay> _open = new();
    private readonly List<Overlay> _ticking = new();

    internal OverlayLayer(GameRuntime runtime) => _runtime = runtime;

    /// <summary>After the UI has handed the frame's touches to the overlays' controls.</summary>
    public int SystemOrder => -850;

    /// <summary>Above every other drawing.</summary>
    public int RenderOrder => int.MaxValue;

    public IReadOnlyList<Overlay> Open => _open;

    public bool AnyOpen => _open.Count > 0;

    /// <summary>Builds and shows <paramref name="overlay"/> on top; the game is held from the next frame.</summary>
    public T Show<T>(T overlay) where T : Overlay
    {
        if (overlay.IsOpen) return overlay;
        _open.Add(overlay);
        overlay.Open(_runtime, BaseSortOrder + _open.Count);
        return overlay;
    }

    internal void Forget(Overlay overlay) => _open.Remove(overlay);

    public void BeginFrame()
    {
        if (_open.Count == 0) return;
        if (_runtime.IsSuspended && _runtime.Input.GetKeyDown(Key.Escape)) _open[^1].RunBack();
        _ticking.Clear();
        _ticking.AddRange(_open);
        var dt = _runtime.Time.UnscaledDeltaTime;
        foreach (var overlay in _ticking)
            if (overlay.IsOpen) overlay.RunTick(dt);
    }

    public void Render()
    {
        if (_runtime.UI.OverlayCanvases.Count > 0) _runtime.UI.Draw(_runtime.UI.OverlayCanvases);
    }
}
