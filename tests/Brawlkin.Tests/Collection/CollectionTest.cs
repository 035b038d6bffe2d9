using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Collection;

/// <summary>
/// A <see cref="GameTest"/> with the collection and wallet managers started afresh, analytics recorded, and helpers
/// to replace the loaded tables with small ones written for a case.
/// </summary>
internal sealed class CollectionTest : IDisposable
{
    public CollectionTest(int seed = 1)
    {
        ForgetManagers();
        Game = new GameTest(seed);
        StatUtil.Sink = Stats;
    }

    public GameTest Game { get; }
    public RecordingAnalyticsSink Stats { get; } = new();
    public FakeClock Clock => Game.Clock;
    public Preferences Prefs => Game.Runtime.Prefs;
    public ConfigsManager Tables => ConfigsManager.getInstance();
    public SaveData Save => SaveData.saveData;
    public WeaponManager Weapons => WeaponManager.getInstance();
    public SkinManager Skins => SkinManager.getInstance();
    public TreasureManager Treasure => TreasureManager.getInstance();
    public GoldManager Gold => GoldManager.getInstance();

    public static WeaponConfig.Weapon Weapon(int id, WeaponSource source = WeaponSource.SLIVER_TREASURE_BOX,
        int vTimes = 0, int vTrial = 0, int? index = null, int gold = 100, int quality = 1) => new()
    {
        id = id, name = "W" + id, source = source, position = source == WeaponSource.VIDEO ? 3 : 0,
        vTimes = vTimes, vTrial = vTrial, index = index ?? id, gold = gold, quality = quality,
    };

    /// <summary>Replaces the weapon table with the random row 0 followed by <paramref name="rows"/> (ids 1, 2, ... in order).</summary>
    public void UseWeapons(params WeaponConfig.Weapon[] rows)
    {
        var table = new List<WeaponConfig.Weapon> { new() { id = 0, name = "Random" } };
        table.AddRange(rows);
        for (var i = 0; i < table.Count; i++) Assert.Equal(i, table[i].id);
        Tables.weaponConfig.weapons = table;
    }

    /// <summary>A table of <paramref name="count"/> weapons: 1 to <paramref name="defaults"/> owned from the start, the rest from boxes.</summary>
    public void UseBoxWeapons(int count, int defaults = 3) =>
        UseWeapons(Enumerable.Range(1, count)
            .Select(id => Weapon(id, id <= defaults ? WeaponSource.DEFAULT : WeaponSource.SLIVER_TREASURE_BOX)).ToArray());

    public List<int> Owned => Weapons.unlockedList.ToList();

    public static void ForgetManagers()
    {
        WeaponManager.Forget();
        DuelWeaponManager.Forget();
        SkinManager.Forget();
        TreasureManager.Forget();
        GoldManager.Forget();
    }

    public void Dispose()
    {
        ForgetManagers();
        Game.Dispose();
    }
}
