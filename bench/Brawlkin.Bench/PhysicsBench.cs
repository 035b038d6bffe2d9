using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brawlkin.Core;
using Brawlkin.Dev;
using Brawlkin.Engine;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Bench;

/// <summary>
/// One physics step of two ten-body hinged figures heaped against each other on a floor: through the
/// engine's physics layer (components, transform sync, contact tracking and callbacks to a handler on
/// every part) and in a bare Aether world holding copies of the same bodies, shapes, masses, filters and hinges
/// (with the same broad phase as the layer's world).
/// The ratio is the layer's overhead; the allocation column must read zero. Bodies never sleep, as in a duel.
/// Left alone the heap slides into another contact state after a few hundred thousand steps, so both
/// worlds are built again after every <see cref="CycleSteps"/> measured steps: each iteration replays the
/// same steps from the same start, and every measured step meets one of the same states.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(CycleSteps)]
public class PhysicsBench
{
    public const float Step = 0.02f;
    public const int WarmUpSteps = 400;

    /// <summary>Steps measured from one build (a multiple of BenchmarkDotNet's unroll factor, 16).</summary>
    public const int CycleSteps = 2000;

    private static readonly (Vector2 Feet, float Lean, int Layer)[] Figures =
    {
        (new Vector2(-0.55f, 0f), -25f, Layers.Player1Body),
        (new Vector2(0.55f, 0f), 25f, Layers.Player2Body),
    };

    private World _bare = null!;
    private GameRuntime? _runtime;
    private PhysicsSystem _physics = null!;

    /// <summary>Steps each world has taken since it was built, warm-up included.</summary>
    public int StepsSinceBuild { get; private set; }

    [IterationSetup]
    public void Setup()
    {
        Cleanup();
        (_runtime, _physics) = BuildLayer();
        _bare = BuildBare(_physics.CurrentScene!.World);
        for (var i = 0; i < WarmUpSteps; i++)
        {
            _bare.Step(Step);
            _physics.FixedStep(Step);
        }
        StepsSinceBuild = WarmUpSteps;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _runtime?.Dispose();
        _runtime = null;
    }

    [Benchmark(Baseline = true)]
    public void BareAether() => _bare.Step(Step);

    [Benchmark]
    public void EngineLayer() => _physics.FixedStep(Step);

    /// <summary>One step of each world, counted: the quick runs build again when a cycle is over.</summary>
    public void StepBoth()
    {
        _bare.Step(Step);
        _physics.FixedStep(Step);
        StepsSinceBuild++;
    }

    /// <summary>Touching pairs in the layer's world (to check that the figures meet).</summary>
    public int LayerPairs => _physics.CurrentScene!.Contacts.Pairs.Count;

    public int FigureToFigurePairs
    {
        get
        {
            var n = 0;
            foreach (var p in _physics.CurrentScene!.Contacts.Pairs)
                if (p.A.GameObject.Layer != p.B.GameObject.Layer && p.A.GameObject.Layer != Layers.Scenery && p.B.GameObject.Layer != Layers.Scenery) n++;
            return n;
        }
    }

    public static (GameRuntime, PhysicsSystem) BuildLayer()
    {
        var runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        Layers.Install(runtime);
        var physics = Physics2D.Install(runtime);
        runtime.Scenes.Register("Bench", _ =>
        {
            var floor = new GameObject("Floor") { Layer = Layers.Scenery };
            floor.Transform.Position = new Vector2(0f, -0.5f);
            // A static body rather than a bare collider: its body then comes first, as in the copy.
            floor.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);
            foreach (var (feet, lean, layer) in Figures)
            {
                var root = SandboxFigure.Build(feet, layer, Raylib_cs.Color.White, lean, allowSleep: false);
                foreach (var rb in root.GetComponentsInChildren<Rigidbody2D>()) rb.GameObject.AddComponent<HitCounter>();
            }
        });
        runtime.Scenes.LoadScene("Bench");
        // Joints are built before the first step; build them now, so that the bare copy can have them.
        var scene = physics.CurrentScene!;
        scene.Sync();
        foreach (var joint in scene.Joints) joint.EnsureBuilt(scene);
        return (runtime, physics);
    }

    /// <summary>
    /// A bare Aether world holding copies of the layer world's bodies, fixtures and joints, made in the
    /// same order, so that both worlds run the very same simulation (the quick run checks that they do).
    /// </summary>
    public static World BuildBare(World source)
    {
        foreach (var joint in source.JointList)
            if (joint is not RevoluteJoint) throw new InvalidOperationException($"the bench figures have hinges only, not {joint.JointType}");
        return BareWorld.CopyOf(source, massOf: (original, copy) => SetMass(copy, ((Rigidbody2D)original.Tag).Mass));
    }

    /// <summary>The engine's mass rule, done the same way: the given mass, the shapes' inertia scaled to it.</summary>
    private static void SetMass(Body b, float mass)
    {
        b.ResetMassData();
        var auto = b.Mass;
        var c = b.LocalCenter;
        var sq = c.X * c.X + c.Y * c.Y;
        var inertia = b.Inertia - auto * sq;
        b.Mass = mass;
        b.Inertia = inertia * mass / auto + mass * sq;
    }

    /// <summary>Whether both worlds hold their bodies at exactly the same places (same floats).</summary>
    public bool WorldsAgree()
    {
        var a = _physics.CurrentScene!.World.BodyList;
        var b = _bare.BodyList;
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i].Position != b[i].Position || a[i].Rotation != b[i].Rotation) return false;
        return true;
    }

    /// <summary>Every body's place in the layer's world, exactly, as one string (to tell states apart).</summary>
    public string Fingerprint()
    {
        var text = new System.Text.StringBuilder();
        foreach (var b in _physics.CurrentScene!.World.BodyList)
            text.Append(BitConverter.SingleToInt32Bits(b.Position.X)).Append(',').Append(BitConverter.SingleToInt32Bits(b.Position.Y)).Append(',')
                .Append(BitConverter.SingleToInt32Bits(b.Rotation)).Append(';');
        return text.ToString();
    }

    /// <summary>What a body part's script costs at least: hearing every contact.</summary>
    private sealed class HitCounter : Component, ICollisionHandler2D
    {
        public int Hits { get; private set; }

        public void OnCollisionEnter2D(Collision2D collision) => Hits++;

        public void OnCollisionStay2D(Collision2D collision) => Hits++;
    }
}
