namespace Brawlkin.Engine;

/// <summary>
/// Which physics layers meet, the project's collision setting. Every pair of layers meets except the
/// pairs in <see cref="Apart"/>; a runtime keeps its own copy, which tests and scripts may change.
/// </summary>
public sealed class CollisionMatrix
{
    private const int P1Body = PhysicsLayers.Player1Body;
    private const int P1Weapon = PhysicsLayers.Player1Weapon;
    private const int P2Body = PhysicsLayers.Player2Body;
    private const int P2Weapon = PhysicsLayers.Player2Weapon;
    private const int P1Special = PhysicsLayers.Player1Special;
    private const int P2Special = PhysicsLayers.Player2Special;
    private const int Ghost = PhysicsLayers.Ghost;

    /// <summary>The pairs of layers that never meet.</summary>
    public static readonly (int A, int B)[] Apart =
    {
        // A fighter's own parts pass through each other: its hinges hold the figure together.
        (P1Body, P1Body), (P2Body, P2Body),
        // A weapon, in its ordinary or its special layer, never strikes its own fighter or itself.
        (P1Weapon, P1Body), (P1Weapon, P1Weapon), (P1Special, P1Body), (P1Special, P1Weapon), (P1Special, P1Special),
        (P2Weapon, P2Body), (P2Weapon, P2Weapon), (P2Special, P2Body), (P2Special, P2Weapon), (P2Special, P2Special),
        // A ghosted part meets no fighter layer at all, nor other ghosts; scenery and the zones' triggers
        // (on the other layers) still meet it.
        (Ghost, P1Body), (Ghost, P1Weapon), (Ghost, P1Special),
        (Ghost, P2Body), (Ghost, P2Weapon), (Ghost, P2Special), (Ghost, Ghost),
    };

    private readonly int[] _masks = new int[PhysicsLayers.Count];

    public CollisionMatrix()
    {
        Array.Fill(_masks, PhysicsLayers.AllLayers);
        foreach (var (a, b) in Apart) Set(a, b, false);
    }

    /// <summary>Raised when a pair changes, so that existing colliders refilter.</summary>
    public event Action? Changed;

    public bool Collides(int a, int b) => (_masks[Check(a)] & (1 << Check(b))) != 0;

    /// <summary>The layers that <paramref name="layer"/> meets, as a bit mask.</summary>
    public int MaskOf(int layer) => _masks[Check(layer)];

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
        layer is >= 0 and < PhysicsLayers.Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
}
