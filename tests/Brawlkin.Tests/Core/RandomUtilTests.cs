/*
 * Checks that RandomUtil.RandomIntList picks from a range or a list without returning an excluded
 * value, and that it throws when no candidate is left. Seeded generators make the picks
 * repeatable.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Core;

public class RandomUtilTests
{
    [Fact]
    public void PicksAvoidTheExcludedValuesAndReachTheOthers()
    {
        var exclude = new List<int> { 0, 7 };
        var seen = new HashSet<int>();
        var fromList = new HashSet<int>();
        for (var seed = 0; seed < 400; seed++)
        {
            var rng = new Rng(seed);
            var value = RandomUtil.RandomIntList(exclude, 16, rng);
            Assert.InRange(value, 1, 15);
            Assert.NotEqual(7, value);
            seen.Add(value);
            fromList.Add(RandomUtil.RandomIntList(exclude, new[] { 7, 3, 0, 12 }, rng));
        }
        // The range 0 to 15 has 16 values; without 0 and 7 there are 14, and 400 seeds must reach
        // them all.
        Assert.Equal(14, seen.Count);
        Assert.Equal(new[] { 3, 12 }, fromList.Order());
        Assert.InRange(RandomUtil.RandomIntList(null, 3, new Rng(1)), 0, 2);
    }

    /// <summary>
    /// The picks are delegates so that the exception arises inside Assert.Throws and not while the
    /// table is built.
    /// </summary>
    public static TheoryData<string, Func<int>> Hopeless => new()
    {
        { "all of a range", () => RandomUtil.RandomIntList(new[] { 0, 1, 2 }, 3, new Rng(1)) },
        { "an empty range", () => RandomUtil.RandomIntList(null, 0, new Rng(1)) },
        { "all of a list", () => RandomUtil.RandomIntList(new[] { 5 }, new[] { 5, 5 }, new Rng(1)) },
        { "an empty list", () => RandomUtil.RandomIntList(null, Array.Empty<int>(), new Rng(1)) },
    };

    [Theory]
    [MemberData(nameof(Hopeless))]
    public void ExcludingEveryCandidateIsAClearErrorNotAHang(string what, Func<int> pick)
    {
        var error = Assert.Throws<InvalidOperationException>(() => pick());
        Assert.Contains("excluded", error.Message);
        Assert.NotEmpty(what);
    }
}
