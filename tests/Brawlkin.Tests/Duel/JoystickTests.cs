/*
 * Checks how keys and the mouse reach the two sticks, and what the sticks pass on to the arms, the
 * tutorial and a pointer. Input is set between steps and read by the scene during the next one, so
 * each assertion follows at least one step. The two steps at the start of each test let the scene
 * get going before its sticks are looked up. The last test skips the input side and writes the
 * stick's vector itself.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>The sticks in the duel scene, driven by the keyboard and by the mouse as a finger.</summary>
public class JoystickTests
{
    [Fact]
    public void KeysTiltTheStickFullyAndLettingGoLiftsTheFinger()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(2);
        var stick = GameObject.FindObjectOfType<LeftJoystick>()!;
        var events = new List<string>();
        // Tells the zero move sent on release from a real one, so the list can prove the order:
        // one move, the move to zero, then the skill.
        stick.joystickMove.AddListener(v => events.Add(v == Vector3.Zero ? "move 0" : "move"));
        stick.skillAttack += () => events.Add("skill");
        runtime.Hold(Key.D);
        runtime.Hold(Key.W);
        runtime.Steps(1);
        Assert.True(stick.IsTouching);
        // Right and up together would be √2 times as long as one key if simply added; the length
        // must still be the maximum.
        Assert.Equal(StickMath.MaxInput, new Vector2(stick.inputVector.X, stick.inputVector.Y).Length(), 4);
        runtime.Hold(Key.D, false);
        runtime.Hold(Key.W, false);
        runtime.Steps(1);
        Assert.False(stick.IsTouching);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
        Assert.Equal(new[] { "move", "move 0", "skill" }, events);
    }

    [Fact]
    public void InATwoPlayerDuelWasdDrivesTheLeftStickAndTheArrowsTheRight()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(2);
        var left = GameObject.FindObjectOfType<LeftJoystick>()!;
        var right = GameObject.FindObjectOfType<RightJoystick>()!;
        runtime.Hold(Key.Left);
        runtime.Steps(1);
        Assert.False(left.IsTouching);
        Assert.True(right.inputVector.X < 0);
        Assert.True(DuelHarness.Get<PlayerDirection>("bout2").direction.X < 0);
        // The left arm must stay at rest: input for one stick must not leak into the other
        // player's arm.
        Assert.Equal(Vector2.Zero, DuelHarness.Get<PlayerDirection>("bout").direction);
    }

    /// <summary>
    /// The finger lands at 300, well to the left, or at 640, which must already count as outside
    /// the left half and leave the stick where it was.
    /// </summary>
    [Theory]
    [InlineData(300f, true)]
    [InlineData(640f, false)]
    public void AFingerLandingInTheLeftHalfBringsTheLeftStickUnderIt(float x, bool moves)
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(2);
        var stick = GameObject.FindObjectOfType<LeftJoystick>()!;
        var before = stick.Transform.Position;
        var keys = runtime.Keys();
        keys.MousePosition = new Vector2(x, 400);
        keys.MouseButtonDown = true;
        runtime.Steps(2);
        var size = stick.PixelSize;
        // The stick's position is its lower right corner, so the centre lies half a width to the
        // left and half a height up. Mouse heights count down from the top of a 720 high screen,
        // so 400 becomes 320.
        var centre = stick.Transform.Position + new Vector2(-size.X / 2, size.Y / 2);
        if (moves) Assert.True(Vector2.Distance(centre, new Vector2(x, 720 - 400)) < 2f, $"the stick's centre is at {centre}");
        else Assert.Equal(before, stick.Transform.Position);
        keys.MouseButtonDown = false;
        runtime.Steps(1);
        Assert.False(stick.IsTouching);
    }

    /// <summary>
    /// The event repeats on each step of the hold instead of once a touch: three steps held give
    /// three calls, and the steps before and after add none.
    /// </summary>
    [Fact]
    public void TheTutorialHearsOfTheRightStickEveryFrameAFingerHoldsIt()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(2);
        var right = GameObject.FindObjectOfType<RightJoystick>()!;
        var events = new GameObject(Brawlkin.Duel.Guide.Guide_Event_1.ObjectName).AddComponent<Brawlkin.Duel.Guide.Guide_Event_1>();
        new GameObject("CheckJoystick").AddComponent(new CheckJoystick { rightJoystick = right, eventCtrl = events });
        var heard = 0;
        events.joystickTouch += () => heard++;
        runtime.Steps(3);
        Assert.Equal(0, heard);
        runtime.Hold(Key.Right);
        runtime.Steps(3);
        Assert.Equal(3, heard);
        runtime.Hold(Key.Right, false);
        runtime.Steps(3);
        Assert.Equal(3, heard);
    }

    [Fact]
    public void ThePointerMovesAtItsSpeedWhateverTheTiltAndStopsWhenTheStickIsLetGo()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(2);
        var left = GameObject.FindObjectOfType<LeftJoystick>()!;
        var body = DuelHarness.FreeBody("Pointer", Vector2.Zero);
        // A kinematic body is not pulled down by gravity, so the distance measured is the
        // pointer's own movement.
        body.BodyType = RigidbodyType2D.Kinematic;
        var property = body.GameObject.AddComponent(new Brawlkin.Core.PlayerProperty { speed = 5f });
        var pointer = body.GameObject.AddComponent(new MovePointer { joystick = left, rb = body, property = property });
        // A finger barely off centre and one at the rim both move the pointer 0.1 a step (5 × 0.02).
        foreach (var tilt in new[] { 0.01f, StickMath.MaxInput })
        {
            var start = body.Position;
            left.inputVector = new Vector3(0, tilt, 0);
            runtime.Steps(10);
            Assert.Equal(Vector2.UnitY, pointer.direction);
            // Ten steps of 0.1 make 1 unit, for the tilt of 0.01 as for the full one: the tilt
            // gives the direction and not the speed.
            Assert.Equal(1f, body.Position.Y - start.Y, 3);
            Assert.Equal(start.X, body.Position.X, 3);
        }
        left.inputVector = Vector3.Zero;
        var stopped = body.Position;
        runtime.Steps(5);
        Assert.Equal(Vector2.Zero, pointer.direction);
        // Compared exactly, since a released stick must leave no drift at all.
        Assert.Equal(stopped, body.Position);
    }
}
