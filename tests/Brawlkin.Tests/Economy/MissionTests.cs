/*
 * Checks how rows of the NeZha mission table become missions with reward lists, and how a
 * mission's completion is read from live game state. Each test works on its own EngagementTest
 * kit, held in _t, whose table, managers and recorded events the test changes and then inspects. A
 * change to the table counts only once init runs again, so tests edit the rows first, set up next
 * and look the mission up last. Reach brings the game to a given amount for whichever mission type
 * is under test.
 */
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Economy;

public sealed class MissionTests : IDisposable
{
    private readonly EngagementTest _t = new();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(0, 0, 0, "")]
    [InlineData(50, 0, 1, "1x50 3x1")]
    [InlineData(10, 2, 3, "1x10 2x2 3x3")]
    public void AMissionPaysGoldThenSilverKeysThenGoldKeysEachOnlyAboveZero(int gold, int silver, int goldKey, string items)
    {
        // The row has to be in the table before init() runs, because that call builds the mission
        // looked up below.
        _t.NeZhaTable.neZhaMissions.Add(new NeZhaActivityConfig.NeZhaMission
        {
            id = 41, type = (int)MissionType.LOGIN, value = 1, rewardGold = gold, rewardSliverKey = silver, rewardGoldKey = goldKey,
        });
        _t.Missions.init();
        var bonus = _t.Mission(41).bonusItems;
        // Ids 1, 2 and 3 are gold, silver key and gold key. Amounts 50, 0, 1 give "1x50 3x1": the
        // zero leaves no entry, not an entry with count 0.
        Assert.Equal(items, string.Join(" ", bonus.Select(i => $"{i.itemData!.id}x{i.count}")));
        Assert.All(bonus, i => Assert.Same(ItemManager.getInstance().get(i.itemData!.id), i.itemData));
    }

    /// <summary>Each type's test at one below its condition, then at it, read live every time.</summary>
    [Theory]
    [InlineData(12)] // own 2 weapons
    [InlineData(13)] // clear 1 chapter
    [InlineData(14)] // division 2
    [InlineData(15)] // 2 free-duel rounds since day 1 unlocked
    [InlineData(11)] // a login: completed once day 1 unlocks
    public void EachTypeAnswersFromTheLiveStateAtItsCondition(int missionId)
    {
        var mission = _t.Mission(missionId);
        // A login mission is met by the unlock itself, so unlocking here would already complete it
        // and break the check one below its condition.
        if (mission.missionType != MissionType.LOGIN) _t.NeZha.unlockMissionGroup(1);
        Reach(mission.missionType, mission.conditionValue - 1);
        Assert.False(_t.Missions.isCompleted(mission));
        Reach(mission.missionType, mission.conditionValue);
        Assert.True(_t.Missions.isCompleted(mission));
    }

    private void Reach(MissionType type, int value)
    {
        switch (type)
        {
            case MissionType.LOGIN:
                if (value > 0) _t.NeZha.unlockMissionGroup(1);
                break;
            case MissionType.UNLOCK_WEAPON: _t.OwnWeapons(value); break;
            case MissionType.PASS_CHAPTER:
                for (var id = 1; id <= value; id++) _t.ClearChapter(id);
                break;
            case MissionType.ACQUIRE_DIVISION: Brawlkin.Modes.RankManager.getInstance().rank = value; break;
            case MissionType.FINISH_FUN_PATTERN_DUEL:
                // FreeDuelRounds adds rounds, while value is a total, so only the difference is
                // played. For mission 15 with condition 2, the first call plays 1 - 0 and the
                // second 2 - 1.
                _t.FreeDuelRounds(value - _t.NeZha.getFunPatternRound(15));
                break;
        }
    }

    [Fact]
    public void AMetWeaponMissionIsCompletedBeforeAnyEventAndACompletionIsAnnouncedOnce()
    {
        _t.OwnWeapons(3);
        Assert.True(_t.Missions.isCompleted(_t.Mission(12))); // day 1 is not even unlocked
        var heard = new List<int>();
        _t.Missions.onMissionCompleted.AddListener(m => heard.Add(m.id));
        // isCompleted above only reads; the announcement comes from this call, and the list must
        // hold the id exactly once.
        _t.Missions.completeMission(_t.Mission(12));
        Assert.Equal(new[] { 12 }, heard);
        Assert.Empty(_t.Events); // "180001" is all digits: the analytics gate drops it
    }

    [Fact]
    public void RowsOfAnUnknownTypeOrARepeatedIdAreReportedAndLeftOut()
    {
        var rows = _t.NeZhaTable.neZhaMissions;
        rows.Add(new NeZhaActivityConfig.NeZhaMission { id = 32, type = 9, value = 1, rewardGold = 5 });
        // Id 31 already belongs to the login mission of day 3. The row that came first stays, so
        // type and group size below are unchanged.
        rows.Add(new NeZhaActivityConfig.NeZhaMission { id = 31, type = (int)MissionType.UNLOCK_WEAPON, value = 1, rewardGold = 5 });
        _t.Init();
        Assert.Null(_t.Missions.get(32));
        Assert.Equal(MissionType.LOGIN, _t.Mission(31).missionType);
        Assert.Equal(new[] { 31 }, _t.NeZha.getMissionGroup(3).missions.Select(m => m.id));
        Assert.True(_t.Modes.Game.Logged(LogLevel.Error, "unknown type 9"));
        Assert.True(_t.Modes.Game.Logged(LogLevel.Error, "mission 31 twice"));
    }

    [Fact]
    public void AMissionsRewardFollowsALanguageChange()
    {
        LocalizationSetup.Ensure();
        VexloLocalization.CurrentLanguage = "English";
        ItemManager.getInstance().init();
        _t.Missions.init();
        // The item is held from before the language change. The second init() renames this same
        // object, so a reward list already built shows the new name without rebuilding the
        // missions.
        var gold = _t.Mission(11).bonusItems[0].itemData!;
        Assert.Equal("Gold", gold.name);
        VexloLocalization.CurrentLanguage = "Japanese";
        ItemManager.getInstance().init(); // as the settings layer does after a language change
        Assert.Equal("ゴールド", gold.name);
        Assert.Same(gold, ItemManager.getInstance().get(ItemManager.GOLD));
    }
}
