using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// <c>--simulate-duels N</c>: N rounds headless, computer against computer, fixed step after fixed step
/// with no frames, then one summary line (with the rounds that ended in a killing zone). A round still running after 3000 steps is stopped as a
/// timeout; an exception inside a round, or a body whose position or velocity is not a finite number,
/// counts as an error, and the line names the first one.
/// </summary>
public sealed partial class DuelSimulation : IDisposable
{
    public const int RoundLimit = 3000;

    /// <summary>Steps a stuck scene may take to start a round before the run gives up.</summary>
    private const int LoadLimit = 600;

    private readonly GameRuntime _runtime;
    private readonly IDisposable _capture;
    private readonly List<Rigidbody2D> _bodies = new();
    private string? _exception;
    private GameEndCtrl? _last;

    public DuelSimulation(HostOptions options, int seed)
    {
        _runtime = new GameRuntime(new RuntimeSettings { Headless = true, Seed = seed });
        _capture = Log.Capture(Heard);
        CollisionWeapon.Clashed += CountClash;
        GameBoot.Boot(_runtime, options);
    }

    public int Rounds { get; private set; }
    public int LeftWins { get; private set; }
    public int RightWins { get; private set; }
    public int Timeouts { get; private set; }
    public int Errors { get; private set; }

    /// <summary>Weapon clashes that knocked, each weapon's side counted.</summary>
    public int Clashes { get; private set; }

    /// <summary>Rounds that ended with an empty HP bar (the others that ended went into a killing zone).</summary>
    public int EndsByHp { get; private set; }

    /// <summary>Rounds that ended with a fighter in a killing zone, and those of them that took under 5 s.</summary>
    public int EndsByZone { get; private set; }
    public int QuickFalls { get; private set; }
    public const int QuickFallSteps = 250;
    public long RoundSteps { get; private set; }
    public long TotalSteps { get; private set; }
    public string? FirstError { get; private set; }

    /// <summary>Runs the command and prints its line; 0 when no round had an error.</summary>
    public static int Run(HostOptions options)
    {
        var text = options.Value("--simulate-duels");
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rounds) || rounds < 1)
        {
            Console.Error.WriteLine($"brawlkin: --simulate-duels needs a number of rounds, not \"{text}\"");
            return HostCommandLine.UsageExitCode;
        }
        var seed = int.TryParse(options.Value("--seed"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 1;
        // The duel's start switches the log off as the launch does; --log keeps it on here too.
        Log.Forced |= options.Log;
        Log.Enabled = options.Log;
        using var sim = new DuelSimulation(options, seed);
        var clock = Stopwatch.StartNew();
        sim.RunRounds(rounds);
        Console.WriteLine(sim.Summary(clock.Elapsed.TotalSeconds));
        if (options.Log) Console.WriteLine($"rounds ended by an empty bar: {sim.EndsByHp}, by a fall within 5 s: {sim.QuickFalls}");
        return sim.Errors == 0 ? 0 : 1;
    }

    public void RunRounds(int count)
    {
        for (var i = 0; i < count; i++) RunRound();
    }

    /// <summary>One round from its scene's start to its end (or the limit), then the next round's scene is asked for.</summary>
    public void RunRound()
    {
        Rounds++;
        _exception = null;
        var end = StartRound();
        var steps = 0;
        var fault = end is null ? "the round's scene did not start" : null;
        while (fault is null && !end!.RoundOver && steps < RoundLimit)
        {
            fault = Step();
            steps++;
        }
        RoundSteps += steps;
        if (fault is not null) Fault(fault);
        else if (end!.RoundOver) Won(steps);
        else Timeouts++;
        if (fault is not null || !end!.RoundOver) _runtime.Scenes.LoadScene(DuelScene.Name);
    }

    private GameEndCtrl? StartRound()
    {
        // The stamina of a free duel is topped up: a run of many rounds is not a player's day.
        SaveData.getInstance().SP = Constants.SP_MAX;
        for (var i = 0; i < LoadLimit; i++)
        {
            var end = Find<GameEndCtrl>(GameEndCtrl.ObjectName);
            if (end is not null && end != _last && !end.RoundOver)
            {
                _last = end;
                ComputerForPlayer1();
                CollectBodies();
                return end;
            }
            if (Step() is { } fault)
            {
                Fault(fault);
                return null;
            }
        }
        return null;
    }

    /// <summary>Forces player 1's arm to the computer; call it after the round's scene is built and before its first step.</summary>
    public static void ComputerForPlayer1()
    {
        if (Find<PlayerDirection>(Weapons.WeaponScript.ArmEndPlayer1) is { } arm) arm.AiMaster = true;
    }

    private void CountClash(CollisionWeapon _) => Clashes++;

    private void Won(int steps)
    {
        if (GameObject.FindObjectsOfType<barre>(includeInactive: true).Any(bar => bar.Hp <= 0f)) EndsByHp++;
        else
        {
            EndsByZone++;
            if (steps < QuickFallSteps) QuickFalls++;
        }
        if (GameManager.Instance.isLeftWin) LeftWins++;
        else RightWins++;
    }

    private void Fault(string what)
    {
        Errors++;
        FirstError ??= $"round {Rounds}: {what}";
    }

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
        TotalSteps++;
        if (_exception is { } logged) return logged;
        if (TotalSteps % 50 == 0) CollectBodies();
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

    public string Summary(double seconds)
    {
        var mean = Rounds == 0 ? 0 : (double)RoundSteps / Rounds;
        var rate = seconds > 0 ? TotalSteps / seconds : 0;
        var line = string.Format(CultureInfo.InvariantCulture,
            "rounds: {0}, left wins: {1}, right wins: {2}, timeouts: {3}, by zone: {8}, mean steps: {4:0}, clashes: {5}, errors: {6}, steps/s: {7:0}",
            Rounds, LeftWins, RightWins, Timeouts, mean, Clashes, Errors, rate, EndsByZone);
        return FirstError is null ? line : line + $" (first error: {FirstError})";
    }

    private static T? Find<T>(string name) where T : class => GameObject.Find(name)?.GetComponent<T>();

    public void Dispose()
    {
        CollisionWeapon.Clashed -= CountClash;
        _capture.Dispose();
        _runtime.Dispose();
    }
}
