using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

public class PhysicsLayerTests
{
    [Theory]
    [InlineData(PhysicsLayers.Player1Body, PhysicsLayers.Player2Body, true)]
    [InlineData(PhysicsLayers.Player1Body, PhysicsLayers.Player1Body, false)]
    [InlineData(PhysicsLayers.Player1Weapon, PhysicsLayers.Player1Body, false)]
    [InlineData(PhysicsLayers.Player1Weapon, PhysicsLayers.Player2Body, true)]
    [InlineData(PhysicsLayers.Player1Weapon, PhysicsLayers.Player2Weapon, true)]
    [InlineData(PhysicsLayers.Player2Weapon, PhysicsLayers.Player2Body, false)]
    [InlineData(PhysicsLayers.Player2Weapon, PhysicsLayers.Player1Body, true)]
    [InlineData(PhysicsLayers.Player1Special, PhysicsLayers.Player1Body, false)]
    [InlineData(PhysicsLayers.Player1Special, PhysicsLayers.Player2Body, true)]
    [InlineData(PhysicsLayers.Player2Special, PhysicsLayers.Player1Weapon, true)]
    [InlineData(PhysicsLayers.Player2Special, PhysicsLayers.Player2Weapon, false)]
    [InlineData(PhysicsLayers.Scenery, PhysicsLayers.Player1Body, true)]
    [InlineData(PhysicsLayers.Scenery, PhysicsLayers.Player2Weapon, true)]
    [InlineData(PhysicsLayers.Surface, PhysicsLayers.Player1Weapon, true)]
    [InlineData(PhysicsLayers.Ghost, PhysicsLayers.Player1Body, false)]
    [InlineData(PhysicsLayers.Ghost, PhysicsLayers.Player2Weapon, false)]
    [InlineData(PhysicsLayers.Ghost, PhysicsLayers.Player1Special, false)]
    [InlineData(PhysicsLayers.Ghost, PhysicsLayers.Ghost, false)]
    [InlineData(PhysicsLayers.Ghost, PhysicsLayers.Scenery, true)]
    [InlineData(PhysicsLayers.Ghost, PhysicsLayers.Default, true)]
    public void TheMatrixHoldsTheLayerMeanings(int a, int b, bool meet)
    {
        var matrix = new CollisionMatrix();
        Assert.Equal(meet, matrix.Collides(a, b));
        Assert.Equal(meet, matrix.Collides(b, a));
    }

    [Fact]
    public void AGhostPassesThroughAFighterWhileAZoneTriggerStillSeesIt()
    {
        using var rt = TestRuntime.Create();
        var fighter = Box(new Vector2(0f, 0f), new Vector2(3f, 0.5f), RigidbodyType2D.Kinematic, PhysicsLayers.Player2Body, "Fighter");
        var zone = Trigger(new Vector2(0f, -3f), new Vector2(6f, 1f), PhysicsLayers.Default);
        var ghost = Box(new Vector2(0f, 2f), new Vector2(0.5f, 0.5f), layer: PhysicsLayers.Ghost, name: "Ghost");
        var onGhost = ghost.Record();
        var onFighter = fighter.Record();
        rt.Steps(60);
        Assert.Equal(0, onGhost.Count("enter"));
        Assert.Equal(1, onGhost.Events.Count(e => e.StartsWith("tenter Zone", StringComparison.Ordinal)));
        Assert.True(ghost.Position.Y < -3f);
        Assert.Empty(onFighter.Events);
    }

    [Fact]
    public void ChangingALayerInsideACallbackRefiltersBeforeTheNextStep()
    {
        using var rt = TestRuntime.Create();
        Floor(0f, PhysicsLayers.Player2Body);
        var part = Box(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), layer: PhysicsLayers.Player1Body, name: "Part");
        var rec = part.Record();
        rec.OnEvent = (phase, _) =>
        {
            if (phase == "enter") part.GameObject.Layer = PhysicsLayers.Ghost;
        };
        rt.Steps(80);
        Assert.Equal(1, rec.Count("enter"));
        Assert.Equal(1, rec.Count("exit"));
        Assert.True(part.Position.Y < -2f, $"the ghosted part fell through, at {part.Position}");
    }

    [Fact]
    public void LayerAndPairIgnoresCanBeSwitchedAtRunTime()
    {
        using var rt = TestRuntime.Create();
        var floor = Floor(0f, PhysicsLayers.Scenery);
        var a = Box(new Vector2(-2f, 1f), layer: PhysicsLayers.Player1Body, name: "A");
        var b = Box(new Vector2(2f, 1f), layer: PhysicsLayers.Player1Body, name: "B");
        Physics2D.IgnoreCollision(a.GetComponent<Collider2D>()!, floor);
        Assert.True(Physics2D.GetIgnoreCollision(floor, a.GetComponent<Collider2D>()!));
        rt.Steps(40);
        Assert.True(a.Position.Y < 0f, "A passes through the floor it ignores");
        Assert.InRange(b.Position.Y, 0.45f, 0.55f);

        Physics2D.IgnoreLayerCollision(PhysicsLayers.Player1Body, PhysicsLayers.Scenery);
        rt.Steps(40);
        Assert.True(b.Position.Y < 0f, "B falls once its layer no longer meets scenery");
        Assert.True(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.Scenery, PhysicsLayers.Player1Body));
    }
}
