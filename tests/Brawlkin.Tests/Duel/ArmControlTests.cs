/*
 * Drives the arm controller and the torso balance on single free bodies, one fixed step at a time.
 * For the arm, a held key passes through the WASD joystick into the controller's direction, which
 * moves the hand body. The balance tests attach Equilibre to a lone torso and watch its stun or
 * rotation. Each test that steps a runtime owns it and must dispose it.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>The arm controller and the balance on bare bodies, without a ragdoll around them.</summary>
public class ArmControlTests
{
    /// <summary>
    /// The caller disposes the returned runtime. The hand serves as its own RelativeCorpsPoint, so
    /// the arm needs no torso body.
    /// </summary>
    private static (GameRuntime Runtime, PlayerDirection Arm, Rigidbody2D Hand) Arm()
    {
        var runtime = DuelHarness.Empty();
        var hand = DuelHarness.FreeBody("bout", Vector2.Zero);
        var stick = new GameObject("Left Joystick").AddComponent<LeftJoystick>();
        stick.keySets = new[] { StickSet.Wasd };
        var arm = hand.GameObject.AddComponent(new PlayerDirection { rb = hand, RelativeCorpsPoint = hand, speed = 10f, leftJoystick = stick });
        return (runtime, arm, hand);
    }

    [Fact]
    public void TheArmEndFollowsTheStickAtItsSpeed()
    {
        var (runtime, arm, hand) = Arm();
        using var _ = runtime;
        runtime.Hold(Key.D);
        runtime.Steps(10);
        Assert.Equal(new Vector2(1, 0), arm.direction);
        // Speed times steps times step length: 10 * 10 * 0.02 s puts the hand 2 units to the
        // right.
        Assert.Equal(10f * 10 * GameTime.FixedStep, hand.Position.X, 2);
    }

    [Fact]
    public void ArmStunOfTenHoldsTheArmSixStepsAndFreesItOnTheSeventh()
    {
        var (runtime, arm, hand) = Arm();
        using var _ = runtime;
        runtime.Hold(Key.D);
        runtime.Steps(2);
        // Starting from half makes the return to 1 visible, which comes with the step that frees
        // the arm and not before.
        arm.ability = 0.5f;
        arm.stunBras = 10f;
        var held = hand.Position;
        for (var i = 1; i <= 6; i++)
        {
            runtime.Steps(1);
            Assert.Equal(held.X, hand.Position.X, 4);
        }
        Assert.Equal(0.5f, arm.ability);
        runtime.Steps(1);
        Assert.True(hand.Position.X > held.X + 0.01f, "the arm should move again in the 7th step");
        Assert.Equal(1f, arm.ability);
    }

    [Fact]
    public void UpwardSteeringIsCutOnceTheGroundCountdownRunsOut()
    {
        var (runtime, arm, _) = Arm();
        using var __ = runtime;
        // A countdown of 3 runs out within the 5 steps below.
        arm.ColTime = 3;
        runtime.Hold(Key.W);
        runtime.Hold(Key.D);
        runtime.Steps(5);
        Assert.Equal(0f, arm.direction.Y);
        // A unit diagonal has X of about 0.707, so the bound holds whether or not the direction is
        // stretched back to full length after Y is cut.
        Assert.True(arm.direction.X > 0.7f, "sideways steering stays");
    }

    [Fact]
    public void AComputerFighterWithoutTheHumanFlagNeverChargesTheBar()
    {
        var (runtime, arm, _) = Arm();
        using var _ = runtime;
        arm.IsHuman = false;
        // 100 outlasts the 60 steps, so the countdown cannot be what keeps the charge at 0.
        arm.ColTime = 100;
        runtime.Hold(Key.W);
        runtime.Steps(60);
        Assert.Equal(0, arm.AbilityControl);
    }

    [Theory]
    [InlineData(100f, 25)]
    [InlineData(1.5f, 1)]
    [InlineData(0.5f, 0)]
    public void AStunnedTorsoIsNotRightedUntilTheStunHasWornOff(float stun, int steps)
    {
        using var runtime = DuelHarness.Empty();
        var torso = DuelHarness.FreeBody("Corps", Vector2.Zero);
        var balance = torso.GameObject.AddComponent<Equilibre>();
        runtime.Steps(1);
        balance.stun = stun;
        var count = 0;
        // Stun below 1 counts as worn off, so 0.5 needs no step and 1.5 needs one. The loop ends
        // only because stepping lowers the stun.
        while (balance.stun >= 1)
        {
            runtime.Steps(1);
            count++;
        }
        Assert.Equal(steps, count);
    }

    /// <summary>
    /// Expected values are the sine of half the angle: 30 gives sin 15 = 0.2588 and 180 gives sin
    /// 90 = 1. For 390 that sine is sin 195 = -0.2588, so the sign has to flip to match 30.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.2588)]
    [InlineData(-30f, -0.2588)]
    [InlineData(390f, 0.2588)]   // one turn over and 30 degrees: righted the short way
    [InlineData(-330f, 0.2588)]
    [InlineData(180f, 1f)]
    public void TheTiltIsTakenTheShortWayRound(float degrees, double expected) =>
        Assert.Equal(expected, Equilibre.TiltOf(degrees), 3);

    [Fact]
    public void ATiltedTorsoIsTurnedBackUpright()
    {
        using var runtime = DuelHarness.Empty();
        var torso = DuelHarness.FreeBody("Corps", Vector2.Zero);
        torso.GameObject.AddComponent<Equilibre>();
        runtime.Steps(1);
        torso.Teleport(torso.Position, 60f);
        // Each step turns by the tilt seen a step earlier, so a free torso sways back upright.
        runtime.Steps(60);
        Assert.True(MathF.Abs(torso.Rotation) < 5f, $"the torso is still at {torso.Rotation:F1} degrees");
    }
}
