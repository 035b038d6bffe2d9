/*
 * Checks how Rigidbody2D behaves on top of the Aether physics engine: moves, teleports,
 * constraints, forces, gravity and collider scaling. Each test creates a runtime before any body,
 * places boxes with PhysicsKit and then runs fixed steps, so expected values follow from a step
 * count. Body and Transform hold the same pose in two places, and several tests compare them after
 * a step. ToleranceComparer, also used by other tests here, allows for float error in vectors.
 */
using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

public class RigidbodyTests
{
    private const float Step = GameTime.FixedStep;

    [Fact]
    public void MovePositionArrivesWithinTheStepAndGivesTheVelocityBack()
    {
        using var rt = TestRuntime.Create();
        var rb = Box(new Vector2(0f, 5f));
        rb.Drag = 0.5f;
        // Three steps of falling give the body a velocity, so there is something to give back
        // after the move.
        rt.Steps(3);
        var before = rb.Velocity;
        rb.MovePosition(new Vector2(1f, 5.5f));
        rt.Steps(1);
        Assert.Equal(1f, rb.Position.X, 3);
        Assert.Equal(5.5f, rb.Position.Y, 3);
        Assert.Equal(new Vector2(1f, 5.5f), rb.Transform.Position, new ToleranceComparer(1e-3f));
        // The move's own speed must not remain, and neither gravity nor drag may change the old
        // velocity during that step.
        Assert.Equal(before.Y, rb.Velocity.Y, 3);
        rb.MoveRotation(30f);
        rt.Steps(1);
        Assert.Equal(30f, rb.Rotation, 1);
        Assert.Equal(30f, rb.Transform.Rotation, 1);
    }

    // A drag so high that Aether's damping would stop the body dead within a step does not shorten a move,
    // and it still holds the body once the move has given its velocity back.
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(10000f)]
    public void AMoveArrivesWhateverTheDragAndTheDragActsAgainAfterIt(float drag)
    {
        using var rt = TestRuntime.Create();
        var rb = Box(new Vector2(0f, 5f));
        rb.GravityScale = 0f;
        rb.Drag = drag;
        rb.AngularDrag = drag;
        rt.Steps(1);
        // The target keeps y at 5 although the body has an upward speed of 2, so for this step the
        // move must replace the velocity and not add to it.
        rb.Velocity = new Vector2(0f, 2f);
        rb.MovePosition(new Vector2(1f, 5f));
        rb.MoveRotation(20f);
        rt.Steps(1);
        Assert.Equal(1f, rb.Position.X, 3);
        Assert.Equal(5f, rb.Position.Y, 3);
        Assert.Equal(20f, rb.Rotation, 1);
        Assert.Equal(2f, rb.Velocity.Y, 3);
        rt.Steps(1);
        // Damping multiplies the speed by 1 - Step * drag, clamped to 0 to 1. Drag 0 keeps the
        // full speed and the body rises by 2 * Step; drag 10000 clamps to 0 and the body stays at
        // 5.
        var expected = 5f + 2f * Math.Clamp(1f - Step * drag, 0f, 1f) * Step;
        Assert.Equal(expected, rb.Position.Y, 3);
    }

    [Fact]
    public void AKinematicPlatformMovedEachStepCarriesWhatRestsOnItAndKeepsTheContact()
    {
        using var rt = TestRuntime.Create();
        var platform = Box(new Vector2(0f, 0f), new Vector2(6f, 0.5f), RigidbodyType2D.Kinematic, name: "Platform");
        // The platform's top is at 0.25 and so is the rider's bottom, so the two touch from the
        // start.
        var rider = Box(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), name: "Rider");
        rider.GetComponent<Collider2D>()!.Friction = 1f;
        platform.GetComponent<Collider2D>()!.Friction = 1f;
        var rec = rider.Record();
        rt.Steps(20);
        Assert.Equal(1, rec.Count("enter"));
        var start = rider.Position.X;
        // 50 moves of 0.04 carry the platform 2 units. The rider follows only through friction, so
        // its range allows for a little slip.
        for (var i = 1; i <= 50; i++)
        {
            platform.MovePosition(new Vector2(i * 0.04f, 0f));
            rt.Steps(1);
        }
        Assert.Equal(2f, platform.Position.X, 3);
        // The platform had no velocity before the moves, so it has none after them.
        Assert.Equal(Vector2.Zero, platform.Velocity);
        Assert.InRange(rider.Position.X - start, 1.8f, 2.05f);
        // An exit or a second enter would mean that the contact was broken and made anew while the
        // platform moved.
        Assert.Equal(0, rec.Count("exit"));
        Assert.Equal(1, rec.Count("enter"));
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyAndKeepsItsVelocity()
    {
        using var rt = TestRuntime.Create();
        var rb = Box(new Vector2(0f, 0f));
        rb.GravityScale = 0f;
        rb.Velocity = new Vector2(2f, 0f);
        rt.Steps(1);
        rb.Transform.Position = new Vector2(10f, 3f);
        rb.Transform.Rotation = 370f;
        rt.Steps(1);
        // The body first jumps to 10 and then travels one step at its old speed of 2.
        Assert.Equal(10f + 2f * Step, rb.Position.X, 3);
        Assert.Equal(3f, rb.Position.Y, 3);
        Assert.Equal(2f, rb.Velocity.X, 3);
        // Wrapping makes the check hold whether the body reports 370 or 10 degrees.
        Assert.Equal(10f, AetherWrap(rb.Rotation), 2);
    }

    [Fact]
    public void TheBodysTurnsAreKeptWhileItsTransformReadsWithinAHalfTurn()
    {
        using var rt = TestRuntime.Create();
        var rb = Box(new Vector2(0f, 0f));
        rb.GravityScale = 0f;
        rb.AngularDrag = 0f;
        rb.AngularVelocity = 720f;
        rt.Steps(50);
        // 720 degrees per second over 50 steps comes to about two full turns. The body keeps the
        // total, while its transform shows the same angle wrapped.
        Assert.InRange(rb.Rotation, 700f, 740f);
        Assert.InRange(rb.Transform.Rotation, -180f, 180f);
        Assert.Equal(AetherWrap(rb.Rotation), rb.Transform.Rotation, 2);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.None, false, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, false, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, true, true, true)]
    public void ConstraintsHoldTheirAxesAgainstForceGravityAndTorque(RigidbodyConstraints2D constraints, bool xHeld, bool yHeld, bool turnHeld)
    {
        using var rt = TestRuntime.Create();
        var rb = Box(new Vector2(0f, 5f));
        rb.Constraints = constraints;
        for (var i = 0; i < 25; i++)
        {
            rb.AddForce(new Vector2(20f, 0f));
            rb.AddTorque(5f);
            rt.Steps(1);
        }
        // Comparing with the flag checks both ways: a held axis must stay within 0.001 and a free
        // one must have moved. On y it is gravity that does the pushing.
        Assert.Equal(xHeld, MathF.Abs(rb.Position.X) < 1e-3f);
        Assert.Equal(yHeld, MathF.Abs(rb.Position.Y - 5f) < 1e-3f);
        Assert.Equal(turnHeld, MathF.Abs(rb.Rotation) < 1e-3f);
        Assert.Equal(rb.Transform.Position, rb.Position);
    }

    [Fact]
    public void ConstraintsAreABitSetThatScriptsCompareAndWrite()
    {
        Assert.Equal(1, (int)RigidbodyConstraints2D.FreezePositionX);
        Assert.Equal(2, (int)RigidbodyConstraints2D.FreezePositionY);
        Assert.Equal(4, (int)RigidbodyConstraints2D.FreezeRotation);
        Assert.Equal(7, (int)RigidbodyConstraints2D.FreezeAll);
        using var rt = TestRuntime.Create();
        var rb = Box(Vector2.Zero);
        // 3 is the X and Y bits together, the same value as FreezePosition. Setting FreezeRotation
        // adds bit 4 and keeps the others, which gives 7.
        rb.Constraints = (RigidbodyConstraints2D)3;
        Assert.Equal(RigidbodyConstraints2D.FreezePosition, rb.Constraints);
        rb.FreezeRotation = true;
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, rb.Constraints);
        rb.Constraints = RigidbodyConstraints2D.None;
        Assert.False(rb.FreezeRotation);
    }

    [Fact]
    public void AFrozenBodyIsImmovableForOthersAndWakesUpWhenReleased()
    {
        using var rt = TestRuntime.Create();
        var held = Box(new Vector2(0f, 2f), name: "Held");
        held.Constraints = RigidbodyConstraints2D.FreezeAll;
        var dropped = Box(new Vector2(0f, 4f), name: "Dropped");
        dropped.Mass = 50f;
        rt.Steps(60);
        Assert.Equal(2f, held.Position.Y, 4);
        Assert.Equal(Vector2.Zero, held.Velocity);
        // Both boxes are one unit tall, so the dropped one comes to rest with its centre at 2 + 1
        // = 3, even with a mass of 50.
        Assert.InRange(dropped.Position.Y, 2.95f, 3.05f);
        // Changing the constraints has to wake the body by itself, since nothing else pushes it
        // into motion here.
        held.Constraints = RigidbodyConstraints2D.None;
        rt.Steps(30);
        Assert.True(held.Position.Y < 1f, $"released, it falls: at {held.Position}");
    }

    [Fact]
    public void ForcesImpulsesAndTorquesTurnTheWayTheySay()
    {
        using var rt = TestRuntime.Create();
        var rb = Box(Vector2.Zero);
        rb.GravityScale = 0f;
        rb.Mass = 2f;
        // An impulse changes the velocity at once by impulse / mass, 4 / 2 = 2, with no step in
        // between.
        rb.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        Assert.Equal(2f, rb.Velocity.X, 4);
        rb.Velocity = Vector2.Zero;

        rb.Rotation = 90f;
        // The force is given in the body's own axes: turned by 90 degrees, (2, 0) points up and
        // adds 2 / 2 = 1 to y.
        rb.AddRelativeForce(new Vector2(2f, 0f), ForceMode2D.Impulse);
        Assert.Equal(0f, rb.Velocity.X, 3);
        Assert.Equal(1f, rb.Velocity.Y, 3);

        rb.AddTorque(1f, ForceMode2D.Impulse);
        Assert.True(rb.AngularVelocity > 0f, "a positive torque turns counter-clockwise");
        // Both velocities are cleared so that the next check sees only the effect of the
        // off-centre push.
        rb.AngularVelocity = 0f;
        rb.Velocity = Vector2.Zero;
        rb.AddForceAtPosition(new Vector2(0f, 1f), rb.Position + new Vector2(0.5f, 0f), ForceMode2D.Impulse);
        Assert.True(rb.AngularVelocity > 0f, "pushing up on the right side turns counter-clockwise");
        Assert.Equal(0.5f, rb.Velocity.Y, 3);
    }

    [Fact]
    public void GravityScaleScalesTheFallAndMassLeavesItAlone()
    {
        using var rt = TestRuntime.Create();
        // The boxes stand 3 units apart, so none touches another while falling.
        var normal = Box(new Vector2(-3f, 10f));
        var doubled = Box(new Vector2(0f, 10f));
        doubled.GravityScale = 2f;
        var floating = Box(new Vector2(3f, 10f));
        floating.GravityScale = 0f;
        var heavy = Box(new Vector2(6f, 10f));
        heavy.Mass = 40f;
        rt.Steps(25);
        var fall = 10f - normal.Position.Y;
        Assert.InRange(fall, 1.2f, 1.4f);
        Assert.Equal(2f * fall, 10f - doubled.Position.Y, 2);
        Assert.Equal(10f, floating.Position.Y, 4);
        Assert.Equal(fall, 10f - heavy.Position.Y, 3);
    }

    [Fact]
    public void CollidersFollowTheirObjectsScale()
    {
        using var rt = TestRuntime.Create();
        Floor();
        var rb = Box(new Vector2(0f, 0.5f));
        rt.Steps(20);
        Assert.InRange(rb.Position.Y, 0.45f, 0.55f);
        // The box is now 3 units tall, so it has to rest at 1.5. The point checked below at x =
        // 1.3 lies inside only at the new size, with a half width of 1.5.
        rb.Transform.LocalScale = new Vector2(3f, 3f);
        rt.Steps(60);
        Assert.InRange(rb.Position.Y, 1.45f, 1.55f);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.3f, 1.5f)));
    }

    [Fact]
    public void AShapeScaledToNothingIsQuietlyLeftOutUntilItGrowsWhileABadShapeIsReported()
    {
        using var rt = TestRuntime.Create();
        var errors = new List<string>();
        using var capture = Log.Capture((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        var bubble = new GameObject("Bubble");
        bubble.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var plate = new GameObject("Plate");
        plate.Transform.Position = new Vector2(5f, 0f);
        plate.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        rt.Steps(1);
        // Tiny, negative and zero scales must all take the shape out of the world without an error
        // line.
        foreach (var scale in new[] { 1e-6f, -4e-7f, 0f })
        {
            bubble.Transform.LocalScale = plate.Transform.LocalScale = new Vector2(scale, scale);
            rt.Steps(1);
            Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(5f, 0f)));
        }
        bubble.Transform.LocalScale = plate.Transform.LocalScale = new Vector2(4f, 4f);
        rt.Steps(1);
        // At scale 4 the circle's radius is 2 and the box reaches from 3 to 7, so both points lie
        // just inside.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.9f, 0f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(6.9f, 0f)));
        Assert.Empty(errors);

        // These shapes are empty in their own measurements and not through scale, so each must be
        // reported under its object's name.
        new GameObject("No Radius").AddComponent<CircleCollider2D>().Radius = 0f;
        new GameObject("Flat").AddComponent<BoxCollider2D>().Size = new Vector2(1f, 0f);
        rt.Steps(1);
        Assert.Contains(errors, e => e.Contains("No Radius", StringComparison.Ordinal) && e.Contains("positive radius", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("Flat", StringComparison.Ordinal) && e.Contains("non-zero area", StringComparison.Ordinal));
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180. The remainder keeps its
    /// sign in C#, so both ends need a correction: 370 gives 10, -190 gives 170 and -180 gives 180.
    /// </summary>
    private static float AetherWrap(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }
}

/// <summary>
/// Treats two vectors as equal when their distance is within the tolerance. This is not transitive,
/// as a chain of near neighbours can end far apart, so it suits pairwise asserts and not sets or
/// dictionaries.
/// </summary>
internal sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equal values must share a hash code, and a constant is a simple way to ensure that when
    /// nearby vectors count as equal.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
