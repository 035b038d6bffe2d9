using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// The computer's mind, kept by the arm controller of a computer-steered fighter. Every 0.5 s it redraws
/// what the arm does next by writing the controller's deviation, pause and ability factors; the
/// controller then steers toward player 1's torso with them. A one-step zero direction (ability 0) is
/// how it lets go of the stick, which fires a charged weapon special.
/// </summary>
public sealed class ComputerOpponent
{
    public const float RedrawSeconds = 0.5f;

    /// <summary>The deviation of a shield or jump draw: it swamps the unit steering, holding the arm straight down or up.</summary>
    public const float HoldDeviation = 30f;

    private readonly PlayerDirection _arm;
    private StepRepeat _redraw = new(RedrawSeconds, RedrawSeconds);

    private ComputerOpponent(PlayerDirection arm) => _arm = arm;

    /// <summary>The last redraw's choice (weighted mode).</summary>
    public ComputerMove LastMove { get; private set; }

    /// <summary>Sets the level and its weights on the arm controller and returns the mind that redraws for it.</summary>
    public static ComputerOpponent Start(PlayerDirection arm, int level)
    {
        arm.Level = level;
        var w = ComputerWeights.ForLevel(level);
        arm.R_Cherche = w.R_Cherche;
        arm.R_Random = w.R_Random;
        arm.R_Shield = w.R_Shield;
        arm.R_Jump = w.R_Jump;
        arm.R_Ability = w.R_Ability;
        arm.R_Rienfaire = w.R_Rienfaire;
        return new ComputerOpponent(arm);
    }

    public const string Player1Torso = "Corps";
    public const string Player2Torso = "Corps d";

    /// <summary>
    /// The torso the computer steers toward: player 1's ("Corps"), or player 2's when the survival mode's
    /// choice says so. A computer playing player 1 (a duel of two computers) goes for player 2.
    /// </summary>
    public static string TargetOf(PlayerDirection arm) =>
        !arm.PlayerOneOrTwo || arm.AiSuivrePlayer == 1 ? Player2Torso : Player1Torso;

    /// <summary>Called at the start of each of the arm's steps: redraws in the step that ends each 0.5 s.</summary>
    public void Step(Rng rng)
    {
        if (_redraw.Step()) Redraw(rng);
    }

    public void Redraw(Rng rng)
    {
        if (_arm.IsHuman) Weighted(rng);
        else Simple(rng);
    }

    private ComputerWeights Weights => new(_arm.R_Cherche, _arm.R_Random, _arm.R_Shield, _arm.R_Jump, _arm.R_Ability, _arm.R_Rienfaire);

    private void Weighted(Rng rng)
    {
        var overridden = Weights.WithOverrides(_arm.Level);
        _arm.R_Ability = overridden.R_Ability;
        _arm.R_Shield = overridden.R_Shield;
        var a = rng.Range(0, overridden.Total);
        _arm.PauseCherche = 1f;
        _arm.ability = 1f;
        LastMove = overridden.Pick(a);
        var mayFire = false;
        switch (LastMove)
        {
            case ComputerMove.Chase:
                _arm.Devx = 0f;
                _arm.Devy = 0f;
                mayFire = true;
                break;
            case ComputerMove.Wander:
                _arm.Devx = rng.Range(-1f, 1f);
                _arm.Devy = rng.Range(-1f, 1f);
                _arm.PauseCherche = 0f;
                break;
            case ComputerMove.Shield:
                _arm.Devy = -HoldDeviation;
                mayFire = rng.Range(0, 2) == 1;
                break;
            case ComputerMove.Jump:
                _arm.Devy = HoldDeviation;
                mayFire = rng.Range(0, 2) == 1;
                break;
            case ComputerMove.Idle:
                _arm.PauseCherche = 0f;
                break;
        }
        var b = rng.Range(0, 100);
        if (mayFire && _arm.R_Ability >= b && MathF.Abs(_arm.Devy) != HoldDeviation) _arm.ability = 0f;
    }

    private void Simple(Rng rng)
    {
        _arm.PowerWeapon = rng.Range(0, 4);
        if (_arm.PowerWeapon != 2)
        {
            _arm.Devx = rng.Range(-0.7f, 0.7f);
            _arm.Devy = rng.Range(-0.7f, 0.7f);
            return;
        }
        _arm.Devx = 0f;
        _arm.Devy = 0f;
        _arm.direction = Vector2.Zero;
        _arm.AiSuivrePlayer = rng.Range(0, 2);
    }
}
