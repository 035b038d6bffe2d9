using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel.Props;

/// <summary>The rotating and the moving platforms: when and how far they go, and that what stands on them rides along.</summary>
public class PlatformTests
{
    private static roundGo Turning(float turnSpeed, MapPiece? piece = null, Vector2 at = default) =>
        PropKit.Script<roundGo>(PropKit.Build(PropKit.Prop(nameof(roundGo), at, piece ?? PropKit.Box("ground", 4f, 0.4f, "Lame")).With("turnSpeed", turnSpeed)));

    // Still for 150 steps, then turnSpeed degrees a step, one way or the other as drawn at start (above 0: the other way).
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ARotatingPlatformWaits150StepsThenTurnsItsSpeedEachStepTheWayItDrew(int seed)
    {
        using var runtime = DuelHarness.Empty(seed);
        var platform = Turning(0.8f);
        runtime.Steps(roundGo.StillSteps);
        Assert.InRange(platform.sens, -5, 4);
        Assert.Equal(0f, platform.Transform.Rotation);
        runtime.Steps(50);
        var way = platform.sens > 0 ? -1f : 1f;
        Assert.Equal(way * 0.8f, platform.turnSpeed);
        Assert.Equal(way * 40f, platform.Transform.Rotation, 2);
    }

    [Fact]
    public void BothWaysAreDrawn()
    {
        var ways = Enumerable.Range(1, 12).Select(seed =>
        {
            using var runtime = DuelHarness.Empty(seed);
            var platform = Turning(1f);
            runtime.Steps(1);
            return platform.turnSpeed;
        }).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal(new[] { -1f, 1f }, ways);
    }

    private static MovibleObject Moving(Vector2 at) => PropKit.Script<MovibleObject>(PropKit.Build(
        PropKit.Prop(nameof(MovibleObject), at, PropKit.Box("ground", 4f, 0.4f, "Plateau"))
            .With("Moove1", new[] { 2f, 0f }).With("time1Max", 50)
            .With("Moove2", new[] { -2f, 0f }).With("time2Max", 50)
            .With("timePauseMax", 20)));

    // A pause, leg one, leg two back to the start, the pause again; switched off and on, it starts with the pause.
    [Fact]
    public void AMovingPlatformPausesThenGoesItsTwoLegsAndPausesAgain()
    {
        using var runtime = DuelHarness.Empty();
        var platform = Moving(new Vector2(1f, 2f));
        var start = platform.Transform.Position;
        var path = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            runtime.Steps(1);
            path.Add(platform.Transform.Position.X - start.X);
        }
        Assert.All(path.Take(20), x => Assert.Equal(0f, x, 4));
        Assert.Equal(2f, path[20 + 50 - 1], 3);
        Assert.Equal(0f, path[20 + 100 - 1], 3);
        Assert.All(path.Skip(120).Take(20), x => Assert.Equal(0f, x, 3));
        Assert.True(path[141] > 0.01f, "the second round did not start after the pause");
        Assert.Equal(2f, path.Max(), 3);
        Assert.Equal(start.Y, platform.Transform.Position.Y, 4);

        platform.GameObject.SetActive(false);
        platform.GameObject.SetActive(true);
        Assert.Equal((MovibleObject.Pause, 20, 50, 50), (platform.state, platform.timePauseActual, platform.time1Actual, platform.time2Actual));
    }

    // The platforms move their bodies within the step: a box resting on one is carried, not left behind.
    [Fact]
    public void WhatStandsOnAMovingOrTurningPlatformRidesAlong()
    {
        using var runtime = DuelHarness.Empty();
        var platform = Moving(new Vector2(0f, 0f));
        var rider = Crate(new Vector2(0f, 0.55f));
        runtime.Steps(20 + 50);
        Assert.True(rider.Position.X > 1.5f, $"the rider stayed at {rider.Position}");

        // A disc's top runs against its turn: counter-clockwise carries the passenger to the left.
        var disc = Turning(1.5f, PropKit.Circle("ground", 1f, "Disque"), new Vector2(0f, 10f));
        var passenger = Crate(new Vector2(0f, 11.3f));
        runtime.Steps(roundGo.StillSteps + 20);
        var carried = passenger.Position.X * MathF.Sign(disc.turnSpeed);
        Assert.True(carried < -0.1f, $"the passenger stayed at {passenger.Position} on a disc turning {disc.turnSpeed} a step");
    }

    private static Rigidbody2D Crate(Vector2 at)
    {
        var go = new GameObject("Caisse");
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.6f);
        box.Friction = 1f;
        return body;
    }
}
