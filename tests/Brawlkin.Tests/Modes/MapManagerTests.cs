/*
 * Checks how the arena manager sorts its table, lists free arenas in the record, answers lock
 * queries and draws random arenas. ModesTest supplies a fresh record and counts its saves, while
 * Maps builds and installs a manager over the test table. Building a manager can itself write to
 * the record, so where a test calls ResetSaves decides which writes it counts. The last test
 * leaves the test table and compares the configured maps and chapters with each other.
 */
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Modes;

public class MapManagerTests
{
    /// <summary>
    /// Needs a live ModesTest, because the constructor adds the free arenas to the current record.
    /// Installing the manager also makes it the one that getInstance returns.
    /// </summary>
    private static MapManager Maps(ModesTest t)
    {
        var manager = new MapManager(Tables.Maps());
        MapManager.Install(manager);
        return manager;
    }

    [Fact]
    public void FirstRunListsTheFreeArenasOnceAndSortsTheTable()
    {
        using var t = new ModesTest();
        t.ResetSaves();
        var maps = Maps(t);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, t.Save.unlockMapList);
        // The five free arenas are written with a single save, not one each. The ten maps counted
        // next are the random entry with id 0 and arenas 1 to 9.
        Assert.Equal(1, t.Saves);
        Assert.Equal(10, maps.getMapCount());
        Assert.Equal(0, maps.getMap(0).id);

        t.ResetSaves();
        // A second manager finds the list already filled and must not save again.
        _ = new MapManager(Tables.Maps());
        Assert.Equal(0, t.Saves);
    }

    [Fact]
    public void DisplayOrderFollowsOrderNotTablePosition()
    {
        using var t = new ModesTest();
        var table = Tables.Maps();
        // Row 1 holds arena 1; order 50 sends it behind the others, to index 9. An id missing from
        // the table gives index 0, the place of the random entry.
        table.maps[1].order = 50;
        var maps = new MapManager(table);
        Assert.Equal(new[] { 0, 2, 3, 4, 5, 6, 7, 8, 9, 1 }, maps.mapList.Select(m => m.id));
        Assert.Equal(9, maps.getMapIndex(1));
        Assert.Equal(0, maps.getMapIndex(42));
    }

    [Theory]
    [InlineData(0, true)]   // the random entry
    [InlineData(2, true)]   // listed
    [InlineData(7, false)]  // a chapter arena not won yet
    [InlineData(99, false)] // no such arena: locked, with a warning
    public void IsUnlock(int mapId, bool expected)
    {
        using var t = new ModesTest();
        var maps = Maps(t);
        // Reset after the manager is built, so the zero below proves that the query itself writes
        // nothing.
        t.ResetSaves();
        Assert.Equal(expected, maps.isUnlock(mapId));
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, t.Save.unlockMapList);
        Assert.Equal(0, t.Saves);
        Assert.Equal(mapId == 99, t.Game.Logged(LogLevel.Warning, "map is not existed, map id:99"));
    }

    [Fact]
    public void AFreeArenaAddedToTheTableLaterIsListedOnItsFirstQuery()
    {
        using var t = new ModesTest();
        var maps = Maps(t);
        var table = Tables.Maps();
        // A get of 0 marks an arena as free. The record was already filled by the first manager,
        // so arena 10 is appended and saved only when isUnlock asks for it, which is the one save
        // counted.
        table.maps.Add(new() { id = 10, order = 10, get = 0 });
        maps = new MapManager(table);
        t.ResetSaves();
        Assert.True(maps.isUnlock(10));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 10 }, t.Save.unlockMapList);
        Assert.Equal(1, t.Saves);
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 4, 5 }, false)]
    [InlineData(7, new[] { 1, 2, 3, 4, 5, 7 }, false)]
    [InlineData(3, new[] { 1, 2, 3, 4, 5 }, false)]   // already listed: no second copy
    [InlineData(99, new[] { 1, 2, 3, 4, 5 }, true)]
    public void Unlock(int mapId, int[] listAfter, bool warned)
    {
        using var t = new ModesTest();
        var maps = Maps(t);
        maps.unlock(mapId);
        // The repeat must change nothing: 7 is listed once, and an id missing from the table stays
        // out of the list.
        maps.unlock(mapId);
        Assert.Equal(listAfter, t.Save.unlockMapList);
        Assert.Equal(warned, t.Game.Logged(LogLevel.Warning, "map is not existed, map id:" + mapId));
    }

    [Fact]
    public void RandomUnlockedArenaIsUniformOverUnlockedArenasOnly()
    {
        using var t = new ModesTest(seed: 7);
        var maps = Maps(t);
        t.Save.unlockMapList = new() { 2, 2, 2, 4, 6, 99 }; // an older record: a duplicate and a removed arena
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < 3000; i++)
        {
            var id = maps.getRandomUnlockMap();
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }
        Assert.Equal(new[] { 2, 4, 6 }, counts.Keys.Order());
        // Three arenas share 3000 draws, about 1000 each. If the duplicates counted, arena 2 would
        // hold three of five places and come up about 1800 times.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void RankArenaIsAnyArenaButNeverTheRandomEntry()
    {
        using var t = new ModesTest(seed: 3);
        var maps = Maps(t);
        // The fixed seed makes the draws repeatable, and 500 are plenty to meet all nine arenas.
        // Locked arenas 6 to 9 are included, unlike in the draw over unlocked ones.
        var drawn = Enumerable.Range(0, 500).Select(_ => maps.getRandomMap()).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 9), drawn.Order());
    }

    [Fact]
    public void WithNothingUnlockedTheDrawFallsBackToAnyArena()
    {
        using var t = new ModesTest();
        var maps = Maps(t);
        // The list is not empty, but its only entry is the random one, which can't be a result.
        // The draw then takes any of arenas 1 to 9 and logs an error.
        t.Save.unlockMapList = new() { 0 };
        Assert.InRange(maps.getRandomUnlockMap(), 1, 9);
        Assert.True(t.Game.Logged(LogLevel.Error, "no arena is unlocked"));
    }

    [Fact]
    public void EveryAuthoredChapterArenaIsTheOnlyArenaOfTheChapterThatWinsIt()
    {
        using var t = new ModesTest();
        var tables = Brawlkin.Core.ConfigsManager.getInstance();
        var chapters = new ChapterManager(tables.chapterConfig, tables.systemConfig, tables.weaponConfig);
        // A map's get names the chapter that wins it. If no chapter is found the id is null, which
        // differs from get and fails the test too.
        foreach (var map in tables.mapConfig.maps.Where(m => m.get != 0))
            Assert.Equal(map.get, chapters.getChapterByMap(map.id)?.id);
        foreach (var chapter in tables.chapterConfig.chapters.Where(c => c.rewardMap > 0))
            Assert.Single(chapter.map);
        // At least one real arena must be free, so a new player has something to draw from.
        Assert.Contains(tables.mapConfig.maps, m => m.id > 0 && m.get == 0);
        Assert.Equal(0, new MapManager(tables.mapConfig).getMap(0).id);
    }
}
