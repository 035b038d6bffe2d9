using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;

namespace Brawlkin.Tests.Economy;

/// <summary>The activities in the booted game: the hub's set-up, the logins and the round end's report of a win.</summary>
public class ActivityWiringTests
{
    [Fact]
    public void ADayLaterAHomeArrivalUnlocksTheNextNeZhaDayAndCardMasterTask()
    {
        var clock = new FakeClock(GameTest.Start);
        using var runtime = GameTestRuntime.Boot(SceneRoute.Home, new RuntimeSettings { Seed = 1, Clock = clock });
        runtime.Frames(2);
        var nezha = SaveData.getInstance().activitySaveData.neZhaData;
        var cardMaster = CardMasterActivityManager.getInstance();

        PlayerManager.getInstance().login();
        PlayerManager.getInstance().login(); // the toolbar's home button and the home page: one day
        Assert.Equal(new[] { 1 }, nezha.unlockMissionGroupList);
        Assert.Equal(new[] { 1 }, cardMaster.GetSaveData().unlockList);
        Assert.Contains(11, nezha.completedList); // day 1's login mission

        clock.Now = clock.Now.AddDays(1);
        PlayerManager.getInstance().login();
        Assert.Equal(new[] { 1, 2 }, nezha.unlockMissionGroupList);
        Assert.Equal(new[] { 1, 2 }, cardMaster.GetSaveData().unlockList);
        Assert.Contains(21, nezha.completedList);
        Assert.Equal(2, PlayerManager.getInstance().getLoginDays());
    }

    [Theory]
    [InlineData(DuelType.One, 4, true, 1)]   // a free-duel win with the Gun counts for task 1
    [InlineData(DuelType.Two, 4, true, 1)]   // two players: the left fighter's win
    [InlineData(DuelType.One, 4, false, 0)]  // a lost round does not
    [InlineData(DuelType.One, 0, true, 0)]   // a random weapon names no task, whatever was drawn
    [InlineData(DuelType.Rank, 0, true, 0)]  // nor does a rank battle
    public void TheRoundEndReportsAWinWithTheSetUpsWeaponWhenItSettles(DuelType type, int weapon, bool leftWins, int counted)
    {
        IDuelData setup = type == DuelType.Rank
            ? new RankPatternDuelData()
            : new FunPatternDuelData { player1Weapon = weapon, player2Weapon = 2, aiLevel = 5, map = 1 };
        using var runtime = DuelHarness.Round(type, setup, _ =>
        {
            SaveData.getInstance().duelWeaponList = new List<int> { 4 };
            CardMasterActivityManager.getInstance().Unlock(1);
        });
        runtime.Steps(5);
        var end = DuelHarness.Get<GameEndCtrl>(GameEndCtrl.ObjectName);
        end.endRound(leftWins);
        runtime.Steps(GameEndCtrl.Countdown - GameEndCtrl.SettleAt);
        Assert.False(end.settled);
        Assert.Equal(0, CardMasterActivityManager.getInstance().GetTaskProgress(1));
        runtime.Steps(1);
        Assert.True(end.settled);
        Assert.Equal(counted, CardMasterActivityManager.getInstance().GetTaskProgress(1));
        runtime.Steps(100);
        Assert.Equal(counted, CardMasterActivityManager.getInstance().GetTaskProgress(1)); // once per round
    }
}
