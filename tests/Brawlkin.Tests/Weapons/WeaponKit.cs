using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>Bare weapons in an empty scene: a weightless body, the two sticks, and a stand-in for the computer's arm.</summary>
internal sealed class WeaponKit : IDisposable
{
    public WeaponKit()
    {
        Runtime = DuelHarness.Empty();
        Left = new GameObject("Left Joystick").AddComponent<LeftJoystick>();
        Right = new GameObject("Right Joystick").AddComponent<RightJoystick>();
    }

    public GameRuntime Runtime { get; }
    public LeftJoystick Left { get; }
    public RightJoystick Right { get; }

    /// <summary>A computer's arm controller that does not move by itself: tests write its direction.</summary>
    public PlayerDirection ComputerArm()
    {
        var arm = new GameObject(WeaponScript.ArmEndPlayer2).AddComponent(new PlayerDirection { PlayerOneOrTwo = true, AI = true });
        arm.Enabled = false;
        return arm;
    }

    public T Weapon<T>(bool player2 = false, T? script = null) where T : WeaponScript, new()
    {
        var body = DuelHarness.FreeBody(player2 ? "Weapon2" : "Weapon1", Vector2.Zero);
        script ??= new T();
        script.PlayerOneOrTwo = player2;
        script.leftJoystick = Left;
        script.rightJoystick = Right;
        return body.GameObject.AddComponent(script);
    }

    /// <summary>
    /// Both fighters of the shipped rig standing in the air (no arena), with their HP bars, and each one's
    /// side as a weapon finds it; the arms hold the kit's sticks.
    /// </summary>
    public (WeaponSide Left, WeaponSide Right) Fighters()
    {
        var rig = RigLoader.Load(Runtime.Assets);
        foreach (var right in new[] { false, true })
        {
            var fighter = new FighterBuilder(rig, right, right ? MapSpawns.BuiltRight : MapSpawns.BuiltLeft);
            fighter.Build();
            fighter.Arm.leftJoystick = Left;
            fighter.Arm.rightJoystick = Right;
            new GameObject(right ? barre.RightName : barre.LeftName).AddComponent<barre>();
        }
        return (WeaponSide.Find(rig, false)!, WeaponSide.Find(rig, true)!);
    }

    /// <summary>Sets a stick as a finger would leave it.</summary>
    public static void Stick(Joystick stick, Vector2 input, bool touching)
    {
        stick.inputVector = new Vector3(input, 0);
        stick.IsTouching = touching;
    }

    public void Hold(Joystick stick, Vector2 input) => Stick(stick, input, true);

    public void LetGo(Joystick stick) => Stick(stick, Vector2.Zero, false);

    public void Steps(int count) => Runtime.Steps(count);

    public void Dispose() => Runtime.Dispose();
}

/// <summary>The common weapon of the frame: a special with a cool-down of 50 steps, counted.</summary>
internal sealed class CountingWeapon : WeaponScript
{
    public const int CoolDown = 50;
    public readonly List<int> Shots = new();

    protected override int CooldownSteps => CoolDown;

    protected override void Special() => Shots.Add(timeFirsAtt);
}

/// <summary>A weapon on the yoyo frame with a cool-down of 200 steps.</summary>
internal sealed class YoyoWeapon : YoyoFrame
{
    public int Specials;

    protected override int CooldownSteps => 200;

    protected override void Special() => Specials++;
}
