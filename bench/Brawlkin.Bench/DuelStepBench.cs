using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using nkast.Aether.Physics2D.Dynamics;

namespace Brawlkin.Bench;

/// <summary>
/// One fixed step of a duel in full: two computer fighters at level 9, sword against hammer, on arena 1,
/// every script and the physics. The round is kept going so that the steps measured are those of a
/// fight in its steady state (the pools of contacts grown): the bars are topped up after each step, the
/// killing zones are switched off, and a fighter who falls off the arena is put back on it. A step
/// allocates nothing, shield raises and dashes included; the allocation column still reads a few bytes a
/// step, made in a handful of steps of a fresh fight: Aether's own lists growing to the fight's size, and
/// a shield bubble that hits shrank to nothing, whose collider is made again (<c>--quick-duel</c> counts
/// the steps that allocate: about one in a thousand).
/// </summary>
[MemoryDiagnoser]
public class DuelStepBench
{
    public const int WarmUpSteps = 3000;
    public static readonly string[] Duel = { "--duel", "--p1", "Sword", "--p2", "Hammer", "--ai", "9", "--map", "1" };

    private static readonly (string Root, string Torso, float HomeX)[] Fighters =
    {
        (FighterBuilder.LeftRoot, "Corps", -6f),
        (FighterBuilder.RightRoot, "Corps d", 6f),
    };

    private GameRuntime _runtime = null!;
    private barre[] _bars = Array.Empty<barre>();
    private ParticleEmitter[] _effects = Array.Empty<ParticleEmitter>();
    private (Rigidbody2D Torso, Rigidbody2D[] Bodies, float HomeX)[] _fighters = Array.Empty<(Rigidbody2D, Rigidbody2D[], float)>();

    /// <summary>Fights without the shield bubbles (to tell their cost from the rest).</summary>
    public bool WithoutShields { get; init; }

    /// <summary>Changes to the physics layer's choices, made before the duel's world is built.</summary>
    internal Action<PhysicsTuning>? Tune { get; init; }

    internal World World => Physics2D.System.CurrentScene!.World;

    /// <summary>Times a fighter was put back on the arena.</summary>
    public int PutBack { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        _runtime = new GameRuntime(new RuntimeSettings { Headless = true, Seed = 1 });
        Tune?.Invoke(Physics2D.Install(_runtime).Tuning);
        GameBoot.Boot(_runtime, GameCommandLine.Parse(Duel));
        SaveData.getInstance().SP = Constants.SP_MAX;
        DuelSimulation.ComputerForPlayer1();
        _runtime.StepFixedOnly();
        KeepGoing();
        for (var i = 0; i < WarmUpSteps; i++) DuelStep();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void DuelStep()
    {
        _runtime.StepFixedOnly();
        Keep();
    }

    private void KeepGoing()
    {
        foreach (var zone in GameObject.FindObjectsOfType<endgame>()) zone.Enabled = false;
        if (WithoutShields)
            foreach (var arm in GameObject.FindObjectsOfType<PlayerDirection>()) arm.Shield = null;
        _bars = GameObject.FindObjectsOfType<barre>().ToArray();
        _effects = GameObject.FindObjectsOfType<ParticleEmitter>(includeInactive: true).ToArray();
        _fighters = Fighters.Select(f =>
        {
            var root = GameObject.Find(f.Root) ?? throw new InvalidOperationException($"no fighter \"{f.Root}\"");
            var torso = root.Transform.Find(f.Torso)?.GameObject.GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"no torso \"{f.Torso}\"");
            return (torso, root.GetComponentsInChildren<Rigidbody2D>().ToArray(), f.HomeX);
        }).ToArray();
    }

    private void Keep()
    {
        foreach (var bar in _bars) bar.Hp = 1f;
        // Particles age in the frames, which the bench does not run: left alone, the effects' pools would
        // grow at every dash, as they never do in the game.
        foreach (var effect in _effects) effect.Clear();
        foreach (var (torso, bodies, homeX) in _fighters)
        {
            var at = torso.Position;
            if (at.Y > -2f && MathF.Abs(at.X) < 14f) continue;
            var by = new Vector2(homeX - at.X, 4f - at.Y);
            foreach (var body in bodies)
            {
                body.Teleport(body.Position + by, body.Rotation);
                body.Velocity = Vector2.Zero;
            }
            PutBack++;
        }
    }

    /// <summary>True while the round has not ended.</summary>
    public bool Live => GameObject.Find(GameEndCtrl.ObjectName)?.GetComponent<GameEndCtrl>() is { RoundOver: false };
}
