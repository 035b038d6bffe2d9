/*
 * Checks which collision and trigger callbacks arrive, how often, with what contact data and at
 * what point of the step. The tests build scenes with PhysicsKit, attach a Recorder to the objects
 * of interest, run a fixed number of steps and then count the recorded phases. Some set OnEvent to
 * change the world from inside a callback, which must take effect without breaking the step in
 * progress. Timings assume a fixed step of 0.02 s.
 */
using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

public class PhysicsCallbackTests
{
    [Fact]
    public void ALandingGivesOneEnterWithPointsNormalAndApproachThenStaysThenExit()
    {
        using var rt = TestRuntime.Create();
        var floor = Floor();
        var box = Box(new Vector2(0f, 2f));
        var onBox = box.Record();
        var onFloor = floor.Record();

        // The box's lower face starts 1.5 above the floor, so it lands after about 0.55 s, or 28
        // steps, at roughly 5.4 units a second; 60 steps leave time to gather stays.
        rt.Steps(60);
        Assert.Equal(1, onBox.Count("enter"));
        Assert.Equal(1, onFloor.Count("enter"));
        var enter = onBox.Collisions[0];
        Assert.Equal(floor, enter.Copy.Collider);
        Assert.InRange(enter.Count, 1, 2);
        Assert.InRange(enter.Point.Y, -0.05f, 0.05f);
        Assert.True(enter.Normal.Y > 0.99f, $"the box's normal points from the floor up to it, got {enter.Normal}");
        Assert.True(enter.Relative.Y < -3f, $"the box approached downwards, got {enter.Relative}");
        var floorEnter = onFloor.Collisions[0];
        Assert.True(floorEnter.Normal.Y < -0.99f, $"the floor's normal points down to it, got {floorEnter.Normal}");
        Assert.True(floorEnter.Relative.Y > 3f);

        var entered = long.Parse(onBox.Events[0].Split('@')[1]);
        Assert.Equal((int)(rt.Time.FixedStepCount - entered), onBox.Count("stay"));

        // Moving the box away by its transform has to end the contact as well. From this height it
        // needs far more than the 7 steps run below to land again, so no second enter can blur the
        // counts.
        box.Transform.Position = new Vector2(0f, 5f);
        rt.Steps(2);
        Assert.Equal(1, onBox.Count("exit"));
        Assert.Equal(1, onFloor.Count("exit"));
        var stays = onBox.Count("stay");
        rt.Steps(5);
        Assert.Equal(stays, onBox.Count("stay"));
    }

    [Fact]
    public void ATriggerReportsEnterAStayInEveryLaterStepOfOverlapAndExit()
    {
        using var rt = TestRuntime.Create();
        var zone = Trigger(new Vector2(0f, 0f), new Vector2(4f, 2f));
        var ball = Box(new Vector2(0f, 3f), new Vector2(0.2f, 0.2f));
        // Without gravity the ball keeps 5 units a second, 0.1 a step, and travels from y = 3 to
        // about -5 in 80 steps, right through the zone.
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(0f, -5f);
        var onZone = zone.Record();
        var onBall = ball.Record();
        var overlapSteps = 0;
        for (var i = 0; i < 80; i++)
        {
            rt.Steps(1);
            // The zone's half height of 1 plus the ball's 0.1 gives the 1.1 within which the two
            // overlap.
            if (MathF.Abs(ball.Position.Y) < 1.1f) overlapSteps++;
        }
        Assert.Equal(new[] { 1, 1 }, new[] { onZone.Count("tenter"), onZone.Count("texit") });
        Assert.Equal(new[] { 1, 1 }, new[] { onBall.Count("tenter"), onBall.Count("texit") });
        Assert.Equal(0, onBall.Count("enter"));
        // 2.2 units of overlap at 0.1 a step: about 22 steps, minus the enter step.
        Assert.InRange(onZone.Count("tstay"), overlapSteps - 3, overlapSteps);
        Assert.Equal(onZone.Count("tstay"), onBall.Count("tstay"));
    }

    [Fact]
    public void HandlersMayDisableCollidersAndTheChangeHoldsBeforeTheNextStep()
    {
        using var rt = TestRuntime.Create();
        var floor = Floor();
        var box = Box(new Vector2(0f, 1f));
        var onBox = box.Record();
        onBox.OnEvent = (phase, other) =>
        {
            // Disabling the floor ends the contact, so the box still gets its one exit before it
            // falls on.
            if (phase == "enter") other.Enabled = false;
        };
        rt.Steps(80);
        Assert.Equal(1, onBox.Count("enter"));
        Assert.Equal(1, onBox.Count("exit"));
        Assert.True(box.Position.Y < -3f, $"the box fell through the disabled floor, at {box.Position}");
        Assert.False(floor.Enabled);
    }

    [Fact]
    public void HandlersMayDestroyObjectsInsideCallbacks()
    {
        using var rt = TestRuntime.Create();
        Floor();
        var box = Box(new Vector2(0f, 1f));
        // A bystander that lands in the same step as the destroyed box, to show that its own
        // callbacks and its rest at y = 0.5 are unaffected.
        var other = Box(new Vector2(3f, 1f));
        var onOther = other.Record();
        box.Record().OnEvent = (phase, _) =>
        {
            // Destroy is deferred, so the box is still a valid object while the callbacks of this
            // step finish.
            if (phase == "enter") box.GameObject.Destroy();
        };
        rt.Steps(80);
        Assert.True(box.GameObject.IsDestroyed);
        Assert.Equal(1, onOther.Count("enter"));
        Assert.True(other.Position.Y is > 0.4f and < 0.6f);
    }

    [Fact]
    public void ACapsuleOfSeveralPiecesGivesOneEnterAndTheBodysObjectHearsChildColliders()
    {
        using var rt = TestRuntime.Create();
        var floor = Floor();
        var root = new GameObject("Figure");
        root.Transform.Position = new Vector2(0f, 2f);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.FreezeRotation = true;
        var part = new GameObject("Leg");
        // The collider sits on a child without a body of its own, so it attaches to the root's
        // Rigidbody2D, and the Recorder on the root hears its contacts.
        part.Transform.SetParent(root.Transform, false);
        var capsule = part.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(1f, 1f);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        // The size is set again after the direction, so the shape must follow the last values: a
        // lying capsule 0.5 high that rests with its centre at y = 0.25.
        capsule.Size = new Vector2(2f, 0.5f);
        var onRoot = root.Record();
        var onFloor = floor.Record();
        rt.Steps(80);
        Assert.Equal(rb, capsule.AttachedRigidbody);
        Assert.Equal(1, onRoot.Count("enter"));
        Assert.Equal(1, onFloor.Count("enter"));
        // The other side is named after the child that holds the collider, not after the body's
        // object. The first 11 characters leave out the step number.
        Assert.Equal("enter Leg @", onFloor.Events[0][..11]);
        Assert.InRange(root.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void CallbacksComeAfterThePhysicsStepAndBeforeTheNextScriptStep()
    {
        using var rt = TestRuntime.Create();
        Floor();
        // Starts 0.01 above the floor, so contact comes within the first few steps and leaves a
        // later script step to compare with.
        var box = Box(new Vector2(0f, 0.51f));
        var journal = new List<string>();
        box.GameObject.AddComponent<StepJournal>().Lines = journal;
        box.Record().OnEvent = (phase, _) => journal.Add($"{phase} {rt.Time.FixedStepCount}");
        rt.Steps(4);
        var enter = journal.FindIndex(l => l.StartsWith("enter", StringComparison.Ordinal));
        Assert.True(enter > 0, string.Join(", ", journal));
        var step = journal[enter].Split(' ')[1];
        // Both writers share one list, so the neighbours of the enter show the order: the script
        // step with the same number before it, the next script step after it.
        Assert.Equal($"fixed {step}", journal[enter - 1]);
        Assert.Equal($"fixed {long.Parse(step) + 1}", journal[enter + 1]);
    }

    private sealed class StepJournal : Component
    {
        public List<string> Lines { get; set; } = new();
        protected override void FixedUpdate() => Lines.Add($"fixed {Runtime.Time.FixedStepCount}");
    }
}
