/*
 * Checks which layers and single pairs may touch, first on a bare CollisionMatrix and then in a
 * running world. The matrix tests need no runtime; the others create one and set their rules
 * through Physics2D. There, boxes fall under gravity, and whether they rest on something or drop
 * past it shows if the filter let the pair meet. Rules and layers are also changed in mid-run,
 * where existing contacts have to be filtered again.
 */
using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

public class PhysicsLayerTests
{
    private const int Body = 3;
    private const int Other = 4;
    private const int Passer = 7;

    [Fact]
    public void ANewMatrixLetsEveryPairMeetAndSeparateKeepsOnlyTheGivenPairsApart()
    {
        var matrix = new CollisionMatrix();
        Assert.True(matrix.Collides(Body, Body));
        // Layer 31 is the highest bit of the int mask, so this also covers the sign bit.
        Assert.Equal(PhysicsLayers.AllLayers, matrix.MaskOf(31));

        var changes = 0;
        matrix.Changed += () => changes++;
        matrix.Separate(new[] { (Body, Body), (Passer, Body), (Passer, Other) });
        // Three pairs in one call raise Changed once, not once per pair.
        Assert.Equal(1, changes);
        Assert.False(matrix.Collides(Body, Body));
        // Asked in the opposite order from the list, since a separated pair holds both ways.
        Assert.False(matrix.Collides(Body, Passer));
        Assert.False(matrix.Collides(Other, Passer));
        Assert.True(matrix.Collides(Body, Other));
        Assert.True(matrix.Collides(Passer, Passer));
        Assert.True(matrix.Collides(Passer, PhysicsLayers.Default));
        // Layers 3 and 7 are cleared from the mask: 1 << 3 is 8 and 1 << 7 is 128, so it equals
        // ~136.
        Assert.Equal(~(1 << Body | 1 << Passer), matrix.MaskOf(Body));

        // A second list replaces the first rather than adding to it.
        matrix.Separate(new[] { (Other, Other) });
        Assert.True(matrix.Collides(Body, Passer));
        Assert.False(matrix.Collides(Other, Other));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(PhysicsLayers.Count)]
    public void ALayerOutsideTheCountIsRefusedAndLeavesTheMatrixAsItWas(int layer)
    {
        var matrix = new CollisionMatrix();
        matrix.Separate(new[] { (Body, Other) });
        // The valid pair comes first on purpose: it must not take effect when a later pair is
        // refused, and the earlier separation has to survive.
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix.Separate(new[] { (Body, Body), (layer, Body) }));
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix.Collides(layer, Body));
        Assert.False(matrix.Collides(Body, Other));
        Assert.True(matrix.Collides(Body, Body));
    }

    [Fact]
    public void APassingLayerGoesThroughABodyWhileATriggerOnAnotherLayerStillSeesIt()
    {
        using var rt = TestRuntime.Create();
        Physics2D.Matrix.Separate(new[] { (Passer, Body) });
        var wall = Box(new Vector2(0f, 0f), new Vector2(3f, 0.5f), RigidbodyType2D.Kinematic, Body, "Wall");
        var zone = Trigger(new Vector2(0f, -3f), new Vector2(6f, 1f), PhysicsLayers.Default);
        var passer = Box(new Vector2(0f, 2f), new Vector2(0.5f, 0.5f), layer: Passer, name: "Passer");
        var onPasser = passer.Record();
        var onWall = wall.Record();
        // In 60 steps, or 1.2 s, the passer falls about 7 units, through the wall at y = 0 and the
        // zone around y = -3.
        rt.Steps(60);
        Assert.Equal(0, onPasser.Count("enter"));
        Assert.Equal(1, onPasser.Events.Count(e => e.StartsWith("tenter Zone", StringComparison.Ordinal)));
        Assert.True(passer.Position.Y < -3f);
        Assert.Empty(onWall.Events);
    }

    [Fact]
    public void ChangingALayerInsideACallbackRefiltersBeforeTheNextStep()
    {
        using var rt = TestRuntime.Create();
        Physics2D.Matrix.Separate(new[] { (Passer, Body) });
        Floor(0f, Body);
        var part = Box(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), layer: Other, name: "Part");
        var rec = part.Record();
        rec.OnEvent = (phase, _) =>
        {
            // Passer is kept apart from the floor's layer, so the resting contact must end with an
            // exit and the part falls on.
            if (phase == "enter") part.GameObject.Layer = Passer;
        };
        rt.Steps(80);
        Assert.Equal(1, rec.Count("enter"));
        Assert.Equal(1, rec.Count("exit"));
        Assert.True(part.Position.Y < -2f, $"the part fell through, at {part.Position}");
    }

    [Fact]
    public void LayerAndPairIgnoresCanBeSwitchedAtRunTime()
    {
        using var rt = TestRuntime.Create();
        var floor = Floor(0f, Other);
        var a = Box(new Vector2(-2f, 1f), layer: Body, name: "A");
        var b = Box(new Vector2(2f, 1f), layer: Body, name: "B");
        // Only this pair is ignored. B shares A's layer and must still land, which tells the pair
        // rule from a layer rule.
        Physics2D.IgnoreCollision(a.GetComponent<Collider2D>()!, floor);
        Assert.True(Physics2D.GetIgnoreCollision(floor, a.GetComponent<Collider2D>()!));
        rt.Steps(40);
        Assert.True(a.Position.Y < 0f, "A passes through the floor it ignores");
        Assert.InRange(b.Position.Y, 0.45f, 0.55f);

        // B is already resting on the floor, so the new rule has to release an existing contact as
        // well as prevent new ones.
        Physics2D.IgnoreLayerCollision(Body, Other);
        rt.Steps(40);
        Assert.True(b.Position.Y < 0f, "B falls once its layer no longer meets scenery");
        Assert.True(Physics2D.GetIgnoreLayerCollision(Other, Body));
    }
}
