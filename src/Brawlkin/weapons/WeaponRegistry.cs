using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The weapons whose behaviour is built, by id, shared by the hand-out and every draw. A weapon that is
/// not here is never handed out: the draws skip it and a set-up naming it falls back to a built one.
/// </summary>
public static class WeaponRegistry
{
    private static readonly Dictionary<int, WeaponEntry> Entries = new()
    {
        [1] = new WeaponEntry(1, typeof(Sword), BladeBuilder.Build<Sword>),
        [2] = new WeaponEntry(2, typeof(Hammer), BladeBuilder.Build<Hammer>),
    };

    /// <summary>The built weapon ids, in increasing order.</summary>
    public static IReadOnlyList<int> Ids { get; } = Entries.Keys.Order().ToArray();

    public static bool Has(int id) => Entries.ContainsKey(id);

    public static WeaponEntry? Find(int id) => Entries.GetValueOrDefault(id);

    /// <summary>
    /// Builds weapon <paramref name="id"/>'s objects for a side, inactive; none (logged) for an id that is
    /// not built or whose rig cannot be read.
    /// </summary>
    public static WeaponObjects Build(int id, WeaponSide side)
    {
        if (Find(id) is not { } entry) return WeaponObjects.None;
        if (WeaponRigLoader.Load(Game.Assets, entry.RigPath) is not { } rig)
        {
            Log.Error($"WeaponRegistry - weapon {id} has no rig that can be read; it is not handed out");
            return WeaponObjects.None;
        }
        return entry.Build(side, rig, entry.ObjectNames(side.Player2));
    }
}
