using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The weapons the game can build, shared by the hand-out and every draw: one for each weapon file the
/// program carries whose script class is known here. A weapon that is not here is never handed out: the
/// draws skip it and a set-up naming it falls back to a built one.
/// </summary>
public static class WeaponRegistry
{
    /// <summary>Every script class a weapon file may name: the weapons' scripts and the effect scripts on their objects.</summary>
    private static readonly Type[] Scripts =
    {
        typeof(Sword),
        typeof(Hammer),
        typeof(Gun),
        typeof(Sniper),
        typeof(Bazouka),
        typeof(bomb),
        typeof(Arc),
        typeof(Card),
        typeof(Shuriken),
        typeof(grappin),
        typeof(Boomerang),
        typeof(Gauntlet),
        typeof(Pinceau),
        typeof(PortalGun),
        typeof(Knife),
        typeof(Encre),
        typeof(solidEncre),
        typeof(Portal),
        typeof(PortalFlight),
        typeof(teleportKnife),
        typeof(Lance), typeof(Lancier), typeof(Boot), typeof(Bouclier), typeof(Yoyo), typeof(IceCream),
        typeof(katana), typeof(lightsab), typeof(SCi), typeof(Hache), typeof(Faux),
        typeof(Baguette),
        typeof(InfinityGauntlet),
        typeof(IronHand),
        typeof(Pioche),
        typeof(Guitarre),
        typeof(DragonSlayer),
        typeof(FireLancer),

        // The effect scripts on weapons' objects and on what they shoot.
        typeof(DestroyInTime),
        typeof(DestroyOnHit),
        typeof(ball),
        typeof(arrow),
        typeof(explosion),
        typeof(explsionActiveKnockBack),
        typeof(BombExplosion),
        typeof(BombEffector),
        typeof(rebondLaser),
        typeof(AreaDamage),
        typeof(teleport),
        typeof(appTimeOrCol),
        typeof(Montagne),
        typeof(MontagneApp),
        typeof(banana),
        typeof(blockrepul),
        typeof(suiveur),
        typeof(waveModulation),
        typeof(disemblr),
        typeof(PropulseurPosition),
        typeof(teleportable),
        typeof(FadeOut),
        typeof(ShowSound),

        // The random-power and skill weapons' own effects.
        typeof(MeteoreApparition),
        typeof(Meteor),
        typeof(SlowField),
        typeof(ProtectionBubble),
        typeof(NoteVolley),
        typeof(FireLancerDragons),
        typeof(FireLancerDragon),
    };

    private static readonly Lazy<IReadOnlyDictionary<int, WeaponEntry>> Catalogue = new(Read);
    private static readonly Lazy<int[]> IdList = new(() => Catalogue.Value.Keys.Order().ToArray());

    /// <summary>The built weapon ids, in increasing order.</summary>
    public static IReadOnlyList<int> Ids => IdList.Value;

    public static bool Has(int id) => Catalogue.Value.ContainsKey(id);

    public static WeaponEntry? Find(int id) => Catalogue.Value.GetValueOrDefault(id);

    /// <summary>A script class by the name a weapon file gives it, or null.</summary>
    public static Type? ScriptType(string name) => Array.Find(Scripts, t => t.Name == name);

    /// <summary>
    /// Builds weapon <paramref name="id"/>'s objects for a side, inactive, from its file (or, when that is
    /// damaged or names what does not exist, from the built-in copy); none for an id that is not built.
    /// </summary>
    public static WeaponObjects Build(int id, WeaponSide side)
    {
        if (Find(id) is not { } entry) return WeaponObjects.None;
        var data = WeaponDataLoader.Load(Game.Assets, entry.Path) ?? entry.BuiltIn;
        if (Fault(data, entry, side) is { } fault)
        {
            Log.Error($"WeaponRegistry - the weapon file \"{entry.Path}\" cannot be built ({fault}); using the built-in copy");
            data = entry.BuiltIn;
            if (Fault(data, entry, side) is { } builtInFault)
            {
                Log.Error($"WeaponRegistry - weapon {id} cannot be built ({builtInFault}); it is not handed out");
                return WeaponObjects.None;
            }
        }
        return WeaponBuilder.Build(data, side, ScriptType);
    }

    private static string? Fault(WeaponData data, WeaponEntry entry, WeaponSide side) =>
        data.id != entry.Id ? $"it describes weapon {data.id}, not {entry.Id}" : WeaponDataCheck.References(data, ScriptType, side.Rig);

    private static IReadOnlyDictionary<int, WeaponEntry> Read()
    {
        var entries = new Dictionary<int, WeaponEntry>();
        foreach (var path in WeaponDataLoader.BuiltInPaths())
        {
            if (WeaponDataLoader.BuiltIn(path) is not { } data) continue;
            var name = path[(WeaponDataLoader.Folder.Length + 1)..];
            if (Core.Global.WeaponConfig.WEAPON_NAME.GetValueOrDefault(data.id) != name)
                Log.Error($"WeaponRegistry - \"{path}\" describes weapon {data.id}, whose file is named after it; left out");
            else if (ScriptType(data.script) is not { } type || !typeof(WeaponScript).IsAssignableFrom(type))
                Log.Error($"WeaponRegistry - \"{path}\" names the script \"{data.script}\", which the game does not know; left out");
            else if (!entries.TryAdd(data.id, new WeaponEntry(path, type, data)))
                Log.Error($"WeaponRegistry - \"{path}\" describes weapon {data.id} again; left out");
        }
        return entries;
    }
}
