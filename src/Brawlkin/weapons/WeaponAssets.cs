using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The templates a weapon's file registers under asset paths (<see cref="WeaponData.assets"/>), kept on the
/// weapon's first object for that side: a script loads one by its path and makes fresh copies of it.
/// </summary>
public sealed class WeaponAssets : Component
{
    private readonly Dictionary<string, WeaponTemplate> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, WeaponTemplate template) => _byPath[path] = template;

    /// <summary>
    /// The template registered under <paramref name="path"/> by the weapon that <paramref name="script"/>
    /// belongs to, or null (logged) when its file registers none there.
    /// </summary>
    public static WeaponTemplate? Load(Component script, string path)
    {
        if (script.GameObject.GetComponent<WeaponAssets>() is { } table && table._byPath.TryGetValue(path, out var template)) return template;
        Log.Error($"WeaponAssets - {script.GameObject.Name} has no template under \"{path}\"");
        return null;
    }
}
