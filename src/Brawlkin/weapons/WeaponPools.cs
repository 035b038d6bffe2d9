using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The pools an object of a weapon owns (its script's shots and effects), kept with the weapon and
/// the side they were built for: they go when the object goes, and the hand-out removes those of a
/// weapon its side does not hold.
/// </summary>
public sealed class WeaponPools : Component
{
    private readonly List<GameObject> _copies = new();

    public int WeaponId { get; init; }

    public bool Player2 { get; init; }

    public IReadOnlyList<GameObject> Copies => _copies;

    /// <summary>Keeps a copy; copies made at run time and destroyed since (a wave, a summoned flight) are let go first.</summary>
    public void Add(GameObject copy)
    {
        _copies.RemoveAll(c => c.DestroyRequested || c.IsDestroyed);
        _copies.Add(copy);
    }

    /// <summary>Destroys every copy with the copies they own in turn (a copy never switched on has run no hooks).</summary>
    public void DestroyCopies()
    {
        foreach (var copy in _copies)
        {
            if (copy.DestroyRequested || copy.IsDestroyed) continue;
            foreach (var owned in copy.GetComponentsInChildren<WeaponPools>(includeInactive: true)) owned.DestroyCopies();
            copy.Destroy();
        }
        _copies.Clear();
    }

    /// <summary>Destroys an object of a weapon and every copy its parts own.</summary>
    public static void DestroyWith(GameObject go)
    {
        foreach (var pools in go.GetComponentsInChildren<WeaponPools>(includeInactive: true)) pools.DestroyCopies();
        go.Destroy();
    }

    protected override void OnDestroy() => DestroyCopies();
}
