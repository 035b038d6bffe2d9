/*
 * Checks how point and area effectors change the velocity of bodies that overlap their trigger
 * colliders. Each test creates the runtime before any scene object, places bodies without gravity
 * so that the effector is what sets them moving, steps the physics and then reads the velocities.
 * The effectors sit at the origin, so a body's position is also its offset from the effector's
 * centre.
 */
using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

public class EffectorTests
{
    private const int Reached = 4;
    private const int Spared = 3;

    /// <summary>
    /// The object stays at the origin, and its circle is a trigger, so bodies can lie inside it
    /// without being pushed out by contact.
    /// </summary>
    private static PointEffector2D PointField(float magnitude, float radius = 2f, int mask = PhysicsLayers.AllLayers)
    {
        var go = new GameObject("Blast");
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        var effector = go.AddComponent<PointEffector2D>();
        effector.ForceMagnitude = magnitude;
        effector.ColliderMask = mask;
        return effector;
    }

    private static Rigidbody2D Floating(Vector2 at, int layer = 0)
    {
        var rb = Box(at, new Vector2(0.3f, 0.3f), layer: layer);
        rb.GravityScale = 0f;
        return rb;
    }

    /// <summary>
    /// Worked case: from (-1, 0.5) the outward direction is about (-0.89, 0.45), so magnitude 10
    /// gives a negative X speed and -10 a positive one.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.5f, 10f, -1)]
    [InlineData(1f, 0.5f, 10f, 1)]
    [InlineData(-1f, 0.5f, -10f, 1)]
    [InlineData(1f, 0.5f, -10f, -1)]
    public void APointEffectorPushesAwayFromItsCentreOrPullsWhenNegative(float x, float y, float magnitude, int xSign)
    {
        using var rt = TestRuntime.Create();
        PointField(magnitude);
        var rb = Floating(new Vector2(x, y));
        rt.Steps(6);
        var away = Vector2.Normalize(new Vector2(x, y));
        Assert.Equal(xSign, MathF.Sign(rb.Velocity.X));
        Assert.True(MathF.Abs(Vector2.Dot(rb.Velocity, away)) > 0.5f, $"pushed hard enough, got {rb.Velocity}");
        // (-away.Y, away.X) is the outward direction turned by 90 degrees, so this dot product is
        // the sideways speed.
        Assert.True(MathF.Abs(Vector2.Dot(rb.Velocity, new Vector2(-away.Y, away.X))) < 0.05f, "straight along the line from the centre");
    }

    [Fact]
    public void TheEffectorActsOnlyOnTheLayersOfItsMaskAndNotOutsideItsCircle()
    {
        using var rt = TestRuntime.Create();
        PointField(10f, mask: PhysicsLayers.Mask(Reached));
        var foe = Floating(new Vector2(1f, 0f), Reached);
        var own = Floating(new Vector2(-1f, 0f), Spared);
        // On a masked layer but 3 from the centre: its nearest edge is at 2.85, past the radius of
        // 2, so only distance can spare it.
        var outside = Floating(new Vector2(0f, 3f), Reached);
        rt.Steps(6);
        Assert.True(foe.Velocity.X > 0.5f);
        Assert.Equal(Vector2.Zero, own.Velocity);
        Assert.Equal(Vector2.Zero, outside.Velocity);
    }

    [Fact]
    public void ABodyWithSeveralCollidersInsideIsPushedOncePerStep()
    {
        using var rt = TestRuntime.Create();
        PointField(10f);
        var single = Floating(new Vector2(0f, -1f));
        var doubled = Floating(new Vector2(0f, 1f));
        var second = new GameObject("Extra");
        second.Transform.SetParent(doubled.Transform, false);
        second.AddComponent<CircleCollider2D>().Radius = 0.1f;
        // Equal masses are needed because the speeds are compared; the extra collider must not
        // change the result through weight.
        doubled.Mass = single.Mass;
        rt.Steps(6);
        // The bodies mirror each other at y = -1 and y = 1, hence the minus sign. A push per
        // collider would make this one about twice as fast.
        Assert.Equal(-single.Velocity.Y, doubled.Velocity.Y, 3);
    }

    /// <summary>
    /// A local angle adds to the zone's rotation (0 + 90 points up), while a global angle ignores
    /// it (0 stays along +X).
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, false, 0f, 1f)]
    [InlineData(0f, 90f, false, 0f, 1f)]
    [InlineData(0f, 90f, true, 1f, 0f)]
    [InlineData(180f, 0f, true, -1f, 0f)]
    public void AnAreaEffectorPushesAlongItsAngle(float angle, float rotation, bool global, float dx, float dy)
    {
        using var rt = TestRuntime.Create();
        var zone = Trigger(Vector2.Zero, new Vector2(4f, 4f));
        zone.Transform.Rotation = rotation;
        var area = zone.GameObject.AddComponent<AreaEffector2D>();
        area.ForceAngle = angle;
        area.ForceMagnitude = 20f;
        area.UseGlobalAngle = global;
        var rb = Floating(Vector2.Zero);
        rt.Steps(6);
        var direction = Vector2.Normalize(rb.Velocity);
        Assert.Equal(dx, direction.X, 2);
        Assert.Equal(dy, direction.Y, 2);
        area.Enabled = false;
        // Without gravity or the effector nothing may change the speed any more.
        var speed = rb.Velocity;
        rt.Steps(3);
        Assert.Equal(speed, rb.Velocity, new ToleranceComparer(1e-4f));
    }
}
