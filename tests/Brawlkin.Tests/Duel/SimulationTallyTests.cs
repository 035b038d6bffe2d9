/*
 * Checks how round results are added up into one summary line, from a fixed set with two wins, a
 * timeout and two errors. The results are added in several orders, since the line must not depend
 * on which arrives first; the seeds given to the rounds are checked too.
 */
using Brawlkin.Duel;

namespace Brawlkin.Tests.Duel;

/// <summary>The simulation's sums: the same line whatever order the workers answer in; the first error is the lowest round's.</summary>
public sealed class SimulationTallyTests
{
    private static readonly RoundResult[] Rounds =
    {
        new(0, 1, 2, 1, RoundEnd.LeftWin, true, 300, 500, 2, null),
        new(1, 1, 2, 1, RoundEnd.RightWin, false, 100, 300, 0, null),
        new(2, 2, 1, 1, RoundEnd.Error, false, 40, 40, 1, "NullReferenceException: boom"),
        new(3, 2, 2, 1, RoundEnd.Timeout, false, 3000, 3000, 5, null),
        new(4, 1, 1, 1, RoundEnd.Error, false, 7, 7, 0, "\"Corps\" at <NaN, 0> moving <0, 0>"),
    };

    [Fact]
    public void TheLineCountsEveryKindOfEndAndNamesTheLowestRoundsError()
    {
        var tally = Tally(Rounds);
        // Mean steps uses the first step column: 300 + 100 + 40 + 3000 + 7 = 3447, over 5 rounds
        // gives 689. Steps per second uses the second, 3847 in 1 second. The error of index 2 is
        // shown as round 3, counting from one.
        Assert.Equal("rounds: 5, left wins: 1, right wins: 1, timeouts: 1, by zone: 1, mean steps: 689, clashes: 8, errors: 2, steps/s: 3847, rounds/s: 5.0 (first error: round 3: NullReferenceException: boom)",
            tally.Summary(1.0));
        // Only wins count as ends by bar or zone: the errors and the timeout also carry false but
        // are left out.
        Assert.Equal((1, 1), (tally.EndsByHp, tally.EndsByZone));
    }

    [Fact]
    public void TheLineIsTheSameInAnyOrder()
    {
        var expected = Tally(Rounds).Summary(2.0);
        Assert.Equal(expected, Tally(Rounds.Reverse()).Summary(2.0));
        Assert.Equal(expected, Tally(new[] { Rounds[4], Rounds[0], Rounds[2], Rounds[3], Rounds[1] }).Summary(2.0));
    }

    [Fact]
    public void EachRoundHasItsOwnSeedFromTheRunsSeedAndItsIndex()
    {
        var seeds = new HashSet<int>();
        // Three run seeds of 100 rounds each go into one set, so a seed shared between two runs
        // fails as well as one repeated within a run.
        foreach (var seed in new[] { 1, 2, -1 })
            for (var i = 0; i < 100; i++) Assert.True(seeds.Add(DuelSimulation.RoundSeed(seed, i)), $"seed {seed}, round {i} repeats another's");
        Assert.Equal(DuelSimulation.RoundSeed(1, 5), DuelSimulation.RoundSeed(1, 5));
    }

    private static SimulationTally Tally(IEnumerable<RoundResult> rounds)
    {
        var tally = new SimulationTally();
        foreach (var r in rounds) tally.Add(r);
        return tally;
    }
}
