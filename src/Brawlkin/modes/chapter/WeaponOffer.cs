using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// What the chapter weapon picker offers: the list its reels cycle through and the three weapons they stop on.
/// The reels cycle the rank weapon set's playable weapons in stored order and offer three of them drawn at random. A set with fewer than three is filled from the owned playable weapons (then from every playable one
/// for a player who owns none) and, if still short, by repeating what it has, so every reel finds its weapon in
/// its list and stops. The fill is the picker's own: the stored set is never changed.
/// </summary>
public sealed record WeaponOffer(IReadOnlyList<int> Reels, IReadOnlyList<int> Picks)
{
    public const int ReelCount = 3;

    public static WeaponOffer Draw(IReadOnlyList<int> rankSet, IReadOnlyList<int> owned, IReadOnlyList<int> playable, Rng rng)
    {
        var canPlay = new HashSet<int>(playable);
        var reels = rankSet.Where(canPlay.Contains).Distinct().ToList();
        if (reels.Count < ReelCount) FillFrom(reels, owned.Where(canPlay.Contains), rng);
        if (reels.Count == 0) FillFrom(reels, playable, rng);
        if (reels.Count == 0) throw new InvalidOperationException("No weapon can be played: the picker has nothing to offer");
        for (var i = 0; reels.Count < ReelCount; i++) reels.Add(reels[i]);
        return new WeaponOffer(reels, DrawThree(reels, rng));
    }

    /// <summary>
    /// Three of the list, each position as likely as any other. The game's shared shuffle keeps its last entry last,
    /// which here would never offer the set's last weapon (or always put it on the third reel), so the draw is its own.
    /// </summary>
    private static List<int> DrawThree(IReadOnlyList<int> reels, Rng rng)
    {
        var left = reels.ToList();
        var picks = new List<int>(ReelCount);
        while (picks.Count < ReelCount)
        {
            var i = rng.Range(0, left.Count);
            picks.Add(left[i]);
            left.RemoveAt(i);
        }
        return picks;
    }

    /// <summary>Adds weapons of <paramref name="pool"/> the list lacks, drawn at random, until it holds three.</summary>
    private static void FillFrom(List<int> reels, IEnumerable<int> pool, Rng rng)
    {
        var left = pool.Where(id => !reels.Contains(id)).Distinct().ToList();
        while (reels.Count < ReelCount && left.Count > 0)
        {
            var i = rng.Range(0, left.Count);
            reels.Add(left[i]);
            left.RemoveAt(i);
        }
    }
}
