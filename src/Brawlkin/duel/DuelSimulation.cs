using System.Globalization;
using System.Text.RegularExpressions;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel;

/// <summary>
/// Simulated rounds in one headless runtime, computer against computer, fixed step after fixed step with
/// no frames. Each round is the first round of a fresh free duel: before it starts, the profile is put
/// back as it was after the boot, the random numbers are seeded from the run's seed and the round's index
/// (<see cref="RoundSeed"/>), and the duel is set up again, so a round comes out the same whichever rounds
/// this runtime played before it (the workers of <see cref="SimulationCommand"/> rely on that). A round
/// still running after 3000 steps is stopped as a timeout; an exception inside a round, or a body whose
/// position or velocity is not a finite number, is an error.
/// </summary>
public sealed partial class DuelSimulation : IDisposable
{
    public const int RoundLimit = 3000;

    /// <summary>A round won by a killing zone in fewer steps than this (5 s) is a quick fall.</summary>
    public const int QuickFallSteps = 250;

    /// <summary>Steps a stuck scene may take to start a round before the run gives up.</summary>
    private const int LoadLimit = 600;

    /// <summary>Steps between two checks that every body is at a finite place.</summary>
    private const int BodyCheckSteps = 50;

    private readonly GameRuntime _runtime;
    private readonly IDisposable _capture;
    private readonly int _seed;
    private readonly DuelSetup _setup;
    private readonly PreferencesSnapshot _profile;
    private readonly List<Rigidbody2D> _bodies = new();
    private string? _exception;
    private GameEndCtrl? _played;
    private int _clashes;
    private int _steps;

    /// <summary>
    /// Boots a runtime for the simulation <paramref name="options"/> ask for; its rounds are played at the
    /// options' computer level, or <paramref name="level"/> when they name none, on the options' arena.
    /// </summary>
    public DuelSimulation(HostOptions options, int seed, int? level = null)
    {
        _seed = seed;
        _runtime = new GameRuntime(new RuntimeSettings { Headless = true, Seed = seed });
        _capture = Log.Capture(Heard);
        CollisionWeapon.Clashed += CountClash;
        GameBoot.Boot(_runtime, options);
        var setup = DuelLaunch.Read(options);
        _setup = setup with { AiLevel = setup.AiLevel ?? level };
        _profile = _runtime.Prefs.Snapshot();
    }

    /// <summary>Plays rounds 0 to <paramref name="count"/> − 1 with the command line's weapons.</summary>
    public SimulationTally RunRounds(int count)
    {
        var tally = new SimulationTally();
        for (var i = 0; i < count; i++) tally.Add(RunRound(new RoundPlan(i, _setup.Player1Weapon, _setup.Player2Weapon)));
        return tally;
    }

    /// <summary>One round from its scene's start to its end (or the limit), then on to the next round's scene.</summary>
    public RoundResult RunRound(RoundPlan plan)
    {
        _exception = null;
        _steps = 0;
        _clashes = 0;
        var end = NextScene(out var fault);
        if (end is not null)
        {
            _played = end;
            Prepare(plan);
        }
        var steps = 0;
        while (fault is null && !end!.RoundOver && steps < RoundLimit)
        {
            fault = Step();
            steps++;
        }
        var result = Outcome(plan, end, fault, steps);
        // A won round plays its end on to the next round's scene; any other is cut short.
        if (result.Won && NextScene(out var endFault) is null) result = result with { End = RoundEnd.Error, EmptyBar = false, Error = endFault };
        if (!result.Won) _runtime.Scenes.LoadScene(DuelScene.Name);
        return result with { AllSteps = _steps, Clashes = _clashes };
    }

    private RoundResult Outcome(RoundPlan plan, GameEndCtrl? end, string? fault, int steps)
    {
        var outcome = fault is not null ? RoundEnd.Error
            : !end!.RoundOver ? RoundEnd.Timeout
            : GameManager.Instance.isLeftWin ? RoundEnd.LeftWin : RoundEnd.RightWin;
        var emptyBar = outcome is RoundEnd.LeftWin or RoundEnd.RightWin
            && GameObject.FindObjectsOfType<barre>(includeInactive: true).Any(bar => bar.Hp <= 0f);
        return new RoundResult(plan.Index, StatUtil.currentWeapon, StatUtil.currentWeaponR, BuiltArena(), outcome, emptyBar, steps, 0, 0, fault);
    }

    /// <summary>The round's seed: the run's seed and the round's index mixed (SplitMix64), the same in every process.</summary>
    public static int RoundSeed(int seed, int index)
    {
        var z = ((ulong)(uint)seed << 32 | (uint)index) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)(z ^ (z >> 31));
    }

    /// <summary>Steps until a round's scene is built and not started yet (at once after a load); null with the fault when none comes.</summary>
    private GameEndCtrl? NextScene(out string? fault)
    {
        fault = null;
        for (var i = 0; i < LoadLimit; i++)
        {
            var end = Find<GameEndCtrl>(GameEndCtrl.ObjectName);
            if (end is not null && end != _played && !end.RoundOver) return end;
            if (Step() is { } stepFault)
            {
                fault = stepFault;
                return null;
            }
        }
        fault = "the round's scene did not start";
        return null;
    }

    private void Prepare(RoundPlan plan)
    {
        _runtime.Prefs.Restore(_profile);
        // The stamina of a free duel is topped up: a run of many rounds is not a player's day.
        SaveData.getInstance().SP = Constants.SP_MAX;
        _runtime.Random.Seed(RoundSeed(_seed, plan.Index));
        (StatUtil.currentWeapon, StatUtil.currentWeaponR) = (0, 0);
        DuelLaunch.Apply(GameManager.Instance, _setup with { Player1Weapon = plan.Player1Weapon, Player2Weapon = plan.Player2Weapon });
        ComputerForPlayer1();
        CollectBodies();
    }

    /// <summary>The id of the arena the round's start built ("Map_{id}"), or 0.</summary>
    private static int BuiltArena() =>
        GameObject.FindObjectOfType<MapSpawns>()?.GameObject.Name is { } name && name.StartsWith("Map_", StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;

    /// <summary>Forces player 1's arm to the computer; call it after the round's scene is built and before its first step.</summary>
    public static void ComputerForPlayer1()
    {
        if (Find<PlayerDirection>(Weapons.WeaponScript.ArmEndPlayer1) is { } arm) arm.AiMaster = true;
    }

    private void CountClash(CollisionWeapon _) => _clashes++;

    /// <summary>One fixed step; the fault it met, or null.</summary>
    private string? Step()
    {
        try
        {
            _runtime.StepFixedOnly();
        }
        catch (Exception ex)
        {
            return $"{ex.GetType().Name}: {ex.Message}";
        }
        _steps++;
        if (_exception is { } logged) return logged;
        if (_steps % BodyCheckSteps == 0) CollectBodies();
        return NotFinite();
    }

    private void CollectBodies()
    {
        _bodies.Clear();
        _bodies.AddRange(GameObject.FindObjectsOfType<Rigidbody2D>());
    }

    private string? NotFinite()
    {
        foreach (var body in _bodies)
        {
            if (body.IsDestroyed) continue;
            var p = body.Position;
            var v = body.Velocity;
            if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(v.X) && float.IsFinite(v.Y)) continue;
            return $"\"{body.Name}\" at {p} moving {v}";
        }
        return null;
    }

    // The engine logs an exception inside a script or a physics callback and goes on: the log says so.
    private void Heard(LogLevel level, string line)
    {
        if (level == LogLevel.Error && _exception is null && ExceptionLine().IsMatch(line)) _exception = line;
    }

    [GeneratedRegex(@": \w*Exception: ")]
    private static partial Regex ExceptionLine();

    private static T? Find<T>(string name) where T : class => GameObject.Find(name)?.GetComponent<T>();

    public void Dispose()
    {
        CollisionWeapon.Clashed -= CountClash;
        _capture.Dispose();
        _runtime.Dispose();
    }
}
