namespace Brawlkin.Engine;

/// <summary>
/// One running game: its objects, scenes, time, calls, routines and platform services, and the frame
/// loop that both the window and the headless host drive. The static lookups of the engine
/// (<see cref="GameObject.Find"/>, <see cref="Game"/>) answer for <see cref="Current"/>.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private static GameRuntime? _current;
    private readonly List<IRuntimeSystem> _systems = new();
    private readonly List<IRenderHook> _renderers = new();

    public GameRuntime(RuntimeSettings? settings = null)
    {
        settings ??= new RuntimeSettings();
        Settings = settings;
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Invoker.Attach(Time);
        Routines.Attach(Time);
        Prefs = settings.PreferencesPath is { } path ? new Preferences(path) : new Preferences();
        Clock = settings.Clock ?? new SystemClock();
        Random = new Rng(settings.Seed);
        Assets = new Assets(settings.AssetsRoot);
        Device.InternetReachable = !settings.Offline;
        Input = new InputSystem(new ScriptedInput());
        AddSystem(Input);
        UI = new UISystem(this);
        AddSystem(UI);
        AddRenderer(UI);
        Tweens = new TweenRunner(Time);
        AddSystem(Tweens);
        Audio = new AudioSystem(Assets, Time);
        AddSystem(Audio);
        Overlays = new OverlayLayer(this);
        AddSystem(Overlays);
        AddRenderer(Overlays);
        _current = this;
    }

    /// <summary>The runtime the static lookups answer for: the one made last and not yet disposed.</summary>
    public static GameRuntime Current => _current ?? throw new InvalidOperationException("No game runtime is running");

    public static bool HasCurrent => _current is not null;

    public RuntimeSettings Settings { get; }
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public GameTime Time { get; } = new();
    public Invoker Invoker { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Holds the whole game while a screen of the platform covers it.</summary>
    public Suspension Suspension { get; } = new();

    /// <summary>Whether this frame runs held: decided at the frame's start from <see cref="Suspension"/>.</summary>
    public bool IsSuspended { get; private set; }
    public Templates Templates { get; } = new();

    /// <summary>The renderers' sorting layers, back to front, as the game defines them.</summary>
    public SortingLayers SortingLayers { get; } = new();
    public Preferences Prefs { get; }
    public IClock Clock { get; set; }
    public Rng Random { get; }
    public Assets Assets { get; }
    public Device Device { get; } = new();
    public Http Http { get; set; } = new();

    /// <summary>Keys, touches and sticks; scripted until the window host plugs in the real devices.</summary>
    public InputSystem Input { get; }

    /// <summary>Canvases, the event system, fonts and sprites.</summary>
    public UISystem UI { get; }

    public TweenRunner Tweens { get; }

    /// <summary>Full-window screens drawn above every scene while they hold the game.</summary>
    public OverlayLayer Overlays { get; }

    /// <summary>Music and effects; silent until the window host opens the device.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Window size in pixels (the headless host keeps 1280x720).</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>True while a frame is being run: scene loads asked for now wait for its end.</summary>
    public bool InFrame { get; private set; }

    public bool Headless => Settings.Headless;

    /// <summary>Raised once when the game shuts down, before preferences are written for the last time.</summary>
    public event Action? Quitting;

    public void AddSystem(IRuntimeSystem system)
    {
        _systems.Add(system);
        _systems.Sort((a, b) => a.SystemOrder.CompareTo(b.SystemOrder));
    }

    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    public void AddRenderer(IRenderHook hook)
    {
        if (_renderers.Contains(hook)) return;
        _renderers.Add(hook);
        _renderers.Sort((a, b) => a.RenderOrder.CompareTo(b.RenderOrder));
    }

    public void RemoveRenderer(IRenderHook hook) => _renderers.Remove(hook);

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Frame(float realDelta)
    {
        InFrame = true;
        var held = FollowSuspension();
        try
        {
            Time.BeginFrame(realDelta, held);
            foreach (var s in _systems) s.BeginFrame();
            MainThread.RunPending();
            if (held) UpdateWhileSuspended();
            else RunScenes();
            Objects.ProcessDestroys();
        }
        finally
        {
            InFrame = false;
        }
        if (!held) Scenes.ApplyPending();
        Objects.ProcessDestroys();
        Prefs.Flush();
    }

    private void RunScenes()
    {
        Scenes.TickBackground();
        while (Time.TryConsumeFixedStep()) RunFixedStep();
        Objects.RunUpdate();
        foreach (var s in _systems) s.Update();
        Invoker.Tick();
        Routines.Resume(RoutinePhase.Frame);
        Objects.RunLateUpdate();
        Routines.Resume(RoutinePhase.EndOfFrame);
    }

    private void UpdateWhileSuspended()
    {
        foreach (var s in _systems)
            if (s.UpdatesWhileSuspended) s.Update();
    }

    /// <summary>Takes up a change of <see cref="Suspension"/> at the frame's start; answers whether this frame is held.</summary>
    private bool FollowSuspension()
    {
        var held = Suspension.Requested;
        if (held == IsSuspended) return held;
        IsSuspended = held;
        Input.WithholdFromScenes = held;
        if (held)
        {
            UI.Events.CancelPresses();
            Audio.Music.HoldForSuspension();
        }
        else
        {
            Time.DropPendingSteps();
            Audio.Music.ReleaseSuspension();
        }
        return held;
    }

    /// <summary>
    /// Runs one fixed step outside the frame loop, for fast headless simulation: scripts, physics,
    /// fixed-step waiters and the frame-end work, without any per-frame update.
    /// </summary>
    public void StepFixedOnly()
    {
        if (Time.IsPaused || IsSuspended) return;
        InFrame = true;
        try
        {
            Time.CountFixedStep();
            RunFixedStep();
            Objects.ProcessDestroys();
        }
        finally
        {
            InFrame = false;
        }
        Scenes.ApplyPending();
    }

    private void RunFixedStep()
    {
        Objects.RunFixedUpdate();
        foreach (var s in _systems) s.FixedStep(Time.FixedDeltaTime);
        Routines.Resume(RoutinePhase.Fixed);
    }

    internal void NotifySceneUnloading(Scene scene)
    {
        foreach (var s in _systems) s.SceneUnloading(scene);
    }

    /// <summary>Draws one frame through the registered render hooks (window host only).</summary>
    public void Render()
    {
        for (var i = 0; i < _renderers.Count; i++) _renderers[i].Render();
    }

    /// <summary>Raises <see cref="Quitting"/> and writes the preferences; safe to call twice.</summary>
    public void Shutdown()
    {
        var quitting = Quitting;
        Quitting = null;
        try { quitting?.Invoke(); }
        catch (Exception ex) { Log.Error("Quitting handler failed", ex); }
        Prefs.Flush(retryNow: true);
    }

    public void Dispose()
    {
        Shutdown();
        if (_current == this) _current = null;
    }
}

/// <summary>How a runtime is set up: where its files are, whether it has a window, its clock and seed.</summary>
public sealed record RuntimeSettings
{
    public string? PreferencesPath { get; init; }
    public string? AssetsRoot { get; init; }
    public string? ProfileDirectory { get; init; }
    public IClock? Clock { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; } = true;
    public bool Offline { get; init; }
}
