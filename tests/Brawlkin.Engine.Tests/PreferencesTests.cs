namespace Brawlkin.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bk-prefs").FullName;

    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void ValuesRoundTripThroughTheFileWithOneTypePerKey()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetInt("first_open", 1);
        prefs.SetFloat("volume", 0.25f);
        prefs.SetString("SaveData", "{\"a\":\"名前\"}");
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
    }

    [Fact]
    public void TheFileHoldsTextsAsWrittenAndQuotesStillRoundTrip()
    {
        var record = Json.Serialize(new NamedRecord { name = "张三 \"<老>\" & \\ 名前\n" });
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("SaveData", record);
        prefs.Flush();

        var file = File.ReadAllText(PrefsPath);
        Assert.Contains("张三", file);
        Assert.Contains("<老>", file);
        Assert.DoesNotContain("\\u", file);
        Assert.Equal(record, new Preferences(PrefsPath).GetString("SaveData"));
        Assert.Equal("张三 \"<老>\" & \\ 名前\n", Json.Deserialize<NamedRecord>(record).name);
    }

    private sealed class NamedRecord
    {
        public string name = "";
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("[1,2,3]")]
    public void ADamagedFileIsMovedAsideAndTheStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);
        var logged = new List<string>();
        using (Log.Capture((_, line) => logged.Add(line)))
        {
            var prefs = new Preferences(PrefsPath);
            Assert.False(prefs.HasKey("a"));
            prefs.SetInt("b", 2);
            prefs.Flush();
        }
        Assert.Contains(logged, l => l.Contains("damaged"));
        var aside = Directory.GetFiles(_dir, "prefs.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Equal(2, new Preferences(PrefsPath).GetInt("b"));
    }

    [Fact]
    public void ACrashBetweenWriteAndRenameLeavesTheOldFileWhole()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetString("SaveData", "old");
        prefs.Flush();
        var before = File.ReadAllText(PrefsPath);

        prefs.SetString("SaveData", "new");
        prefs.BeforeRename = () => throw new IOException("killed");
        Assert.Throws<IOException>(() => prefs.Flush());

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.Equal("old", new Preferences(PrefsPath).GetString("SaveData"));
    }

    [Fact]
    public void ConcurrentWritersLeaveAReadableFile()
    {
        var prefs = new Preferences(PrefsPath);
        Parallel.For(0, 200, i =>
        {
            prefs.SetInt($"k{i % 10}", i);
            if (i % 7 == 0) prefs.Save();
        });
        prefs.Flush();
        var again = new Preferences(PrefsPath);
        for (var k = 0; k < 10; k++) Assert.True(again.HasKey($"k{k}"));
    }
}
