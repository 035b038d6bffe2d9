using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>The objects a weapon was built into for one side, all inactive until the hand-out switches them on.</summary>
public sealed class WeaponObjects
{
    public WeaponObjects(IReadOnlyList<GameObject> objects, WeaponScript? script)
    {
        Objects = objects;
        Script = script;
    }

    /// <summary>In the order of the weapon's file (the first carries the script).</summary>
    public IReadOnlyList<GameObject> Objects { get; }

    public WeaponScript? Script { get; }

    /// <summary>Destroys the weapon's objects and every copy they own.</summary>
    public void Destroy()
    {
        foreach (var go in Objects) WeaponPools.DestroyWith(go);
    }

    public static readonly WeaponObjects None = new(Array.Empty<GameObject>(), null);
}
