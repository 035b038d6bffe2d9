/*
 * Checks the physics world as a whole: spatial queries, static colliders that are resized or
 * switched off, scene changes and repeatable results. The tests place colliders with PhysicsKit,
 * run steps so that changes reach the world, and then ask Physics2D what lies at chosen points or
 * along rays. The points are picked so that the answer changes only if the collider's size, layer
 * or state was taken up. Simulate runs a complete scene and returns its log as text, which lets
 * two runs be compared exactly.
 */
using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

public class PhysicsWorldTests
{
    private const int GroundLayer = 5;
    private const int BallLayer = 6;

    [Fact]
    public void QueriesFindCollidersByShapeLayerAndTriggerSetting()
    {
        using var rt = TestRuntime.Create();
        var floor = Floor(0f, GroundLayer);
        var zone = Trigger(new Vector2(5f, 1f), new Vector2(1f, 1f));
        var ball = new GameObject("Ball") { Layer = BallLayer };
        ball.Transform.Position = new Vector2(-5f, 3f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        rt.Steps(1);

        Assert.Equal(floor, Physics2D.OverlapCircle(new Vector2(0f, 0.2f), 0.3f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0f, 0.2f), 0.3f, PhysicsLayers.Mask(BallLayer)));
        // The radii add up to 0.8. At 3.9 the centres are 0.9 apart and miss; at 3.7 they are 0.7
        // apart and overlap.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-5f, 3.9f), 0.3f));
        Assert.NotNull(Physics2D.OverlapCircle(new Vector2(-5f, 3.7f), 0.3f));
        Assert.Equal(ball.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(-5.2f, 3.2f)));
        var found = new List<Collider2D>();
        // The circle reaches from y = -0.2 to 0.8, so it meets both the floor, whose top is at 0,
        // and the zone, which starts at 0.5.
        Assert.Equal(2, Physics2D.OverlapCircleAll(new Vector2(5f, 0.3f), 0.5f, found));

        var down = Physics2D.Raycast(new Vector2(2f, 4f), -Vector2.UnitY, 10f);
        Assert.Equal(floor, down.Collider);
        Assert.Equal(4f, down.Distance, 3);
        Assert.Equal(Vector2.UnitY, down.Normal, new ToleranceComparer(1e-4f));
        // The floor is 4 away, so a ray of length 3 ends before it, and the empty result converts
        // to false.
        Assert.False(Physics2D.Raycast(new Vector2(2f, 4f), -Vector2.UnitY, 3f));
        // The zone's top at 1.5 is met before the floor, until triggers are left out of queries
        // below.
        Assert.Equal(zone, Physics2D.Raycast(new Vector2(5f, 4f), -Vector2.UnitY).Collider);
        Physics2D.System.QueriesHitTriggers = false;
        Assert.Equal(floor, Physics2D.Raycast(new Vector2(5f, 4f), -Vector2.UnitY).Collider);
    }

    [Fact]
    public void AGrowingStaticCircleReachesWhatItsNewSizeCovers()
    {
        using var rt = TestRuntime.Create();
        var bubble = new GameObject("Bubble");
        var circle = bubble.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        var ball = Box(new Vector2(3f, 0f));
        ball.GravityScale = 0f;
        var seen = ball.Record();
        rt.Steps(5);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f, 0f)));

        // The circle's radius grows from 0.5 to 4 in 15 steps. The ball's near face is at x = 2.5,
        // so the circle reaches it once the scale passes 5 and has to push it from there.
        for (var s = 1f; s <= 8f; s += 0.5f)
        {
            bubble.Transform.LocalScale = new Vector2(s, s);
            rt.Steps(1);
        }
        Assert.Equal(circle, Physics2D.OverlapPoint(new Vector2(3.5f, 0f)));
        // Contact may break and start again while the ball is being pushed, so more than one enter
        // is fine.
        Assert.True(seen.Count("enter") >= 1);
        Assert.True(ball.Transform.Position.X > 4f, $"the ball was not pushed out: x = {ball.Transform.Position.X}");

        bubble.Transform.LocalScale = Vector2.One;
        rt.Steps(1);
        // The circle is back to radius 0.5, and the ball was pushed beyond x = 4, so nothing
        // should cover this point.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.5f, 0f)));
    }

    /// <summary>
    /// A bubble raised over and over: scenery switched off and on keeps its fixture (no new one each time),
    /// is out of every query and contact while off, and takes up what changed meanwhile.
    /// </summary>
    [Fact]
    public void SceneryOffAndOnAgainKeepsItsFixtureButIsGoneWhileOffAndTakesUpChanges()
    {
        using var rt = TestRuntime.Create();
        var bubble = new GameObject("Bubble") { Layer = GroundLayer };
        var circle = bubble.AddComponent<CircleCollider2D>();
        circle.Radius = 1f;
        // Placed well above the bubble so that it touches none of the sizes or rays used here; it
        // serves at the end as the new parent.
        var ball = Box(new Vector2(0f, 5f), new Vector2(0.4f, 0.4f));
        ball.GravityScale = 0f;
        rt.Steps(2);
        // Kept to compare by reference, which is what shows that switching off and on makes no new
        // fixture.
        var fixture = Assert.Single(circle.Fixtures);
        Assert.Equal(circle, Physics2D.OverlapPoint(new Vector2(0.8f, 0f)));

        for (var i = 0; i < 3; i++)
        {
            bubble.SetActive(false);
            rt.Steps(1);
            Assert.Null(Physics2D.OverlapPoint(new Vector2(0.8f, 0f)));
            // The collider's own query has to agree with the world's while it is off.
            Assert.False(circle.OverlapPoint(new Vector2(0.8f, 0f)));
            Assert.False(Physics2D.Raycast(new Vector2(5f, 0f), -Vector2.UnitX, 10f));
            bubble.SetActive(true);
            rt.Steps(1);
            Assert.Same(fixture, Assert.Single(circle.Fixtures));
            Assert.Equal(circle, Physics2D.OverlapPoint(new Vector2(0.8f, 0f)));
            Assert.Equal(circle, Physics2D.Raycast(new Vector2(5f, 0f), -Vector2.UnitX, 10f).Collider);
        }

        // Scale and layer changed while off: the same fixture, resized and filtered anew.
        bubble.SetActive(false);
        bubble.Transform.LocalScale = new Vector2(3f, 3f);
        bubble.Layer = BallLayer;
        bubble.SetActive(true);
        rt.Steps(1);
        Assert.Same(fixture, Assert.Single(circle.Fixtures));
        // Radius 1 at scale 3 covers x = 2.5, which the old size did not. The masked query below
        // fails because the bubble has left GroundLayer.
        Assert.Equal(circle, Physics2D.OverlapPoint(new Vector2(2.5f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.5f, 0f), PhysicsLayers.Mask(GroundLayer)));

        // A shape property changed while off: a new fixture of the new size.
        bubble.SetActive(false);
        circle.Radius = 0.2f;
        bubble.SetActive(true);
        rt.Steps(1);
        Assert.NotSame(fixture, Assert.Single(circle.Fixtures));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.5f, 0f)));
        // Radius 0.2 at the scale of 3 still in force gives 0.6, so 0.5 is inside.
        Assert.Equal(circle, Physics2D.OverlapPoint(new Vector2(0.5f, 0f)));

        // Moved under a body while off: it rides on that body.
        bubble.SetActive(false);
        bubble.Transform.SetParent(ball.Transform);
        bubble.SetActive(true);
        rt.Steps(1);
        Assert.Equal(ball, circle.AttachedRigidbody);
    }

    [Fact]
    public void TheWorldGoesWithItsSceneAndAKeptBodyMovesIntoTheNext()
    {
        // The scene is registered before the runtime starts, and its floor is built only when the
        // scene loads.
        using var rt = TestRuntime.Create(r => r.Scenes.Register("Next", _ => Floor(-10f, name: "NextFloor")));
        Floor(0f);
        var falling = Box(new Vector2(3f, 5f), name: "Kept");
        GameObject.DontDestroyOnLoad(falling.GameObject);
        var left = Box(new Vector2(0f, 1f), name: "Left");
        var rec = left.Record();
        // After 0.6 s the Left box has landed, while Kept has fallen less than 2 units and is
        // still in the air, so it carries a speed into the next scene.
        rt.Steps(30);
        Assert.Equal(1, rec.Count("enter"));
        var speed = falling.Velocity;

        rt.Scenes.LoadScene("Next");
        Assert.True(left.GameObject.IsDestroyed);
        // The two points lie inside the old and the new floor, so together they show that the old
        // world's colliders are gone and the new ones are there.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, -0.5f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0f, -10.5f)));
        rt.Steps(1);
        // One step of gravity adds 9.81 * 0.02, about 0.196, to the old speed; a body rebuilt at
        // rest would fail here.
        Assert.Equal(speed.Y - 9.81f * GameTime.FixedStep, falling.Velocity.Y, 2);
        rt.Steps(150);
        Assert.InRange(falling.Position.Y, -9.6f, -9.4f);
        // The recorder of the destroyed box keeps its list but must hear nothing more.
        Assert.Equal(1, rec.Count("enter"));
    }

    [Fact]
    public void TheSameInputsGiveTheSameOutcome()
    {
        // The logs are compared as whole strings, so one differing digit or a callback in another
        // order fails the test.
        Assert.Equal(Simulate(), Simulate());
    }

    /// <summary>A stack, a hinge chain and a pushed figure; the log of every position and callback.</summary>
    private static string Simulate()
    {
        using var rt = TestRuntime.Create();
        Floor(0f);
        var log = new List<string>();
        var bodies = new List<Rigidbody2D>();
        for (var i = 0; i < 6; i++)
        {
            // Each box is shifted 0.05 further sideways and starts 0.01 above the one below, so
            // the stack has to settle through many contacts, where an unstable order would show.
            var box = Box(new Vector2(0.05f * i, 0.5f + i * 1.01f), name: $"Stack{i}");
            box.Record().OnEvent = (phase, other) => log.Add($"{rt.Time.FixedStepCount} {box.Name} {phase} {other.Name}");
            bodies.Add(box);
        }
        Rigidbody2D? previous = null;
        for (var i = 0; i < 5; i++)
        {
            var link = Box(new Vector2(4f + i * 0.6f, 6f), new Vector2(0.6f, 0.15f), name: $"Link{i}");
            var hinge = link.GameObject.AddComponent<HingeJoint2D>();
            // The anchor is the link's left end. Links are 0.6 long and 0.6 apart, so it coincides
            // with the right end of the previous one; the first link has no connected body.
            hinge.Anchor = new Vector2(-0.3f, 0f);
            hinge.ConnectedBody = previous;
            previous = link;
            bodies.Add(link);
        }
        var pusher = Box(new Vector2(-3f, 0.5f), name: "Pusher");
        bodies.Add(pusher);
        for (var step = 0; step < 150; step++)
        {
            // The push lasts 40 steps and the run goes on to 150, so the aftermath is part of the
            // log too.
            if (step < 40) pusher.AddForce(new Vector2(30f, 0f));
            rt.Steps(1);
        }
        // The R format writes floats so that they read back exactly, which keeps even the smallest
        // difference visible.
        foreach (var b in bodies) log.Add($"{b.Name} {b.Position.X:R} {b.Position.Y:R} {b.Rotation:R}");
        return string.Join("\n", log);
    }
}
