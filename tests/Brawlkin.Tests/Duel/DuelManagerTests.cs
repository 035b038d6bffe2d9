/*
 * Checks how DuelManager counts rounds by mode, numbers a new player's first rounds, asks for a
 * comment and moves between its duel states. Each test creates a GameTest first, which supplies
 * the preferences and a clock that moves only when told to, and then calls startDuel followed by
 * endRound, interruptDuel or endDuel. The results are read from the shared save data, the
 * preferences and the manager's event. Chapter duels also touch the stored chapter run, which the
 * last test covers.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Tests.Duel;

public class DuelManagerTests
{
    private static DuelManager Manager => DuelManager.getInstance();

    private static DuelSaveData Rounds => SaveData.getInstance().duelSaveData;

    /// <summary>
    /// The default of 1 matches a new player, whose first round is number 1 before anything has
    /// been stored.
    /// </summary>
    private static int NewerCount(GameTest game) => game.Runtime.Prefs.GetInt(DuelManager.NEWER_ROUND_COUNT_KEY, 1);

    [Theory]
    [InlineData(DuelType.One, 1, 0, 0)]
    [InlineData(DuelType.Two, 1, 0, 0)]
    [InlineData(DuelType.Rank, 0, 0, 1)]
    [InlineData(DuelType.Level, 0, 1, 0)]
    public void AFinishedRoundCountsForItsModeAndOnlyFreeDuelsRaiseTheEvent(DuelType type, int fun, int level, int rank)
    {
        using var game = new GameTest();
        var raised = new List<int>();
        Manager.onFunPatternRoundEnd.AddListener(raised.Add);
        var saves = 0;
        SaveData.getInstance().saveEvent += () => saves++;
        Manager.startDuel(type);
        Manager.endRound();
        Assert.Equal((fun, level, rank), (Rounds.funRounds, Rounds.levelRounds, Rounds.rankRounds));
        // The event carries the new total of free rounds, so the first one raises 1; chapter and
        // rank rounds raise nothing.
        Assert.Equal(fun == 1 ? new[] { 1 } : Array.Empty<int>(), raised);
        Assert.True(saves >= 1);
        // Looks into the stored text as well, to show that the count was written out and not only
        // changed in memory.
        Assert.Contains("\"funRounds\":" + fun, game.Runtime.Prefs.GetString(SaveData.KEY));
    }

    [Fact]
    public void ANewPlayersRoundsAreNumberedUpToTenThenNoLonger()
    {
        using var game = new GameTest();
        Manager.startDuel(DuelType.One);
        for (var i = 1; i <= 10; i++)
        {
            Assert.Equal(i, NewerCount(game));
            // Moves the clock before each start, so a start time left over from the previous round
            // would not match.
            game.Clock.Advance(TimeSpan.FromSeconds(1));
            Manager.startRound();
            Assert.Equal(DateUtil.GetTimeStamp(false), StatUtil.roundStartTime);
            Manager.endRound();
        }
        Assert.Equal(11, NewerCount(game));
        var lastStart = StatUtil.roundStartTime;
        game.Clock.Advance(TimeSpan.FromSeconds(5));
        Manager.startRound();
        Manager.endRound();
        // After the tenth round startRound no longer records a start time: the clock has moved by
        // five seconds, yet the old value stays.
        Assert.Equal(lastStart, StatUtil.roundStartTime);
        Assert.Equal(11, NewerCount(game));
        // The total of free rounds goes on past ten even though the newer-player count stops at
        // 11.
        Assert.Equal(11, Rounds.funRounds);
    }

    /// <summary>
    /// The number is the count before the round ends. 9 and 10 bring up the prompt, while 8 is too
    /// early and 11 is past the numbered rounds.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void TheCommentPromptIsDueAfterTheNinthAndTenthRound(int count, bool due)
    {
        using var game = new GameTest();
        game.Runtime.Prefs.SetInt(DuelManager.NEWER_ROUND_COUNT_KEY, count);
        Manager.startDuel(DuelType.One);
        Manager.endRound();
        Assert.Equal(due, SaveData.getInstance().settingSaveData.canComment);
    }

    [Fact]
    public void LeavingADuelCountsTheRoundInAnyStateButReportsOnlyWhileDueling()
    {
        using var game = new GameTest();
        // 9 is a count at which a round that ended normally would bring up the prompt, so its
        // absence below is due to leaving.
        game.Runtime.Prefs.SetInt(DuelManager.NEWER_ROUND_COUNT_KEY, 9);
        var raised = new List<int>();
        Manager.onFunPatternRoundEnd.AddListener(raised.Add);

        Manager.startDuel(DuelType.Two);
        Manager.interruptDuel();
        Assert.Equal(DuelState.NOT_STARTED, Manager.duelState);
        Assert.Equal(10, NewerCount(game));
        Assert.False(SaveData.getInstance().settingSaveData.canComment);

        // Leaving again with no duel running does not move the newer-player count, but it still
        // adds a free round and raises the event, because the type stays at DuelType.Two.
        Manager.interruptDuel();
        Assert.Equal(10, NewerCount(game));
        Assert.Equal(new[] { 1, 2 }, raised);
        Assert.Equal(2, Rounds.funRounds);
    }

    [Theory]
    [InlineData(DuelType.Rank, 0, 1)]
    [InlineData(DuelType.Level, 1, 0)]
    public void LeavingAChapterOrRankDuelCountsItsOwnRounds(DuelType type, int level, int rank)
    {
        using var game = new GameTest();
        Manager.startDuel(type);
        Manager.interruptDuel();
        Assert.Equal((0, level, rank), (Rounds.funRounds, Rounds.levelRounds, Rounds.rankRounds));
    }

    [Fact]
    public void EndingADuelLeavesTheDuelingStateAndTheTypeStays()
    {
        using var game = new GameTest();
        Manager.startDuel(DuelType.Rank);
        Assert.Equal((DuelType.Rank, DuelState.DUELING), (Manager.duelType, Manager.duelState));
        Manager.endDuel();
        Assert.Equal((DuelType.Rank, DuelState.NOT_STARTED), (Manager.duelType, Manager.duelState));
        // A second endDuel is harmless and leaves the state at NOT_STARTED.
        Manager.endDuel();
        Assert.Equal(DuelState.NOT_STARTED, Manager.duelState);
    }

    [Fact]
    public void EndingOrLeavingAChapterDuelClosesTheChapterRun()
    {
        using var game = new GameTest();
        var level = SaveData.getInstance().levelSaveData;
        // The archive is set again before each part, since both leaving and ending a chapter duel
        // clear it.
        level.levelArchive = new LevelArchive { chapterId = 2, level = 3 };
        Manager.startDuel(DuelType.Level);
        Manager.interruptDuel();
        Assert.Null(Brawlkin.Modes.ChapterManager.getInstance().getLevelArchive());
        Assert.Equal(1, Rounds.levelRounds);

        level.levelArchive = new LevelArchive { chapterId = 2, level = 3 };
        Manager.startDuel(DuelType.Level);
        Manager.endDuel();
        Assert.Null(Brawlkin.Modes.ChapterManager.getInstance().getLevelArchive());

        level.levelArchive = new LevelArchive { chapterId = 2, level = 3 };
        // Ending a rank duel must leave a stored chapter run alone, so the player can still resume
        // it.
        Manager.startDuel(DuelType.Rank);
        Manager.endDuel();
        Assert.NotNull(Brawlkin.Modes.ChapterManager.getInstance().getLevelArchive());
    }
}
