/*
 * Builds small jointed scenes, steps the physics and checks hinge angles, limits, pins and
 * distances within tolerances. A joint is built during a step, not when the component is added, so
 * what is set before the first step defines its starting pose, and several tests then change
 * settings on a joint already built. Angles are in degrees, counter-clockwise positive.
 */
using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

public class JointTests
{
    /// <summary>A 2 × 0.2 bar centred at (1, 0), pinned at its left end to the world origin.</summary>
    private static (Rigidbody2D Bar, HingeJoint2D Hinge) PinnedBar(float gravityScale = 1f)
    {
        var bar = Box(new Vector2(1f, 0f), new Vector2(2f, 0.2f), name: "Bar");
        bar.GravityScale = gravityScale;
        bar.AngularDrag = 0f;
        var hinge = bar.GameObject.AddComponent<HingeJoint2D>();
        // In the bar's own space: its centre is at (1, 0), so (-1, 0) is the world origin. With no
        // connected body the pin is fixed to the world.
        hinge.Anchor = new Vector2(-1f, 0f);
        return (bar, hinge);
    }

    [Fact]
    public void APositiveMotorTurnsTheBodyCounterClockwiseAboutItsPin()
    {
        using var rt = TestRuntime.Create();
        var (bar, hinge) = PinnedBar(gravityScale: 0f);
        hinge.UseMotor = true;
        // 90 degrees per second, with 1000 as the torque limit. The 50 steps bring the bar to
        // about 90 degrees, so they cover about one second.
        hinge.Motor = new JointMotor2D(90f, 1000f);
        rt.Steps(50);
        Assert.InRange(hinge.JointAngle, 85f, 92f);
        Assert.InRange(bar.Rotation, 85f, 92f);
        Assert.InRange(hinge.JointSpeed, 85f, 95f);
        Assert.True(Vector2.Distance(bar.GetWorldPoint(new Vector2(-1f, 0f)), Vector2.Zero) < 0.02f, "the pin stays at the origin");
        // Position is the bar's centre, 1 away from the pin, so upright it is near (0, 1).
        Assert.True(bar.Position.Y > 0.9f, $"the free end went up, to {bar.Position}");
    }

    /// <summary>
    /// Gravity turns the bar clockwise, towards negative angles, so it comes to rest on the lower
    /// limit. In the third row it starts at 0, outside the allowed range, and still ends at -60.
    /// </summary>
    [Theory]
    [InlineData(-30f, 30f, false, -30f)]
    [InlineData(0f, 45f, false, 0f)]
    [InlineData(-60f, -20f, false, -60f)]
    [InlineData(-30f, 30f, true, -30f)]
    public void LimitsBoundTheAngleAGravitySwingReaches(float min, float max, bool setAfterBuild, float settled)
    {
        using var rt = TestRuntime.Create();
        var (bar, hinge) = PinnedBar();
        // Damps the swing so that the bar has settled within the 150 steps.
        bar.AngularDrag = 2f;
        hinge.UseLimits = true;
        if (!setAfterBuild) hinge.Limits = new JointAngleLimits2D(min, max);
        else
        {
            // The joint is first built with a narrow range. If later limits did not reach the
            // built joint, the bar would stop near -1 instead of -30.
            hinge.Limits = new JointAngleLimits2D(-1f, 1f);
            rt.Steps(1);
            Assert.True(hinge.IsBuilt);
            hinge.Limits = new JointAngleLimits2D(min, max);
        }
        rt.Steps(150);
        Assert.InRange(hinge.JointAngle, settled - 3f, settled + 3f);
        Assert.InRange(bar.Rotation, settled - 3f, settled + 3f);
    }

    [Fact]
    public void TheAngleIsThisBodyRelativeToTheConnectedOneFromTheBuildPose()
    {
        using var rt = TestRuntime.Create();
        var parent = Box(new Vector2(0f, 0f), name: "Upper");
        var child = Box(new Vector2(0f, -1f), name: "Lower");
        parent.Rotation = 10f;
        // Frozen bodies keep the poses set here, so the angles can be compared almost exactly.
        parent.Constraints = child.Constraints = RigidbodyConstraints2D.FreezeAll;
        var hinge = child.GameObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = parent;
        hinge.Anchor = new Vector2(0f, 0.5f);
        rt.Steps(1);
        // This body's angle minus the connected one's at build time: 0 - 10 = -10. JointAngle is
        // measured from there and so starts at 0.
        Assert.Equal(-10f, hinge.ReferenceAngle, 2);
        Assert.Equal(0f, hinge.JointAngle, 2);
        // The pin, (0, -0.5) in the world, seen from the upper body turned by 10 degrees.
        Assert.Equal(new Vector2(-0.0868f, -0.4924f), hinge.ConnectedAnchor, new ToleranceComparer(1e-3f));
        child.Rotation = 40f;
        parent.Rotation = 5f;
        // 40 - 5 - (-10) = 45.
        Assert.Equal(45f, hinge.JointAngle, 2);
    }

    [Fact]
    public void ADisabledHingeLetsGoAndReEnabledPullsBackToItsPin()
    {
        using var rt = TestRuntime.Create();
        var (bar, hinge) = PinnedBar();
        rt.Steps(5);
        hinge.Enabled = false;
        rt.Steps(20);
        Assert.True(bar.Position.Y < -0.5f, "free, the bar falls");
        Assert.False(hinge.IsBuilt);
        // Stops the fall, so the return to the pin starts from rest.
        bar.Velocity = Vector2.Zero;
        // The hinge must go back to the old pin at the origin and not take the bar's present place
        // as a new one.
        hinge.Enabled = true;
        rt.Steps(60);
        Assert.True(Vector2.Distance(bar.GetWorldPoint(new Vector2(-1f, 0f)), Vector2.Zero) < 0.05f, $"back on the pin: {bar.GetWorldPoint(new Vector2(-1f, 0f))}");
    }

    [Fact]
    public void ADistanceJointHoldsItsLengthAndRelinksToANewBodyWhereItIs()
    {
        using var rt = TestRuntime.Create();
        var anchor = Box(new Vector2(0f, 5f), type: RigidbodyType2D.Static, name: "Hook");
        var far = Box(new Vector2(6f, 5f), type: RigidbodyType2D.Static, name: "Far");
        var weight = Box(new Vector2(2f, 5f), new Vector2(0.3f, 0.3f), name: "Weight");
        var rod = weight.GameObject.AddComponent<DistanceJoint2D>();
        rod.ConnectedBody = anchor;
        var lowest = float.MaxValue;
        for (var i = 0; i < 100; i++)
        {
            rt.Steps(1);
            lowest = Math.Min(lowest, weight.Position.Y);
            Assert.InRange(Vector2.Distance(weight.Position, anchor.Position), 1.97f, 2.03f);
        }
        // The length was never set: it comes from the starting positions, (2, 5) and (0, 5).
        Assert.Equal(2f, rod.Distance, 3);
        // The weight swings like a pendulum from height 5 on a length of 2, so its lowest point is
        // about 3.
        Assert.InRange(lowest, 2.9f, 3.1f);

        // Measured just before the link changes, with no step in between, because the joint should
        // take its new length from where the bodies are at that moment.
        var distanceToFar = Vector2.Distance(weight.Position, far.Position);
        rod.ConnectedBody = far;
        rt.Steps(100);
        Assert.Equal(distanceToFar, rod.Distance, 3);
        Assert.InRange(Vector2.Distance(weight.Position, far.Position), distanceToFar - 0.05f, distanceToFar + 0.05f);
    }

    [Fact]
    public void ARopeLetsTheBodiesComeCloserButNotFurther()
    {
        using var rt = TestRuntime.Create();
        Floor(0f);
        var post = Box(new Vector2(0f, 3f), type: RigidbodyType2D.Static, name: "Post");
        var ball = Box(new Vector2(0f, 1f), new Vector2(0.4f, 0.4f), name: "Ball");
        var rope = ball.GameObject.AddComponent<DistanceJoint2D>();
        rope.ConnectedBody = post;
        rope.MaxDistanceOnly = true;
        // Otherwise the length would be taken from the start positions, which are 2 apart.
        rope.AutoConfigureDistance = false;
        rope.Distance = 4f;
        rt.Steps(60);
        // The ball rests on the floor at half its height, 0.2. That is 2.8 from the post, less
        // than 4, so the rope is slack and must not push it away.
        Assert.InRange(ball.Position.Y, 0.15f, 0.25f);
        ball.Velocity = new Vector2(0f, -20f);
        // Now shorter than the actual 2.8, so the rope has to lift the ball off the floor to about
        // y = 1, against its downward speed.
        rope.Distance = 2f;
        rt.Steps(60);
        Assert.InRange(Vector2.Distance(ball.Position, post.Position), 1.9f, 2.05f);
    }
}
