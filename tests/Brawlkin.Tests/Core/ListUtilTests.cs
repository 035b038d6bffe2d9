/*
 * Pins down what ListUtil.shuffle may do by running it over many seeded generators and gathering
 * the results. The last entry keeps its place, the entries before it change order, and the list
 * passed in stays unchanged. Seeds are consecutive numbers from 0, so a failure comes back on the
 * next run.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Core;

public class ListUtilTests
{
    private static IEnumerable<Rng> Seeds(int count = 300) => Enumerable.Range(0, count).Select(s => new Rng(s));

    [Fact]
    public void TheLastEntryStaysLastAndEveryOtherCanComeFirst()
    {
        var origin = new List<string> { "a", "b", "c", "d", "e" };
        var firsts = new HashSet<string>();
        foreach (var rng in Seeds())
        {
            var result = ListUtil.shuffle(origin, rng);
            Assert.Equal("e", result[^1]);
            Assert.Equal(origin.Order(), result.Order());
            firsts.Add(result[0]);
        }
        // Over 300 seeds, each of the four movable entries must come first at least once.
        Assert.Equal(new[] { "a", "b", "c", "d" }, firsts.Order());
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, origin);
    }

    [Fact]
    public void ShortListsHaveFewOrders()
    {
        foreach (var rng in Seeds())
        {
            Assert.Equal(new[] { 1, 2 }, ListUtil.shuffle(new[] { 1, 2 }, rng));
            var three = ListUtil.shuffle(new[] { 1, 2, 3 }, rng);
            // With 3 fixed at the end, only 1 and 2 can trade places, which leaves two orders.
            Assert.True(three.SequenceEqual(new[] { 1, 2, 3 }) || three.SequenceEqual(new[] { 2, 1, 3 }));
            Assert.Empty(ListUtil.shuffle(Array.Empty<int>(), rng));
            Assert.Equal(new[] { 9 }, ListUtil.shuffle(new[] { 9 }, rng));
        }
    }

    [Fact]
    public void ListsHoldingAValueTwiceAreShuffledByPosition()
    {
        foreach (var rng in Seeds(100))
        {
            Assert.Equal(new[] { 4, 4 }, ListUtil.shuffle(new[] { 4, 4 }, rng));
            var result = ListUtil.shuffle(new[] { 1, 2, 2, 3, 2 }, rng);
            Assert.Equal(new[] { 1, 2, 2, 2, 3 }, result.Order());
            Assert.Equal(2, result[^1]);
        }
    }
}
