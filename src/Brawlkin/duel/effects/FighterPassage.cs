using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A fighter carried through space whole (a portal, the dagger's teleport): its colliders are switched
/// off around the move so that nothing touches it on the way, every body below its root is put at one
/// place, and the colliders come back. Only the colliders this passage switched off come back, so a
/// collider its weapon had hidden (a hook at rest, a glove between two punches) stays hidden.
/// </summary>
public sealed class FighterPassage
{
    private readonly List<Collider2D> _off = new();

    /// <summary>True while the passage holds colliders switched off.</summary>
    public bool Holding => _off.Count > 0;

    /// <summary>Switches off every collider below <paramref name="root"/> that is on, but those <paramref name="spared"/>.</summary>
    public void SwitchOff(GameObject root, Func<Collider2D, bool>? spared = null)
    {
        foreach (var collider in root.GetComponentsInChildren<Collider2D>())
        {
            if (!collider.Enabled || spared?.Invoke(collider) == true) continue;
            collider.Enabled = false;
            _off.Add(collider);
        }
    }

    /// <summary>Switches back on the colliders this passage switched off.</summary>
    public void GiveBack()
    {
        foreach (var collider in _off)
            if (!collider.IsDestroyed) collider.Enabled = true;
        _off.Clear();
    }

    /// <summary>Puts every body of <paramref name="bodies"/> at <paramref name="at"/>, each keeping its turn and its speed.</summary>
    public static void Gather(IEnumerable<Rigidbody2D> bodies, Vector2 at)
    {
        foreach (var body in bodies) body.Teleport(at, body.Rotation);
    }
}
