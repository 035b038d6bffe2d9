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
        stick.joystickMove.AddListener(v => events.Add(v == Vector3.Zero ? "move 0" : "move"));
        stick.skillAttack += () => events.Add("skill");
        runtime.Hold(Key.D);
        runtime.Hold(Key.W);
        runtime.Steps(1);
        Assert.True(stick.IsTouching);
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
        Assert.Equal(Vector2.Zero, DuelHarness.Get<PlayerDirection>("bout").direction);
    }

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
        var centre = stick.Transform.Position + new Vector2(-size.X / 2, size.Y / 2);
        if (moves) Assert.True(Vector2.Distance(centre, new Vector2(x, 720 - 400)) < 2f, $"the stick's centre is at {centre}");
        else Assert.Equal(before, stick.Transform.Position);
        keys.MouseButtonDown = false;
        runtime.Steps(1);
        Assert.False(stick.IsTouching);
    }
}
