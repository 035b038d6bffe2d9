using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// A template of a weapon that its script copies at run time (waves, summoned creatures) rather than
/// taking from a pool: each call makes a fresh copy for the weapon's side, switched off.
/// </summary>
public sealed class WeaponTemplate
{
    private readonly Func<GameObject> _make;

    public WeaponTemplate(string name, Func<GameObject> make)
    {
        Name = name;
        _make = make;
    }

    public string Name { get; }

    public GameObject Instantiate() => _make();
}
