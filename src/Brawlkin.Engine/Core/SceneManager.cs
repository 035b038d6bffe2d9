namespace Brawlkin.Engine;

/// <summary>
/// Scenes by name, each built by a registered builder. A load unloads every object of the active scene
/// but those kept alive, releases every pause hold, and builds the new scene. Loads asked for while the
/// frame is running (in a fixed step, an update or a callback) happen at the frame's end.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Progress a background load gains each frame before it waits at 0.9.</summary>
    private const float ProgressPerFrame = 0.3f;

    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _background = new();
    private string? _pendingLoad;

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene(runtime, "") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }
    public string ActiveSceneName => ActiveScene.Name;

    /// <summary>Raised before a scene's objects are torn down.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Raised after a new scene is built and active.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IReadOnlyCollection<string> Names => _builders.Keys;

    /// <summary>Loads a scene now, or at the end of the frame when asked from inside the frame.</summary>
    public void LoadScene(string name)
    {
        EnsureKnown(name);
        if (_runtime.InFrame) _pendingLoad = name;
        else Activate(name);
    }

    /// <summary>Starts a background load; with <paramref name="allowActivation"/> false it waits at 0.9.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, bool allowActivation = true)
    {
        EnsureKnown(name);
        var op = new SceneLoadOperation(name, allowActivation);
        _background.Add(op);
        return op;
    }

    internal void TickBackground()
    {
        foreach (var op in _background)
            if (op.Progress < 0.9f) op.Progress = MathF.Min(0.9f, op.Progress + ProgressPerFrame);
    }

    /// <summary>Frame-end work: the deferred load, then background loads that were released.</summary>
    internal void ApplyPending()
    {
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            Activate(name);
        }
        for (var i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (!op.ReadyToActivate) continue;
            _background.RemoveAt(i);
            Activate(op.SceneName);
            op.Complete();
            return; // one activation a frame; others wait for the next boundary
        }
    }

    private void Activate(string name)
    {
        var old = ActiveScene;
        SceneUnloading?.Invoke(old);
        _runtime.NotifySceneUnloading(old);
        _runtime.Objects.DestroySceneObjects(old);
        old.IsLoaded = false;
        _runtime.Time.ReleaseAll();
        var scene = new Scene(_runtime, name);
        ActiveScene = scene;
        try { _builders[name](scene); }
        catch (Exception ex) { Log.Error($"Building scene {name} failed", ex); }
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene);
    }

    private void EnsureKnown(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered under the name \"{name}\"", nameof(name));
    }
}
