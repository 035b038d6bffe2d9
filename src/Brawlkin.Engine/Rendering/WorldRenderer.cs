using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// Draws the world through the main camera: black letterbox bars, the camera's background inside the
/// 16:9 viewport, then every enabled renderer in sorting order, then (F3) the physics debug overlay.
/// It draws nothing while the scene has no camera. Only the window host calls <see cref="Render"/>.
/// </summary>
public sealed class WorldRenderer : IRuntimeSystem, IRenderHook
{
    private readonly GameRuntime _runtime;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();

    private WorldRenderer(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Adds world drawing to a runtime (once; later calls return the same one).</summary>
    public static WorldRenderer Install(GameRuntime runtime)
    {
        if (runtime.GetSystem<WorldRenderer>() is { } existing) return existing;
        var renderer = new WorldRenderer(runtime);
        runtime.AddSystem(renderer);
        runtime.AddRenderer(renderer);
        return renderer;
    }

    internal static WorldRenderer Of(GameRuntime runtime) => runtime.GetSystem<WorldRenderer>() ?? Install(runtime);

    /// <summary>Under screen-space text and UI.</summary>
    public int RenderOrder => 0;

    public int SystemOrder => 100;

    /// <summary>Colliders, joints, contacts and the physics step cost over the world; F3 toggles it.</summary>
    public bool DebugOverlay { get; set; }

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        if (!_renderers.Contains(renderer)) _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    public void Update()
    {
        if (_runtime.Input.GetKeyDown(Key.F3)) DebugOverlay = !DebugOverlay;
    }

    public void Render()
    {
        if (MainCamera is not { } camera) return;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var view = new WorldView(camera.Transform.Position, camera.OrthographicSize, width, height);
        var port = view.Viewport;
        Raylib.DrawRectangle(0, 0, width, height, Color.Black);
        Raylib.DrawRectangleRec(port, camera.BackgroundColor);
        Raylib.BeginScissorMode((int)port.X, (int)port.Y, (int)port.Width, (int)port.Height);
        Rlgl.DisableBackfaceCulling();
        SortRenderers();
        foreach (var r in _renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            try { r.Draw(view); }
            catch (Exception ex) { Log.Error($"{r} failed to draw", ex); }
        }
        if (DebugOverlay) PhysicsDebugOverlay.Draw(view, _runtime);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndScissorMode();
    }

    /// <summary>Insertion sort: the list is nearly sorted from the last frame, and this allocates nothing.</summary>
    private void SortRenderers()
    {
        for (var i = 1; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            var j = i - 1;
            while (j >= 0 && Compare(_renderers[j], r) > 0)
            {
                _renderers[j + 1] = _renderers[j];
                j--;
            }
            _renderers[j + 1] = r;
        }
    }

    internal static int Compare(Renderer a, Renderer b)
    {
        var c = a.SortingLayerOrder.CompareTo(b.SortingLayerOrder);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.DrawSequence.CompareTo(b.DrawSequence);
    }
}
