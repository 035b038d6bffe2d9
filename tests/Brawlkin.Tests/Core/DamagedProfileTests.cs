/*
 * Boots the game on a temporary profile after damaging its preferences, its save path or one table
 * of a copied installation. The damage must be on disk before Start, since the runtime reads the
 * files as it boots; the test then runs to a scene and checks progress, dialogs and log lines. A
 * played profile should reach Main, and a player starting anew reaches Guide1, so the scene itself
 * shows whether progress was kept. Log lines are captured from the constructor until Dispose.
 * Tests on what was saved close the runtime first and reopen the preferences file.
 */
using System.Text.Json.Nodes;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Core;

/// <summary>
/// The game started, as a player starts it, on a profile or an installation damaged in each way it can be:
/// it reaches its screens, plays, says what it could not do and keeps every piece of progress that still reads.
/// </summary>
public sealed class DamagedProfileTests : IDisposable
{
    /// <summary>
    /// The values asserted later come from here: gold 1234, silver key 4, stamina 30, looks 0, 3
    /// and 5. The damage cases edit this text by exact match, so changing the spacing or those
    /// members would make Replace find nothing and leave the record undamaged.
    /// </summary>
    private const string Record = """{"_unlockSkins":[0,3,5],"_lastTimeSP":"2024010213:04:05","_sp":30,"_verCode":2,"_guide":3,"_gold":1234,"_silverKey":4}""";
    private const string Owned = "1,2,5,7";
    private const string Rule = """{"randomWeapon":[1,2,3],"videoWeapon":[4,7,8]}""";

    private readonly string _dir = Directory.CreateTempSubdirectory("bk-damaged").FullName;
    private readonly List<string> _lines = new();
    private readonly IDisposable _capture;

    /// <summary>
    /// Capture starts in the constructor, before any runtime exists, so that lines logged during
    /// boot are heard too. The lock, shared with Heard, keeps the list whole if lines arrive from
    /// another thread.
    /// </summary>
    public DamagedProfileTests() => _capture = Log.Capture((_, line) =>
    {
        lock (_lines) _lines.Add(line);
    });

    public void Dispose()
    {
        _capture.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private string Profile => Path.Combine(_dir, "profile");
    private string PrefsPath => Path.Combine(Profile, "prefs.json");

    private bool Heard(string part)
    {
        lock (_lines) return _lines.Any(l => l.Contains(part, StringComparison.Ordinal));
    }

    /// <summary>A played profile: a record at home, four owned weapons and the offer queues.</summary>
    private static JsonObject Played() => new()
    {
        ["int"] = new JsonObject { ["first_open"] = 1 },
        ["float"] = new JsonObject(),
        ["string"] = new JsonObject
        {
            ["SaveData"] = Record,
            [WeaponManager.PR_KEY_WEAPONS] = Owned,
            [WeaponManager.PR_KEY_RANDOM_RULE] = Rule,
        },
    };

    private GameRuntime Start(string? scene = null, string? assets = null, string? prefsPath = null) =>
        GameTestRuntime.Boot(scene, new RuntimeSettings
        {
            Seed = 1,
            PreferencesPath = prefsPath ?? PrefsPath,
            ProfileDirectory = Profile,
            AssetsRoot = assets,
        });

    /// <summary>
    /// The first three cases damage values of the store itself; the last two leave the store valid
    /// and damage the record text inside it. 99999999999 is too large because an int ends at
    /// 2147483647.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> DamagedValues => new()
    {
        { "an int too large", p => p["int"]!["player.newer.round.count"] = 99999999999 },
        { "a float that reads NaN", p => p["float"]!["volume"] = "NaN" },
        { "a text that is a number", p => p["string"]!["notice.text"] = 12 },
        { "a record member of the wrong type", p => p["string"]!["SaveData"] = Record.Replace("\"_sp\":30", "\"_sp\":\"lots\"") },
        { "a record member too large", p => p["string"]!["SaveData"] = Record.Replace("\"_silverKey\":4", "\"_silverKey\":4,\"_goldKey\":99999999999") },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void ADamagedValueCostsThatValueOnlyAndTheGameStartsHome(string what, Action<JsonObject> damage)
    {
        var prefs = Played();
        damage(prefs);
        Directory.CreateDirectory(Profile);
        File.WriteAllText(PrefsPath, prefs.ToJsonString());
        using (var runtime = Start())
        {
            // Reaching Main rather than the guide shows that the record was still taken as that of
            // a player who is past the guide.
            runtime.RunUntilScene("Main");
            Assert.Equal((1234, 4), (SaveData.getInstance().gold, SaveData.getInstance().silverKey));
            Assert.Equal(new[] { 1, 2, 5, 7 }, WeaponManager.getInstance().unlockedList);
            // Weapon 7 is owned and still in the video queue, so starting up leaves a readable
            // rule as it is and does not prune it by ownership.
            Assert.Equal(Rule, runtime.Prefs.GetString(WeaponManager.PR_KEY_RANDOM_RULE));
            Assert.True(SkinManager.getInstance().checkSkinIsUnlock(5), what);
        }
        // The runtime is closed by now, so this reads what is really on disk: the damaged value
        // must not have cost the gold when the profile was saved again.
        var again = new Preferences(PrefsPath);
        Assert.Contains("\"_gold\":1234", again.GetString("SaveData"));
        Assert.True(Heard("could not be read") || Heard("cannot be read"), what);
    }

    /// <summary>
    /// Each function receives the text of a played profile and returns the file's bytes. The first
    /// two ignore it, and the last keeps only the first half, as a broken-off write would.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>> DamagedFiles => new()
    {
        { "not JSON", _ => "{ \"int\": { damaged"u8.ToArray() },
        { "a JSON list", _ => "[1,2,3]"u8.ToArray() },
        { "cut short", played => System.Text.Encoding.UTF8.GetBytes(played[..(played.Length / 2)]) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void AFileThatIsNoStoreIsKeptAsideAndANewPlayerStarts(string what, Func<string, byte[]> damage)
    {
        Directory.CreateDirectory(Profile);
        var bytes = damage(Played().ToJsonString());
        File.WriteAllBytes(PrefsPath, bytes);
        using var runtime = Start();
        runtime.RunUntilScene("Guide1");
        // The aside copy must match byte for byte, so that nothing a player might still recover is
        // altered.
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath + ".damaged-1"));
        Assert.Equal(0, SaveData.getInstance().Guide);
        Assert.True(Heard("is kept as"), what);
    }

    [Fact]
    public void AnOversizedFileIsRefusedUnreadAndANewPlayerStarts()
    {
        Directory.CreateDirectory(Profile);
        // SetLength makes the file ten bytes longer than the limit without writing any content.
        using (var file = File.Create(PrefsPath)) file.SetLength(Preferences.MaxFileBytes + 10);
        using var runtime = Start();
        runtime.RunUntilScene("Guide1");
        Assert.True(File.Exists(PrefsPath + ".damaged-1"));
        // The new preferences file is small, which shows that the oversized one was moved aside
        // and not carried on.
        Assert.True(new FileInfo(PrefsPath).Length < 100_000);
    }

    [Fact]
    public void ARecordThatIsNoRecordStartsANewOneAndKeepsTheWeaponsBesideIt()
    {
        var prefs = Played();
        // The store still parses, but the record in it lacks its closing brace. Only the record
        // starts anew; its old text goes under a numbered key, and the weapons survive because
        // they are stored under a key of their own.
        prefs["string"]!["SaveData"] = "{\"_gold\":12";
        Directory.CreateDirectory(Profile);
        File.WriteAllText(PrefsPath, prefs.ToJsonString());
        using var runtime = Start();
        runtime.RunUntilScene("Guide1");
        Assert.Equal("{\"_gold\":12", runtime.Prefs.GetString(SaveData.CORRUPT_KEY + ".1"));
        Assert.Equal(new[] { 1, 2, 5, 7 }, WeaponManager.getInstance().unlockedList);
        Assert.True(Heard("a new record starts"));
    }

    /// <summary>
    /// Both cases block the save differently: a folder holds the name of the file to be written, or
    /// the profile folder cannot exist because a file has its name.
    /// </summary>
    public static TheoryData<string, Action<string>> Unwritable => new()
    {
        { "a folder in the file's place", prefs => Directory.CreateDirectory(prefs) },
        { "a profile path that is a file", prefs => File.WriteAllText(Path.GetDirectoryName(prefs)!, "not a folder") },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void ASaveThatCannotBeWrittenIsToldOnceWithItsFolderAndTheGamePlaysOn(string what, Action<string> block)
    {
        Directory.CreateDirectory(_dir);
        block(PrefsPath);
        using var runtime = Start();
        runtime.RunUntilScene("Guide1");
        runtime.Frames(5);
        var dialog = Assert.Single(GameObject.FindObjectsOfType<AlertDialog>());
        // The text is built with the profile folder filled in, so the player is told where saving
        // fails.
        var text = string.Format(VexloLocalization.GetTranslationText(SaveProblemNotice.TextKey), Profile);
        Assert.All(dialog.detail, l => Assert.Equal(text, l.Text));
        Assert.Single(_lines, l => l.Contains("cannot save to"));

        // Left open across a scene change, it comes back in the next screen; once answered, never again.
        runtime.Prefs.SetInt(HomePageCtrl.PrivacyShownKey, 1); // home's first-visit notice is not this test's
        runtime.Scenes.LoadScene("Main");
        runtime.Frames(5);
        dialog = Assert.Single(GameObject.FindObjectsOfType<AlertDialog>());
        // Answering the dialog is what ends the notice. The second that follows gives it time to
        // close before the next check.
        dialog.btnYes();
        runtime.RunSeconds(1f);
        Assert.Empty(GameObject.FindObjectsOfType<AlertDialog>());
        // Gold changed after the notice must survive the scene change in memory, although it
        // cannot reach the disk.
        SaveData.getInstance().gold = 77;
        runtime.Scenes.LoadScene("Guide1");
        runtime.RunSeconds(3f);
        Assert.Empty(GameObject.FindObjectsOfType<AlertDialog>());
        Assert.Equal(77, SaveData.getInstance().gold);
        // The write problem is still there, so the notice stays away because it was answered, not
        // because saving works again.
        Assert.NotNull(runtime.Prefs.WriteProblem);
        Assert.True(_lines.Count(l => l.Contains("cannot save to")) == 1, what);
    }

    [Fact]
    public void TheNoticeSpeaksThePlayersLanguage()
    {
        Directory.CreateDirectory(PrefsPath);
        using var runtime = Start();
        runtime.RunUntilScene("Guide1");
        // The language changes after the game has started, and the dialog checked is the one shown
        // in Main, so its text must be looked up when it is shown.
        VexloLocalization.CurrentLanguage = "Japanese";
        runtime.Prefs.SetInt(HomePageCtrl.PrivacyShownKey, 1);
        runtime.Scenes.LoadScene("Main");
        runtime.Frames(5);
        var dialog = Assert.Single(GameObject.FindObjectsOfType<AlertDialog>());
        Assert.Contains("保存できません", dialog.detail[0].Text);
        Assert.Contains(Profile, dialog.detail[0].Text);
    }

    /// <summary>
    /// Copies the whole installation and then overwrites one table, so the other tables stay good
    /// and a failure can only come from the named one. The game's own assets are not touched.
    /// </summary>
    private string DamagedAssets(string table)
    {
        var root = Path.Combine(_dir, "assets");
        foreach (var file in Directory.EnumerateFiles(new Assets().Root, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(root, Path.GetRelativePath(new Assets().Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        File.WriteAllText(Path.Combine(root, "Configs", table + ".json"), "{ damaged");
        return root;
    }

    /// <summary>A played profile, an installation with <paramref name="table"/> damaged, and a duel about to start its first round.</summary>
    private GameRuntime DuelOn(string table, DuelType type, IDuelData setup, out GameManager hub)
    {
        Directory.CreateDirectory(Profile);
        File.WriteAllText(PrefsPath, Played().ToJsonString());
        // The hub is there once Start returns. The duel has to be set and started before the
        // caller steps the runtime, because the first steps begin the round.
        var runtime = Start(DuelScene.Name, DamagedAssets(table));
        hub = GameManager.Instance;
        hub.SetDuel(type, setup);
        hub.startDuel();
        return runtime;
    }

    [Fact]
    public void WithoutItsWeaponTableTheGameKeepsTheOwnedWeaponsAndTheQueuesAndStillPlaysADuel()
    {
        using var runtime = DuelOn("WeaponConfig", DuelType.One, new FunPatternDuelData(), out _);
        runtime.Steps(3);
        Assert.True(GameObject.FindObjectOfType<GameBegin>()!.Released);
        Assert.Contains(StatUtil.currentWeapon, WeaponRegistry.Ids);
        // The round starts and costs one stamina, 30 to 29, so the missing table does not make the
        // duel free.
        Assert.Equal(29, SaveData.getInstance().SP);
        // With an empty table no owned id can be confirmed, yet none may be dropped, or one
        // damaged file would wipe the player's weapons.
        Assert.Equal(Owned, runtime.Prefs.GetString(WeaponManager.PR_KEY_WEAPONS));
        // Only weapon 1 has left the random queue, taken from its front for this duel; the video
        // queue is unchanged.
        Assert.Equal(Rule.Replace("[1,2,3]", "[2,3]"), runtime.Prefs.GetString(WeaponManager.PR_KEY_RANDOM_RULE));
    }

    [Fact]
    public void WithoutItsLookTableTheGameKeepsTheOwnedLooks()
    {
        Directory.CreateDirectory(Profile);
        File.WriteAllText(PrefsPath, Played().ToJsonString());
        using (var runtime = Start(assets: DamagedAssets("AvatarConfig")))
        {
            runtime.RunUntilScene("Main");
            Assert.True(SkinManager.getInstance().checkSkinIsUnlock(0));
        }
        // Read after the runtime has closed: looks 3 and 5 are still saved although the look table
        // could not be loaded.
        Assert.Contains("\"_unlockSkins\":[0,3,5]", new Preferences(PrefsPath).GetString("SaveData"));
    }

    [Fact]
    public void ARoundThatCannotStartChargesNoStaminaCountsNoWinAndTakesThePlayerHome()
    {
        // A level duel depends on the chapter table, which is the damaged one, so the round has
        // nothing to start from.
        using var runtime = DuelOn("ChapterConfig", DuelType.Level, new LevelPatternDuelData { chapterId = 1 }, out var hub);
        // Taken after the duel has been set up, so the comparison covers what the steps below
        // might charge.
        var sp = SaveData.getInstance().SP;
        // Running 400 steps, not just a few, also shows that the stuck round is not released or
        // won by either side later on.
        runtime.Steps(400);
        var begin = GameObject.FindObjectOfType<GameBegin>()!;
        Assert.True(begin.CannotStart);
        Assert.False(begin.Released);
        Assert.Equal(sp, SaveData.getInstance().SP);
        Assert.Equal((0, 0), (hub.GaucheVictory, hub.DroiteVictory));
        Assert.True(Heard("the round cannot start"));

        var dialog = Assert.Single(GameObject.FindObjectsOfType<AlertDialog>());
        Assert.Equal(VexloLocalization.GetTranslationText(GameBegin.CannotStartKey), dialog.detail[0].Text);
        // Answering the dialog must lead to Main, or the player would be left in a duel that
        // cannot begin.
        dialog.btnYes();
        runtime.RunUntilScene("Main");
    }
}
