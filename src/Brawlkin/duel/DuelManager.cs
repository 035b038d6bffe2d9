using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Duel;

/// <summary>
/// Knows whether a duel is under way and of which type, counts the rounds of each mode into the
/// progress record, raises the free-duel round-end event, and reports a new player's first ten rounds.
/// The hub drives it; it has no scene object.
/// </summary>
public sealed class DuelManager
{
    /// <summary>Numbers a new player's rounds for analytics; absent means 1.</summary>
    public const string NEWER_ROUND_COUNT_KEY = "player.newer.round.count";

    /// <summary>Rounds past this count are no longer reported.</summary>
    public const int NEWER_ROUND_LIMIT = 10;

    /// <summary>From this next count on, a finished round marks the comment prompt as due.</summary>
    public const int COMMENT_AFTER_COUNT = 9;

    private static readonly DuelManager duelManager = new();

    private DuelManager() { }

    public static DuelManager getInstance() => duelManager;

    public readonly FunPatternRoundEndEvent onFunPatternRoundEnd = new();

    public DuelType duelType { get; private set; } = DuelType.One;

    public DuelState duelState { get; private set; } = DuelState.NOT_STARTED;

    public void startDuel(DuelType type)
    {
        duelType = type;
        duelState = DuelState.DUELING;
    }

    /// <summary>Reports a new player's round start.</summary>
    public void startRound()
    {
        var count = NewerRoundCount;
        if (count > NEWER_ROUND_LIMIT) return;
        StatUtil.roundStartTime = DateUtil.GetTimeStamp(false);
        SendRoundEvent(count, "1", StatUtil.roundStartTime, 0);
    }

    /// <summary>Counts a finished round and reports it.</summary>
    public void endRound()
    {
        CountRound();
        var count = NewerRoundCount;
        if (count > NEWER_ROUND_LIMIT) return;
        var now = DateUtil.GetTimeStamp(false);
        SendRoundEvent(count, "2", now, now - StatUtil.roundStartTime);
        NewerRoundCount = count + 1;
        if (count + 1 > COMMENT_AFTER_COUNT) CommentManager.markComment();
    }

    public void endDuel()
    {
        if (duelState == DuelState.DUELING) duelState = DuelState.NOT_STARTED;
        // A chapter run ends with its duel whatever the state, as an abandoned one does.
        if (duelType == DuelType.Level) EndChapter();
    }

    /// <summary>The player leaves a duel between or during rounds: the round still counts.</summary>
    public void interruptDuel()
    {
        if (duelState == DuelState.DUELING)
        {
            duelState = DuelState.NOT_STARTED;
            ReportAbandon();
        }
        if (duelType == DuelType.Level) EndChapter();
        CountRound();
    }

    private void ReportAbandon()
    {
        var count = NewerRoundCount;
        if (count > NEWER_ROUND_LIMIT) return;
        var left = DateUtil.GetTimeStamp(false);
        SendRoundEvent(count, "3", DateUtil.GetTimeStamp(false), left - StatUtil.roundStartTime);
        NewerRoundCount = count + 1;
    }

    /// <summary>One more round of the current type in the progress record; free duels raise their event.</summary>
    private void CountRound()
    {
        var funRounds = -1;
        SaveData.getInstance().Change(s =>
        {
            var rounds = s.duelSaveData;
            switch (duelType)
            {
                case DuelType.One or DuelType.Two: funRounds = ++rounds.funRounds; break;
                case DuelType.Rank: rounds.rankRounds++; break;
                case DuelType.Level: rounds.levelRounds++; break;
            }
        });
        if (funRounds >= 0) onFunPatternRoundEnd.Invoke(funRounds);
    }

    private static void EndChapter() => ChapterManager.getInstance().endChapter();

    private static int NewerRoundCount
    {
        get => Game.Prefs.GetInt(NEWER_ROUND_COUNT_KEY, 1);
        set => Game.Prefs.SetInt(NEWER_ROUND_COUNT_KEY, value);
    }

    private static void SendRoundEvent(int count, string type, long recordTime, long timeSpent) =>
        StatUtil.onEvent((Constants.NEWER_ROUND_BASE + count).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Dictionary<string, string>
            {
                ["type"] = type,
                ["record_time"] = recordTime.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["time_spent"] = timeSpent.ToString(System.Globalization.CultureInfo.InvariantCulture),
            });

    /// <summary>Back to a process's first state (tests).</summary>
    internal void Forget()
    {
        duelType = DuelType.One;
        duelState = DuelState.NOT_STARTED;
        onFunPatternRoundEnd.Clear();
    }
}
