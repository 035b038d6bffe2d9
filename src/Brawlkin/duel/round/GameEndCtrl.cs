using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Modes;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel;

/// <summary>
/// The round's end, on "Game MANAGER": counts the win, plays the loser's death, then counts 200 steps
/// down: the battle is settled at 100, the transition overlays go at 40 (and a chapter level ends
/// there), and the next round is loaded as the count passes from 3 to 2.
/// </summary>
public sealed class GameEndCtrl : Component
{
    public const string ObjectName = "Game MANAGER";
    public const int Countdown = 200;
    public const int SettleAt = 100;
    public const int OverlaysAt = 40;

    /// <summary>Idle at 1.</summary>
    public int timeToReset = 1;

    public GameObject? header1;
    public GameObject? header2;
    public GameObject? endMessage;
    public List<DeadCtrl> deadCtrlList = new();

    /// <summary>A chapter level has ended at 40: its dialogs take over, so nothing more is counted here.</summary>
    public bool levelEnded;

    /// <summary>The battle has been settled (the 101st step of the countdown).</summary>
    public bool settled;

    /// <summary>The settle ended a rank match: its result takes over, and this round has already been ended.</summary>
    public bool matchEnded;

    public bool RoundOver => timeToReset != 1 || levelEnded;

    private IDisposable? _saves;

    /// <summary>
    /// Ends the round for the winner. Only the first call of a round counts: two zones touched in one
    /// step, or a zone and an empty bar, must not count two wins or kill both fighters.
    /// </summary>
    public void endRound(bool isPlayer1Win)
    {
        if (RoundOver) return;
        if (GameObject.FindObjectOfType<GameBegin>() is { Released: false })
        {
            // A round that has not started (weapons not in place, or its set-up failed) counts no win.
            Log.Warning($"{nameof(GameEndCtrl)} - the round has not started; its end is not counted");
            return;
        }
        // The round's end changes the record several times (the win's count now, the round counters at the
        // reload): it is written once, when the round closes.
        HoldSaves();
        Freeze(header1);
        Freeze(header2);
        timeToReset = Countdown;
        var hub = Hub;
        if (hub is not null)
        {
            hub.isLeftWin = isPlayer1Win;
            if (isPlayer1Win) hub.GaucheVictory += 1;
            else hub.DroiteVictory += 1;
        }
        RoundStats.LogWin(hub, isPlayer1Win);
        ShowBanner(hub, isPlayer1Win);
        var loser = isPlayer1Win ? 1 : 0;
        if (loser < deadCtrlList.Count) deadCtrlList[loser].deadAnimation();
        RoundStats.LogFreeDuelEnd(hub, isPlayer1Win);
    }

    private void ShowBanner(GameManager? hub, bool isPlayer1Win)
    {
        if (endMessage is null) return;
        endMessage.SetActive(true);
        if (endMessage.GetComponent<EndBanner>() is not { } banner) return;
        banner.Shown = true;
        var suit = isPlayer1Win ? hub?.player1Suit : hub?.player2Suit;
        banner.Tint = SuitColors.Skin(suit, !isPlayer1Win);
    }

    private static void Freeze(GameObject? head)
    {
        if (head?.GetComponent<Rigidbody2D>() is { } body) body.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    protected override void FixedUpdate()
    {
        if (levelEnded || matchEnded) return;
        var t = timeToReset;
        if (t == SettleAt) Settle();
        if (t < 2) return;
        timeToReset = t - 1;
        if (t == 3)
        {
            Hub?.endRound();
            ReleaseSaves();
            Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneName);
        }
        if (timeToReset != OverlaysAt) return;
        TransisionScene.HideAll();
        if (Hub is { duelType: DuelType.Level } hub)
        {
            levelEnded = true;
            LevelEnd(hub);
        }
    }

    private static GameManager? Hub => GameManager.HasInstance ? GameManager.Instance : null;

    private void HoldSaves()
    {
        _saves ??= SaveData.getInstance().HoldSaves();
        Runtime.Quitting += ReleaseSaves;
    }

    /// <summary>Writes what the round's end changed; also when the round is left early or the game quits.</summary>
    private void ReleaseSaves()
    {
        Runtime.Quitting -= ReleaseSaves;
        _saves?.Dispose();
        _saves = null;
    }

    protected override void OnDestroy() => ReleaseSaves();

    private void Settle()
    {
        settled = true;
        var hub = Hub;
        if (hub is null) return;
        if (hub.duelType == DuelType.Rank)
        {
            var rank = RankManager.getInstance();
            if (rank.isRankMode && hub.isLeftWin) rank.win();
            else rank.loss();
            matchEnded = rank.isMatchOver();
        }
        // The set-up's weapon, not the one drawn: a random weapon, a chapter and a rank duel name none.
        if (hub.isLeftWin) CardMasterActivityManager.getInstance().AfterWeaponUsedAndWin(hub.duelData.getPlayer1Weapon());
    }

    /// <summary>
    /// A chapter level ends: its dialog opens and holds game time until the player chooses. A won level goes on to
    /// the next one (or, after the last, to "Settle"), through the chapter reward dialog when the last level is won
    /// and the clear reward was never taken; a lost one is fought again after a revive, or the run goes to "Settle".
    /// </summary>
    private void LevelEnd(GameManager hub)
    {
        hub.endRound();
        ReleaseSaves();
        var chapterId = (hub.duelData as LevelPatternDuelData)?.chapterId ?? 0;
        var chapter = ConfigsManager.getInstance().chapterConfig.getChapter(chapterId);
        var round = hub.round;
        var level = ChapterManager.LevelNumber(chapterId, round);
        var last = round >= chapter.num;
        var again = Runtime.Scenes.ActiveSceneName;
        if (!hub.isLeftWin)
        {
            StatUtil.failedLevel(level);
            LevelFailedDialogCtrl.show(chapter, round, () =>
            {
                hub.isRevival = true;
                Load(again);
            }, () => Load(SettleScene));
            return;
        }
        StatUtil.finishLevel(level);
        if (ChapterManager.getInstance().hasAcceptedReward(chapterId) || !last)
            LevelSuccessResultPageCtrl.show(chapterId, round, () => Load(last ? SettleScene : again));
        else ChapterRewardDialogCtrl.show(chapterId, () => Load(SettleScene));
    }

    private void Load(string scene) => Runtime.Scenes.LoadScene(scene);

    public const string SettleScene = Modes.SettleScene.Name;
}
