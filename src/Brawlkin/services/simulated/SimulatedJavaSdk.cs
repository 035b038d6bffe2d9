using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// What the desktop's simulated channel SDKs share: a "Java class" registered on the <see cref="JavaBridge"/>
/// for as long as its runtime runs, timers on real time (so a held game or a paused duel does not stop the
/// SDK), and calls into the game's listener proxies made from the bridge's Java thread, as the SDK would make
/// them. Those calls go out at the start of the next frame, which waits for them, so a frame always sees the
/// calls made before it and runs stay repeatable.
/// </summary>
public abstract class SimulatedJavaSdk : IRuntimeSystem
{
    private static readonly TimeSpan ListenerWait = TimeSpan.FromSeconds(1);

    private readonly List<(float Due, Action Action)> _timers = new();
    private readonly List<(JavaProxy Listener, string Method, object?[] Args)> _outbox = new();
    private float _now;

    protected SimulatedJavaSdk(GameRuntime runtime, JavaBridge bridge)
    {
        Runtime = runtime;
        Bridge = bridge;
    }

    protected GameRuntime Runtime { get; }
    protected JavaBridge Bridge { get; }

    /// <summary>After the overlays' controls and ticks, before the main-thread queue runs.</summary>
    public int SystemOrder => -800;

    /// <summary>The class this SDK answers for, with its static methods.</summary>
    protected abstract JavaClassDefinition Definition();

    /// <summary>Adds <paramref name="sdk"/> to its runtime and the bridge; it leaves the bridge when the runtime quits.</summary>
    protected static T Install<T>(T sdk) where T : SimulatedJavaSdk
    {
        sdk.Runtime.AddSystem(sdk);
        var definition = sdk.Definition();
        sdk.Bridge.Register(definition);
        sdk.Runtime.Quitting += () => sdk.Bridge.Unregister(definition);
        return sdk;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time, at a frame's start.</summary>
    protected void After(float seconds, Action action) => _timers.Add((_now + seconds, action));

    /// <summary>Calls a listener's Java method from the SDK's thread, at the next frame's start.</summary>
    protected void Call(JavaProxy? listener, string method, params object?[] args)
    {
        if (listener is not null) _outbox.Add((listener, method, args));
    }

    public void BeginFrame()
    {
        _now += Runtime.Time.UnscaledDeltaTime;
        RunDueTimers();
        if (_outbox.Count == 0) return;
        var thread = Bridge.Thread;
        foreach (var (listener, method, args) in _outbox) thread.Post(() => listener.Invoke(method, args));
        _outbox.Clear();
        if (!thread.WaitIdle(ListenerWait)) Log.Warning($"{GetType().Name}: the listeners did not answer within a second");
    }

    private void RunDueTimers()
    {
        for (var i = 0; i < _timers.Count;)
        {
            if (_timers[i].Due > _now + 1e-5f)
            {
                i++;
                continue;
            }
            var action = _timers[i].Action;
            _timers.RemoveAt(i);
            action();
        }
    }
}
