namespace Brawlkin.Engine;

/// <summary>
/// Which physics layers meet. A new matrix lets every pair meet; the game hands its own pairs to
/// <see cref="Separate"/> at start-up. A runtime keeps its own matrix, which tests and scripts may change.
/// </summary>
public sealed class CollisionMatrix
{
    private readonly int[] _masks = new int[PhysicsLayers.Count];

    public CollisionMatrix() => Array.Fill(_masks, PhysicsLayers.AllLayers);

    /// <summary>Raised when a pair changes, so that existing colliders refilter.</summary>
    public event Action? Changed;

    public bool Collides(int a, int b) => (_masks[Check(a)] & (1 << Check(b))) != 0;

    /// <summary>The layers that <paramref name="layer"/> meets, as a bit mask.</summary>
    public int MaskOf(int layer) => _masks[Check(layer)];

    /// <summary>Every pair meets again except <paramref name="apart"/>, which never meet.</summary>
    public void Separate(IEnumerable<(int A, int B)> apart)
    {
        var pairs = apart.ToArray();
        foreach (var (a, b) in pairs)
        {
            Check(a);
            Check(b);
        }
        Array.Fill(_masks, PhysicsLayers.AllLayers);
        foreach (var (a, b) in pairs) Set(a, b, false);
        Changed?.Invoke();
    }

    public void SetCollides(int a, int b, bool collide)
    {
        if (Collides(a, b) == collide) return;
        Set(a, b, collide);
        Changed?.Invoke();
    }

    private void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            _masks[a] |= 1 << b;
            _masks[b] |= 1 << a;
        }
        else
        {
            _masks[a] &= ~(1 << b);
            _masks[b] &= ~(1 << a);
        }
    }

    private static int Check(int layer) =>
        layer is >= 0 and < PhysicsLayers.Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"layers run from 0 to {PhysicsLayers.Count - 1}");
}
