using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Random picks that avoid an exclusion list.</summary>
public static class RandomUtil
{
    /// <summary>A random integer in [0, count) that is not in <paramref name="exclude"/>.</summary>
    /// <exception cref="InvalidOperationException">Every candidate is excluded (or count is not positive).</exception>
    public static int RandomIntList(ICollection<int>? exclude, int count, Rng? rng = null)
    {
        rng ??= Game.Random;
        var any = false;
        for (var v = 0; v < count && !any; v++) any = exclude is null || !exclude.Contains(v);
        if (!any) throw new InvalidOperationException($"No integer below {count} is left to draw: every one is excluded");
        while (true)
        {
            var value = rng.Range(0, count);
            if (exclude is null || !exclude.Contains(value)) return value;
        }
    }

    /// <summary>A random entry of <paramref name="list"/> (each position equally likely) that is not in <paramref name="exclude"/>.</summary>
    /// <exception cref="InvalidOperationException">The list is empty or every entry is excluded.</exception>
    public static int RandomIntList(ICollection<int>? exclude, IReadOnlyList<int> list, Rng? rng = null)
    {
        rng ??= Game.Random;
        if (!list.Any(v => exclude is null || !exclude.Contains(v)))
            throw new InvalidOperationException($"No entry of [{string.Join(", ", list)}] is left to draw: every one is excluded");
        while (true)
        {
            var value = list[rng.Range(0, list.Count)];
            if (exclude is null || !exclude.Contains(value)) return value;
        }
    }
}
