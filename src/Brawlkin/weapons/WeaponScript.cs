using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The frame every weapon script builds on. At creation (its object's first activation) it finds the
/// hub, its own body and, for player 2, the arm controller "bout2"; each fixed step it reads an aim for
/// its player (the computer's direction divided by 4, or the stick the mode gives that player),
/// normalises it, keeps the last non-zero aim in <see cref="Power"/>, steers, and runs the charged
/// special: armed while the stick is held off-centre once the weapon has lived 100 steps and is ready,
/// fired in the first step the stick is centred with no finger on it.
/// <para>The default step below is the common weapon's; weapons that differ override
/// <see cref="WeaponStep"/> and reuse the pieces.</para>
/// </summary>
public abstract class WeaponScript : Component
{
    public const string ArmEndPlayer1 = "bout";
    public const string ArmEndPlayer2 = "bout2";

    /// <summary>The special cannot be armed until <see cref="timeFirsAtt"/> exceeds this.</summary>
    public const int LockSteps = 100;

    /// <summary>An aim longer than this arms the special.</summary>
    public const float ArmLength = 0.2f;

    /// <summary>The computer's direction is divided by this before a weapon reads it.</summary>
    public const float ComputerAimDivisor = 4f;

    public static readonly Raylib_cs.Color BlueSide = new(0, 255, 255, 255);
    public static readonly Raylib_cs.Color RedSide = new(255, 255, 0, 255);

    public GameManager? gameManager;

    /// <summary>The "SoundEffect" object; sounds go through the audio manager, never through it.</summary>
    public GameObject? source;

    /// <summary>False on player 1's weapon (left, blue), true on player 2's (right, red).</summary>
    public bool PlayerOneOrTwo;

    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;

    /// <summary>The stick this weapon reads whatever the mode says (the tutorial hands player 1's weapon the one stick it shows); null keeps the mode's rule.</summary>
    public Joystick? ownStick;

    /// <summary>The special is never armed nor fired (the tutorial's first fights).</summary>
    public bool specialLocked;

    /// <summary>The arm controller a computer steers this weapon with (player 2's "bout2").</summary>
    public PlayerDirection? DirPlayer;

    /// <summary>This step's aim, unit length or zero.</summary>
    public Vector2 direction;

    /// <summary>The last non-zero aim.</summary>
    public Vector2 Power;

    public int timeFirsAtt;

    /// <summary>Counts down every step, below zero too; the special is armed only at 0 or below.</summary>
    public int Cooldown;

    public bool PowerhitReady;
    public bool directionChosen;

    /// <summary>The polled stick's finger flag.</summary>
    public bool JoystickOnZero;

    /// <summary>The weapon body.</summary>
    public Rigidbody2D? rb;

    /// <summary>Steering strength.</summary>
    public float maniment;

    /// <summary>True on player 1's weapon: chooses the side colour.</summary>
    public bool IsBlue;

    /// <summary>The special's sound.</summary>
    public string PowerAbility = "PowerAbility";

    /// <summary>When the default step adds its steering force.</summary>
    public enum SteerOrder
    {
        None,

        /// <summary>After this step's aim is read.</summary>
        After,

        /// <summary>At the very start of the step, with the previous step's aim.</summary>
        Lagging,
    }

    protected virtual SteerOrder Steering => SteerOrder.After;

    /// <summary>The special's cool-down.</summary>
    protected virtual int CooldownSteps => 0;

    /// <summary>True while the special may be armed and fired.</summary>
    protected virtual bool Ready => Cooldown <= 0;

    /// <summary>Whether a non-zero aim is kept this step.</summary>
    protected virtual bool KeepsAim => true;

    /// <summary>Where this step's aim is held (<see cref="direction"/>; the yoyo frame names it otherwise).</summary>
    protected virtual ref Vector2 Moove => ref direction;

    /// <summary>Where the last non-zero aim is kept (<see cref="Power"/>; the yoyo frame names it otherwise).</summary>
    protected virtual ref Vector2 Kept => ref Power;

    /// <summary>
    /// +1 on player 1's weapon, −1 on player 2's, whose objects are built mirrored across their axis: a
    /// turn or a sideways push a script gives in the weapon's own frame takes this sign, so that the right
    /// fighter's weapon does what the left one's does, mirrored.
    /// </summary>
    public float Mirror => PlayerOneOrTwo ? -1f : 1f;

    /// <summary>The side colour: blue (0, 1, 1) for player 1's weapon, red-side yellow (1, 1, 0) for player 2's.</summary>
    public Raylib_cs.Color SideColor => IsBlue ? BlueSide : RedSide;

    public static readonly Raylib_cs.Color Red = new(255, 0, 0, 255);

    /// <summary>The ready colour of the weapons whose red side shows red rather than yellow (the ice cream, the katana): cyan or red.</summary>
    public Raylib_cs.Color CyanOrRed => IsBlue ? BlueSide : Red;

    protected override void Start() => Create();

    /// <summary>The creation step: the shared look-ups, then the weapon's own set-up.</summary>
    protected virtual void Create()
    {
        source ??= GameObject.Find("SoundEffect");
        gameManager = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        rb ??= GetComponent<Rigidbody2D>();
        DirPlayer ??= FindComputerArm();
        Setup();
    }

    /// <summary>The weapon's own creation work (effector, indicator colour, pools).</summary>
    protected virtual void Setup() { }

    /// <summary>
    /// Player 2's arm controller "bout2". Player 1 steers with a stick, unless its own arm is forced to
    /// the computer (a duel of two computers): then its weapon follows "bout" the same way.
    /// </summary>
    private PlayerDirection? FindComputerArm()
    {
        if (PlayerOneOrTwo) return GameObject.Find(ArmEndPlayer2)?.GetComponent<PlayerDirection>();
        var own = GameObject.Find(ArmEndPlayer1)?.GetComponent<PlayerDirection>();
        return own is { AiMaster: true } ? own : null;
    }

    protected override void FixedUpdate() => WeaponStep();

    /// <summary>The common weapon's step: counters, aim and steering, arming and release, the special, the indicator.</summary>
    protected virtual void WeaponStep()
    {
        CountDown();
        if (Steering == SteerOrder.Lagging) Steer(Moove);
        Moove = Aim();
        if (Steering == SteerOrder.After) Steer(Moove);
        if (Ready) ArmAndRelease(Moove);
        Timers();
        if (directionChosen)
        {
            directionChosen = false;
            Cooldown = CooldownSteps;
            Fired();
            Special();
        }
        PaintIndicator(Ready);
    }

    /// <summary>The weapon's own timers, counted after the arming and before a special fires.</summary>
    protected virtual void Timers() { }

    /// <summary>The frame's own work when a special fires, before the weapon's special.</summary>
    protected virtual void Fired() { }

    /// <summary>The special attack, fired in the step of the release.</summary>
    protected virtual void Special() { }

    /// <summary>Shows whether the special is ready; called every step.</summary>
    protected virtual void PaintIndicator(bool ready) { }

    /// <summary>True when the computer steers this weapon: it reads the arm controller, never a stick.</summary>
    public bool ComputerSteered => DirPlayer is { AI: true } arm && (PlayerOneOrTwo || arm.AiMaster);

    /// <summary>The stick that steers this weapon's player: player 2 the right one, player 1 the right one in a one-player duel with right-hand controls, else the left one.</summary>
    public Joystick? PolledStick => ownStick ?? PlayerDirection.StickFor(PlayerOneOrTwo, gameManager, leftJoystick, rightJoystick);

    /// <summary>The aim before it is normalised; a stick read also takes the stick's finger flag.</summary>
    protected Vector2 RawAim()
    {
        if (ComputerSteered) return DirPlayer!.direction / ComputerAimDivisor;
        if (PolledStick is not { } stick) return Vector2.Zero;
        JoystickOnZero = stick.IsTouching;
        return new Vector2(stick.inputVector.X, stick.inputVector.Y);
    }

    /// <summary>This step's aim, normalised; a non-zero one is kept (in <see cref="Power"/>).</summary>
    protected Vector2 Aim()
    {
        var aim = Normalised(RawAim());
        if (aim != Vector2.Zero && KeepsAim) Kept = aim;
        return aim;
    }

    public static Vector2 Normalised(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);

    /// <summary>The steering force: aim × strength × the step, on the weapon body.</summary>
    protected virtual void Steer(Vector2 aim) => rb?.AddForce(aim * maniment * GameTime.FixedStep);

    /// <summary>
    /// Arms the special while the aim is off-centre after the lock, and releases it in a step whose aim is
    /// exactly zero with no finger on the stick.
    /// </summary>
    protected void ArmAndRelease(Vector2 aim)
    {
        if (specialLocked) return;
        if (aim.Length() > ArmLength && timeFirsAtt > LockSteps) PowerhitReady = true;
        if (aim != Vector2.Zero || !PowerhitReady || JoystickOnZero) return;
        PowerhitReady = false;
        directionChosen = true;
    }

    /// <summary>The counters at the start of a step: life up, cool-down down (unbounded).</summary>
    protected virtual void CountDown()
    {
        timeFirsAtt += 1;
        Cooldown -= 1;
    }

    /// <summary>Where shots leave the weapon (its muzzle, a child the file names); the weapon's own place when none.</summary>
    public Transform? ShotPoint;

    /// <summary>
    /// Shoots the first element of a pool that is not active in the scene: placed at the weapon (turned
    /// like it, and by <paramref name="turn"/> degrees more), at rest, and switched on. None when every
    /// element is out.
    /// </summary>
    protected GameObject? Shoot(IReadOnlyList<GameObject> pool, float turn = 0f)
    {
        if (FirstFree(pool) is not { } shot) return null;
        Place(shot, turn);
        return shot;
    }

    /// <summary>The first element of a pool that is not active in the scene, or null when every one is out.</summary>
    protected static GameObject? FirstFree(IReadOnlyList<GameObject> pool)
    {
        foreach (var shot in pool)
            if (!shot.ActiveInHierarchy) return shot;
        return null;
    }

    /// <summary>
    /// Places a single projectile at the weapon (turned like it, and by <paramref name="turn"/> more), at
    /// rest, and switches it on, whether or not it was out; <paramref name="afresh"/> switches it off first,
    /// so that one still in flight starts its scripts again.
    /// </summary>
    protected void Place(GameObject shot, float turn = 0f, bool afresh = false)
    {
        var at = ShotPoint?.Position ?? Transform.Position;
        if (afresh) Placement.Restart(shot, at, Transform.Rotation + turn);
        else Placement.Show(shot, at, Transform.Rotation + turn);
    }

    /// <summary>The throw of a card or a star: its impulse along the last aim, its turn, its spin (a whole number from −200 to 199).</summary>
    public const float HurlImpulse = 21f;
    public const float HurlTurn = 180f;
    public const int HurlSpinFrom = -200, HurlSpinTo = 200;

    /// <summary>Throws a card or a star: laid on the weapon turned about, hurled along the last aim with a random spin.</summary>
    protected void Hurl(GameObject thrown)
    {
        Place(thrown, HurlTurn);
        Throw(thrown, Power * HurlImpulse, Game.Random.Range(HurlSpinFrom, HurlSpinTo));
    }

    /// <summary>A world impulse and a spin given once (a torque for one step) to a thrown object.</summary>
    protected static void Throw(GameObject thrown, Vector2 impulse, float torque)
    {
        if (thrown.GetComponent<Rigidbody2D>() is not { } body) return;
        body.AddForce(impulse, ForceMode2D.Impulse);
        body.AddTorque(torque);
    }

    /// <summary>An impulse on a shot in its own axes (x across, y along the way it points).</summary>
    protected static void Push(GameObject shot, Vector2 impulse) => shot.GetComponent<Rigidbody2D>()?.AddRelativeForce(impulse, ForceMode2D.Impulse);

    /// <summary>A cool-down at least this (only a start value stored with the weapon can be) makes the weapon recoil each step.</summary>
    public const int HeldRecoilFrom = 221;

    /// <summary>
    /// The settling at the start of a step of the guns, the bomb and the card: a recoil move by 1 while a
    /// stored cool-down is that high (keeping the body's constraints), else the constraints cleared
    /// (so a freeze a special set lasts one step).
    /// </summary>
    protected void SettleHeld(float strength)
    {
        if (Cooldown >= HeldRecoilFrom) RecoilMove(1f, strength);
        else if (rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>A recoil move by <paramref name="k"/>: the body is moved along the kept aim, keeping its contacts.</summary>
    protected void RecoilMove(float k, float strength)
    {
        if (rb is null) return;
        rb.MovePosition(rb.Position + Kept * strength * k * GameTime.FixedStep);
    }

    /// <summary>The fighter's ghost spell, if this weapon casts one.</summary>
    public WeaponGhost Ghost { get; } = new();

    /// <summary>
    /// Makes the fighter under <paramref name="root"/> a ghost: its sprites at <paramref name="alpha"/>, its
    /// objects (but those tagged <paramref name="spared"/>) on the ghost layer, each one's layer kept.
    /// </summary>
    protected void MakeGhost(GameObject root, float alpha, string? spared = null) => Ghost.Make(root, alpha, spared);

    /// <summary>Ends the ghost spell: every object back on its own layer at full alpha.</summary>
    protected void EndGhost() => Ghost.End(gameManager is { TwoPlayerSurvival: true });

    /// <summary>A colour of the indicator table, from its 0-to-1 parts.</summary>
    protected static Raylib_cs.Color Rgb(float r, float g, float b, float a = 1f) => WeaponBuilder.ToColor(new[] { r, g, b, a }, new Raylib_cs.Color(0, 0, 0, 255));

    /// <summary>Plays a weapon sound on the effect channel.</summary>
    protected static void Play(string clip, float volume = 1f) => FighterSounds.Play(clip, volume);

    /// <summary>Paints an indicator, if the weapon has it.</summary>
    protected static void Paint(SpriteRenderer? indicator, Raylib_cs.Color color)
    {
        if (indicator is not null) indicator.Color = color;
    }

    /// <summary>A trail's colour over its particles' lifetime: the colour, fading out.</summary>
    protected static void PaintTrail(ParticleEmitter? trail, Raylib_cs.Color color)
    {
        if (trail is null) return;
        trail.StartColor = color with { A = trail.StartColor.A };
        trail.EndColor = color with { A = 0 };
    }
}
