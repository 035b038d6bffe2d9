using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Tests.Modes;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Economy;

/// <summary>
/// A <see cref="ModesTest"/> (a fresh record on a fake clock, 33 box weapons none of them owned, analytics recorded)
/// with the logins, the missions and both activities set up as the hub sets them up, over small activity tables:
/// <list type="bullet">
/// <item>day 1: 11 log in (100 gold), 12 own 2 weapons (1 silver key), 13 clear 1 chapter (1 gold key),
/// 14 reach division 2 (50 gold and 1 gold key), 15 play 2 free-duel rounds (30 gold);</item>
/// <item>day 2: 21 log in (200 gold), 22 play 1 free-duel round (2 silver keys); day 3: 31 log in (300 gold);</item>
/// <item>bonuses: 1 at 1 card 500 gold, 2 at 2 cards 2 silver keys, 3 at 3 cards 1 gold key, 4 at 3 cards look 5,
/// 5 at 4 cards weapon 32, 6 at 0 cards nothing;</item>
/// <item>CardMaster: the game's seven tasks (Gun, Bow, Sniper, Bazooka, Boomerang, Shuriken, Scepter) paying
/// 500 gold, 2 silver keys, 1000 gold, 1 gold key, look 28, look 34 and weapon 33.</item>
/// </list>
/// </summary>
internal sealed class EngagementTest : IDisposable
{
    public const int LookPrize = 5;
    public const int WeaponPrize = 32;

    public EngagementTest()
    {
        Modes = new ModesTest();
        var tables = ConfigsManager.getInstance();
        var nezha = tables.neZhaActivityConfig;
        nezha.neZhaMissions.Clear();
        nezha.neZhaMissions.AddRange(new[]
        {
            Row(11, MissionType.LOGIN, 1, gold: 100),
            Row(12, MissionType.UNLOCK_WEAPON, 2, silver: 1),
            Row(13, MissionType.PASS_CHAPTER, 1, goldKey: 1),
            Row(14, MissionType.ACQUIRE_DIVISION, 2, gold: 50, goldKey: 1),
            Row(15, MissionType.FINISH_FUN_PATTERN_DUEL, 2, gold: 30),
            Row(21, MissionType.LOGIN, 1, gold: 200),
            Row(22, MissionType.FINISH_FUN_PATTERN_DUEL, 1, silver: 2),
            Row(31, MissionType.LOGIN, 1, gold: 300),
        });
        nezha.neZhaBonus.Clear();
        nezha.neZhaBonus.AddRange(new[]
        {
            new NeZhaActivityConfig.NeZhaBonus { id = 1, rewardConditionWithPuzzleCards = 1, rewardCoin = 500 },
            new NeZhaActivityConfig.NeZhaBonus { id = 2, rewardConditionWithPuzzleCards = 2, rewardSliverKey = 2 },
            new NeZhaActivityConfig.NeZhaBonus { id = 3, rewardConditionWithPuzzleCards = 3, rewardGoldKey = 1 },
            new NeZhaActivityConfig.NeZhaBonus { id = 4, rewardConditionWithPuzzleCards = 3, rewardAvatar = LookPrize },
            new NeZhaActivityConfig.NeZhaBonus { id = 5, rewardConditionWithPuzzleCards = 4, rewardWeapon = WeaponPrize },
            new NeZhaActivityConfig.NeZhaBonus { id = 6, rewardConditionWithPuzzleCards = 0 },
        });
        var tasks = tables.cardMasterActivityConfig.bonusList;
        tasks.Clear();
        var prizes = new[]
        {
            (CardBonusType.Gold, 500), (CardBonusType.SliverKey, 2), (CardBonusType.Gold, 1000), (CardBonusType.GoldKey, 1),
            (CardBonusType.Skin, 28), (CardBonusType.Skin, 34), (CardBonusType.Weapon, 33),
        };
        for (var i = 0; i < prizes.Length; i++)
            tasks.Add(new CardMasterActivityConfig.CardMasterBonus { id = i + 1, bonusType = prizes[i].Item1, rewardValue = prizes[i].Item2 });
        Init();
    }

    public ModesTest Modes { get; }
    public FakeClock Clock => Modes.Clock;
    public RecordingAnalyticsSink Analytics => Modes.Analytics;
    public Preferences Prefs => Modes.Runtime.Prefs;
    public SaveData Save => Modes.Save;
    public NeZhaActivitySaveData NeZhaData => Save.activitySaveData.neZhaData;
    public PlayerManager Player => PlayerManager.getInstance();
    public MissionManager Missions => MissionManager.getInstance();
    public NeZhaActivityManager NeZha => NeZhaActivityManager.getInstance();
    public CardMasterActivityManager CardMaster => CardMasterActivityManager.getInstance();
    public NeZhaActivityConfig NeZhaTable => ConfigsManager.getInstance().neZhaActivityConfig;
    public List<CardMasterActivityConfig.CardMasterBonus> Tasks => ConfigsManager.getInstance().cardMasterActivityConfig.bonusList;

    /// <summary>The start-up order of the hub: items, missions, then the two activities.</summary>
    public void Init()
    {
        ItemManager.getInstance().init();
        Missions.init();
        NeZha.init();
        CardMaster.Init();
    }

    /// <summary>An arrival on the home screen.</summary>
    public void Login() => Player.login();

    /// <summary>Moves the clock <paramref name="days"/> forward and arrives home.</summary>
    public void LoginAfter(int days)
    {
        Clock.Now = Clock.Now.AddDays(days);
        Login();
    }

    public Mission Mission(int id) => Missions.get(id) ?? throw new InvalidOperationException($"no mission {id}");

    public NeZhaActivityConfig.NeZhaBonus Bonus(int id) => NeZhaTable.neZhaBonus.Single(b => b.id == id);

    public CardMasterActivityConfig.CardMasterBonus Task(int id) => Tasks.Single(t => t.id == id);

    public void OwnWeapons(int count) => Modes.Own(count);

    public void ClearChapter(int id) => ChapterManager.getInstance().unlock(id);

    public void ReachDivision(int division)
    {
        var rank = RankManager.getInstance();
        rank.rank = division;
        rank.onDivisionAcquired.Invoke(division);
    }

    /// <summary>Free-duel rounds ending, as the duel manager reports them.</summary>
    public void FreeDuelRounds(int count)
    {
        for (var i = 0; i < count; i++) Brawlkin.Duel.DuelManager.getInstance().onFunPatternRoundEnd.Invoke(i + 1);
    }

    /// <summary>Wins of the left fighter with the weapon, as the round end reports them.</summary>
    public void Wins(int weaponId, int count)
    {
        for (var i = 0; i < count; i++) CardMaster.AfterWeaponUsedAndWin(weaponId);
    }

    public List<string> Events => Analytics.Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal)).ToList();

    public void Dispose() => Modes.Dispose();

    private static NeZhaActivityConfig.NeZhaMission Row(int id, MissionType type, int value, int gold = 0, int silver = 0, int goldKey = 0) =>
        new() { id = id, type = (int)type, value = value, rewardGold = gold, rewardSliverKey = silver, rewardGoldKey = goldKey };
}
