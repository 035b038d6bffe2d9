using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

/// <summary>The physics layer's broad phase steps a world exactly as Aether's own does.</summary>
public class BroadPhaseTests
{
    private const int Scenery = 1;
    private const int Left = 3;
    private const int Right = 4;
    private const int Ghost = 7;

    [Fact]
    public void TheFilteringBroadPhaseGivesAethersSimulationBitForBit()
    {
        var aether = Simulate(filter: false, throughTree: false);
        Assert.Equal(aether, Simulate(filter: true, throughTree: false));
        Assert.Equal(aether, Simulate(filter: true, throughTree: true));
    }

    /// <summary>
    /// Two hinged chains of capsules thrown into each other over a stack of boxes, with the changes that
    /// touch the broad phase along the way: one chain passing through the other as a ghost until it
    /// takes its fighter's layer, a part ghosted and back, a pair ignored, a body switched off and on,
    /// a collider resized, a body made kinematic and back.
    /// The log holds every callback and every body's exact place.
    /// </summary>
    private static string Simulate(bool filter, bool throughTree)
    {
        using var rt = TestRuntime.Create();
        Physics2D.System.Tuning.FilterPairsEarly = filter;
        // Each chain's links pass through each other; a ghost meets no link.
        Physics2D.Matrix.Separate(new[] { (Left, Left), (Right, Right), (Ghost, Left), (Ghost, Right), (Ghost, Ghost) });
        var floor = Floor(0f, Scenery);
        var log = new List<string>();
        var bodies = new List<Rigidbody2D>();
        for (var i = 0; i < 5; i++)
            bodies.Add(Box(new Vector2(0.04f * i, 0.5f + i * 1.01f), name: $"Stack{i}"));
        var left = Chain(new Vector2(-3f, 8f), Left, "L", new Vector2(6f, 2f));
        var right = Chain(new Vector2(3f, 8.3f), Ghost, "R", new Vector2(-6f, 1f));
        bodies.AddRange(left);
        bodies.AddRange(right);
        foreach (var b in bodies)
            b.Record().OnEvent = (phase, other) => log.Add($"{rt.Time.FixedStepCount} {b.Name} {phase} {other.Name}");
        rt.Steps(1);
        if (throughTree) ((FilteringBroadPhase)Physics2D.System.CurrentScene!.World.ContactManager.BroadPhase).AlwaysUseTree = true;
        for (var step = 1; step < 220; step++)
        {
            switch (step)
            {
                case 24:
                    foreach (var part in right) part.GameObject.Layer = Right;
                    break;
                case 40: left[2].GameObject.Layer = Ghost; break;
                case 70: left[2].GameObject.Layer = Left; break;
                case 80: Physics2D.IgnoreCollision(right[0].GetComponent<Collider2D>()!, floor); break;
                case 100: bodies[3].GameObject.SetActive(false); break;
                case 110: bodies[1].GetComponent<BoxCollider2D>()!.Size = new Vector2(1.3f, 0.8f); break;
                case 130: right[4].BodyType = RigidbodyType2D.Kinematic; break;
                case 140: bodies[3].GameObject.SetActive(true); break;
                case 160: right[4].BodyType = RigidbodyType2D.Dynamic; break;
            }
            rt.Steps(1);
        }
        foreach (var b in bodies) log.Add($"{b.Name} {b.Position.X:R} {b.Position.Y:R} {b.Rotation:R}");
        return string.Join("\n", log);
    }

    private static List<Rigidbody2D> Chain(Vector2 start, int layer, string name, Vector2 velocity)
    {
        var links = new List<Rigidbody2D>();
        for (var i = 0; i < 5; i++)
        {
            var go = new GameObject($"{name}{i}") { Layer = layer };
            go.Transform.Position = start + new Vector2(0f, -0.55f * i);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.Velocity = velocity;
            go.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.3f, 0.7f);
            if (links.Count > 0)
            {
                var hinge = go.AddComponent<HingeJoint2D>();
                hinge.ConnectedBody = links[^1];
                hinge.Anchor = new Vector2(0f, 0.275f);
            }
            links.Add(rb);
        }
        return links;
    }
}
