/*
 * Checks what StatUtil passes to its analytics sink and what it writes to the log for events,
 * bonuses, level reports and item reports. StatUtil.Sink is static, so the constructor points it
 * at a recording sink for each test, while the GameTest helper supplies the log and the clock.
 * Most tests compare both outputs, as they differ in form. The last test boots a runtime with a
 * profile directory, which puts the file-writing sink in place, and then reads the file back.
 */
using System.Globalization;
using System.Text.Json;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Services;

public sealed class StatUtilTests : IDisposable
{
    private const string Prefix = "OstrelLogger - OstrelAnalysis - ";
    private readonly GameTest _test = new();
    private readonly RecordingAnalyticsSink _sink = new();

    public StatUtilTests() => StatUtil.Sink = _sink;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Counts lines by their common prefix, so a test can show that a dropped call left no trace in
    /// the log either.
    /// </summary>
    private int AnalyticsLines => _test.Count(Prefix);

    /// <summary>
    /// An id is dropped if it is all digits or contains zv_sdk anywhere. One letter or space among
    /// the digits is enough to let it through, as in 6000a and 6000 1.
    /// </summary>
    [Theory]
    [InlineData("60001", false)]
    [InlineData("110003", false)]
    [InlineData("zv_sdk", false)]
    [InlineData("x_zv_sdk_y", false)]
    [InlineData("6000a", true)]
    [InlineData("6000 1", true)]
    [InlineData("level_start", true)]
    [InlineData("", true)]
    public void OnlyIdsOfDigitsOrWithTheSdkMarkAreDropped(string id, bool sent)
    {
        // Sent once with parameters and once without, as the filter must hold for both overloads;
        // hence 2 or 0 below.
        StatUtil.onEvent(id, new Dictionary<string, string> { ["state"] = "2" });
        StatUtil.onEvent(id);
        Assert.Equal(sent ? 2 : 0, _sink.Calls.Count);
        Assert.Equal(sent ? 2 : 0, AnalyticsLines);
        if (sent) Assert.Equal($"event {id}", _sink.Calls[1]);
    }

    [Fact]
    public void EventLinesShowTheirParametersInOrder()
    {
        StatUtil.onEvent("level_start");
        StatUtil.onEvent("ad_int", new Dictionary<string, string> { ["enter_type"] = "main_show" });
        StatUtil.onEvent("rank_click", new Dictionary<string, string> { ["weapon_num"] = "5", ["task_id"] = "2" });
        StatUtil.onEvent("empty", new Dictionary<string, string>());
        Assert.True(_test.Logged(LogLevel.Info, Prefix + "onEvent - eventId:level_start"));
        // With parameters the line uses full-width colons, and a comma follows each pair, the last
        // one included. Without parameters it uses a plain colon. Anything that searches these
        // logs depends on the difference.
        Assert.True(_test.Logged(LogLevel.Info, Prefix + "onEvent - eventId：ad_int - param：[enter_type: main_show,]"));
        Assert.True(_test.Logged(LogLevel.Info, Prefix + "onEvent - eventId：rank_click - param：[weapon_num: 5,task_id: 2,]"));
        Assert.True(_test.Logged(LogLevel.Info, Prefix + "onEvent - eventId:empty"));
        Assert.Null(_sink.Params[0]);
        Assert.Equal("main_show", _sink.Params[1]!["enter_type"]);
        // The order of insertion is kept, both here and in the logged line.
        Assert.Equal(new[] { "weapon_num", "task_id" }, _sink.Params[2]!.Keys);
        // An empty dictionary is treated as no parameters: the sink gets null and the line takes
        // the short form.
        Assert.Null(_sink.Params[3]);
    }

    [Theory]
    [InlineData(StatUtil.BonusSource.FIGHT_VICTORY, 2)]
    [InlineData(StatUtil.BonusSource.REWARD_VIDEO, 3)]
    [InlineData(StatUtil.BonusSource.TREASURE_GET, 4)]
    public void BonusesPassTheSdkNumberAndLogTheName(StatUtil.BonusSource source, int number)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // French writes a decimal comma, so 300.5 would come out as 300,5 if the current
            // culture were used. The expected 300.5 and 100 show that numbers are formatted
            // independently of it.
            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            StatUtil.bonus(100.0, source);
            StatUtil.bonus("Key_1", 2, 300.5, source);
        }
        finally
        {
            // Restored even when a call throws, so later code on this thread does not run under
            // French formatting.
            CultureInfo.CurrentCulture = saved;
        }
        // The sink gets the source as a number, such as 2 for FIGHT_VICTORY, while the log line
        // shows the name.
        Assert.Equal(new[] { $"coin 100 {number}", $"item Key_1 2 300.5 {number}" }, _sink.Calls);
        Assert.True(_test.Logged(LogLevel.Info, $"{Prefix}bonus - coin:100, source:{source}"));
        Assert.True(_test.Logged(LogLevel.Info, $"{Prefix}bonus - item:Key_1, amount:2,price:300.5, source:{source}"));
    }

    [Fact]
    public void LevelAndItemReportsAreNeverFiltered()
    {
        StatUtil.startLevel(302);
        StatUtil.finishLevel(302);
        StatUtil.failedLevel(1501);
        // The same id is dropped by onEvent; item reports do not pass through that filter.
        StatUtil.use("60001", 1, 300);
        StatUtil.buy("RE_Vedio", 1, 0);
        // Reaches neither the sink nor the log: six calls here give five recorded calls and five
        // lines.
        StatUtil.OnFirEvent("anything");
        Assert.Equal(new[] { "start 302", "finish 302", "fail 1501", "use 60001 1 300", "buy RE_Vedio 1 0" }, _sink.Calls);
        Assert.True(_test.Logged(LogLevel.Info, Prefix + "Level - startLevel - level:302"));
        Assert.True(_test.Logged(LogLevel.Info, Prefix + "Level - failedLevel - level:1501"));
        Assert.True(_test.Logged(LogLevel.Info, Prefix + "Item - use - item:60001, amount:1,price:300"));
        Assert.True(_test.Logged(LogLevel.Info, Prefix + "Item - buy - item:RE_Vedio, amount:1,price:0"));
        Assert.Equal(5, AnalyticsLines);
    }

    [Fact]
    public void TheDesktopSinkAppendsOneJsonObjectALine()
    {
        var dir = Directory.CreateTempSubdirectory("brawlkin-analytics").FullName;
        try
        {
            var settings = new RuntimeSettings { ProfileDirectory = dir, Clock = _test.Clock };
            // Disposed before the file is read, so everything the sink holds has been written and
            // the file is closed.
            using (var runtime = new GameRuntime(settings))
            {
                GameBoot.Boot(runtime, GameCommandLine.Parse(Array.Empty<string>()));
                StatUtil.onEvent("ad_reward", new Dictionary<string, string> { ["enter_type"] = "chest_freecoin", ["名字"] = "武器" });
                // All digits, so it is filtered out before the sink: four calls leave three lines.
                StatUtil.onEvent("20001", new Dictionary<string, string> { ["seq"] = "1" });
                StatUtil.startLevel(101);
                StatUtil.bonus("WEAPON_22", 1, 800, StatUtil.BonusSource.REWARD_VIDEO);
            }
            var lines = File.ReadAllLines(Path.Combine(dir, JsonLinesAnalyticsSink.FileName));
            Assert.Equal(3, lines.Length);
            var first = JsonDocument.Parse(lines[0]).RootElement;
            Assert.Equal(new[] { "time", "kind", "id", "params" }, first.EnumerateObject().Select(p => p.Name));
            Assert.Equal(("event", "ad_reward"), (first.GetProperty("kind").GetString(), first.GetProperty("id").GetString()));
            Assert.Equal("武器", first.GetProperty("params").GetProperty("名字").GetString());
            Assert.Contains("武器", lines[0]);
            // The time comes from the test clock given in the settings. Both sides are turned to
            // UTC so the machine's time zone does not matter.
            Assert.Equal(GameTest.Start.ToUniversalTime(), first.GetProperty("time").GetDateTime().ToUniversalTime());
            var level = JsonDocument.Parse(lines[1]).RootElement;
            Assert.Equal(("level_start", "101"), (level.GetProperty("kind").GetString(), level.GetProperty("id").GetString()));
            var bonus = JsonDocument.Parse(lines[2]).RootElement.GetProperty("params");
            // Amount, price and source are stored as strings, with the source as its number:
            // REWARD_VIDEO is 3.
            Assert.Equal(("1", "800", "3"), (bonus.GetProperty("amount").GetString(), bonus.GetProperty("price").GetString(), bonus.GetProperty("source").GetString()));
        }
        finally
        {
            // Booting the runtime replaced the static sink, so the recording one is put back
            // before the directory goes.
            StatUtil.Sink = _sink;
            Directory.Delete(dir, recursive: true);
        }
    }
}
