using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Core;

/// <summary>
/// The duel context the hub carries from the mode pages into the duel and from round to round: the
/// mode and its setup record, the round and score, the arena, both weapons and looks, the computer's
/// level, the control flags, and the trial weapon of a free duel.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>A trial weapon is handed out in the round it was granted and the next two.</summary>
    public const int TRY_WEAPON_ROUNDS = 3;

    /// <summary>The mode page the home screen reopens.</summary>
    public enum PageType
    {
        FUN_PATTERN_PAGE = 0,
        LEVEL_PATTERN_PAGE = 1,
        RANK_PATTERN_PAGE = 2,
    }

    public int round;
    public int GaucheVictory;
    public int DroiteVictory;
    public bool isLeftWin;
    public int map;
    public int weaponB;
    public int weaponR;
    public Suit player1Suit = new(0, 0, 4);
    public Suit player2Suit = new(0, 0, 6);
    public int AiLevel;
    public bool isOnePlayer;
    public bool LeftUser;
    public bool RandomSameWeapon;
    public bool isRevival;
    public bool TwoPlayerSurvival;

    /// <summary>Trial weapons: weapon number to the round its trial began, earliest first.</summary>
    public readonly OrderedDictionary<int, int> tryWeapon = new();

    public PageType backPageType = PageType.FUN_PATTERN_PAGE;

    /// <summary>True when this round's preparation restored the chapter archive (the round resumes it).</summary>
    public bool resumedArchive { get; private set; }

    public DuelType duelType { get; private set; } = DuelType.One;

    /// <summary>The setup record of <see cref="duelType"/>'s mode; set together with it through <see cref="SetDuel"/>.</summary>
    public IDuelData duelData { get; private set; } = new FunPatternDuelData();

    /// <summary>
    /// Chooses the next duel's mode and setup record together, so the round preparation never meets
    /// a record of another mode.
    /// </summary>
    /// <exception cref="ArgumentException">The record is not the one of that mode.</exception>
    public void SetDuel(DuelType type, IDuelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var fits = type switch
        {
            DuelType.One or DuelType.Two => data is FunPatternDuelData,
            DuelType.Rank => data is RankPatternDuelData,
            DuelType.Level => data is LevelPatternDuelData,
            _ => false,
        };
        if (!fits) throw new ArgumentException($"A {type} duel cannot run on a {data.GetType().Name}", nameof(data));
        duelType = type;
        duelData = data;
    }

    public void startDuel()
    {
        GaucheVictory = 0;
        DroiteVictory = 0;
        round = 0;
        isRevival = false;
        tryWeapon.Clear();
        DuelManager.getInstance().startDuel(duelType);
    }

    /// <summary>Prepares the coming round by the mode's rules; the round start calls it once per round.</summary>
    public void startRound()
    {
        switch (duelType)
        {
            case DuelType.One or DuelType.Two: PrepareFreeDuelRound((FunPatternDuelData)duelData); break;
            case DuelType.Rank: PrepareRankBattle((RankPatternDuelData)duelData); break;
            case DuelType.Level: PrepareChapterLevel((LevelPatternDuelData)duelData); break;
        }
        DuelManager.getInstance().startRound();
    }

    public void endRound() => DuelManager.getInstance().endRound();

    public void endDuel() => DuelManager.getInstance().endDuel();

    /// <summary>The player leaves the duel before its end.</summary>
    public void interruptDuel()
    {
        if (duelType == DuelType.Level && duelData is LevelPatternDuelData level)
            StatUtil.failedLevel(ChapterManager.LevelNumber(level.chapterId, round));
        DuelManager.getInstance().interruptDuel();
    }

    public int getRound() => round;

    /// <summary>Sets up a rank match: both looks and both weapons.</summary>
    public void rankSet()
    {
        var setup = (RankPatternDuelData)duelData;
        player1Suit = FilledCopy(setup.player1Suit);
        Log.Info("reset");
        player1Suit.dump();
        player2Suit = new Suit(0, 0, 4);
        player2Suit.randomSkin(player1Suit.skinIndex);
        player2Suit.randomSuitInUnlock();
        weaponB = RankWeapon();
        weaponR = RandomInAllWeapon();
    }

    /// <summary>Grants a trial weapon from this round; granting it again while listed moves its start a round on.</summary>
    public void setTryWeapon(int weaponNum) =>
        tryWeapon[weaponNum] = tryWeapon.TryGetValue(weaponNum, out var since) ? since + 1 : round;

    /// <summary>The trial weapon still running this round, or 0; an expired trial is dropped.</summary>
    public int getTryWeapon()
    {
        if (tryWeapon.Count == 0) return 0;
        var (weapon, since) = tryWeapon.GetAt(0);
        if (round - since < TRY_WEAPON_ROUNDS)
        {
            OstrelLogger.Log(nameof(GameManager), string.Format("try weaponId:{0}", weapon));
            return weapon;
        }
        OstrelLogger.Log(nameof(GameManager), string.Format("try weapon is expired, id:{0}", weapon));
        tryWeapon.Clear();
        return 0;
    }

    private void PrepareFreeDuelRound(FunPatternDuelData setup)
    {
        round += 1;
        if (duelType == DuelType.Two) isOnePlayer = false;
        else
        {
            isOnePlayer = true;
            AiLevel = setup.aiLevel;
        }
        map = setup.map != 0 ? setup.map : RandomUnlockMap();
        RandomSameWeapon = setup.isMirrorMode;
        LeftUser = SaveData.getInstance().settingSaveData.isLeftCtrl;
        weaponB = setup.player1Weapon;
        weaponR = setup.player2Weapon;
        player1Suit = FilledCopy(setup.player1Suit);
        player2Suit = FilledCopy(setup.player2Suit);
    }

    private void PrepareRankBattle(RankPatternDuelData setup)
    {
        var firstBattle = round == 0;
        round += 1;
        isOnePlayer = true;
        LeftUser = SaveData.getInstance().settingSaveData.isLeftCtrl;
        if (firstBattle) player1Suit = FilledCopy(setup.player1Suit);
        AiLevel = RankAI();
        map = RandomMap();
    }

    private void PrepareChapterLevel(LevelPatternDuelData setup)
    {
        resumedArchive = false;
        if (isRevival)
        {
            StatUtil.startLevel(ChapterManager.LevelNumber(setup.chapterId, round));
            isRevival = false;
            return;
        }
        var chapter = ConfigsManager.getInstance().chapterConfig.getChapter(setup.chapterId);
        isOnePlayer = true;
        LeftUser = SaveData.getInstance().settingSaveData.isLeftCtrl;
        if (setup.IsResumeArchive() && LevelArchive() is { } archive)
        {
            ResumeArchive(archive);
            resumedArchive = true;
            return;
        }
        round += 1;
        map = ListUtil.shuffle(chapter.map)[0];
        weaponR = ListUtil.shuffle(chapter.weaponAI)[0];
        player1Suit = FilledCopy(setup.player1Suit);
        player2Suit = new Suit(0, 0, 4);
        player2Suit.randomSuitByChapter(chapter);
        player2Suit.randomSkin(player1Suit.skinIndex);
        AiLevel = chapter.aiLevel;
        StatUtil.startLevel(ChapterManager.LevelNumber(setup.chapterId, round));
    }

    private void ResumeArchive(LevelArchive archive)
    {
        map = archive.map;
        weaponB = archive.player1Weapon;
        weaponR = archive.player2Weapon;
        player1Suit = new Suit(archive.player1Suit);
        player2Suit = new Suit(archive.player2Suit);
        AiLevel = archive.aiLevel;
        round = archive.level;
        StatUtil.startLevel(ChapterManager.LevelNumber(archive.chapterId, archive.level));
    }

    /// <summary>A copy of a setup's suit; a suit with no head chosen gets one (and a costume) from the unlocked looks.</summary>
    /// <summary>
    /// The round's copy of a look: without a head, a head and a costume are drawn from the unlocked looks; a
    /// costume picked on the board without a head is kept (only the head is drawn then).
    /// </summary>
    private static Suit FilledCopy(Suit suit)
    {
        var copy = new Suit(suit);
        if (copy.avatarIndex != 0) return copy;
        copy.randomSuitInUnlock();
        if (suit.dressIndex != 0) copy.dressIndex = suit.dressIndex;
        return copy;
    }

    private static int RandomUnlockMap() => MapManager.getInstance().getRandomUnlockMap();

    private static int RandomMap() => MapManager.getInstance().getRandomMap();

    private static int RankAI() => RankManager.getInstance().getRankAI();

    private static LevelArchive? LevelArchive() => ChapterManager.getInstance().getLevelArchive();

    private static int RankWeapon() => DuelWeaponManager.getInstance().getRankWeapon();

    private static int RandomInAllWeapon() => WeaponManager.getInstance().getRandomInAllWeapon(false);
}
