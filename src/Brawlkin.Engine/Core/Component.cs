using System.Collections;
using System.Reflection;

namespace Brawlkin.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component exists on an object that is active in the hierarchy
///   (at once on <see cref="GameObject.AddComponent{T}"/>, else at the object's first activation).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled while its object is active in the hierarchy.</item>
/// <item><see cref="Start"/>: once, before the component's first fixed step or update.</item>
/// <item><see cref="FixedUpdate"/>: every fixed step of 0.02 s of game time, scripts before physics.</item>
/// <item><see cref="Update"/>, then <see cref="LateUpdate"/>: every frame.</item>
/// <item><see cref="OnDisable"/>: when it stops being enabled-and-active (disabled, object or a parent deactivated, destroyed).</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Enable and disable hooks fire only on real transitions. Delayed calls and routines owned by a component
/// stop when its object is destroyed. Components run in creation order unless <see cref="ExecutionOrder"/> says earlier.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>Lower runs earlier within each phase; equal orders run in creation order.</summary>
    public virtual int ExecutionOrder => 0;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.Runtime.Objects.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    /// <summary>True once the component (or its object) has been torn down at a frame's end.</summary>
    public bool IsDestroyed { get; internal set; }

    internal long Sequence { get; set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableFired { get; set; }
    internal ComponentHooks Hooks { get; set; } = ComponentHooks.None;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The loop reaches the protected hooks through these.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    protected GameRuntime Runtime => GameObject.Runtime;

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(Action action, float delay) => Runtime.Invoker.Invoke(this, action, delay);

    public void InvokeRepeating(Action action, float delay, float rate) => Runtime.Invoker.InvokeRepeating(this, action, delay, rate);

    public void CancelInvoke() => Runtime.Invoker.Cancel(this);

    public void CancelInvoke(Action action) => Runtime.Invoker.Cancel(this, action);

    public bool IsInvoking() => Runtime.Invoker.IsInvoking(this);

    public Routine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}

/// <summary>Which per-step hooks a component type overrides, so the loop calls only those.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class ComponentHookCache
{
    private static readonly Dictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var hooks)) return hooks;
            hooks = ComponentHooks.None;
            if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
            if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
            if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
            Cache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
