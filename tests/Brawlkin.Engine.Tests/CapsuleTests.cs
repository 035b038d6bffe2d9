/*
 * Compares two builds of the capsule collider by running the same small scene under each and
 * checking the results against one another and against plain geometry. The build is chosen by a
 * tuning flag that is set on a new runtime before the scene creates its capsule. Scenes return
 * only values, since their runtime is disposed before the comparison. The query test runs the
 * one-piece build alone, against worked-out distances.
 */
using System.Numerics;
using static Brawlkin.Engine.Tests.PhysicsKit;

namespace Brawlkin.Engine.Tests;

/// <summary>
/// A capsule built as one rounded shape against the same capsule built as a box and two circles:
/// mass, rest, contact normals, tipping over and queries agree on small scenes.
/// </summary>
public class CapsuleTests
{
    /// <summary>
    /// With these numbers the end circles' centres lie 1.2 / 2 - 0.2 = 0.4 from the middle, a
    /// distance that the contact and query tests work from.
    /// </summary>
    private const float Radius = 0.2f;
    private const float Length = 1.2f;

    /// <summary>
    /// The size is the full width and the full length with both round ends included: 0.4 by 1.2,
    /// upright at 0 degrees.
    /// </summary>
    private static Rigidbody2D Capsule(Vector2 position, float degrees = 0f, string name = "Capsule")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = degrees;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Mass = 2f;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(2f * Radius, Length);
        return rb;
    }

    /// <summary>Runs <paramref name="scene"/> once with each capsule build and gives both results.</summary>
    private static (T OnePiece, T ThreePieces) Both<T>(Func<GameRuntime, T> scene)
    {
        // The flag has to be set before the scene runs, because the scene is what adds the
        // collider. Each run has its own runtime, so no body or contact carries over from one
        // build to the other.
        T Run(bool onePiece)
        {
            using var rt = TestRuntime.Create();
            Physics2D.System.Tuning.OnePieceCapsules = onePiece;
            return scene(rt);
        }
        return (Run(true), Run(false));
    }

    /// <summary>
    /// The fixture counts prove that the flag really selects two builds; without them the other
    /// comparisons could pass by testing one build twice. The tilt and offset keep the centre of
    /// mass away from the origin, where a lost offset would go unseen.
    /// </summary>
    [Fact]
    public void TheCapsuleIsOneFixtureWithTheMassSpreadOfTheThreePieces()
    {
        var (one, three) = Both(rt =>
        {
            var rb = Capsule(new Vector2(1f, 2f), 30f);
            rb.GetComponent<CapsuleCollider2D>()!.Offset = new Vector2(0.1f, 0.3f);
            rt.Steps(1);
            return (Fixtures: rb.GetComponent<CapsuleCollider2D>()!.Fixtures.Count, rb.Inertia, Centre: rb.Body!.LocalCenter.ToNumerics());
        });
        Assert.Equal(1, one.Fixtures);
        Assert.Equal(3, three.Fixtures);
        Assert.Equal(three.Inertia, one.Inertia, 4);
        Assert.Equal(three.Centre, one.Centre, new ToleranceComparer(1e-5f));
    }

    /// <summary>
    /// Upright, the middle rests at 0.6; lying down, at 0.2. Both start 0.3 higher and rotation is
    /// frozen so that the upright one cannot tip. A single enter means that the contact, once made,
    /// is not lost and made again while settling.
    /// </summary>
    [Theory]
    [InlineData(0f, Length / 2f)]
    [InlineData(90f, Radius)]
    public void ItComesToRestAtItsRadiusOnTheFloorWithTheFloorsNormal(float degrees, float restHeight)
    {
        var (one, three) = Both(rt =>
        {
            Floor();
            var rb = Capsule(new Vector2(0f, restHeight + 0.3f), degrees);
            rb.FreezeRotation = true;
            var seen = rb.Record();
            rt.Steps(100);
            var first = seen.Collisions[0];
            return (rb.Position.Y, first.Normal, Enters: seen.Count("enter"));
        });
        // The three-piece box is Aether's usual 1 cm polygon skin wider than the circles at its ends.
        Assert.Equal(restHeight, one.Y, 0.006f);
        // This tolerance is twice the one above, since it must also take in the extra skin of the
        // three-piece build.
        Assert.Equal(three.Y, one.Y, 0.012f);
        Assert.Equal(Vector2.UnitY, one.Normal, new ToleranceComparer(1e-3f));
        Assert.Equal(three.Normal, one.Normal, new ToleranceComparer(1e-3f));
        Assert.Equal((1, 1), (one.Enters, three.Enters));
    }

    [Fact]
    public void AnEndMeetsACircleAlongTheLineBetweenTheirCentres()
    {
        // Centre of the upper round end, (0, 0.4). Contact is due when the ball's centre is 0.2 +
        // 0.25 = 0.45 away from it.
        var end = new Vector2(0f, Length / 2f - Radius);
        var (one, three) = Both(rt =>
        {
            var rb = Capsule(Vector2.Zero);
            rb.GravityScale = 0f;
            var ball = new GameObject("Ball");
            ball.Transform.Position = new Vector2(0.9f, 1.5f);
            var ballBody = ball.AddComponent<Rigidbody2D>();
            ballBody.GravityScale = 0f;
            ballBody.Velocity = new Vector2(-1.5f, -1.5f);
            ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
            var seen = rb.Record();
            var ballAtEnter = Vector2.Zero;
            // Keeps the ball's place at the first enter only: zero stands for "not seen yet", so
            // later events leave the stored value alone.
            seen.OnEvent = (phase, _) => ballAtEnter = phase == "enter" && ballAtEnter == Vector2.Zero ? ball.Transform.Position : ballAtEnter;
            rt.Steps(40);
            return (seen.Collisions[0].Normal, Towards: Vector2.Normalize(ballAtEnter - end));
        });
        // The normal points from the ball into the capsule's end, as it does for the end circle.
        Assert.Equal(three.Normal, one.Normal, new ToleranceComparer(0.02f));
        // The normal is negated because it points away from the ball, while Towards points to it.
        // A dot product above 0.98 allows about 11 degrees between them, as the place noted at the
        // event need not be the exact point of touch.
        Assert.True(Vector2.Dot(-one.Normal, one.Towards) > 0.98f, $"normal {one.Normal}, ball seen towards {one.Towards}");
    }

    /// <summary>
    /// The lean of 8 degrees decides the fall, so the test does not rest on rounding to unbalance
    /// an upright capsule. Five seconds let it fall and settle, and the absolute wrapped angle
    /// makes lying on either side count as 90.
    /// </summary>
    [Fact]
    public void ItTipsOverOnItsRoundEndAndLiesOnItsSide()
    {
        var (one, three) = Both(rt =>
        {
            Floor();
            var rb = Capsule(new Vector2(0f, Length / 2f + 0.001f), -8f);
            rt.Steps(250);
            return (rb.Position, Lean: MathF.Abs(AetherMath.WrapDegrees(rb.Rotation)));
        });
        Assert.Equal(90f, one.Lean, 2f);
        Assert.Equal(three.Lean, one.Lean, 2f);
        Assert.Equal(Radius, one.Position.Y, 0.01f);
        // Rolling on the round end carries it as far sideways as the circle end does.
        Assert.Equal(three.Position.X, one.Position.X, 0.05f);
    }

    [Fact]
    public void QueriesSeeTheRoundEnds()
    {
        using var rt = TestRuntime.Create();
        Physics2D.System.Tuning.OnePieceCapsules = true;
        var rb = Capsule(new Vector2(2f, 0f), 90f);
        rb.GravityScale = 0f;
        var capsule = rb.GetComponent<CapsuleCollider2D>()!;
        rt.Steps(1);
        // Turned by 90 degrees, the capsule lies along X from 1.4 to 2.6, and its left end circle
        // is centred at (1.6, 0).
        var endCentre = new Vector2(2f - (Length / 2f - Radius), 0f);

        // The three points probe the curve: 0.19 along the axis is inside, (0.13, 0.13) is about
        // 0.184 away and inside, and (0.15, 0.15) is about 0.212 away and outside. A square end
        // would wrongly contain the last one.
        Assert.Equal(capsule, Physics2D.OverlapPoint(endCentre + new Vector2(-0.19f, 0f)));
        Assert.Equal(capsule, Physics2D.OverlapPoint(endCentre + new Vector2(-0.13f, 0.13f)));
        Assert.Null(Physics2D.OverlapPoint(endCentre + new Vector2(-0.15f, 0.15f)));

        // Straight down onto the flat side: from height 3 the ray meets the surface at 0.2, a
        // distance of 2.8.
        var side = Physics2D.Raycast(new Vector2(2f, 3f), -Vector2.UnitY, 10f);
        Assert.Equal(3f - Radius, side.Distance, 4);
        Assert.Equal(Vector2.UnitY, side.Normal, new ToleranceComparer(1e-4f));
        var slant = Vector2.Normalize(new Vector2(1f, -1f));
        // Starting 3 units back along the ray's own direction aims it at the end's centre, so it
        // meets the curve head-on: the distance is again 2.8 and the normal is exactly opposite to
        // the ray.
        var aim = endCentre - slant * 3f;
        var tip = Physics2D.Raycast(aim, slant, 10f);
        Assert.Equal(3f - Radius, tip.Distance, 4);
        Assert.Equal(-slant, tip.Normal, new ToleranceComparer(1e-4f));
        Assert.False(Physics2D.Raycast(endCentre, Vector2.UnitX, 10f), "a ray from inside hits nothing");
    }
}
