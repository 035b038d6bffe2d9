/*
 * Checks what callers may rely on from `Rng.Range`: integer draws stay below the upper bound, real
 * draws can equal either end, and equal seeds repeat.
 */
namespace Brawlkin.Engine.Tests;

public class RngTests
{
    [Fact]
    public void IntegerRangesExcludeTheUpperBound()
    {
        var rng = new Rng(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(rng.Range(0, 5));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen.OrderBy(x => x));
        // An empty range returns its lower bound and does not throw.
        Assert.Equal(3, rng.Range(3, 3));
    }

    [Fact]
    public void RealRangesReachBothEnds()
    {
        Assert.Equal(2f, new Rng((min, _) => min).Range(2f, 4f));
        // The largest draw, max - 1, must scale to exactly 4.
        Assert.Equal(4f, new Rng((_, max) => max - 1).Range(2f, 4f));
        var rng = new Rng(7);
        for (var i = 0; i < 1000; i++) Assert.InRange(rng.Range(-1f, 1f), -1f, 1f);
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        var a = new Rng(5);
        var b = new Rng(5);
        for (var i = 0; i < 50; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}
