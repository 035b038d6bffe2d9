/*
 * Checks what happens between the loading of a duel scene and the moment the fighters may move.
 * Most tests set the mode, the arena and the saved data through the harness, run a step so that
 * the round start can act, and then look at the scene. The start can be held up by the stamina
 * offer or by an advertisement, and both must stop the duel without spoiling it. Once it goes
 * ahead, it hands out weapons, sets up the sticks and barriers and lets the heads go after a short
 * count. The barrier rules are also tried on hand-made objects, without a round.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Tests.Duel;

/// <summary>The round start: stamina, sticks, the heads' hold, the arena's barriers, the wait for the player.</summary>
public class RoundStartTests
{
    /// <summary>
    /// Searched for at each use, so it follows the scene that is active at that moment.
    /// </summary>
    private static GameBegin Begin => DuelHarness.Get<GameBegin>("GameBegin");

    private static RigidbodyConstraints2D Limb(string name) => DuelHarness.Body(name).Constraints;

    [Fact]
    public void AFreeDuelRoundCostsOneStaminaPoint()
    {
        using var runtime = DuelHarness.Round(DuelType.One, new FunPatternDuelData { player1Weapon = 1, player2Weapon = 1, map = 1 }, _ => SaveData.getInstance().SP = 7);
        runtime.Steps(1);
        // 7 - 1 = 6: the point is taken in the round's first step, and the round is released in
        // that same step.
        Assert.Equal(6, SaveData.getInstance().SP);
        Assert.True(Begin.Released);
    }

    [Fact]
    public void WithoutStaminaTheOfferWaitsWithLimbsFrozenAndAcceptingItHandsOutTheWeapons()
    {
        using var runtime = DuelHarness.Round(DuelType.One, new FunPatternDuelData { player1Weapon = 1, player2Weapon = 2, map = 1 }, _ => SaveData.getInstance().SP = 0);
        runtime.Steps(1);
        // Kept in a local because the offer is used again after 60 more steps.
        var offer = Begin.spBuyLayer;
        Assert.NotNull(offer);
        Assert.Equal(0, SaveData.getInstance().SP);
        Assert.False(Begin.Released);
        Assert.Null(GameObject.Find("Sword1"));
        // Both fighters must be frozen, not just the player's, or one of them could move while the
        // offer is open.
        foreach (var name in GameBegin.Player1Limbs.Concat(GameBegin.Player2Limbs)) Assert.Equal(RigidbodyConstraints2D.FreezeAll, Limb(name));
        Assert.Null(GameObject.Find(JoystickCanvas.Name + "/" + BattleVS.ObjectName));
        Assert.True(runtime.Time.IsPaused);

        runtime.Steps(60); // the ad loads (1 s of real time) while the offer holds the duel
        offer!.btnBuy();
        runtime.Steps(20); // the button's press feedback runs first, on real time
        Assert.IsType<RewardVideoOverlay>(Assert.Single(runtime.Overlays.Open));
        // Pressing the button is not enough: the round is released only after the video has ended.
        Assert.False(Begin.Released);
        runtime.Steps(300); // a headless run's video plays its 5 s and closes itself
        Assert.Empty(runtime.Overlays.Open);
        Assert.True(Begin.Released);
        Assert.NotNull(GameObject.Find("Sword1"));
        // The freeze has to be undone as well as the weapons handed out; otherwise the fighter
        // would be armed but unable to move.
        Assert.Equal(RigidbodyConstraints2D.None, Limb("pied 1"));
        Assert.NotNull(GameObject.Find(JoystickCanvas.Name + "/" + BattleVS.ObjectName));
        Assert.False(runtime.Time.IsPaused);
    }

    [Fact]
    public void ARoundStartShowsAnInterstitialOnlyWhenPacedReportsItAndTheRoundStandsStillUnderIt()
    {
        var clock = new FakeClock(GameTest.Start);
        // The fake clock lets the test pass the time between two advertisements without waiting
        // for it.
        using var runtime = GameTestRuntime.Boot(DuelScene.Name, new RuntimeSettings { Seed = 1, Clock = clock });
        var stats = new Tests.Services.RecordingAnalyticsSink();
        StatUtil.Sink = stats;
        var hub = GameManager.Instance;
        hub.SetDuel(DuelType.One, new FunPatternDuelData { player1Weapon = 1, player2Weapon = 2, map = 1 });
        hub.startDuel();
        runtime.RunSeconds(1.5f);               // the first round runs while the ads load: too early for one
        Assert.Empty(runtime.Overlays.Open);
        Assert.DoesNotContain("event ad_int", stats.Calls);

        // Moves the clock far enough for the next round start to be allowed an advertisement.
        clock.Advance(TimeSpan.FromSeconds(105));
        runtime.Scenes.LoadScene(DuelScene.Name); // the next round
        runtime.Steps(1);
        Assert.IsType<InterstitialAdOverlay>(Assert.Single(runtime.Overlays.Open));
        // Params is read at the index of the matching call, so the two lists of the sink must stay
        // in step with each other.
        var report = stats.Params[stats.Calls.IndexOf("event ad_int")]!;
        Assert.Equal("entertainment_over", report["enter_type"]);

        var head = DuelHarness.Body("Tete");
        // The step count and the head's position are noted together: equal values after 100 more
        // steps show that the simulation stood still under the advertisement.
        var (steps, at) = (runtime.Time.FixedStepCount, head.Position);
        runtime.Steps(100);
        Assert.Equal((steps, at), (runtime.Time.FixedStepCount, head.Position));
        runtime.Overlays.Open[0].Close();
        runtime.Steps(40);                      // the heads are let go after their first 24 steps
        // Exactly 40 steps are added, so the 100 spent under the advertisement are not made up for
        // after it closes.
        Assert.Equal(steps + 40, runtime.Time.FixedStepCount);
        Assert.NotEqual(at, head.Position);
    }

    [Fact]
    public void SkippingTheStaminaOfferLeavesTheDuelForHome()
    {
        using var runtime = DuelHarness.Round(DuelType.Two, new FunPatternDuelData { map = 1 }, _ => SaveData.getInstance().SP = 0);
        runtime.Steps(1);
        // Declining is the other way out of the offer: with no stamina the round cannot go on, so
        // the scene is left.
        Begin.spBuyLayer!.btnClose();
        runtime.Frames(2);
        Assert.Equal(GameBegin.FreeDuelStopScene, runtime.Scenes.ActiveSceneName);
    }

    // One player with right-hand controls: only the right stick, tinted; left-hand: only the left one; two players: both, plain.
    [Theory]
    [InlineData(DuelType.One, false, false, true, true)]
    [InlineData(DuelType.One, true, true, false, false)]
    [InlineData(DuelType.Two, false, true, true, false)]
    public void TheSticksShowByModeAndHand(DuelType type, bool leftHand, bool leftShown, bool rightShown, bool tinted)
    {
        // The last row sets the left-hand option with two players and still expects both sticks:
        // the hand matters only in the one-player mode.
        using var runtime = DuelHarness.Round(type, new FunPatternDuelData { map = 1 }, _ => SaveData.getInstance().settingSaveData.isLeftCtrl = leftHand);
        runtime.Steps(1);
        // A stick that is not shown is inactive, and the search would miss it without
        // includeInactive.
        var left = GameObject.FindObjectOfType<LeftJoystick>(includeInactive: true)!;
        var right = GameObject.FindObjectOfType<RightJoystick>(includeInactive: true)!;
        Assert.Equal((leftShown, rightShown), (left.GameObject.ActiveSelf, right.GameObject.ActiveSelf));
        var handle = right.Transform.Find("Right Joystick Handle")!.GameObject.GetComponent<Image>()!;
        var ring = right.Transform.Find("TROLOLimage")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(tinted ? new Color(0, 0, 255, 255) : JoystickCanvas.Knob, handle.Color);
        // Compared as a yes or no, so the untinted rows only require that the ring does not have
        // the tint.
        Assert.Equal(tinted, ring.Color.Equals(new Color(0, 255, 255, 77)));
    }

    [Fact]
    public void TheHeadsAreHeldUntilTheCountReachesOne()
    {
        using var runtime = DuelHarness.Round(DuelType.Two, new FunPatternDuelData { map = 1 });
        runtime.Steps(1);
        // One step has already taken 1 off the count, so adding it back gives the starting value.
        var count = Begin.count + 1;
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, Begin.header1!.Constraints);
        // With the step already run this makes count - 2 steps, which leaves the count at 2 and
        // the heads still held. The next step brings it to 1 and frees both.
        runtime.Steps(count - 3);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, Begin.header2!.Constraints);
        runtime.Steps(1);
        Assert.Equal(RigidbodyConstraints2D.None, Begin.header1.Constraints);
        Assert.Equal(RigidbodyConstraints2D.None, Begin.header2.Constraints);
        Assert.Equal(1, Begin.count);
    }

    // The shipped arenas 20 and 30 are open, 27 lifts its ceiling: each round, from the scene's own barriers.
    [Theory]
    [InlineData(20, false, 0f)]
    [InlineData(30, false, 0f)]
    [InlineData(27, true, 5f)]
    [InlineData(1, true, 0f)]
    public void TheArenaDecidesTheBarriersEveryRound(int map, bool kept, float lift)
    {
        using var runtime = DuelHarness.Round(DuelType.Two, new FunPatternDuelData { map = map });
        for (var round = 1; round <= 2; round++)
        {
            if (round > 1) runtime.Scenes.LoadScene(DuelScene.Name);
            var barriers = GameObject.FindObjectOfType<GameBegin>()!.barriers;
            // Read before the first step, while the barrier is still where the scene puts it. On
            // map 27 each round must end 5 above that place; a lift that built up would put the
            // second round 10 above it.
            var top = barriers[2].Transform.Position;
            runtime.Steps(1);
            Assert.Equal(round, GameManager.Instance.round);
            Assert.All(barriers, b => Assert.Equal(kept, b.ActiveSelf));
            Assert.Equal(top.Y + lift, barriers[2].Transform.Position.Y, 3);
            Assert.Equal(top.X, barriers[2].Transform.Position.X, 3);
        }
    }

    // Moves are along the barrier's own axes, once however often the round start asks; a barrier the scene
    // lacks is skipped with a warning; the barriers take the arena's colour; an open arena switches every barrier off.
    [Fact]
    public void AnArenaFileDeclaringBarrierMovesGetsThemAppliedOnce()
    {
        using var runtime = DuelHarness.Empty();
        const string text = """
            { "pieces": [ { "kind": "ground", "position": [0, 0] } ],
              "barriers": { "moves": [ { "index": 1, "by": [0, 2] }, { "index": 7, "by": [1, 1] } ], "color": [1, 0, 0] } }
            """;
        Assert.True(MapReader.TryParse(text, out var map, out var error), error);
        var barriers = Enumerable.Range(0, 3).Select(i => new GameObject("Barrier " + i)).ToList();
        var sprites = barriers.Select(b => b.AddComponent<SpriteRenderer>()).ToList();
        // The quarter turn separates the barrier's own axes from the world's: the move (0, 2)
        // becomes (-2, 0) in the world.
        barriers[1].Transform.Rotation = 90f;
        var arena = MapBuilder.Build(map, 99).GetComponent<ArenaBarriers>()!;
        var warnings = new List<string>();
        using (Log.Capture((level, line) => { if (level == LogLevel.Warning) warnings.Add(line); }))
        {
            arena.ApplyTo(barriers);
            // The repeated call is the point of the test: a second move would put the barrier at
            // -4, and a second warning would fail the check for a single one.
            arena.ApplyTo(barriers);
        }
        Assert.Equal(-2f, barriers[1].Transform.Position.X, 3);
        Assert.Equal(0f, barriers[1].Transform.Position.Y, 3);
        Assert.Equal(System.Numerics.Vector2.Zero, barriers[0].Transform.Position);
        // Only barriers 0 to 2 exist, so the move for index 7 has no target and must not stop the
        // others from being applied.
        Assert.Single(warnings, w => w.Contains("barrier 7"));
        // The file gives colour channels from 0 to 1, so [1, 0, 0] becomes 255, 0, 0 with full
        // opacity, on the barriers that do not move as well.
        Assert.All(sprites, s => Assert.Equal(new Color(255, 0, 0, 255), s.Color));

        // The same pieces with other barrier settings, so the different result can come only from
        // kept being false.
        var open = MapBuilder.Build(new MapFile { pieces = map.pieces, barriers = new MapBarriers { kept = false } }, 98);
        open.GetComponent<ArenaBarriers>()!.ApplyTo(barriers);
        Assert.All(barriers, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void ADevelopmentStartPlaysATwoPlayerDuel()
    {
        using var runtime = DuelHarness.Duel();
        runtime.Steps(1);
        // The test chooses no duel itself; these are the settings a scene started directly ends up
        // with.
        Assert.Equal(DuelType.Two, GameManager.Instance.duelType);
        Assert.False(GameManager.Instance.isOnePlayer);
        Assert.True(Begin.Released);
    }
}
