/*
 * Exercises the player's progress record, which is stored as JSON text in the preferences:
 * creation, migration, setters, damaged text and use from two threads. SaveData keeps a static
 * instance, so a test calls SaveData.Forget before getInstance when it wants the stored text read
 * again; the Load helper puts a text under SaveData.KEY and calls createSaveData instead. Tests
 * that need a real preferences file run through InProfile, the others on a GameTest, whose log
 * lines show how many saves took place.
 */
using System.Text.Json;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Tests.Core;

public class SaveDataTests
{
    /// <summary>
    /// GameTest.Start in the stored date form, with year, month and day run straight into the time:
    /// 20240102 followed by 13:04:05.
    /// </summary>
    private const string NowText = "2024010213:04:05";

    /// <summary>
    /// The record's top-level keys in the order they are written. It is compared as a sequence, so
    /// adding, dropping or moving a stored member fails the tests that use it.
    /// </summary>
    private static readonly string[] StoredOrder =
    {
        "_loginSaveData", "_unlockSkins", "_lastTimeSP", "_sp", "_verCode", "_guide", "_rankWeaponList", "_rankPoint",
        "_rbCount", "_funPatternCount", "_rbTime", "_rbs", "_dragonSlayerShow", "_unlockMapList", "_levelSaveData",
        "_gold", "_silverBoxTime", "_goldBoxTime", "_silverKey", "_goldKey", "_buyGoldTime", "_buyGoldTimes",
        "_rankReceivedRewards", "_rankRewards", "_settingSaveData", "_weaponVideoTimes", "_duelSaveData",
        "_activitySaveData", "_adSaveData",
    };

    /// <summary>
    /// Creates a record from the given text. With null, the preferences stay as they are, which on
    /// a fresh GameTest leads to a new record.
    /// </summary>
    private static SaveData Load(GameTest test, string? stored = null)
    {
        if (stored is not null) test.Runtime.Prefs.SetString(SaveData.KEY, stored);
        return SaveData.createSaveData(test.Runtime.Prefs, test.Clock);
    }

    /// <summary>
    /// Parses the preferences text anew on each call, so it shows what was last saved and not what
    /// the record in memory holds.
    /// </summary>
    private static JsonElement Stored(GameTest test) => JsonDocument.Parse(test.Runtime.Prefs.GetString(SaveData.KEY)).RootElement;

    [Fact]
    public void FirstStartStoresAFullRecordTwiceAndReadsItBackUnchanged()
    {
        using var test = new GameTest();
        var data = SaveData.getInstance();
        Assert.Same(data, SaveData.saveData);
        Assert.Equal(1, test.Count("NEW SAVEDATA"));
        // Creating the record costs two saves, the same number as loading a version 0 record
        // without skins in Migrations.
        Assert.Equal(2, test.Count("Saved: "));

        var text = test.Runtime.Prefs.GetString(SaveData.KEY);
        var stored = Stored(test);
        Assert.Equal(StoredOrder, stored.EnumerateObject().Select(p => p.Name));
        Assert.Equal(30, stored.GetProperty("_sp").GetInt32());
        Assert.Equal(2, stored.GetProperty("_verCode").GetInt32());
        Assert.Equal("[0]", stored.GetProperty("_unlockSkins").GetRawText());
        Assert.Equal(NowText, stored.GetProperty("_lastTimeSP").GetString());
        Assert.Equal(GameTest.Start, data.LastTimeSP);
        var settings = stored.GetProperty("_settingSaveData");
        Assert.True(settings.GetProperty("audioOn").GetBoolean() && settings.GetProperty("bgmOn").GetBoolean() && settings.GetProperty("adsOn").GetBoolean());
        Assert.Equal("", settings.GetProperty("language").GetString());
        // Raw text is compared here and below, so that the order of nested members is fixed along
        // with their default values.
        Assert.Equal("""{"_player1Weapon":0,"_player2Weapon":0,"_aiLevel":4,"_map":0,"_isMirrorMode":false,"_isLeftCtrl":false,"_player1Suit":{"_avatarIndex":0,"_dressIndex":0,"_skinIndex":4},"_player2Suit":{"_avatarIndex":0,"_dressIndex":0,"_skinIndex":6}}""",
            settings.GetProperty("funDuelData").GetRawText());
        Assert.Equal("""{"_chapterId":1,"_weapons":[],"_player1Suit":{"_avatarIndex":0,"_dressIndex":0,"_skinIndex":4},"isResumeArchive":false}""",
            settings.GetProperty("levelDuelData").GetRawText());
        Assert.Equal("""{"_weapons":[],"_player1Suit":{"_avatarIndex":0,"_dressIndex":0,"_skinIndex":4}}""",
            settings.GetProperty("rankDuelData").GetRawText());
        // An archive that was never made is stored as a full object with chapterId 0, not as null;
        // LevelArchive.IsPresent is what tells it from a real one.
        Assert.Equal("""{"unlockChapterList":[],"currentChapterMaxPassedLevel":0,"currentLevelRevivedCount":1,"rewardedChapterList":[],"levelArchive":{"chapterId":0,"level":0,"player1Weapon":0,"player2Weapon":0,"aiLevel":0,"map":0,"player1Suit":{"_avatarIndex":0,"_dressIndex":0,"_skinIndex":4},"player2Suit":{"_avatarIndex":0,"_dressIndex":0,"_skinIndex":7}}}""",
            stored.GetProperty("_levelSaveData").GetRawText());

        SaveData.Forget();
        // The clock moves on so that a load which wrongly took the current time would change the
        // stamina clock and the saved text.
        test.Clock.Advance(TimeSpan.FromHours(3));
        var again = SaveData.getInstance();
        Assert.NotSame(data, again);
        // Still two saves: reading back a current record writes nothing.
        Assert.Equal(2, test.Count("Saved: "));
        again.save();
        Assert.Equal(text, test.Runtime.Prefs.GetString(SaveData.KEY));
        Assert.Equal(GameTest.Start, again.LastTimeSP);
    }

    /// <summary>
    /// Follows the record through a real file: one runtime writes it and is disposed, then a second
    /// runtime on the same settings loads it and must save the identical text.
    /// </summary>
    [Fact]
    public void TheNewRecordReachesThePreferencesFileAndComesBackUnchanged() => InProfile(settings =>
    {
        string written;
        using (var first = new GameRuntime(settings))
        {
            // An instance left by an earlier test would otherwise be returned without this
            // runtime's preferences being read.
            SaveData.Forget();
            SaveData.getInstance();
            written = first.Prefs.GetString(SaveData.KEY);
        }
        // A separate Preferences on the same path sees what reached the disk, not what the first
        // runtime held in memory.
        var stored = JsonDocument.Parse(new Preferences(settings.PreferencesPath!).GetString(SaveData.KEY)).RootElement;
        Assert.Equal((30, 2, "[0]"), (stored.GetProperty("_sp").GetInt32(), stored.GetProperty("_verCode").GetInt32(), stored.GetProperty("_unlockSkins").GetRawText()));
        using (var second = new GameRuntime(settings))
        {
            SaveData.Forget();
            var again = SaveData.getInstance();
            Assert.Equal(30, again.SP);
            Assert.Equal(new[] { 0 }, again.UnlockSkins);
            again.save();
            Assert.Equal(written, second.Prefs.GetString(SaveData.KEY));
        }
    });

    /// <summary>Runs <paramref name="body"/> with runtimes on a preferences file of their own, removed afterwards.</summary>
    private static void InProfile(Action<RuntimeSettings> body)
    {
        var dir = Directory.CreateTempSubdirectory("brawlkin-save").FullName;
        try
        {
            // Both runtimes of a test get this one settings object and so share the file, and the
            // fake clock keeps stored times independent of the real one.
            body(new RuntimeSettings { PreferencesPath = Path.Combine(dir, "prefs.json"), Clock = new FakeClock(GameTest.Start) });
        }
        finally
        {
            // Runs even when the body throws, so that no later test is handed a record that
            // belonged to the directory deleted next.
            SaveData.Forget();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AChineseNameIsStoredReadableAndComesBackAsItWasAlsoFromAnOlderEscapedRecord() => InProfile(settings =>
    {
        string written;
        using (var first = new GameRuntime(settings))
        {
            SaveData.Forget();
            var data = SaveData.getInstance();
            data.settingSaveData.name = "张三丰";
            data.save();
            written = first.Prefs.GetString(SaveData.KEY);
        }
        Assert.Contains("\"name\":\"张三丰\"", written);
        Assert.DoesNotContain("\\u", written);
        // The record is itself a string within the preferences file, so the file's own encoding
        // has to leave the letters readable as well.
        Assert.Contains("张三丰", File.ReadAllText(settings.PreferencesPath!));
        using (new GameRuntime(settings))
        {
            SaveData.Forget();
            Assert.Equal("张三丰", SaveData.getInstance().settingSaveData.name);
        }

        // The form the game wrote before, with every such letter escaped, reads the same.
        var escaped = written.Replace("张三丰", "\\u5F20\\u4E09\\u4E30");
        using (var older = new GameRuntime(settings))
        {
            older.Prefs.SetString(SaveData.KEY, escaped);
            SaveData.Forget();
            var data = SaveData.getInstance();
            Assert.Equal("张三丰", data.settingSaveData.name);
            data.save();
            // One load and save turns the escaped text into exactly the readable one.
            Assert.Equal(written, older.Prefs.GetString(SaveData.KEY));
        }
    });

    /// <summary>
    /// Expected values describe the state right after loading. Version 0 refills stamina from 12 to
    /// 30, restarts its clock and saves with version 1; an empty skin list becomes [0] and saves
    /// with version 2. A record needing both steps therefore saves twice and ends at 2, while a
    /// version 1 record loads without a save and still shows 1 in storage.
    /// </summary>
    public static TheoryData<string, string, int, int, int, string, string> Migrations => new()
    {
        // what, stored text, saves while loading, stamina, stored version, stored skins, stored stamina clock
        { "version 0", """{"_verCode":0,"_sp":12,"_unlockSkins":[5],"_lastTimeSP":"2023010100:00:00"}""", 1, 30, 1, "[5]", NowText },
        { "version 1", """{"_verCode":1,"_sp":12,"_unlockSkins":[5],"_lastTimeSP":"2023010100:00:00"}""", 0, 12, 1, "[5]", "2023010100:00:00" },
        { "no skins", """{"_verCode":2,"_sp":12,"_unlockSkins":[],"_lastTimeSP":"2023010100:00:00"}""", 1, 12, 2, "[0]", "2023010100:00:00" },
        { "version 0 without skins", """{"_verCode":0,"_sp":3,"_unlockSkins":[]}""", 2, 30, 2, "[0]", NowText },
        { "no stamina clock", """{"_verCode":2,"_sp":12,"_unlockSkins":[5],"_lastTimeSP":""}""", 0, 12, 2, "[5]", "" },
    };

    /// <summary>
    /// Loads each old record, compares the number of saves and the stored text with the table, then
    /// saves once more to see what the record in memory had become.
    /// </summary>
    [Theory]
    [MemberData(nameof(Migrations))]
    public void OlderRecordsMigrateWithTheirOwnSaves(string what, string stored, int saves, int sp, int storedVersion, string storedSkins, string storedClock)
    {
        using var test = new GameTest();
        var data = Load(test, stored);
        // Assert.True is used for its message, which names the failing case.
        Assert.True(saves == test.Count("Saved: "), what);
        Assert.Equal(0, test.Count("NEW SAVEDATA"));
        Assert.Equal(sp, data.SP);
        Assert.Equal(storedVersion, Stored(test).GetProperty("_verCode").GetInt32());
        Assert.Equal(storedSkins, Stored(test).GetProperty("_unlockSkins").GetRawText());
        Assert.Equal(storedClock, Stored(test).GetProperty("_lastTimeSP").GetString());

        data.save();
        // Whatever version the load left in storage, the record in memory is at 2, and the next
        // save writes that.
        Assert.Equal(2, Stored(test).GetProperty("_verCode").GetInt32());
        // A restarted or missing stamina clock reads as the current time; the remaining cases keep
        // 1 January 2023.
        Assert.Equal(storedClock == "" || storedClock == NowText ? GameTest.Start : new DateTime(2023, 1, 1), data.LastTimeSP);
        Assert.Equal(storedSkins, "[" + string.Join(",", data.UnlockSkins) + "]");
    }

    /// <summary>
    /// Defaults fill gaps at each depth: whole members that are absent, and single fields absent
    /// from a nested object that is present. Keys the record does not know are read past and are
    /// gone after the next save.
    /// </summary>
    [Fact]
    public void MissingKeysTakeDefaultsAndUnknownKeysAreDropped()
    {
        using var test = new GameTest();
        var data = Load(test, """{"_sp":7,"_mystery":{"a":[1,2]},"_unlockSkins":[0,30],"_settingSaveData":{"bgmOn":false,"extra":3},"_levelSaveData":{"levelArchive":null}}""");
        Assert.Equal(7, data.SP);
        Assert.Equal(new[] { 0, 30 }, data.UnlockSkins);
        Assert.False(data.settingSaveData.bgmOn);
        Assert.True(data.settingSaveData.audioOn);
        // The stored settings hold only bgmOn and an unknown key, so the AI level 4 comes from the
        // defaults of a nested object.
        Assert.Equal(4, data.settingSaveData.funDuelData.aiLevel);
        Assert.Equal((0, 0), (data.adSaveData.rvTimes, data.adSaveData.insTimes));
        Assert.Equal((0, 0, 0), (data.duelSaveData.funRounds, data.duelSaveData.levelRounds, data.duelSaveData.rankRounds));
        Assert.Empty(data.activitySaveData.neZhaData.funStat);
        Assert.Empty(data.rankRewards);
        Assert.Empty(data.rankReceivedRewards);
        Assert.Equal(1, data.levelSaveData.currentLevelRevivedCount);
        Assert.False(LevelArchive.IsPresent(data.levelSaveData.levelArchive));

        data.save();
        var stored = Stored(test);
        // The input had few keys, one of them unknown; the saved text again has the full set in
        // the usual order.
        Assert.Equal(StoredOrder, stored.EnumerateObject().Select(p => p.Name));
        Assert.DoesNotContain("extra", stored.GetProperty("_settingSaveData").GetRawText());
        // The archive came in as null and is written as a default archive, recognisable by skin 7
        // for the second player.
        Assert.Equal(7, stored.GetProperty("_levelSaveData").GetProperty("levelArchive").GetProperty("player2Suit").GetProperty("_skinIndex").GetInt32());
    }

    /// <summary>
    /// An archive is told from an empty one by its chapter: the default archive does not count, one
    /// with chapter 3 does and survives a reload.
    /// </summary>
    [Fact]
    public void ArchivesCountOnlyWithAChapter()
    {
        using var test = new GameTest();
        var data = SaveData.getInstance();
        Assert.False(LevelArchive.IsPresent(data.levelSaveData.levelArchive));
        data.levelSaveData.levelArchive = new LevelArchive { chapterId = 3, level = 2, map = 9 };
        data.save();
        SaveData.Forget();
        var archive = SaveData.getInstance().levelSaveData.levelArchive;
        Assert.True(LevelArchive.IsPresent(archive));
        Assert.Equal((3, 2, 9), (archive!.chapterId, archive.level, archive.map));
        SaveData.getInstance().levelSaveData.levelArchive = null;
        SaveData.getInstance().save();
        // Null goes into storage as chapter 0, so a cleared archive and one that never existed
        // look alike there.
        Assert.Equal(0, Stored(test).GetProperty("_levelSaveData").GetProperty("levelArchive").GetProperty("chapterId").GetInt32());
    }

    /// <summary>
    /// Each row sets the same moment, so that one expected text serves them all.
    /// </summary>
    public static TheoryData<string, Action<SaveData>> DateSetters => new()
    {
        { "stamina clock", d => d.LastTimeSP = new DateTime(2024, 5, 6, 7, 8, 9) },
        { "silver box", d => d.silverBoxTime = new DateTime(2024, 5, 6, 7, 8, 9) },
        { "gold box", d => d.goldBoxTime = new DateTime(2024, 5, 6, 7, 8, 9) },
        { "gold by video", d => d.buyGoldTime = new DateTime(2024, 5, 6, 7, 8, 9) },
    };

    /// <summary>
    /// These four setters change the record in memory only; the value reaches the preferences with
    /// whatever save comes next.
    /// </summary>
    [Theory]
    [MemberData(nameof(DateSetters))]
    public void DateSettersWaitForTheNextSave(string what, Action<SaveData> set)
    {
        using var test = new GameTest();
        var data = SaveData.getInstance();
        var before = test.Runtime.Prefs.GetString(SaveData.KEY);
        var events = 0;
        data.saveEvent += () => events++;
        set(data);
        // The entire stored text is compared, so a write of any member would show.
        Assert.True(before == test.Runtime.Prefs.GetString(SaveData.KEY), what);
        Assert.Equal(0, events);
        // Setting gold saves at once, and since a save writes the whole record, the waiting date
        // goes with it.
        data.gold = 10;
        Assert.Equal(1, events);
        Assert.Contains("\"2024050607:08:09\"", test.Runtime.Prefs.GetString(SaveData.KEY));
    }

    /// <summary>
    /// Each row holds a name, a change, a way to read it back and the expected value. Lists are
    /// read as joined text, an element or a count, because two list objects boxed as object would
    /// be harder to state as one expected value. The rankBuffs row stores JSON text inside a JSON
    /// string, so its quotes must survive escaping and reading.
    /// </summary>
    public static TheoryData<string, Action<SaveData>, Func<SaveData, object>, object> SavingSetters => new()
    {
        { "SP", d => d.SP = 9, d => d.SP, 9 },
        { "Guide", d => d.Guide = 3, d => d.Guide, 3 },
        { "gold", d => d.gold = 120, d => d.gold, 120 },
        { "rankPoint", d => d.rankPoint = -15, d => d.rankPoint, -15 },
        { "silverKey", d => d.silverKey = 2, d => d.silverKey, 2 },
        { "goldKey", d => d.goldKey = 1, d => d.goldKey, 1 },
        { "buyGoldTimes", d => d.buyGoldTimes = 5, d => d.buyGoldTimes, 5 },
        { "DragonSlayerShow", d => d.DragonSlayerShow = 1, d => d.DragonSlayerShow, 1 },
        { "UnlockSkins", d => d.UnlockSkins = new List<int> { 0, 7 }, d => string.Join(",", d.UnlockSkins), "0,7" },
        { "duelWeaponList", d => d.duelWeaponList = new List<int> { 4, 5 }, d => string.Join(",", d.duelWeaponList), "4,5" },
        { "rankBuffs", d => d.rankBuffs = new List<string> { "{\"buffType\":1}" }, d => d.rankBuffs[0], "{\"buffType\":1}" },
        { "unlockMapList", d => d.unlockMapList = new List<int> { 1, 2 }, d => d.unlockMapList.Count, 2 },
        { "rankRewards", d => d.rankRewards = new List<int> { 3 }, d => d.rankRewards[0], 3 },
        { "rankReceivedRewards", d => d.rankReceivedRewards = new List<int> { 2 }, d => d.rankReceivedRewards[0], 2 },
        { "weaponVideoTimes", d => d.weaponVideoTimes = new List<int> { 0, 2 }, d => d.weaponVideoTimes[1], 2 },
        { "loginSaveData", d => d.loginSaveData = new LoginSaveData { loginDays = 4 }, d => d.loginSaveData.loginDays, 4 },
        { "levelSaveData", d => d.levelSaveData = new LevelSaveData { currentChapterMaxPassedLevel = 2 }, d => d.levelSaveData.currentChapterMaxPassedLevel, 2 },
        { "settingSaveData", d => d.settingSaveData = new SettingSaveData { language = "Japanese" }, d => d.settingSaveData.language, "Japanese" },
        { "duelSaveData", d => d.duelSaveData = new DuelSaveData { rankRounds = 6 }, d => d.duelSaveData.rankRounds, 6 },
        { "activitySaveData", d => d.activitySaveData = new ActivitySaveData(), d => d.activitySaveData.neZhaData.completedList.Count, 0 },
        { "adSaveData", d => d.adSaveData = new AdSaveData { insTimes = 8 }, d => d.adSaveData.insTimes, 8 },
        { "addfunPatternCount", d => d.addfunPatternCount(), d => d.funPatternCount, 1 },
        { "setRankbuffCount", d => d.setRankbuffCount(4), d => d.rankBuffCount, 4 },
        { "setRankbuffTime", d => d.setRankbuffTime(new DateTime(2024, 2, 3, 4, 5, 6)), d => d.rankBuffTime, new DateTime(2024, 2, 3, 4, 5, 6) },
    };

    /// <summary>
    /// Each change must raise saveEvent exactly once, without an explicit save, and the value must
    /// come back from the stored text.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavingSetters))]
    public void OtherSettersSaveAtOnceAndTheValueSurvivesAReload(string what, Action<SaveData> set, Func<SaveData, object> read, object expected)
    {
        using var test = new GameTest();
        var data = SaveData.getInstance();
        var events = 0;
        data.saveEvent += () => events++;
        set(data);
        Assert.True(events == 1, what);
        // Without this, the value would be read from the same object that was just changed, and
        // the reload would prove nothing.
        SaveData.Forget();
        Assert.Equal(expected, read(SaveData.getInstance()));
    }

    /// <summary>
    /// Changing the list that duelWeaponList returns has no effect on the record; a caller has to
    /// assign the changed list back. UnlockSkins differs: the two-thread test below adds to it in
    /// place inside Change.
    /// </summary>
    [Fact]
    public void TheRankWeaponListIsHandedOutAsACopy()
    {
        using var test = new GameTest();
        var data = SaveData.getInstance();
        data.duelWeaponList = new List<int> { 1, 2 };
        var copy = data.duelWeaponList;
        copy.Add(3);
        Assert.Equal(new[] { 1, 2 }, data.duelWeaponList);
        data.duelWeaponList = copy;
        Assert.Equal(new[] { 1, 2, 3 }, data.duelWeaponList);
    }

    /// <summary>
    /// Covers broken or cut-off text as well as valid JSON of the wrong kind, such as null, an
    /// array or a string. In each case the text is set aside, an error is logged and a new record
    /// takes its place.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""[1,2,3]""")]
    [InlineData("""{"_sp":30,"_gold":""")]
    [InlineData("\"a text\"")]
    public void ARecordThatIsNoRecordAtAllIsKeptAsideAndANewOneStarts(string damaged)
    {
        using var test = new GameTest();
        var data = Load(test, damaged);
        // The copy equals the stored text character for character, so nothing is lost when the new
        // record is saved under SaveData.KEY.
        Assert.Equal(damaged, test.Runtime.Prefs.GetString(SaveData.CORRUPT_KEY + ".1"));
        Assert.True(test.Logged(LogLevel.Error, "the progress record cannot be read"));
        Assert.Equal(1, test.Count("NEW SAVEDATA"));
        Assert.Equal((30, 0), (data.SP, data.gold));
        var stored = Stored(test);
        Assert.Equal(2, stored.GetProperty("_verCode").GetInt32());
        Assert.Equal("[0]", stored.GetProperty("_unlockSkins").GetRawText());
    }

    /// <summary>
    /// Columns are the stored text, the path of the lost member, a reader and the value expected
    /// after mending. Stamina falls back to 30, the skins to the single default, and 99999999999
    /// does not fit a 32-bit integer, so the silver keys fall back to 0. The last row damages only
    /// audioOn, and the name beside it must survive.
    /// </summary>
    public static TheoryData<string, string, Func<SaveData, object>, object> DamagedMembers => new()
    {
        { """{"_gold":1234,"_sp":"lots","_guide":3}""", "_sp", s => s.SP, 30 },
        { """{"_gold":1234,"_unlockSkins":{"a":1},"_guide":3}""", "_unlockSkins", s => s.UnlockSkins.Count, 1 },
        { """{"_gold":1234,"_silverKey":99999999999,"_guide":3}""", "_silverKey", s => s.silverKey, 0 },
        { """{"_gold":1234,"_settingSaveData":{"name":"Ana","audioOn":"loud"},"_guide":3}""", "_settingSaveData.audioOn", s => s.settingSaveData.name, "Ana" },
    };

    /// <summary>
    /// Damage inside one member does not cost the record: the member takes its default, the rest is
    /// kept, and the damaged text is still set aside as a copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedMembers))]
    public void AMemberThatCannotBeReadCostsThatMemberOnly(string stored, string lost, Func<SaveData, object> read, object expected)
    {
        using var test = new GameTest();
        var data = Load(test, stored);
        // Gold stands before the damaged member and the guide after it, so reading has to carry on
        // past the damage.
        Assert.Equal((1234, 3), (data.gold, data.Guide));
        Assert.Equal(expected, read(data));
        Assert.Equal(0, test.Count("NEW SAVEDATA"));
        Assert.True(test.Logged(LogLevel.Error, lost + " of the progress record cannot be read"));
        Assert.Equal(stored, test.Runtime.Prefs.GetString(SaveData.CORRUPT_KEY + ".1"));
        // The mended record is stored at once, whole.
        Assert.Equal(1234, Stored(test).GetProperty("_gold").GetInt32());
        // The mended text must read without an error, or the next start would have to mend it
        // again.
        Assert.True(Json.TryDeserialize<SaveData>(test.Runtime.Prefs.GetString(SaveData.KEY), out _, out _));
    }

    /// <summary>
    /// Damages the record five times in a row. Copies are numbered onwards, not reused, and older
    /// ones are removed: 3, 4 and 5 remain while 2 is gone.
    /// </summary>
    [Fact]
    public void EveryDamagedCopyIsKeptUpToTheLastFew()
    {
        using var test = new GameTest();
        for (var i = 1; i <= 5; i++)
        {
            SaveData.Forget();
            Load(test, $"damage {i}");
        }
        var prefs = test.Runtime.Prefs;
        Assert.False(prefs.HasKey(SaveData.CORRUPT_KEY + ".2"));
        Assert.Equal(new[] { "damage 3", "damage 4", "damage 5" }, new[] { 3, 4, 5 }.Select(n => prefs.GetString($"{SaveData.CORRUPT_KEY}.{n}")));
    }

    [Fact]
    public void ASaveLogsThatItSavedNotTheRecord()
    {
        using var test = new GameTest();
        var data = Load(test);
        // A recognisable text within the record: if a save logged the JSON, this name would turn
        // up in a log line.
        data.settingSaveData.name = "Ana Secret";
        data.save();
        Assert.True(test.Count("Saved: SaveData") > 0);
        lock (test.Lines) Assert.DoesNotContain(test.Lines, l => l.Text.Contains("Ana Secret", StringComparison.Ordinal));
    }

    /// <summary>
    /// A date in another form than the stored one does not make the record count as damaged. The
    /// box and gold times become DateUtil.Never, the stamina clock becomes the current time, and
    /// the well-formed gold box date is kept.
    /// </summary>
    [Fact]
    public void UnreadableDatesCountAsNeverAndTheStaminaClockAsNow()
    {
        using var test = new GameTest();
        var data = Load(test, """{"_unlockSkins":[0],"_lastTimeSP":"2024-01-02","_silverBoxTime":"yesterday","_goldBoxTime":"2024010100:00:00","_buyGoldTime":"??"}""");
        Assert.Equal(GameTest.Start, data.LastTimeSP);
        Assert.Equal(DateUtil.Never, data.silverBoxTime);
        Assert.Equal(new DateTime(2024, 1, 1), data.goldBoxTime);
        Assert.Equal(DateUtil.Never, data.buyGoldTime);
        Assert.True(test.Logged(LogLevel.Error, "_silverBoxTime"));
        Assert.True(test.Logged(LogLevel.Error, "stamina clock"));
        data.save();
        Assert.Equal("", Stored(test).GetProperty("_silverBoxTime").GetString());
        // The save replaces the unreadable stamina clock with a time that the next load can read.
        Assert.Equal(NowText, Stored(test).GetProperty("_lastTimeSP").GetString());
    }

    /// <summary>
    /// Two writers change and save one record while a third thread keeps parsing the stored text.
    /// The test fails if a change is lost, a writer throws, or the reader ever meets a text that is
    /// not a complete record.
    /// </summary>
    [Fact]
    public void ChangesAndSavesFromTwoThreadsRunOneAtATime()
    {
        using var test = new GameTest();
        var data = SaveData.getInstance();
        const int rounds = 400;
        var unreadable = 0;
        var failures = new List<Exception>();
        var stop = false;
        // An exception that escapes a plain thread ends the process, so each body is wrapped and
        // its failure kept for the check after the joins. The list is locked because several
        // threads may add to it.
        Thread Run(Action body) => new(() =>
        {
            try { body(); }
            catch (Exception ex) { lock (failures) failures.Add(ex); }
        });
        var reader = Run(() =>
        {
            while (!Volatile.Read(ref stop))
                if (!Json.TryDeserialize<SaveData>(test.Runtime.Prefs.GetString(SaveData.KEY), out _, out _)) Interlocked.Increment(ref unreadable);
        });
        // One thread stands for the ad SDK's callbacks, the other for the main thread.
        var sdk = Run(() =>
        {
            for (var i = 0; i < rounds; i++) data.Change(d => d.adSaveData.rvTimes++);
        });
        var main = Run(() =>
        {
            for (var i = 0; i < rounds; i++)
            {
                // Adding to the list while the other thread's save is writing it out could break
                // that save, so the change and the save have to run as one turn.
                data.Change(d => d.UnlockSkins.Add(i + 1));
                // This setter saves by itself, outside Change, and must take its turn with the
                // other thread all the same.
                data.gold = i;
            }
        });
        // The reader starts first and is stopped only after both writers have ended, so that it
        // watches the whole run.
        reader.Start();
        sdk.Start();
        main.Start();
        sdk.Join();
        main.Join();
        Volatile.Write(ref stop, true);
        reader.Join();

        Assert.Empty(failures);
        Assert.Equal(0, unreadable);
        Assert.True(Json.TryDeserialize<SaveData>(test.Runtime.Prefs.GetString(SaveData.KEY), out var stored, out var error), error);
        Assert.Equal(rounds, stored.adSaveData.rvTimes);
        // The 400 added skins come on top of the one a new record starts with, giving 401.
        Assert.Equal(rounds + 1, stored.UnlockSkins.Count);
        // The loop counts from 0, so the last gold value written is 399.
        Assert.Equal(rounds - 1, stored.gold);
    }
}
