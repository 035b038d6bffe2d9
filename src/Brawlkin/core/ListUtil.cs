using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The game's own shuffle.</summary>
public static class ListUtil
{
    /// <summary>
    /// A new list with the entries of <paramref name="origin"/> in a random order; <paramref name="origin"/> is
    /// not changed. The last entry is never drawn while others remain, so it always ends last, and a caller that
    /// takes the first entry as its random pick never gets the last one when there are two or more. Entries are
    /// drawn by position, so a list that holds a value twice is shuffled like any other.
    /// </summary>
    public static List<T> shuffle<T>(IReadOnlyList<T> origin, Rng? rng = null)
    {
        rng ??= Game.Random;
        var working = new List<T>(origin);
        var result = new List<T>(origin.Count);
        while (working.Count > 0)
        {
            // Range excludes its upper bound: positions 0 .. n-2, or 0 when one entry is left.
            var index = rng.Range(0, working.Count - 1);
            result.Add(working[index]);
            working.RemoveAt(index);
        }
        return result;
    }
}
