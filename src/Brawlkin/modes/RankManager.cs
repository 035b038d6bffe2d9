using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>
/// The rank ladder and the running match. The stored part is the record's rank points and the two division
/// reward lists; the match (five battles) lives in memory only, so a match cut off by closing the game is gone
/// while the points of its settled battles stay. The division is a position of the division table: the first
/// from position 1 on whose range holds the points; position 0 is no division.
/// </summary>
public sealed partial class RankManager
{
    public const string TAG = "RankManager";

    /// <summary>Where the result of a match is shown once its fifth battle is settled.</summary>
    public const string ResultScene = "Rank";

    public const int BattlesPerMatch = 5;

    /// <summary>Rank-point bonus per owned weapon, in percent of the base.</summary>
    private const float WeaponBonusRate = 0.02f;

    private static RankManager? _instance;

    public readonly DivisionAcquiredEvent onDivisionAcquired = new();
    public SystemConfig systemConfig;
    public DivisionConfig divisionConfig;
    private readonly DivisionRewardConfig _rewardConfig;

    public int rank;
    public int preRank;
    public int preRankPoint;
    public int battleWin;
    public int battleLoss;
    public bool isRankMode;
    public int battleIndex;
    public bool isNewBattle;
    public List<RankPointInfo> rankPointInfoList = new();
    public int addScore;
    public int originScore;
    public int battleWinCount;

    internal RankManager(SystemConfig system, DivisionConfig divisions, DivisionRewardConfig rewards)
    {
        systemConfig = system;
        divisionConfig = divisions;
        _rewardConfig = rewards;
        init();
    }

    public static RankManager getInstance()
    {
        if (_instance is not null) return _instance;
        var tables = ConfigsManager.getInstance();
        return _instance = new RankManager(tables.systemConfig, tables.divisionConfig, tables.divisionRewardConfig);
    }

    internal static void Install(RankManager? manager) => _instance = manager;

    private static SaveData Save => SaveData.saveData;

    private List<DivisionConfig.Division> Divisions => divisionConfig.divisions;

    private void init()
    {
        RankTableCheck.Check(systemConfig, divisionConfig);
        checkRank();
        checkBuff();
    }

    public bool isOpened() => WeaponManager.getInstance().countOwned() >= systemConfig.divisionUnlock;

    /// <summary>
    /// Puts the division of the stored points in <see cref="rank"/>; below every range it stays as it was. Also for
    /// the development tools that set the points straight in the record.
    /// </summary>
    public void checkRank()
    {
        var points = Save.rankPoint;
        for (var i = 1; i < Divisions.Count; i++)
        {
            if (Divisions[i].min <= points && points < Divisions[i].max)
            {
                rank = i;
                return;
            }
        }
        if (Divisions.Count > 1 && points == Divisions[^1].max) rank = Divisions.Count - 1;
    }

    public void gameStart()
    {
        rankPointInfoList = new List<RankPointInfo>();
        battleIndex = 0;
        isRankMode = true;
        isNewBattle = true;
        preRank = rank;
        preRankPoint = Save.rankPoint;
        battleWin = 0;
        battleLoss = 0;
        addScore = 0;
        originScore = 0;
        battleWinCount = 0;
    }

    public void win()
    {
        battleWinCount++;
        battleWin++;
        battleLoss = 0;
        EndBuffs();
        addRankPoint(BaseFor(battleWin));
        NextBattle();
    }

    public void loss()
    {
        battleWin = 0;
        battleLoss++;
        EndBuffs();
        minusRankPoint(BaseFor(battleLoss));
        NextBattle();
    }

    /// <summary>
    /// Adds the gain of a won battle: the base raised by 2 % per owned weapon and by 100 % under KratosGlory,
    /// rounded up. The sums are single-precision floats rounded after each operation, as the ladder was
    /// tuned with them: 10 weapons on a base of 25 give 31 (the float product is just above 30).
    /// The points stop at the top of the ladder; the entry keeps the whole gain.
    /// </summary>
    private void addRankPoint(int baseScore)
    {
        var gain = GainOf(WeaponManager.getInstance().countOwned(), !getRankBuffByType(RankBuffType.KratosGlory).Over(), baseScore);
        addScore += gain - baseScore;
        originScore += baseScore;
        rankPointInfoList.Add(new RankPointInfo((RankPointType)battleWin, gain));
        var old = Save.rankPoint;
        var top = Divisions.Count > 0 ? Divisions[^1].max : int.MaxValue;
        StorePoints(old, (int)Math.Min((long)old + gain, top));
    }

    /// <summary>Takes the base of a lost battle, unless KratosAegis is on or the division is protected.</summary>
    private void minusRankPoint(int baseScore)
    {
        if (!getRankBuffByType(RankBuffType.KratosAegis).Over()) return;
        rankPointInfoList.Add(new RankPointInfo((RankPointType)battleLoss, -baseScore));
        var old = Save.rankPoint;
        var points = old - baseScore;
        if (getCurrentDivision().dropKey == 1)
        {
            rankPointInfoList.Add(new RankPointInfo(RankPointType.Protect, baseScore));
            points = old;
        }
        StorePoints(old, points);
    }

    private void StorePoints(int old, int points)
    {
        Save.rankPoint = points;
        if (points != old)
        {
            StatUtil.onEvent(Constants.RANK_POINTS_CHANGED, new Dictionary<string, string> { ["score"] = points.ToString(CultureInfo.InvariantCulture) });
            Log.Info($"{old}===>{points}");
        }
        var oldRank = rank;
        checkRank();
        if (rank == oldRank) return;
        StatUtil.onEvent(Constants.RANK_DIVISION_CHANGED, new Dictionary<string, string> { ["rank"] = rank.ToString(CultureInfo.InvariantCulture) });
        Log.Info($"{oldRank}===>{rank}");
        saveDivisionReward(rank);
        onDivisionAcquired.Invoke(rank);
    }

    /// <summary>
    /// Counts the battle; the fifth ends the match. The result scene replaces the duel before the duel's own round
    /// end comes, so the fifth battle's round end (the round counters, the new player's round report) is made here,
    /// once, before the result loads.
    /// </summary>
    private void NextBattle()
    {
        battleIndex++;
        if (!isMatchOver()) return;
        if (GameManager.HasInstance) GameManager.Instance.endRound();
        Game.Scenes.LoadScene(ResultScene);
    }

    /// <summary>True once the match's five battles are settled: the result takes over from the duel.</summary>
    public bool isMatchOver() => battleIndex >= BattlesPerMatch;

    /// <summary>The base points of a streak of <paramref name="streak"/>; a streak past the table uses its last entry.</summary>
    private int BaseFor(int streak)
    {
        var list = systemConfig.winDidvision;
        if (list.Count == 0) return 0;
        return list[Math.Min(streak, list.Count - 1)];
    }

    public DivisionConfig.Division getCurrentDivision() => TableRows.At(Divisions, rank, nameof(DivisionConfig));

    public int getRankAI() => getCurrentDivision().aiLevel;

    public int getRankLevel() => getCurrentDivision().idDivision;

    public int getCurrRankPoint() => Save.rankPoint;

    public int ballteEndScore() => rankPointInfoList.Sum(i => i.rankPoint);

    /// <summary>The weapon and buff bonus of the match in percent, single precision, rounded up; 0 before a win.</summary>
    public int getRankAddRate()
    {
        if (originScore == 0) return 0;
        var ratio = (float)addScore / originScore;
        var percent = ratio * 100f;
        return (int)MathF.Ceiling(percent);
    }

    /// <summary>A win's gain in single precision: (1 + 0.02 per weapon [+ 1]) × base, rounded up.</summary>
    internal static int GainOf(int ownedWeapons, bool gloryActive, int baseScore)
    {
        var perWeapon = ownedWeapons * WeaponBonusRate;
        var factor = 1f + perWeapon;
        if (gloryActive) factor += 1f;
        var product = factor * baseScore;
        return (int)MathF.Ceiling(product);
    }

    public bool isDragonSlayerUnlock() => !WeaponManager.getInstance().isLocked(31);

    public bool canUnlockDragonSlayer() => getRankLevel() > 6;

    public int getCurrRank() => rank;

    public int getPreRank() => preRank;

    public int getPreRankPoint() => preRankPoint;

    public bool isaMatchMode() => isRankMode;

    public int getBattleIndex() => battleIndex;

    public List<RankPointInfo> GetRankPointInfos() => rankPointInfoList;

    public bool isLastBattleWin() => battleWin > 0;

    public bool isBattleWin() => battleWinCount > 2;

    public int getAddScore() => addScore;

    public int getBattleWinCount() => battleWinCount;

    /// <summary>True once after each match start.</summary>
    public bool isNewBattleStart()
    {
        var fresh = isNewBattle;
        isNewBattle = false;
        return fresh;
    }
}
