using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

public sealed partial class WeaponManager
{
    public int countOwned() => owned.Count;

    /// <summary>False for 0 (the random choice is always open); otherwise true when the weapon is not owned.</summary>
    public bool isLocked(int weaponNum) => weaponNum != 0 && !owned.Contains(weaponNum);

    /// <summary>True when any weapon of the list is locked; false for an empty list.</summary>
    public bool isLocked(IEnumerable<int> weaponNums) => weaponNums.Any(isLocked);

    /// <summary>The owned weapons in display order.</summary>
    public List<int> getUnlockedWeapoinList() => owned.OrderBy(id => getRow(id).index).ToList();

    /// <summary>Every table row not owned (the random row 0 included), last in display order first.</summary>
    public List<int> getLockedWeaponList() =>
        Rows.Where(r => !owned.Contains(r.id)).OrderByDescending(r => r.index).Select(r => r.id).ToList();

    /// <summary>Higher quality first and, at equal quality, higher display order first.</summary>
    public void sortWeaponListByQuality(List<int> list)
    {
        var sorted = list.OrderByDescending(id => getRow(id).quality).ThenByDescending(id => getRow(id).index).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>
    /// Grants a weapon: stores it, takes it out of the offer queue and raises <see cref="weaponUnlockEvent"/>
    /// (again for a weapon already owned, so listeners can rely on hearing every grant).
    /// </summary>
    public void unlock(int weaponNum)
    {
        if (weaponNum == 0) return;
        if (!isWeaponId(weaponNum))
        {
            Log.Error($"{TAG}: unlock({weaponNum}) names no weapon of the table; nothing is granted");
            return;
        }
        if (!owned.Contains(weaponNum)) owned.Add(weaponNum);
        writeOwned();
        if (getRandomRule() is { } rule)
        {
            rule.videoWeapon.Remove(weaponNum);
            saveRandomRule(rule);
        }
        // The rule only steers the offers; without one the grant is still news to the rank set, boards and activities.
        weaponUnlockEvent.Invoke(weaponNum);
    }

    /// <summary>Counts <paramref name="times"/> videos for a video weapon and grants it when none remain; other weapons are granted at once.</summary>
    public void unlockEx(int weaponNum, int times)
    {
        if (!isWeaponId(weaponNum))
        {
            Log.Error($"{TAG}: unlockEx({weaponNum}, {times}) names no weapon of the table; nothing is counted");
            return;
        }
        if (Rows[weaponNum].position != 3)
        {
            unlock(weaponNum);
            return;
        }
        minusWeaponVideoTimes(weaponNum, times);
        weaponVideoEvent.Invoke(weaponNum);
        if (checkCanUnlockWeapon(weaponNum)) unlock(weaponNum);
    }

    public void minusWeaponVideoTimes(int weaponNum, int times)
    {
        if (!hasVideoCount(weaponNum)) return;
        SaveData.saveData.Change(s => s.weaponVideoTimes[weaponNum] = Math.Max(s.weaponVideoTimes[weaponNum] - times, 0));
    }

    public bool checkCanUnlockWeapon(int weaponNum) => getWeaponVideoTimes(weaponNum) == 0;

    /// <summary>Videos still needed for the weapon; 0 for an id the stored counts do not cover (logged).</summary>
    public int getWeaponVideoTimes(int weaponNum) =>
        hasVideoCount(weaponNum) ? Math.Max(SaveData.saveData.weaponVideoTimes[weaponNum], 0) : 0;

    public int getWeaponVideoTimesMax(int weaponNum) => getRow(weaponNum).vTimes;

    private static bool hasVideoCount(int weaponNum)
    {
        if (weaponNum >= 0 && weaponNum < SaveData.saveData.weaponVideoTimes.Count) return true;
        Log.Error($"{TAG}: no video count is kept for weapon {weaponNum}");
        return false;
    }

    /// <summary>The table row of a weapon; an id outside the table is logged and answered with the random row.</summary>
    private static WeaponConfig.Weapon getRow(int weaponNum) => Configs.weaponConfig.getWeapon(weaponNum);
}
