/*
 * Checks how Preferences stores typed values in a JSON file, survives damaged input and copes with
 * failing writes. Round-trip tests write through one instance and open a second on the same path,
 * so the asserted values come from disk and not from memory. Damaged input is expected in numbered
 * files beside the store, which Copies lists. xUnit builds a new instance of the class per test
 * case, so each case starts with an empty _dir that Dispose removes. Store and Quote also serve
 * the generated tests.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brawlkin.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bk-prefs").FullName;

    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    private string[] Copies() => Directory.GetFiles(_dir, "prefs.json.damaged-*").Order(StringComparer.Ordinal).ToArray();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void ValuesRoundTripThroughTheFileWithOneTypePerKey()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetInt("first_open", 1);
        prefs.SetFloat("volume", 0.25f);
        prefs.SetString("SaveData", "{\"a\":\"名前\"}");
        // The same key is written first as a string and then as an int. The later write takes the
        // key over, so GetString below finds no text.
        prefs.SetString("changed", "text");
        prefs.SetInt("changed", 7);
        prefs.Flush();

        var again = new Preferences(PrefsPath);
        Assert.Equal(1, again.GetInt("first_open"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("{\"a\":\"名前\"}", again.GetString("SaveData"));
        Assert.Equal(7, again.GetInt("changed"));
        Assert.Equal("", again.GetString("changed"));
        Assert.Equal(-1, again.GetInt("missing", -1));
        again.DeleteKey("first_open");
        Assert.False(again.HasKey("first_open"));
        Assert.Empty(Copies());
    }

    [Fact]
    public void TheFileHoldsTextsAsWrittenAndQuotesStillRoundTrip()
    {
        // The record is JSON that is stored as a string inside JSON, so its quotes and backslashes
        // are escaped twice on the way to disk and must be undone twice on the way back.
        var record = Json.Serialize(new NamedRecord { name = "张三 \"<老>\" & \\ 名前\n" });
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("SaveData", record);
        prefs.Flush();

        var file = File.ReadAllText(PrefsPath);
        Assert.Contains("张三", file);
        Assert.Contains("<老>", file);
        // In C# this is a backslash followed by u: no character may reach the file as a Unicode
        // escape.
        Assert.DoesNotContain("\\u", file);
        Assert.Equal(record, new Preferences(PrefsPath).GetString("SaveData"));
        Assert.Equal("张三 \"<老>\" & \\ 名前\n", Json.Deserialize<NamedRecord>(record).name);
    }

    private sealed class NamedRecord
    {
        public string name = "";
    }

    /// <summary>
    /// Each file holds two good values and one the loader must refuse: an int beyond 32 bits, a
    /// float given as text or above about 3.4e38, a value of the wrong type, or a lone surrogate.
    /// In the last case a whole section has the wrong shape, so the section's own name is what is
    /// lost. Raw string literals keep the backslash, so the JSON parser sees the escape itself.
    /// </summary>
    [Theory]
    [InlineData("""{"int":{"first_open":1,"big":99999999999},"string":{"SaveData":"{}"}}""", "big")]
    [InlineData("""{"int":{"first_open":1},"float":{"x":"NaN"},"string":{"SaveData":"{}"}}""", "x")]
    [InlineData("""{"int":{"first_open":1},"float":{"x":1e99},"string":{"SaveData":"{}"}}""", "x")]
    [InlineData("""{"int":{"first_open":1,"a":"text"},"string":{"SaveData":"{}"}}""", "a")]
    [InlineData("""{"int":{"first_open":1},"string":{"SaveData":"{}","x":5}}""", "x")]
    [InlineData("""{"int":{"first_open":1},"string":{"SaveData":"{}","x":"\ud800"}}""", "x")]
    [InlineData("""{"int":{"first_open":1},"float":[1,2],"string":{"SaveData":"{}"}}""", "float")]
    public void AValueThatCannotBeReadCostsThatValueOnly(string file, string lost)
    {
        File.WriteAllText(PrefsPath, file);
        var logged = new List<string>();
        using (Log.Capture((_, line) => logged.Add(line)))
        {
            var prefs = new Preferences(PrefsPath);
            Assert.Equal((1, "{}"), (prefs.GetInt("first_open"), prefs.GetString("SaveData")));
            Assert.False(prefs.HasKey(lost));
            prefs.Flush();
        }
        var copy = Assert.Single(Copies());
        Assert.Contains(lost, File.ReadAllText(copy));
        // The copy holds only what was lost. A good value in it would mean that the whole file had
        // been set aside.
        Assert.DoesNotContain("first_open", File.ReadAllText(copy));
        Assert.Contains(logged, l => l.Contains(copy));
        // The file is whole again: the next start reads it without setting anything aside.
        Assert.Equal("{}", new Preferences(PrefsPath).GetString("SaveData"));
        Assert.Single(Copies());
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"int":{"a":1}""")]
    [InlineData("")]
    public void AFileThatIsNoStoreIsMovedAsideWholeAndTheStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);
        var prefs = new Preferences(PrefsPath);
        // The third case names "a" before its JSON breaks off, so this shows that nothing is
        // salvaged from a file that does not parse.
        Assert.False(prefs.HasKey("a"));
        prefs.SetInt("b", 2);
        prefs.Flush();
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Copies())));
        Assert.Equal(2, new Preferences(PrefsPath).GetInt("b"));
    }

    [Fact]
    public void EveryDamagedCopyIsKeptUpToTheLastFewNumbered()
    {
        for (var i = 1; i <= 5; i++)
        {
            File.WriteAllText(PrefsPath, $"damage {i}");
            // Constructing the store is enough to move the damaged file aside; no save is needed.
            _ = new Preferences(PrefsPath);
        }
        var copies = Copies();
        Assert.Equal(Preferences.KeptCopies, copies.Length);
        // Numbers go on rising and are not reused: after five damaged files, 1 and 2 are gone and
        // 3 to 5 remain. The list is written for a KeptCopies of 3 and has to change with it.
        Assert.Equal(new[] { "damage 3", "damage 4", "damage 5" }, new[] { 3, 4, 5 }.Select(n => File.ReadAllText($"{PrefsPath}.damaged-{n}")));
    }

    [Fact]
    public void AnOversizedFileIsRefusedAndMovedAsideUnread()
    {
        // SetLength gives the file its size without any content being written here, one byte over
        // the limit. The handle is closed before the store has to move the file.
        using (var file = File.Create(PrefsPath)) file.SetLength(Preferences.MaxFileBytes + 1);
        var prefs = new Preferences(PrefsPath);
        Assert.False(prefs.HasKey("a"));
        Assert.Equal(Preferences.MaxFileBytes + 1, new FileInfo(Assert.Single(Copies())).Length);
        // Nothing was saved since the move, so no new file has taken the old one's place.
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void ValuesThatCannotBeWrittenAreRefusedAndTheOldValueStays()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetFloat("volume", 0.5f);
        prefs.SetString("notice.text", "hello");
        // JSON has no number for NaN or infinity, and the text below is one character over the
        // limit. Each call must leave the earlier value in place.
        prefs.SetFloat("volume", float.NaN);
        prefs.SetFloat("volume", float.PositiveInfinity);
        prefs.SetString("notice.text", new string('x', Preferences.MaxValueLength + 1));
        prefs.Flush();
        // A refused value is not a failed write, so no problem is recorded.
        Assert.Null(prefs.WriteProblem);
        var again = new Preferences(PrefsPath);
        Assert.Equal((0.5f, "hello"), (again.GetFloat("volume"), again.GetString("notice.text")));
    }

    [Fact]
    public void KeysSetAsideAreNumberedAndOnlyTheLastFewKept()
    {
        var prefs = new Preferences();
        // ToList runs the five SetAside calls here, once; a lazy Select would run them only when
        // the keys are compared, and again on each further enumeration.
        var keys = Enumerable.Range(1, 5).Select(i => prefs.SetAside("SaveData.corrupt", $"copy {i}")).ToList();
        Assert.Equal(new[] { "SaveData.corrupt.1", "SaveData.corrupt.2", "SaveData.corrupt.3", "SaveData.corrupt.4", "SaveData.corrupt.5" }, keys);
        Assert.False(prefs.HasKey("SaveData.corrupt.2"));
        Assert.Equal("copy 3", prefs.GetString("SaveData.corrupt.3"));
        Assert.Equal("copy 5", prefs.GetString("SaveData.corrupt.5"));
    }

    /// <summary>
    /// Each entry pairs a label with an action that blocks the given path, either with a folder
    /// where the file belongs or with a file where its parent folder belongs.
    /// </summary>
    public static TheoryData<string, Action<string>> Unwritable => new()
    {
        { "a folder in the file's place", path => Directory.CreateDirectory(path) },
        { "a file in the folder's place", path => { Directory.Delete(Path.GetDirectoryName(path)!, true); File.WriteAllText(Path.GetDirectoryName(path)!, "x"); } },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void AStoreThatCannotBeWrittenGoesOnSaysWhyOnceAndTheNextGoodSaveWritesEverything(string what, Action<string> block)
    {
        // The extra "profile" folder gives the second obstacle something to replace without
        // touching _dir, which Dispose still has to delete.
        var path = Path.Combine(_dir, "profile", "prefs.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        block(path);
        var logged = new List<string>();
        Preferences prefs;
        using (Log.Capture((_, line) => logged.Add(line)))
        {
            prefs = new Preferences(path);
            prefs.SetInt("first_open", 1);
            prefs.Flush();
            prefs.SetString("SaveData", "{\"_gold\":5}");
            prefs.Save();
            prefs.Save();
        }
        Assert.NotNull(prefs.WriteProblem);
        // Flush and both Save calls meet the same obstacle, but only one line may report it.
        Assert.Single(logged, l => l.Contains("cannot save to"));
        Assert.Equal("{\"_gold\":5}", prefs.GetString("SaveData"));

        // The obstacle goes; the next save writes every value kept meanwhile.
        if (Directory.Exists(path)) Directory.Delete(path);
        // This removes the obstacle without putting the folder back, so the next Save has to
        // create "profile" itself.
        if (File.Exists(Path.GetDirectoryName(path))) File.Delete(Path.GetDirectoryName(path)!);
        prefs.Save();
        Assert.Null(prefs.WriteProblem);
        var again = new Preferences(path);
        Assert.Equal((1, "{\"_gold\":5}"), (again.GetInt("first_open"), again.GetString("SaveData")));
        Assert.False(File.Exists(path + ".tmp"), what);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWholeAndNoTemporaryFileBehind()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("SaveData", "old");
        prefs.Flush();
        var before = File.ReadAllText(PrefsPath);

        prefs.SetString("SaveData", "new");
        // The hook throws in the middle of a write. The exception must not reach the caller: its
        // message becomes WriteProblem, while the old file stays byte for byte readable.
        prefs.BeforeRename = () => throw new IOException("No space left on device");
        prefs.Flush();
        Assert.Equal("No space left on device", prefs.WriteProblem);
        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal("old", new Preferences(PrefsPath).GetString("SaveData"));

        prefs.BeforeRename = null;
        // The store still holds "new" in memory, so a forced retry writes it without another
        // SetString.
        prefs.Flush(retryNow: true);
        Assert.Equal("new", new Preferences(PrefsPath).GetString("SaveData"));
    }

    [Fact]
    public void ConcurrentWritersLeaveAReadableFile()
    {
        var prefs = new Preferences(PrefsPath);
        // Ten keys get 20 writes each while 29 saves run among them (i = 0, 7, up to 196). Which
        // write comes last is not fixed, so the check below asks for the keys and not their
        // values.
        Parallel.For(0, 200, i =>
        {
            prefs.SetInt($"k{i % 10}", i);
            if (i % 7 == 0) prefs.Save();
        });
        prefs.Flush();
        var again = new Preferences(PrefsPath);
        for (var k = 0; k < 10; k++) Assert.True(again.HasKey($"k{k}"));
    }

    /// <summary>
    /// Builds the file's layout of sections that hold keys. A repeated key in a section replaces
    /// the earlier one, and a null value becomes a JSON null. The values must not already belong to
    /// another JSON tree.
    /// </summary>
    internal static JsonObject Store(IEnumerable<(string Section, string Key, JsonNode? Value)> values)
    {
        var root = new JsonObject();
        foreach (var (section, key, value) in values)
        {
            // The pattern leaves obj unset when the section is missing, so the assignment creates
            // the section and hands it to the line below.
            if (root[section] is not JsonObject obj) root[section] = obj = new JsonObject();
            obj[key] = value;
        }
        return root;
    }

    internal static string Quote(string text) => JsonSerializer.Serialize(text);
}
