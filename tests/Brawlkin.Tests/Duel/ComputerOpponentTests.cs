/*
 * Checks the computer fighter's decisions in three layers: the weights a level yields, the move a
 * given draw picks from them, and what a redraw writes to the arm. Computer builds an arm whose
 * own updates are off, and Redraws or a test's loop then calls Redraw by hand with a seeded Rng,
 * so the counts repeat from run to run. The cadence test instead leaves the arm running and
 * watches from outside when a redraw happens. The last tests cover the choice of target and the
 * step timer on their own.
 */
using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>The computer's weights by level, its weighted and simple redraws, and their cadence.</summary>
public class ComputerOpponentTests
{
    // Level: chase, wander, shield, jump, idle, total, special chance (after the weak levels' overrides).
    [Theory]
    [InlineData(1, 16, 24, 1, 2, 32, 75, 1)]
    [InlineData(2, 27, 21, 1, 4, 28, 81, 1)]
    [InlineData(3, 38, 18, 1, 6, 24, 87, 1)]
    [InlineData(4, 49, 15, 1, 8, 20, 93, 31)]
    [InlineData(5, 60, 12, 1, 10, 16, 99, 40)]
    [InlineData(6, 71, 9, 1, 12, 12, 105, 51)]
    [InlineData(7, 82, 6, 24, 14, 8, 134, 64)]
    [InlineData(8, 93, 3, 27, 16, 4, 143, 79)]
    [InlineData(9, 104, 0, 30, 18, 0, 152, 96)]
    [InlineData(12, 137, -9, 39, 24, -12, 179, 159)]
    public void TheWeightsOfEachLevelFollowTheFormulasAndTheOverrides(int level, int chase, int wander, int shield, int jump, int idle, int total, int ability)
    {
        // The rows follow formulas in the level n: chase 5 + 11n, wander 27 − 3n, shield 3 + 3n,
        // jump 2n, idle 36 − 4n and special n² + 15. The overrides hold shield at 1 through level
        // 6 and the special at 1 through level 3. The total leaves the special out: level 7 gives
        // 82 + 6 + 24 + 14 + 8 = 134.
        var w = ComputerWeights.ForLevel(level).WithOverrides(level);
        Assert.Equal((chase, wander, shield, jump, idle, ability), (w.R_Cherche, w.R_Random, w.R_Shield, w.R_Jump, w.R_Rienfaire, w.R_Ability));
        Assert.Equal(total, w.Total);
    }

    // Level 5 edges: chase 0..60, wander ..72, shield ..73, jump ..83, idle ..99.
    [Theory]
    [InlineData(0, ComputerMove.Chase)]
    [InlineData(60, ComputerMove.Chase)]
    [InlineData(61, ComputerMove.Wander)]
    [InlineData(72, ComputerMove.Wander)]
    [InlineData(73, ComputerMove.Shield)]
    [InlineData(74, ComputerMove.Jump)]
    [InlineData(83, ComputerMove.Jump)]
    [InlineData(84, ComputerMove.Idle)]
    [InlineData(98, ComputerMove.Idle)]
    public void ADrawFallsInTheFirstBucketWhoseCumulativeSumReachesIt(int a, ComputerMove move) =>
        Assert.Equal(move, ComputerWeights.ForLevel(5).WithOverrides(5).Pick(a));

    /// <summary>
    /// Past level 9 wander and idle go below zero, so the running sum can fall. Wander's sum of 128
    /// lies under chase's 137 and idle's 179 under jump's 191, so neither can be the first to reach
    /// a draw.
    /// </summary>
    [Fact]
    public void NegativeWeightsLeaveSomeDrawsToNoMove()
    {
        // Level 12: chase 137, wander −9 (reaches 128), shield 39 (167), jump 24 (191), idle −12 (179).
        var w = ComputerWeights.ForLevel(12).WithOverrides(12);
        // 178 is the highest draw below the total of 179. Chase (137), wander (128) and shield
        // (167) fall short of it, and jump's 191 is the first sum to reach it.
        Assert.Equal(ComputerMove.Jump, w.Pick(178));
        // The bound is inclusive: a draw equal to chase's own sum is still a chase.
        Assert.Equal(ComputerMove.Chase, w.Pick(137));
    }

    /// <summary>
    /// Builds the arm the redraw tests share; the caller must dispose the runtime. IsHuman selects
    /// the weighted redraw when true and the simple one when false. The special starts at 1 so that
    /// a later 0 can be read as a fire.
    /// </summary>
    private static (GameRuntime Runtime, PlayerDirection Arm) Computer(int level, bool weighted = true)
    {
        var runtime = DuelHarness.Empty();
        var go = new GameObject("bout2");
        var arm = go.AddComponent(new PlayerDirection { IsHuman = weighted, PlayerOneOrTwo = true, ability = 1f, PauseCherche = 1f });
        arm.Enabled = false; // redraws are driven by hand here
        ComputerOpponent.Start(arm, level);
        return (runtime, arm);
    }

    /// <summary>Many redraws; how often each move came and how often a chase let go of the stick.</summary>
    private static (Dictionary<ComputerMove, int> Moves, double FireShare, int FiresOffChase) Redraws(PlayerDirection arm, int count, Rng rng)
    {
        // The level is read back from the arm, so the arm must already have been through
        // ComputerOpponent.Start, as Computer does.
        var moves = new Dictionary<ComputerMove, int>();
        var chases = 0;
        var fires = 0;
        var offChase = 0;
        var mind = ComputerOpponent.Start(arm, arm.Level);
        for (var i = 0; i < count; i++)
        {
            mind.Redraw(rng);
            moves[mind.LastMove] = moves.GetValueOrDefault(mind.LastMove) + 1;
            // A fire shows as the special dropping to 0. The loop does not put it back, so a fire
            // that lasted into a following shield or idle would be counted in offChase.
            var fired = arm.ability == 0f;
            if (mind.LastMove == ComputerMove.Chase)
            {
                chases++;
                if (fired) fires++;
            }
            else if (fired) offChase++;
        }
        // Without the guard, a run with no chase would divide zero by zero and give NaN.
        return (moves, chases == 0 ? 0 : (double)fires / chases, offChase);
    }

    [Fact]
    public void LevelNineNeverWandersOrIdlesAndFiresAfter97PercentOfItsChases()
    {
        var (runtime, arm) = Computer(9);
        using var _ = runtime;
        var (moves, share, offChase) = Redraws(arm, 20000, new Rng(7));
        // A weight of zero leaves the running sum where it was, and the earlier move wins the tie:
        // at level 9 wander ends at 104 like chase, and idle at 152 like jump.
        Assert.False(moves.ContainsKey(ComputerMove.Wander));
        Assert.False(moves.ContainsKey(ComputerMove.Idle));
        // The special weight of 96 fits an inclusive comparison over a hundred draws: 0 to 96 are
        // 97 values, hence 97 percent. The weak levels' weight of 1 gives two values, hence 2
        // percent.
        Assert.InRange(share, 0.96, 0.98);
        Assert.Equal(0, offChase);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheWeakLevelsFireAfterTwoPercentOfChasesAndRarelyShield(int level)
    {
        var (runtime, arm) = Computer(level);
        using var _ = runtime;
        var (moves, share, offChase) = Redraws(arm, 20000, new Rng(3));
        Assert.InRange(share, 0.012, 0.028);
        Assert.Equal(0, offChase);
        // A shield weight of 1 takes one draw in 75 at level 1 and one in 87 at level 3, both
        // under the 2 percent limit.
        Assert.InRange(moves.GetValueOrDefault(ComputerMove.Shield) / 20000.0, 0.0, 0.02);
        // The arm carries the weights after the overrides; by the formulas alone level 1 would
        // have shield 6 and special 16.
        Assert.Equal(1, arm.R_Shield);
        Assert.Equal(1, arm.R_Ability);
    }

    [Fact]
    public void EachMoveSetsTheArmAsItsDrawSays()
    {
        var (runtime, arm) = Computer(7);
        using var _ = runtime;
        var mind = ComputerOpponent.Start(arm, 7);
        var rng = new Rng(11);
        var seen = new HashSet<ComputerMove>();
        for (var i = 0; i < 500; i++)
        {
            // Shield and jump must keep the old Devx, and idle must keep both deviations, so the
            // values are taken before the redraw overwrites them.
            var before = (arm.Devx, arm.Devy);
            mind.Redraw(rng);
            seen.Add(mind.LastMove);
            switch (mind.LastMove)
            {
                case ComputerMove.Chase:
                    Assert.Equal((0f, 0f, 1f), (arm.Devx, arm.Devy, arm.PauseCherche));
                    break;
                case ComputerMove.Wander:
                    Assert.Equal(0f, arm.PauseCherche);
                    Assert.InRange(arm.Devx, -1f, 1f);
                    Assert.InRange(arm.Devy, -1f, 1f);
                    break;
                // Shield and jump are the same hold with opposite signs: Devy goes to minus
                // HoldDeviation for a shield and plus HoldDeviation for a jump.
                case ComputerMove.Shield:
                    Assert.Equal((before.Devx, -ComputerOpponent.HoldDeviation, 1f), (arm.Devx, arm.Devy, arm.PauseCherche));
                    break;
                case ComputerMove.Jump:
                    Assert.Equal((before.Devx, ComputerOpponent.HoldDeviation, 1f), (arm.Devx, arm.Devy, arm.PauseCherche));
                    break;
                case ComputerMove.Idle:
                    Assert.Equal((before.Devx, before.Devy, 0f), (arm.Devx, arm.Devy, arm.PauseCherche));
                    break;
            }
        }
        // Proves that no case above went untested. The rarest move at level 7 is wander, with 6 of
        // 134 draws, or about 22 in 500 redraws.
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void TheSimpleRedrawStopsTheArmForUpToThreeStepsAndZeroesItOnATwo()
    {
        var (runtime, arm) = Computer(5, weighted: false);
        using var _ = runtime;
        var mind = ComputerOpponent.Start(arm, 5);
        var rng = new Rng(5);
        var twos = 0;
        for (var i = 0; i < 400; i++)
        {
            // Set to a non-zero vector before each redraw, so that a zero afterwards can only come
            // from this redraw.
            arm.direction = Vector2.One;
            mind.Redraw(rng);
            Assert.InRange(arm.PowerWeapon, 0, 3);
            if (arm.PowerWeapon == 2)
            {
                twos++;
                Assert.Equal((0f, 0f, Vector2.Zero), (arm.Devx, arm.Devy, arm.direction));
                Assert.InRange(arm.AiSuivrePlayer, 0, 1);
            }
            else
            {
                Assert.InRange(arm.Devx, -0.7f, 0.7f);
                Assert.InRange(arm.Devy, -0.7f, 0.7f);
            }
            // The simple redraw leaves the special alone, unlike a weighted chase.
            Assert.Equal(1f, arm.ability);
        }
        // Four equally likely values give about 100 twos in 400 redraws; the range leaves 40 on
        // either side.
        Assert.InRange(twos, 60, 140);
    }

    [Fact]
    public void TheComputerRedrawsEveryHalfSecondFromTheFirstHalfSecond()
    {
        var runtime = DuelHarness.Empty();
        using var _ = runtime;
        var hand = DuelHarness.FreeBody("bout2", Vector2.Zero);
        var arm = hand.GameObject.AddComponent(new PlayerDirection { rb = hand, RelativeCorpsPoint = hand, speed = 1f, PlayerOneOrTwo = true, AiMaster = true, IsHuman = true });
        runtime.Steps(1);
        // The arm makes its own computer during the first step; no test code calls Start here.
        Assert.NotNull(arm.computer);
        var draws = new List<int>();
        for (var step = 2; step <= 80; step++)
        {
            // 7 is a marker outside the values a redraw writes, so any change reveals a redraw
            // even if it repeats the previous move.
            arm.PauseCherche = 7f; // a redraw sets it to 0 or 1
            runtime.Steps(1);
            if (arm.PauseCherche != 7f) draws.Add(step);
        }
        // With a fixed step of 0.02 s, half a second is 25 steps. The count includes the step
        // taken before the loop, which is why the loop starts at 2.
        Assert.Equal(new[] { 25, 50, 75 }, draws);
    }

    /// <summary>
    /// For player 2 the target depends on AiSuivrePlayer, which the simple redraw sets to 0 or 1 on
    /// a two: 0 gives Player1Torso and 1 gives Player2Torso.
    /// </summary>
    [Theory]
    [InlineData(true, 0, ComputerOpponent.Player1Torso)]
    [InlineData(true, 1, ComputerOpponent.Player2Torso)]
    [InlineData(false, 0, ComputerOpponent.Player2Torso)]
    public void TheComputerGoesForTheOtherFightersTorso(bool player2, int survivalChoice, string target) =>
        Assert.Equal(target, ComputerOpponent.TargetOf(new PlayerDirection { PlayerOneOrTwo = player2, AiSuivrePlayer = survivalChoice }));

    [Fact]
    public void AStepRepeatComesFirstAfterItsDelayThenAtItsRate()
    {
        var repeat = new StepRepeat(0.7f, 0.4f);
        // Step advances the timer on each call, so the query is turned into an array at once;
        // enumerating it again would carry on from step 101.
        var due = Enumerable.Range(1, 100).Where(_ => repeat.Step()).ToArray();
        // The delay of 0.7 s is 35 steps and the rate of 0.4 s is 20, so the steps due are 35, 55,
        // 75 and 95; the next, 115, is out of range.
        Assert.Equal(new[] { 35, 55, 75, 95 }, due);
    }
}
