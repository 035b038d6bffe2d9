namespace Brawlkin.Engine;

/// <summary>
/// Random numbers with the game's range rules: integer ranges exclude the upper bound,
/// real ranges include both ends. Seedable, so runs can be repeated.
/// </summary>
public sealed class Rng
{
    private Random _random;
    private readonly Func<int, int, int>? _source;

    public Rng(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>Test hook: draws come from <paramref name="source"/> (min, max exclusive) instead.</summary>
    internal Rng(Func<int, int, int> source) : this(0) => _source = source;

    public void Seed(int seed) => _random = new Random(seed);

    private int Next(int min, int max) => _source?.Invoke(min, max) ?? _random.Next(min, max);

    /// <summary>An integer in [min, max); answers min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : Next(min, max);

    /// <summary>A real number in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never reaches 1: drawing one of 2^24 + 1 evenly spaced steps makes both ends reachable.
        var step = Next(0, (1 << 24) + 1) / (double)(1 << 24);
        return (float)(min + (max - min) * step);
    }

    /// <summary>A real number in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
