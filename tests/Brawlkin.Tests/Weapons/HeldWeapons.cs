using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Weapons;

/// <summary>Weapons built from their shipped files for a fighter of the kit, and the rhythm of what they do while held.</summary>
internal static class HeldWeapons
{
    /// <summary>Weapon <paramref name="id"/> built for <paramref name="side"/> from its file, its objects switched on.</summary>
    public static (WeaponObjects Weapon, T Script) Held<T>(int id, WeaponSide side) where T : WeaponScript
    {
        var weapon = WeaponRegistry.Build(id, side);
        foreach (var go in weapon.Objects) go.SetActive(true);
        return (weapon, Assert.IsType<T>(weapon.Script));
    }

    /// <summary>The steps (counted from 1) in which <paramref name="clip"/> sounded while the stick was held off-centre.</summary>
    public static List<int> StepsSounding(WeaponKit kit, string clip, int steps, Joystick? stick = null, Action<int>? each = null, Vector2? aim = null)
    {
        using var sounds = DuelHarness.Sounds();
        kit.Hold(stick ?? kit.Left, aim ?? new Vector2(0.25f, 0f));
        var heard = new List<int>();
        for (var step = 1; step <= steps; step++)
        {
            var before = sounds.Played.Count(c => c == clip);
            kit.Steps(1);
            if (sounds.Played.Count(c => c == clip) > before) heard.Add(step);
            each?.Invoke(step);
        }
        return heard;
    }

    /// <summary>A pool of <paramref name="count"/> weightless bodies, switched off, on player 1's weapon layer.</summary>
    public static List<GameObject> Pool(string name, int count, float mass = 0.05f)
    {
        var pool = Enumerable.Range(1, count).Select(i =>
        {
            var body = DuelHarness.FreeBody($"{name} ({i})", new Vector2(0f, -50f - 2f * i), Layers.Player1Weapon);
            body.Mass = mass;
            return body.GameObject;
        }).ToList();
        foreach (var shot in pool) shot.SetActive(false);
        return pool;
    }

    /// <summary>A colour of the indicator table.</summary>
    public static Color Rgb(float r, float g, float b, float a = 1f) => WeaponBuilder.ToColor(new[] { r, g, b, a }, Color.White);

    /// <summary>Arms the special (the stick held off-centre past the lock) and lets it go: the next step fires.</summary>
    public static void ArmAndLetGo(WeaponKit kit, Joystick stick, Vector2 aim, int steps = 101)
    {
        kit.Hold(stick, aim);
        kit.Steps(steps);
        kit.LetGo(stick);
    }

    /// <summary>One release: the stick held off-centre for a step, then let go; the step after fires.</summary>
    public static void Release(WeaponKit kit, Vector2 aim)
    {
        kit.Hold(kit.Left, aim);
        kit.Steps(1);
        kit.LetGo(kit.Left);
        kit.Steps(1);
    }

    /// <summary>
    /// Counts the steps a weapon's indicator spends in <paramref name="spent"/> after a special, until it
    /// shows <paramref name="ready"/> again.
    /// </summary>
    public static int StepsSpent(WeaponKit kit, Func<Color> shown, Color ready, Color spent)
    {
        var steps = 0;
        do
        {
            kit.Steps(1);
            if (shown().Equals(spent)) steps++;
        }
        while (!shown().Equals(ready) && steps < 1000);
        return steps;
    }

    /// <summary>The seeded headless round of a weapon against the computer's random weapon: it ends without error.</summary>
    public static void SeededRound(string weapon, int seed)
    {
        var options = GameCommandLine.Parse(new[] { "--simulate-duels", "2", "--p1", weapon, "--p2", "0", "--ai", "9", "--map", "1" });
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        using var sim = new DuelSimulation(options, seed);
        var tally = sim.RunRounds(2);
        Assert.Equal((2, 0, 0), (tally.Rounds, tally.Errors, tally.Timeouts));
        Assert.Null(tally.FirstError);
    }
}

/// <summary>Reads a weapon in every step: before the weapon's own step, or after it (before the physics step).</summary>
internal sealed class StepReader(Action read, bool after = false) : Component
{
    public override int ExecutionOrder => after ? 100 : -100;

    protected override void FixedUpdate() => read();
}
