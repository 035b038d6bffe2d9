using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Modes;

/// <summary>Small data tables built in code, shaped like the edge cases they serve.</summary>
internal static class Tables
{
    /// <summary>The random entry, free arenas 1 to 5 and chapter arenas 6 to 9 (won by chapters 1 to 4).</summary>
    public static MapConfig Maps()
    {
        var table = new MapConfig();
        table.maps.Add(new MapConfig.Map { id = 0, order = 0, get = 0 });
        for (var id = 1; id <= 9; id++) table.maps.Add(new MapConfig.Map { id = id, order = id, get = id <= 5 ? 0 : id - 5 });
        return table;
    }

    /// <summary>Row 0 and chapters 1 to 4; chapter n's only arena is 5 + n, except chapter 4, which has two.</summary>
    public static ChapterConfig Chapters()
    {
        var table = new ChapterConfig();
        table.chapters.Add(Chapter(0, new() { 1, 2 }));
        table.chapters.Add(Chapter(1, new() { 6 }));
        table.chapters.Add(Chapter(2, new() { 7 }));
        table.chapters.Add(Chapter(3, new() { 8 }));
        table.chapters.Add(Chapter(4, new() { 9, 3 }));
        return table;
    }

    public static ChapterConfig.Chapter Chapter(int id, List<int> maps) => new()
    {
        id = id, num = 3, map = maps, weaponAI = new() { 1, 2 }, aiLevel = 1, rewardMap = maps.Count == 1 ? 1 : 0,
        rewardGold = 50,
    };

    public static SystemConfig System() => new()
    {
        winDidvision = new() { 0, 10, 15, 20, 25, 30 },
        levelUnlock = 4,
        divisionUnlock = 6,
        rankBuffMaxTime = 30,
        rankBuffMaxCount = 3,
    };

    /// <summary>Weapons 0 to 33, all from boxes (none owned at the start); weapon n costs 100 × n gold.</summary>
    public static WeaponConfig Weapons()
    {
        var table = new WeaponConfig();
        for (var id = 0; id <= 33; id++) table.weapons.Add(new WeaponConfig.Weapon { id = id, gold = 100 * id, source = WeaponSource.SLIVER_TREASURE_BOX });
        return table;
    }

    /// <summary>
    /// Row 0 and four divisions of 100 points: 1 [0, 100) protected, 2 [100, 200), 3 [200, 300), 4 [300, 400).
    /// </summary>
    public static DivisionConfig Divisions(bool protectFirst = true)
    {
        var table = new DivisionConfig();
        table.divisions.Add(new DivisionConfig.Division { id = 0, aiLevel = 9, min = 0, max = 0 });
        for (var i = 1; i <= 4; i++)
            table.divisions.Add(new DivisionConfig.Division
            {
                id = i, idDivision = i, dropKey = i == 1 && protectFirst ? 1 : 0, min = (i - 1) * 100, max = i * 100,
                aiLevel = i, rewardGold = 10 * i,
            });
        return table;
    }

    /// <summary>Reward 1 for division 2, rewards 2 (nothing in it) and 3 for division 3, reward 4 for division 4.</summary>
    public static DivisionRewardConfig DivisionRewards()
    {
        var table = new DivisionRewardConfig();
        table.divisionRewards.Add(new DivisionRewardConfig.DivisionReward { id = 1, divisionId = 2, rewardGold = 200 });
        table.divisionRewards.Add(new DivisionRewardConfig.DivisionReward { id = 2, divisionId = 3 });
        table.divisionRewards.Add(new DivisionRewardConfig.DivisionReward { id = 3, divisionId = 3, rewardGoldKeys = 2, rewardGold = 50 });
        table.divisionRewards.Add(new DivisionRewardConfig.DivisionReward { id = 4, divisionId = 4, rewardGoldKeys = 1 });
        return table;
    }
}
