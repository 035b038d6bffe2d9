/*
 * Runs the list dump, the tagged logger, the delayed call and the template lookup against a
 * GameTest, which each test creates before touching the static helpers and disposes at its end,
 * since the log, the clock and the registered templates are all read through it.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Core;

public class UtilityTests
{
    [Theory]
    [InlineData(new int[0], "[]")]
    [InlineData(new[] { 5 }, "[5, ]")]
    [InlineData(new[] { 1, 2 }, "[1, 2, ]")]
    public void ListDumpsKeepTheirTrailingSeparator(int[] list, string expected)
    {
        using var test = new GameTest();
        Assert.Equal(expected, DumpUtil.DumpList(list, dump: false));
        // With dump false the text is only returned, so the one match counted after the second
        // call must come from dump true.
        Assert.Equal(0, test.Count(expected));
        DumpUtil.DumpList(list, dump: true);
        Assert.Equal(1, test.Count(expected));
    }

    [Fact]
    public void LoggerLinesCarryBothTags()
    {
        using var test = new GameTest();
        OstrelLogger.Log("GameManager", "try weaponId:4");
        OstrelLogger.Log("plain");
        OstrelLogger.LogWarning("SkinManager", "skin color used over 2");
        // The braces have to come through literally; formatting this text without arguments would
        // throw.
        OstrelLogger.LogWarning("careful {0}");
        Assert.True(test.Logged(LogLevel.Info, "OstrelLogger - GameManager - try weaponId:4"));
        Assert.True(test.Logged(LogLevel.Info, "OstrelLogger - plain"));
        Assert.True(test.Logged(LogLevel.Warning, "OstrelLogger - SkinManager - skin color used over 2"));
        Assert.True(test.Logged(LogLevel.Warning, "OstrelLogger - careful {0}"));
    }

    [Fact]
    public void DelayedCallsWaitGameTimeAndStandStillWhilePaused()
    {
        using var test = new GameTest();
        var calls = 0;
        test.Runtime.Routines.Start(null, DelayUtil.DelayToInvokeDo(() => calls++, 0.5f));
        test.Frames(4);
        // The wait must outlast the 4 frames before the hold and end within the 2 after it, so a
        // clock that counted the 20 held frames would fire too early.
        var hold = test.Runtime.Time.Hold("dialog");
        test.Frames(20);
        Assert.Equal(0, calls);
        hold.Release();
        test.Frames(2);
        Assert.Equal(1, calls);
        test.Frames(20);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TemplatesAreFoundByBareNameInTheirThreeFolders()
    {
        using var test = new GameTest();
        var templates = test.Runtime.Templates;
        templates.Register("Prefabs/UI/AlertDialog", () => new GameObject("AlertDialog"));
        templates.Register("Prefabs/Rank/RankUpperLayer", () => new GameObject("RankUpperLayer"));
        templates.Register("Prefabs/Duel/Elsewhere", () => new GameObject("Elsewhere"));
        Assert.Equal("Prefabs/UI/AlertDialog", ResourcesManager.getPrefab("AlertDialog"));
        Assert.Equal("Prefabs/Rank/RankUpperLayer", ResourcesManager.getPrefab("RankUpperLayer"));
        // Only names already looked up are in the dictionary: two here, though three templates are
        // registered.
        Assert.Equal(2, ResourcesManager.prefabDic.Count);

        templates.Register("Prefabs/Level/ChapterResumeDialog", () => new GameObject("ChapterResumeDialog"));
        Assert.Equal("ChapterResumeDialog", ResourcesManager.Instantiate("ChapterResumeDialog")!.Name);

        // Prefabs/Duel is not among the searched folders, so a registered template still gives
        // null and an error with the bare name.
        Assert.Null(ResourcesManager.getPrefab("Elsewhere"));
        Assert.True(test.Logged(LogLevel.Error, "no template called \"Elsewhere\""));
    }
}
