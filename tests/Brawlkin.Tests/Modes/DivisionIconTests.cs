/*
 * Draws every tier and buff badge in memory, compares each with the picture that ships, and checks
 * that the tiers grow from one to the next. Painted and TouchesEdge work on the rendered bytes,
 * four per pixel in row order, and look only at the fourth, the alpha.
 */
using Brawlkin.Modes;

namespace Brawlkin.Tests.Modes;

/// <summary>The tier badges and the buffs' badges: shipped as the art draws them, each tier a step up from the last.</summary>
public class DivisionIconTests
{
    /// <summary>
    /// Tiers count from 1, so Tiers[i] is tier i + 1, and 0 is out of range for DrawTier.
    /// </summary>
    private static readonly int[] Tiers = Enumerable.Range(1, DivisionIconArt.Tiers).ToArray();

    [Fact]
    public void TheShippedBadgesAreWhatTheArtDrawsNow()
    {
        using var t = new GameTest();
        var pictures = Tiers.Select(tier => (DivisionIconArt.TierPath(tier), DivisionIconArt.DrawTier(tier)))
            .Concat(Enum.GetValues<RankBuffType>().Select(b => (DivisionIconArt.BuffPath(b), DivisionIconArt.DrawBuff(b))))
            .ToList();
        var rendered = new byte[pictures.Count][];
        // Each pass writes only its own slot, so no lock is needed and the results keep the order
        // of the pictures.
        Parallel.For(0, pictures.Count, i => rendered[i] = pictures[i].Item2.Render());
        // Faults are gathered and reported together, so one run names every badge to regenerate.
        var faults = new List<string>();
        for (var i = 0; i < pictures.Count; i++)
        {
            var (path, art) = pictures[i];
            var file = t.Runtime.Assets.Resolve(path, ".png");
            if (file is null) faults.Add($"{path} does not ship (run tools/IconGen)");
            else if (!PngPixels.Alike(PngPixels.Read(file), rendered[i])) faults.Add($"{path} is stale (run tools/IconGen)");
            if (TouchesEdge(rendered[i], art.Width, art.Height)) faults.Add($"{path} is cut at its edge");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>A tier keeps what the tier below has and adds to it: wings, crown points, and paint on the badge.</summary>
    [Fact]
    public void EachTierAddsToTheTierBelow()
    {
        var paint = Tiers.Select(tier => Painted(DivisionIconArt.DrawTier(tier).Render())).ToList();
        for (var i = 1; i < Tiers.Length; i++)
        {
            var (below, tier) = (Tiers[i - 1], Tiers[i]);
            Assert.True(DivisionIconArt.Feathers(tier) >= DivisionIconArt.Feathers(below));
            Assert.True(DivisionIconArt.CrownPoints(tier) >= DivisionIconArt.CrownPoints(below));
            // Allows a loss of two percent: after 1000 painted pixels, the next tier needs at
            // least 980.
            Assert.True(paint[i] >= paint[i - 1] * 0.98, $"tier {tier} is smaller than tier {below}");
        }
        Assert.True(paint[^1] > paint[0] * 1.5, "the top tier must stand out from the first");
        Assert.Throws<ArgumentOutOfRangeException>(() => DivisionIconArt.DrawTier(0));
    }

    private static int Painted(byte[] rgba)
    {
        var count = 0;
        // Counts pixels more than about half opaque, which leaves out faint, soft edges.
        for (var i = 3; i < rgba.Length; i += 4) if (rgba[i] > 128) count++;
        return count;
    }

    private static bool TouchesEdge(byte[] rgba, int width, int height)
    {
        // Any alpha above zero on the border counts. With width 4 and height 3, the bottom left
        // pixel's alpha is at (2 * 4 + 0) * 4 + 3 = 35.
        for (var x = 0; x < width; x++)
            if (rgba[x * 4 + 3] > 0 || rgba[((height - 1) * width + x) * 4 + 3] > 0) return true;
        for (var y = 0; y < height; y++)
            if (rgba[y * width * 4 + 3] > 0 || rgba[(y * width + width - 1) * 4 + 3] > 0) return true;
        return false;
    }
}
