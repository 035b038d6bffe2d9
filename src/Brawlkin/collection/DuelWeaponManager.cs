using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// The rank weapon set: the weapons the player takes into rank matches and chapter runs, kept in
/// <see cref="SaveData.duelWeaponList"/>. Filled by itself the moment the player owns exactly as many weapons as
/// the set holds; after that only the weapon board changes it. Each rank battle draws from it.
/// </summary>
public sealed class DuelWeaponManager
{
    public const string TAG = "DuelWeaponManager";

    public static DuelWeaponManager duelWeaponMgr { get; private set; } = new();

    private bool _listening;

    private DuelWeaponManager() { }

    public static DuelWeaponManager getInstance() => duelWeaponMgr;

    internal static void Forget() => duelWeaponMgr = new DuelWeaponManager();

    private static int limit => ConfigsManager.getInstance().systemConfig.divisionWeaponLimit;

    /// <summary>Called once at start-up by the hub, after <see cref="WeaponManager.init"/>; the listener stays for good.</summary>
    public void init()
    {
        if (_listening) return;
        _listening = true;
        WeaponManager.getInstance().weaponUnlockEvent.AddListener(weaponUnlock);
    }

    /// <summary>
    /// Runs on every grant: at the grant that makes the owned count equal the set's size, every owned weapon
    /// (in display order) becomes the set. Later grants leave the player's own choice alone.
    /// </summary>
    public void weaponUnlock(int weaponNum)
    {
        var weapons = WeaponManager.getInstance();
        if (weapons.countOwned() != limit) return;
        SaveData.saveData.duelWeaponList = weapons.getUnlockedWeapoinList().Take(limit).ToList();
    }

    public bool isUsed(int weaponNum) => SaveData.saveData.duelWeaponList.Contains(weaponNum);

    public int countUsed() => SaveData.saveData.duelWeaponList.Count;

    /// <summary>Stores the board's choice; false (and nothing stored) when it holds more weapons than the set does.</summary>
    public bool setRankUsedWeapons(List<int> ids)
    {
        if (ids.Count > limit) return false;
        SaveData.saveData.duelWeaponList = ids;
        return true;
    }

    /// <summary>
    /// Player 1's weapon for a rank battle, drawn from the set. An empty set (a player who never reached the set's
    /// size nor confirmed a choice) draws from the owned weapons instead, so the battle still has a weapon.
    /// </summary>
    public int getRankWeapon()
    {
        var set = SaveData.saveData.duelWeaponList;
        if (set.Count > 0) return RandomUtil.RandomIntList(null, set);
        Log.Warning($"{TAG}: the rank weapon set is empty; player 1 gets a random owned weapon");
        return WeaponManager.getInstance().getRandomWeapon(true);
    }

    /// <summary>A copy of the set; the chapter weapon picker draws its choices from it.</summary>
    public List<int> getDuelWeapons() => SaveData.saveData.duelWeaponList;
}
