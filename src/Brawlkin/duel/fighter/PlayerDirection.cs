using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Duel;

/// <summary>
/// The arm controller, the centre of a fighter: each step it turns the stick (or the computer) into
/// <see cref="direction"/>, drags the arm end along it, and for a human-built fighter charges the
/// ability bar that fires the jump (stick held up) or the shield bubble (stick held down).
/// Weapons read <see cref="direction"/> and <see cref="AI"/>; contact damage writes <see cref="stunBras"/>.
/// </summary>
public sealed class PlayerDirection : Component
{
    public const float JumpImpulse = 175f;
    public const int TriggerSteps = 45;
    public const int ShieldRecharged = 100;
    public const int FullShieldLife = 140;
    public const float FullShieldSize = 6f;

    public GameManager? gameManager;

    /// <summary>Unit length or zero.</summary>
    public Vector2 direction;

    public float speed;

    /// <summary>The arm end, dragged along <see cref="direction"/>.</summary>
    public Rigidbody2D rb = null!;

    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;

    /// <summary>False: player 1 (left, blue); true: player 2 (right, red).</summary>
    public bool PlayerOneOrTwo;

    public bool AI;
    public float Devx;
    public float Devy;
    public int PowerWeapon;
    public int Charge;
    public float stunBras;
    public Rigidbody2D RelativeCorpsPoint = null!;
    public int Level;
    public float DirectionHaut;
    public int ColTime;
    public bool AiMaster;
    public int AiSuivrePlayer;
    public int AbilityControl;
    public int timeShield;
    public GameObject? Shield;
    public SpriteRenderer? AbilityBarre;
    public float lol;
    public int ShieldIntensity;

    /// <summary>Effect sounds by clip name ("PowerJump", "PowerBlock").</summary>
    public string PowerJump = "PowerJump";
    public string PowerBlock = "PowerBlock";

    public bool IsHuman;
    public float PauseCherche;
    public float ability;
    public int R_Cherche;
    public int R_Random;
    public int R_Shield;
    public int R_Jump;
    public int R_Ability;
    public int R_Rienfaire;

    /// <summary>The computer's mind while <see cref="AI"/> is set.</summary>
    public ComputerOpponent? computer;

    /// <summary>Whether the ability bar, the jump and the shield run for a human arm (the tutorial switches them off).</summary>
    public bool isJumpEnable = true;

    /// <summary>The tutorial's own stick for a human arm, whichever player it is: the left one when true, the right one when false; null keeps the duel's rule.</summary>
    public bool? isLeftCtrl;

    /// <summary>An arm that never plays as the computer, whatever the hub says (the tutorial's practice scene).</summary>
    public bool neverComputer;

    private Vector2 _input;
    private GameObject? _target;

    protected override void Start()
    {
        PauseCherche = 1f;
        ability = 1f;
        ShieldIntensity = 40;
        gameManager = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        if (neverComputer) return;
        AI = gameManager is { isOnePlayer: true } && PlayerOneOrTwo;
        if (AiMaster) AI = true;
        if (AI) StartComputer();
    }

    private void StartComputer()
    {
        computer = ComputerOpponent.Start(this, gameManager?.AiLevel ?? 1);
    }

    protected override void FixedUpdate()
    {
        computer?.Step(Runtime.Random);
        PowerWeapon -= 1;
        Charge -= 1;
        stunBras /= 1.4f;
        _input = AI ? ComputerInput() : StickInput();
        var steer = _input + new Vector2(Devx, Devy);
        direction = WeaponScript.Normalised(steer) * ability;
        if (direction.Y > 0) direction.Y *= DirectionHaut;
        if (IsHuman && isJumpEnable) Abilities();
        if (ColTime <= 0) DirectionHaut = 0;
        else
        {
            DirectionHaut = 1;
            ColTime -= 1;
        }
        if (stunBras > 1) return;
        rb.MovePosition(rb.Position + direction * speed * PauseCherche * GameTime.FixedStep);
        ability = 1f;
    }

    /// <summary>The stick this fighter is steered by: player 2 the right one; player 1 the left one with two players or left-hand controls.</summary>
    public Joystick? Stick => isLeftCtrl is { } left ? (left ? leftJoystick : rightJoystick) : StickFor(PlayerOneOrTwo, gameManager, leftJoystick, rightJoystick);

    /// <summary>The stick that steers a player's side (the rule shared by the arm and its weapon).</summary>
    public static Joystick? StickFor(bool playerTwo, GameManager? hub, LeftJoystick? left, RightJoystick? right) =>
        playerTwo ? right
        : hub is { isOnePlayer: true, LeftUser: false } ? right
        : left;

    private Vector2 StickInput()
    {
        if (Stick is not { } stick) return Vector2.Zero;
        var v = stick.GetInputDirection();
        return new Vector2(v.X, v.Y);
    }

    private Vector2 ComputerInput()
    {
        if (PowerWeapon >= 0) return Vector2.Zero;
        if (Charge >= 0) return _input;
        if (Target() is not { } target) return Vector2.Zero;
        var to = target.Transform.Position - Transform.Position;
        return WeaponScript.Normalised(to);
    }

    /// <summary>
    /// The torso steered toward, looked up again only when the one kept is gone, switched off or no
    /// longer the one named (the survival choice can switch it), so the scene is not searched every step.
    /// </summary>
    private GameObject? Target()
    {
        var name = ComputerOpponent.TargetOf(this);
        if (_target is not { ActiveInHierarchy: true, DestroyRequested: false } kept || kept.Name != name)
            _target = GameObject.Find(name);
        return _target;
    }

    private void Abilities()
    {
        var y = direction.Y;
        ChargeBar(y);
        Recharge();
        if (AbilityControl == TriggerSteps) Trigger(y);
        if (timeShield <= 0) return;
        timeShield -= 1;
        if (timeShield != 1) RelativeCorpsPoint.Velocity = Vector2.Zero;
    }

    private void ChargeBar(float y)
    {
        if (ColTime > 30 && (y > 0.7f || y < -0.8f))
        {
            lol = (AbilityControl + 1) / (y > 0.7f ? 41f : 61f);
            ShowBar(lol);
            AbilityControl += 1;
        }
        else
        {
            AbilityControl = 0;
            HideBar();
        }
    }

    private void ShowBar(float fill)
    {
        if (AbilityBarre is null) return;
        var c = (byte)Math.Clamp(fill * 255f, 0f, 255f);
        AbilityBarre.Color = new Raylib_cs.Color(c, c, c, c);
        AbilityBarre.Transform.LocalScale = new Vector2(fill * 3f, 0.27f);
    }

    private void HideBar()
    {
        if (AbilityBarre is null) return;
        AbilityBarre.Color = new Raylib_cs.Color(0, 0, 0, 0);
        AbilityBarre.Transform.LocalScale = Vector2.Zero;
    }

    private void Recharge()
    {
        if (Shield is null || Shield.ActiveSelf) return;
        ShieldIntensity += 1;
        if (ShieldIntensity != ShieldRecharged) return;
        if (Shield.GetComponent<DestroyInTime>() is { } life) life.timeToDesactive = FullShieldLife;
        if (Shield.GetComponent<BouclierAbility>() is { } bubble) bubble.sizeMax = FullShieldSize;
    }

    private void Trigger(float y)
    {
        AbilityControl = 0;
        HideBar();
        if (y > 0.7f)
        {
            RelativeCorpsPoint.AddForce(new Vector2(direction.X, y) * JumpImpulse, ForceMode2D.Impulse);
            FighterSounds.Play(PowerJump);
        }
        else if (y < -0.8f && Shield is not null) RaiseShield(Shield);
    }

    private void RaiseShield(GameObject shield)
    {
        shield.Transform.Position = RelativeCorpsPoint.Position;
        var life = shield.GetComponent<DestroyInTime>();
        if (life is not null) life.timeToDesactive = (int)(life.timeToDesactive / 1.4f);
        var bubble = shield.GetComponent<BouclierAbility>();
        if (bubble is not null) bubble.sizeMax /= 1.4f;
        shield.SetActive(false);
        shield.SetActive(true);
        timeShield = 10;
        ShieldIntensity = 0;
        if (bubble is not null && bubble.sizeMax / FullShieldSize > 0.2f) FighterSounds.Play(PowerBlock, 1f);
    }
}
