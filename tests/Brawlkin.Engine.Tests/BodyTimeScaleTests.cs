/*
 * Checks that slowing one body scales its motion over a step without touching its stored velocity,
 * the game clock or other bodies. Each test makes a fresh runtime and boxes, sets a scale and
 * compares places and speeds after a number of 0.02 s steps, so 50 steps are one second of game
 * time.
 */
using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

/// <summary>
/// A body's own time scale: the body runs slow (or stands still) while the game's clock, its pause holds
/// and every other body run as before.
/// </summary>
public class BodyTimeScaleTests
{
    /// <summary>
    /// Gravity and angular drag are off so that only the scale can alter the result. At 0.5, one
    /// second at 4 units/s covers 2 units and 90 degrees/s turns 45 degrees, yet both velocities
    /// read back unscaled.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0f, 0f)]
    public void ADriftingBodyCoversItsShareOfTheWayAndKeepsItsOwnSpeed(float scale, float distance)
    {
        using var rt = TestRuntime.Create();
        var rb = Box(Vector2.Zero);
        rb.GravityScale = 0f;
        rb.AngularDrag = 0f;
        rb.Velocity = new Vector2(4f, 0f);
        rb.AngularVelocity = 90f;
        rb.TimeScale = scale;
        rt.Steps(50);
        Assert.Equal(distance, rb.Position.X, 2);
        Assert.Equal(90f * scale, rb.Rotation, 1);
        Assert.Equal(new Vector2(4f, 0f), rb.Velocity, new ToleranceComparer(1e-3f));
        Assert.Equal(90f, rb.AngularVelocity, 2);
    }

    /// <summary>
    /// The scale works twice on a fall: on the speed gained and on the way covered with it. The
    /// place gets a range instead of an equality because the same fall is made up of 100 short
    /// steps in one case and 50 long ones in the other.
    /// </summary>
    [Fact]
    public void AFallingBodyGainsSpeedAsSlowlyAsItsTimeRuns()
    {
        using var rt = TestRuntime.Create();
        var slow = Box(new Vector2(-5f, 50f), name: "Slow");
        var normal = Box(new Vector2(5f, 50f), name: "Normal");
        slow.TimeScale = 0.5f;
        rt.Steps(50);
        var normalAfterHalf = (normal.Velocity.Y, 50f - normal.Position.Y);
        rt.Steps(50);
        // After 100 steps at half speed the slow body is about where the other one was after 50.
        Assert.Equal(normalAfterHalf.Item1, slow.Velocity.Y, 1);
        Assert.InRange(50f - slow.Position.Y, normalAfterHalf.Item2 * 0.95f, normalAfterHalf.Item2 * 1.1f);
        Assert.True(normal.Position.Y < slow.Position.Y - 5f, "the other body fell at its own pace");
    }

    /// <summary>
    /// MovePosition is scaled too: a move of 1 unit at scale 0.5 ends at 0.5, and no velocity is
    /// left over to carry the body on.
    /// </summary>
    [Fact]
    public void AMoveWithinTheStepGoesItsShareOfTheWay()
    {
        using var rt = TestRuntime.Create();
        var rb = Box(Vector2.Zero);
        rb.GravityScale = 0f;
        rb.TimeScale = 0.5f;
        rb.MovePosition(new Vector2(1f, 0f));
        rt.Steps(1);
        Assert.Equal(0.5f, rb.Position.X, 3);
        Assert.Equal(Vector2.Zero, rb.Velocity, new ToleranceComparer(1e-4f));
    }

    /// <summary>
    /// Scale 0 must keep the velocity, not clear it; otherwise the body would restart its fall from
    /// rest.
    /// </summary>
    [Fact]
    public void ABodyStoppedInTimeGoesOnAsItWasWhenItsTimeRunsAgain()
    {
        using var rt = TestRuntime.Create();
        var rb = Box(new Vector2(0f, 10f));
        rt.Steps(10);
        var (at, v) = (rb.Position, rb.Velocity);
        rb.TimeScale = 0f;
        rt.Steps(30);
        Assert.Equal(at, rb.Position, new ToleranceComparer(1e-4f));
        Assert.Equal(v, rb.Velocity, new ToleranceComparer(1e-4f));
        rb.TimeScale = 1f;
        rt.Steps(1);
        Assert.True(rb.Position.Y < at.Y, "it falls on from where it stopped");
    }

    /// <summary>
    /// The step count rises by the full 10 and the global scale stays 1, so the slowness is the
    /// body's alone. A game pause still stops the body completely, and releasing it lets the fall
    /// go on at the body's own pace.
    /// </summary>
    [Fact]
    public void ASlowBodyLeavesTheGameClockAndItsPauseHoldsAlone()
    {
        using var rt = TestRuntime.Create();
        var rb = Box(Vector2.Zero);
        rb.TimeScale = 0.2f;
        var steps = rt.Time.FixedStepCount;
        rt.Steps(10);
        Assert.Equal(steps + 10, rt.Time.FixedStepCount);
        Assert.Equal(1f, rt.Time.TimeScale);
        var hold = rt.Time.Hold("dialog");
        var y = rb.Position.Y;
        rt.Steps(10);
        Assert.Equal(y, rb.Position.Y);
        hold.Release();
        Assert.False(rt.Time.IsPaused);
        rt.Steps(1);
        Assert.True(rb.Position.Y < y);
    }

    /// <summary>
    /// A negative scale becomes 0, so time cannot run backwards, while NaN and infinity leave the
    /// fresh body at 1.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void ATimeScaleThatCannotBeIsRefused(float given, float kept)
    {
        using var rt = TestRuntime.Create();
        var rb = Box(Vector2.Zero);
        rb.TimeScale = given;
        Assert.Equal(kept, rb.TimeScale);
    }
}
