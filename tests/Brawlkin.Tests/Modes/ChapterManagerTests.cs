/*
 * Checks the chapter rules: which chapter is current, what clearing one unlocks, the revive
 * counter, the best record, the stored run, rewards and arena lookup. Each test opens a ModesTest,
 * which gives a fresh save and counts its writes, then calls Chapters to install managers over the
 * test tables. Restart drops those managers, so Chapters has to be called again after it.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Modes;

public class ChapterManagerTests
{
    /// <summary>
    /// Needs a live ModesTest: its constructor uninstalls old managers and puts the test weapon
    /// table in ConfigsManager, which is read here. Both managers become the static instances, so
    /// lookups through getInstance reach the same ones.
    /// </summary>
    private static ChapterManager Chapters(ModesTest t, ChapterConfig? table = null)
    {
        MapManager.Install(new MapManager(Tables.Maps()));
        var manager = new ChapterManager(table ?? Tables.Chapters(), Tables.System(), ConfigsManager.getInstance().weaponConfig);
        ChapterManager.Install(manager);
        return manager;
    }

    [Fact]
    public void ANewRecordStartsAtChapterOneWithNoRun()
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        Assert.Equal(1, chapters.getCurrentChapter().id);
        Assert.Equal(1, chapters.getCurrentLevelRevivedCount());
        Assert.Equal(0, chapters.getCurrentChapterMaxPassedLevel());
        Assert.Null(chapters.getLevelArchive());
        Assert.Equal(5, chapters.getChapterCount());
    }

    [Theory]
    [InlineData(1, 6)]     // one arena: it is won
    [InlineData(4, null)]  // two arenas: none is won
    public void ClearingAChapter(int chapterId, int? mapWon)
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        var heard = new List<int>();
        chapters.onChapterUnlocked.AddListener(heard.Add);
        t.ResetSaves();
        chapters.unlock(chapterId);
        Assert.Equal(new[] { chapterId }, t.Save.levelSaveData.unlockChapterList);
        Assert.Equal(new[] { chapterId }, heard);
        // Chapter 1 adds arena 6 to the starting arenas 1 to 5, while chapter 4 leaves the list at
        // those five.
        var expectedMaps = new List<int> { 1, 2, 3, 4, 5 };
        if (mapWon is { } m) expectedMaps.Add(m);
        Assert.Equal(expectedMaps, t.Save.unlockMapList);

        // Clearing is idempotent: the second unlock writes no save and raises no event, so the
        // listener still holds the single call from the first.
        t.ResetSaves();
        chapters.unlock(chapterId);
        Assert.Equal(0, t.Saves);
        Assert.Single(heard);
    }

    /// <summary>
    /// An id outside the table is logged as an error and the call returns normally, with the
    /// cleared list and the listeners untouched.
    /// </summary>
    [Fact]
    public void ClearingAnUnknownChapterChangesNothing()
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        var heard = 0;
        chapters.onChapterUnlocked.AddListener(_ => heard++);
        chapters.unlock(77);
        Assert.Empty(t.Save.levelSaveData.unlockChapterList);
        Assert.Equal(0, heard);
        Assert.True(t.Game.Logged(LogLevel.Error, "chapter 77 is not in ChapterConfig"));
    }

    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 1, 2, 3, 4 }, 4)] // every chapter cleared: the last playable one answers
    public void CurrentChapter(int[] cleared, int expected)
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        foreach (var id in cleared) chapters.unlock(id);
        Assert.Equal(expected, chapters.getCurrentChapter().id);
        // Here isUnlock means cleared, not reachable: the current chapter is still uncleared until
        // 1 to 4 are all done, when chapter 4 is both.
        Assert.Equal(cleared.Length == 4, chapters.isUnlock(chapters.getCurrentChapter().id));
    }

    /// <summary>
    /// Reads are floored at 1 and the count stops at 3. A stored 0 reads as 1 and revive raises it
    /// to 1, so the visible number stays put although one save is written; a stored 3 is left alone
    /// without a save.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, true)] // an older record's 0 counts up as stored: the run's next gold revive is still its first
    [InlineData(1, 1, 2, true)]
    [InlineData(2, 2, 3, true)]
    [InlineData(3, 3, 3, false)]
    public void ReviveCounter(int stored, int read, int afterRevive, bool saves)
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        t.Save.Change(s => s.levelSaveData.currentLevelRevivedCount = stored);
        Assert.Equal(read, chapters.getCurrentLevelRevivedCount());
        t.ResetSaves();
        chapters.revive();
        Assert.Equal(afterRevive, chapters.getCurrentLevelRevivedCount());
        Assert.Equal(saves ? 1 : 0, t.Saves);
    }

    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 3, 3)]
    public void BestRecordOnlyRises(int best, int round, int expected)
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        chapters.updateTopRecord(best);
        chapters.updateTopRecord(round);
        Assert.Equal(expected, chapters.getCurrentChapterMaxPassedLevel());
    }

    [Fact]
    public void AnArchiveSurvivesARestartAndEndingTheRunClearsIt()
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        chapters.revive();
        chapters.saveLevelArchive(new LevelArchive
        {
            chapterId = 3, level = 2, player1Weapon = 14, player2Weapon = 6, aiLevel = 2, map = 8,
            player1Suit = new Suit(5, 3, 1), player2Suit = new Suit(16, 0, 9),
        });

        // Restart rereads the record from the preferences store, so the checks below prove that
        // both the archive and the revive count, raised from 1 to 2 above, were persisted.
        t.Restart();
        chapters = Chapters(t);
        var archive = chapters.getLevelArchive();
        Assert.NotNull(archive);
        Assert.Equal((3, 2, 14, 6, 2, 8), (archive.chapterId, archive.level, archive.player1Weapon, archive.player2Weapon, archive.aiLevel, archive.map));
        Assert.Equal((5, 3, 1), (archive.player1Suit.avatarIndex, archive.player1Suit.dressIndex, archive.player1Suit.skinIndex));
        Assert.Equal(2, chapters.getCurrentLevelRevivedCount());

        chapters.endChapter();
        t.Restart();
        chapters = Chapters(t);
        Assert.Null(chapters.getLevelArchive()); // stored as a record of zeros: no run
        Assert.Equal(1, chapters.getCurrentLevelRevivedCount());
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 260, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 260, 2)]
    public void ClearReward(bool weaponOwned, int goldEx, int silverKeys)
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        if (weaponOwned) t.OwnWeapon(22);
        var chapter = Tables.Chapter(3, new() { 8 });
        chapter.rewardGold = 70;
        chapter.rewardGoldEx = goldEx;
        chapter.rewardSilverCard = silverKeys;
        chapter.rewardWeapon = 22;

        chapters.acceptReward(chapter);

        Assert.Equal(70 + goldEx, t.Gold);
        Assert.Equal(silverKeys, t.SilverKeys);
        Assert.Contains(22, t.Owned);
        // The base 70 gold is paid but not reported: with 260 extra the wallet holds 330 and the
        // call says coin 260. The 300 is the same for one key or two, and weapon 22 is priced 22 ×
        // 100 = 2200.
        var expected = new List<string>();
        if (goldEx > 0) expected.Add($"coin {goldEx} 3");
        if (silverKeys > 0) expected.Add($"item Key_1 {silverKeys} 300 3");
        if (!weaponOwned) expected.Add("item WEAPON_22 1 2200 3");
        Assert.Equal(expected, t.Analytics.Calls);
        var stored = Assert.Single(t.Save.levelSaveData.rewardedChapterList);
        // A weapon already owned is stored as 0, so the chapter counts as rewarded while its
        // weapon does not count as won there.
        Assert.Equal((3, weaponOwned ? 0 : 22), (stored.chapterId, stored.weaponId));
        Assert.True(chapters.hasAcceptedReward(3));
        Assert.Equal(!weaponOwned, chapters.hasAcceptedWeaponReward(3, 22));
        Assert.False(chapters.hasAcceptedReward(2));
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(9, null)]  // only in a chapter with two arenas
    [InlineData(5, null)]
    public void ChapterThatWinsAnArena(int mapId, int? chapterId)
    {
        using var t = new ModesTest();
        var chapters = Chapters(t);
        Assert.Equal(chapterId, chapters.getChapterByMap(mapId)?.id);
    }

    [Fact]
    public void RowZeroCountsWhenNamingTheChapterOfAnArena()
    {
        using var t = new ModesTest();
        var table = Tables.Chapters();
        // Chapter 1 also wins arena 6, yet row 0, earlier in the table, is the answer. Its id 0 is
        // a real match, unlike the null for no chapter.
        table.chapters[0].map = new() { 6 };
        Assert.Equal(0, Chapters(t, table).getChapterByMap(6)?.id);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void ChapterModeOpensWithEnoughWeapons(int owned, bool opened)
    {
        using var t = new ModesTest();
        // A new player owns no weapons, so the two cases sit on either side of the limit: three
        // keep the mode shut, four open it.
        t.Own(owned);
        Assert.Equal(opened, Chapters(t).isOpened());
    }

    /// <summary>
    /// An unknown id gives 0, which is also the index of the table's first row, so 0 alone does not
    /// show that the id was found.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(42, 0)]
    public void ChapterIndexOfAnIdIsZeroWhenUnknown(int id, int index)
    {
        using var t = new ModesTest();
        Assert.Equal(index, Chapters(t).getChapterIndex(id));
    }
}
