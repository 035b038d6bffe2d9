using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Duel;

/// <summary>
/// The collection's weapon draws, kept to the weapons whose behaviour is built. A draw that lands on an
/// absent weapon is drawn again among the built ones of the same pool, so each built weapon of the pool
/// stays equally likely; a pool with no built weapon at all falls back to every built weapon.
/// </summary>
public static class WeaponDraws
{
    public const string TAG = "WeaponDraws";

    public static bool Playable(int id) => WeaponRegistry.Has(id);

    /// <summary><paramref name="id"/> when it is built, else 0.</summary>
    public static int OrNone(int id) => Playable(id) ? id : 0;

    /// <summary>A random owned weapon (<see cref="WeaponManager.getRandomWeapon"/>).</summary>
    public static int RandomOwned(bool exWeapon)
    {
        var drawn = WeaponManager.getInstance().getRandomWeapon(exWeapon);
        return Playable(drawn) ? drawn : AmongBuilt(WeaponManager.getInstance().unlockedList, exWeapon ? null : new[] { WeaponManager.WEAPON_TULONG });
    }

    /// <summary>A random weapon of the whole table (<see cref="WeaponManager.getRandomInAllWeapon"/>).</summary>
    public static int RandomAny(bool exWeapon)
    {
        var drawn = WeaponManager.getInstance().getRandomInAllWeapon(exWeapon);
        return Playable(drawn) ? drawn : AmongBuilt(WeaponRegistry.Ids, exWeapon ? null : new[] { WeaponManager.WEAPON_TULONG, WeaponManager.WEAPON_FIRELANCER });
    }

    /// <summary>Player 1's weapon of a rank battle, from the rank weapon set (<see cref="DuelWeaponManager.getRankWeapon"/>).</summary>
    public static int Rank()
    {
        var drawn = DuelWeaponManager.getInstance().getRankWeapon();
        if (Playable(drawn)) return drawn;
        var set = DuelWeaponManager.getInstance().getDuelWeapons();
        return set.Any(Playable) ? AmongBuilt(set, null) : RandomOwned(true);
    }

    /// <summary>A weapon the set-up names: itself when built; an absent one is logged and replaced by a random owned built one.</summary>
    public static int Chosen(int id)
    {
        if (id <= 0 || Playable(id)) return id;
        Log.Warning($"{TAG} - weapon {id} is not built yet; a built weapon stands in");
        return RandomOwned(true);
    }

    /// <summary>A weapon a fighter must hold: <see cref="Chosen"/>, with a random one for 0 (player 2's never a skill weapon).</summary>
    public static int Armed(int id, bool player2) => id > 0 ? Chosen(id) : player2 ? RandomAny(false) : RandomOwned(true);

    private static int AmongBuilt(IReadOnlyList<int> pool, ICollection<int>? exclude)
    {
        var built = pool.Where(id => Playable(id) && (exclude is null || !exclude.Contains(id))).ToList();
        if (built.Count == 0) built = WeaponRegistry.Ids.ToList();
        return RandomUtil.RandomIntList(null, built);
    }
}
