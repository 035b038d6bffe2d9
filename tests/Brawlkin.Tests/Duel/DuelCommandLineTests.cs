/*
 * Follows the duel options from text to a running duel. The first tests convert single arguments
 * to a weapon id or a level, the next boot the game with a whole command line and inspect the hub
 * and both arms, and the last run rounds through DuelSimulation and tally them. Boot and
 * Simulation both clear the static managers before creating anything, because the hub and the save
 * data are reached through static instances that would otherwise carry over from an earlier test.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Duel;

/// <summary>The command line's duel and the headless simulation of rounds.</summary>
public class DuelCommandLineTests
{
    /// <summary>
    /// Ids run from 0 to 33 and names ignore case. An id past the end or an unknown name gives 0,
    /// the same as no argument.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("33", 33)]
    [InlineData("Sword", 1)]
    [InlineData("hammer", 2)]
    [InlineData("InfinityGauntlet", 23)]
    [InlineData("34", 0)]
    [InlineData("Spoon", 0)]
    public void AWeaponIsNamedByItsIdOrItsName(string? text, int id) => Assert.Equal(id, DuelLaunch.Weapon(text));

    /// <summary>
    /// A missing argument stays null, which means no computer at all. Numbers are clamped, so 12
    /// becomes 9 and 0 becomes 1, and text that is not a number gives 5.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("5", 5)]
    [InlineData("12", 9)]
    [InlineData("0", 1)]
    [InlineData("hard", 5)]
    public void TheComputersLevelStaysWithinOneToNine(string? text, int? level) => Assert.Equal(level, DuelLaunch.Level(text));

    [Fact]
    public void TheCommandLineStartsAFreeDuelAgainstTheComputer()
    {
        using var runtime = Boot("--duel", "--p1", "Sword", "--p2", "2", "--ai", "7", "--map", "2");
        runtime.Steps(1);
        var hub = GameManager.Instance;
        Assert.Equal(DuelScene.Name, runtime.Scenes.ActiveSceneName);
        // Giving --ai is what makes this DuelType.One; without it the same command starts a duel
        // for two players, as the next test shows. Only player 2's arm, "bout2", is handed to the
        // computer.
        Assert.Equal((DuelType.One, 7, 2), (hub.duelType, hub.AiLevel, hub.map));
        Assert.Equal((1, 2), (StatUtil.currentWeapon, StatUtil.currentWeaponR));
        Assert.True(DuelHarness.Get<PlayerDirection>("bout2").AI);
        Assert.False(DuelHarness.Get<PlayerDirection>("bout").AI);
    }

    [Fact]
    public void WithoutALevelTheDuelIsForTwoPlayers()
    {
        using var runtime = Boot("--duel", "--p1", "1");
        runtime.Steps(1);
        Assert.Equal(DuelType.Two, GameManager.Instance.duelType);
        Assert.False(DuelHarness.Get<PlayerDirection>("bout2").AI);
    }

    [Fact]
    public void ASeededSimulatedDuelOfSwordAgainstHammerEndsItsRoundsWithinTheLimitAndClashes()
    {
        using var sim = Simulation(seed: 4, "--simulate-duels", "3", "--p1", "Sword", "--p2", "Hammer", "--ai", "9", "--map", "7");
        var tally = new SimulationTally();
        for (var i = 0; i < 3; i++)
        {
            // The plan holds the round's index and the two weapon ids. A weapon id of 0, as in the
            // next test, leaves the choice to a random draw.
            var round = sim.RunRound(new RoundPlan(i, 1, 2));
            Assert.Equal((1, 2, 7), (round.Player1Weapon, round.Player2Weapon, round.Arena));
            tally.Add(round);
        }
        Assert.Equal(3, tally.Rounds);
        Assert.Equal(0, tally.Errors);
        Assert.Equal(0, tally.Timeouts);
        // With no timeouts or errors, each round must have a winner, and likewise an end by health
        // or by zone.
        Assert.Equal(3, tally.LeftWins + tally.RightWins);
        Assert.InRange(tally.RoundSteps, 3, 3 * DuelSimulation.RoundLimit);
        Assert.Equal(3, tally.EndsByHp + tally.EndsByZone);
        Assert.InRange(tally.QuickFalls, 0, tally.EndsByZone);
        Assert.Equal(7, GameManager.Instance.map);
        Assert.True(tally.Clashes > 0, "the sword and the hammer never clashed");
        Assert.Matches(@"^rounds: 3, left wins: \d, right wins: \d, timeouts: 0, by zone: \d, mean steps: \d+, clashes: \d+, errors: 0, steps/s: \d+, rounds/s: [\d.]+$", tally.Summary(1.0));
    }

    [Fact]
    public void ASimulatedRoundComesOutTheSameWhateverRoundsTheRuntimePlayedBeforeIt()
    {
        // Random weapons and arenas: the draws, the weapon queues of the profile and the hub all start afresh each round.
        string[] args = { "--simulate-duels", "4", "--ai", "9" };
        // Round 3 follows three others in the first simulation but comes first in the second, and
        // round 1 follows a different round in each. Equal results mean that a round depends on
        // the seed and its index, not on what was played before.
        List<RoundResult> inOrder, alone;
        using (var sim = Simulation(seed: 7, args)) inOrder = Enumerable.Range(0, 4).Select(i => sim.RunRound(new RoundPlan(i, 0, 0))).ToList();
        using (var sim = Simulation(seed: 7, args)) alone = new[] { 3, 1 }.Select(i => sim.RunRound(new RoundPlan(i, 0, 0))).ToList();
        Assert.Equal(inOrder[3], alone[0]);
        Assert.Equal(inOrder[1], alone[1]);
        Assert.All(inOrder, r => Assert.Null(r.Error));
    }

    private static DuelSimulation Simulation(int seed, params string[] args)
    {
        var options = GameCommandLine.Parse(args);
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        return new DuelSimulation(options, seed);
    }

    /// <summary>
    /// Boots the game as the program does from its arguments, with a fixed seed. The caller must
    /// dispose the runtime.
    /// </summary>
    private static GameRuntime Boot(params string[] args)
    {
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        var runtime = new GameRuntime(new RuntimeSettings { Seed = 1 });
        GameBoot.Boot(runtime, GameCommandLine.Parse(args));
        return runtime;
    }
}
