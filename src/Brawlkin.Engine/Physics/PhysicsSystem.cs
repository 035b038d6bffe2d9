using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Brawlkin.Engine;

/// <summary>
/// The runtime's 2D physics: one Aether world for the loaded scene, made when the scene's first body or
/// collider appears and torn down when the scene unloads. Each fixed step, after the scripts' fixed
/// steps, it steps the world once and then delivers the buffered contact and trigger callbacks.
/// Objects kept across scene loads move into the next scene's world.
/// </summary>
public sealed class PhysicsSystem : IRuntimeSystem
{
    private const int CostSamples = 50;

    private readonly GameRuntime _runtime;
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly List<Component> _survivors = new();
    private readonly double[] _costs = new double[CostSamples];
    private PhysicsScene? _scene;
    private Vector2 _gravity = new(0f, -9.81f);
    private int _costIndex;
    private int _costCount;

    private PhysicsSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        Matrix.Changed += () => _scene?.RefilterAll();
    }

    /// <summary>Adds physics to a runtime (once; later calls return the same system).</summary>
    public static PhysicsSystem Install(GameRuntime runtime)
    {
        if (runtime.GetSystem<PhysicsSystem>() is { } existing) return existing;
        var system = new PhysicsSystem(runtime);
        runtime.AddSystem(system);
        return system;
    }

    /// <summary>The runtime's physics, installed on first use.</summary>
    internal static PhysicsSystem Of(GameRuntime runtime) => runtime.GetSystem<PhysicsSystem>() ?? Install(runtime);

    public int SystemOrder => 0;

    /// <summary>Which layers meet; changes refilter the colliders that exist.</summary>
    public CollisionMatrix Matrix { get; } = new();

    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_scene is not null) _scene.World.Gravity = value.ToAether();
        }
    }

    /// <summary>How worlds and shapes are built; read when a scene's world is made and when a shape is built.</summary>
    internal PhysicsTuning Tuning { get; } = new();

    /// <summary>Whether queries report triggers (they do unless switched off).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Cost of the last physics step in milliseconds, and the mean of the last 50.</summary>
    public double LastStepMilliseconds { get; private set; }

    public double MeanStepMilliseconds
    {
        get
        {
            if (_costCount == 0) return 0;
            var sum = 0.0;
            for (var i = 0; i < _costCount; i++) sum += _costs[i];
            return sum / _costCount;
        }
    }

    internal PhysicsScene? CurrentScene => _scene;

    /// <summary>The loaded scene's world, made on first need.</summary>
    internal PhysicsScene Scene
    {
        get
        {
            var active = _runtime.Scenes.ActiveScene;
            if (_scene is not null && _scene.Scene == active) return _scene;
            // A world made for a scene that has since gone (objects made during its teardown) goes with it.
            _scene?.Dispose(_survivors);
            _scene = new PhysicsScene(this, active);
            BringSurvivors(_scene);
            return _scene;
        }
    }

    public void FixedStep(float dt)
    {
        if (_scene is null && _survivors.Count == 0) return;
        var start = Stopwatch.GetTimestamp();
        Scene.Step(dt);
        LastStepMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _costs[_costIndex] = LastStepMilliseconds;
        _costIndex = (_costIndex + 1) % CostSamples;
        if (_costCount < CostSamples) _costCount++;
    }

    public void SceneUnloading(Scene scene)
    {
        if (_scene is null || _scene.Scene != scene) return;
        _scene.Dispose(_survivors);
        _scene = null;
    }

    internal void Attach(Rigidbody2D rb)
    {
        var scene = Scene;
        rb.Build(scene);
        // Colliders below that were static (or carried by a body further up) now ride on this body.
        foreach (var c in rb.GetComponentsInChildren<Collider2D>())
            if (c.IsActiveAndEnabled && c.Scene == scene && c.Attached != rb) scene.QueueBuild(c);
    }

    internal void Attach(Collider2D collider) => collider.Attach(Scene);

    internal void Attach(Joint2D joint)
    {
        var scene = Scene;
        if (!scene.Joints.Contains(joint)) scene.Joints.Add(joint);
        joint.MarkForBuild();
    }

    internal void Attach(Effector2D effector)
    {
        var scene = Scene;
        if (!scene.Effectors.Contains(effector)) scene.Effectors.Add(effector);
    }

    internal void ReattachCollidersOf(Rigidbody2D rb)
    {
        if (rb.Scene is not { } scene) return;
        foreach (var c in rb.Colliders) scene.QueueBuild(c);
    }

    // ---- ignore lists --------------------------------------------------------------------------

    internal void SetIgnored(Collider2D a, Collider2D b, bool ignore)
    {
        var key = ContactPair.KeyOf(a, b);
        var changed = ignore ? _ignoredPairs.Add(key) : _ignoredPairs.Remove(key);
        if (!changed || _scene is null) return;
        _scene.Refilter(a);
        _scene.Refilter(b);
    }

    internal bool IsIgnored(Collider2D a, Collider2D b) => _ignoredPairs.Contains(ContactPair.KeyOf(a, b));

    /// <summary>Aether's contact filter: pairs on the ignore list never make contacts.</summary>
    internal bool AllowsContact(Fixture a, Fixture b)
    {
        if (_ignoredPairs.Count == 0) return true;
        return a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || !_ignoredPairs.Contains(ContactPair.KeyOf(ca, cb));
    }

    private void BringSurvivors(PhysicsScene scene)
    {
        if (_survivors.Count == 0) return;
        var survivors = _survivors.ToArray();
        _survivors.Clear();
        // Bodies first, so that colliders find them and joints can be built.
        foreach (var c in survivors)
            if (c is Rigidbody2D { IsActiveAndEnabled: true } rb) rb.Build(scene);
        foreach (var c in survivors)
        {
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Collider2D col: col.Attach(scene); break;
                case Joint2D joint: scene.Joints.Add(joint); joint.MarkForBuild(); break;
                case Effector2D effector: scene.Effectors.Add(effector); break;
            }
        }
    }
}
