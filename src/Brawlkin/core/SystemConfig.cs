namespace Brawlkin.Core;

/// <summary>One record of game settings, from "Configs/SystemConfig". Field names are the asset's keys.</summary>
public sealed class SystemConfig
{
    /// <summary>Divisor of the rank pass percentage on the rank page.</summary>
    public int maxDivision;

    /// <summary>Rank points won or lost by a battle, by the length of the streak (entries 1 to 5 are read).</summary>
    public List<int> winDidvision = new();

    public int weaponVideoCd;
    public List<int> defaultWeapon = new();

    /// <summary>Weapon ids offered for videos, in order.</summary>
    public List<int> videoWeapon = new();

    /// <summary>Size of the rank weapon set.</summary>
    public int divisionWeaponLimit;

    /// <summary>Owned weapons needed to open rank mode.</summary>
    public int divisionUnlock;

    public float divisonScoreAdd;

    /// <summary>Minutes a time-based rank buff lasts.</summary>
    public int rankBuffMaxTime;

    /// <summary>Battles a count-based rank buff lasts.</summary>
    public int rankBuffMaxCount;

    /// <summary>Gold cost of the first, second, and third and later revive in a chapter run.</summary>
    public int re1;
    public int re2;
    public int re3;

    /// <summary>Gold price of a silver key and of a gold key.</summary>
    public int card1;
    public int card2;

    public int goldByVideo;

    /// <summary>Gold-by-video uses per day.</summary>
    public int goldVideoTimesPerDay;

    public int chaperNumToUnlockDivision;

    /// <summary>Gold paid by the 1st to the 5th video of the day.</summary>
    public int gold1ByVideo;
    public int gold2ByVideo;
    public int gold3ByVideo;
    public int gold4ByVideo;
    public int gold5ByVideo;

    /// <summary>Owned weapons needed to open chapter mode.</summary>
    public int levelUnlock;
}
