using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The skill weapons (the TuLong, the fire lance): they steer nothing and poll no stick; they listen to
/// one stick's events instead. Moving that stick past 0.2, once the skill is unlocked (2 s after
/// creation) and no cool-down runs, arms the skill (<see cref="presetSkill"/>) with the move's
/// direction; letting the stick go fires an armed skill (<see cref="presetAttack"/>), and the cool-down
/// (<see cref="skillCD"/> steps) starts at the arming. The stick is the left one when the duel is not a
/// two-player one and the player uses left-hand controls, or in a two-player duel on player 1's weapon;
/// otherwise the right one.
/// <para>The computer's weapon (<see cref="isBot"/>: player 2's in every duel but a two-player one, or a
/// fighter the computer steers outright) ignores the stick's moves and fires by itself: whenever the
/// skill is unlocked and cooled down it arms with its fighter's direction and fires at once.</para>
/// </summary>
public abstract class SkillWeapon : WeaponScript
{
    public const float UnlockSeconds = 2f;

    /// <summary>True on player 1's weapon.</summary>
    public bool isLeftCtrl;

    /// <summary>Set 2 s after creation.</summary>
    public bool unlockedSkill;

    /// <summary>The skill is armed.</summary>
    public bool skillReady;

    /// <summary>Steps between skills.</summary>
    public int skillCD;

    /// <summary>Cool-down steps left.</summary>
    public int currSkillCount;

    /// <summary>The computer fires this weapon.</summary>
    public bool isBot;

    private Joystick? _bound;

    // The unlock counts steps, as the duel's timed calls do, so that a round simulated without frames keeps it.
    private StepRepeat _unlock = new(UnlockSeconds, UnlockSeconds);

    /// <summary>The stick whose events the weapon listens to, once bound.</summary>
    public Joystick? BoundStick => _bound;

    protected override SteerOrder Steering => SteerOrder.None;

    protected override void Create()
    {
        isLeftCtrl = !PlayerOneOrTwo;
        base.Create();
        isBot = ComputerFires(PlayerOneOrTwo, DuelKind, DirPlayer);
        Bind();
    }

    /// <summary>The duel's type (a free duel against the computer when there is no hub).</summary>
    protected DuelType DuelKind => gameManager?.duelType ?? DuelType.One;

    /// <summary>Whether the computer fires a skill weapon: player 2's unless the duel has two players, or one whose fighter the computer steers outright.</summary>
    public static bool ComputerFires(bool player2, DuelType type, PlayerDirection? arm) =>
        (player2 && type != DuelType.Two) || arm is { AiMaster: true };

    /// <summary>The stick a skill weapon listens to (see the class).</summary>
    public static Joystick? StickFor(DuelType type, bool leftUser, bool isLeftCtrl, LeftJoystick? left, RightJoystick? right) =>
        (type != DuelType.Two && leftUser) || (type == DuelType.Two && isLeftCtrl) ? left : right;

    private void Bind()
    {
        _bound = StickFor(DuelKind, gameManager is { LeftUser: true }, isLeftCtrl, leftJoystick, rightJoystick);
        if (_bound is null) return;
        _bound.skillAttack += skillAttack;
        _bound.joystickMove.AddListener(joystickMove);
    }

    protected override void OnDestroy()
    {
        if (_bound is null) return;
        _bound.skillAttack -= skillAttack;
        _bound.joystickMove.RemoveListener(joystickMove);
        _bound = null;
    }

    /// <summary>The stick moved: a move past 0.2 arms the skill when it is unlocked and cooled down (never the computer's weapon).</summary>
    public void joystickMove(Vector3 input)
    {
        var n = Normalised(new Vector2(input.X, input.Y));
        if (!isBot && n.Length() > ArmLength && unlockedSkill && currSkillCount == 0) presetSkill(n);
    }

    /// <summary>The stick was let go.</summary>
    public void skillAttack() => presetAttack();

    /// <summary>Unlocks the skill: called once, 2 s after creation.</summary>
    public void enableUseSkill() => unlockedSkill = true;

    /// <summary>Arms the skill.</summary>
    public abstract void presetSkill(Vector2 direction);

    /// <summary>Fires an armed skill.</summary>
    public abstract void presetAttack();

    protected override void WeaponStep()
    {
        if (!unlockedSkill && _unlock.Step()) enableUseSkill();
        if (currSkillCount > 0) currSkillCount -= 1;
        SkillStep();
        if (!isBot) return;
        if (unlockedSkill && currSkillCount == 0) presetSkill(DirPlayer?.direction ?? Vector2.Zero);
        presetAttack();
    }

    /// <summary>The weapon's own work of a step, between the cool-down and the computer's fire.</summary>
    protected virtual void SkillStep() { }
}
