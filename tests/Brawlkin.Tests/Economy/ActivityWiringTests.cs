using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Economy;

/// <summary>The activities in the booted game: the hub's set-up, the logins and the round end's report of a win.</summary>
public class ActivityWiringTests
{
    [Fact]
    public void ADayLaterAHomeArrivalUnlocksTheNextNeZhaDayAndCardMasterTask()
    {
        var clock = new FakeClock(GameTest.Start);
        var logins = 0;
        using var kit = ShellKit.Home(before: r =>
        {
            r.Clock = clock;
            PlayerManager.getInstance().onLogined.AddListener(_ => logins++);
        });
        var nezha = SaveData.getInstance().activitySaveData.neZhaData;
        var cardMaster = CardMasterActivityManager.getInstance();
        Assert.Equal(1, logins); // the home page's set-up
        Assert.Equal(new[] { 1 }, nezha.unlockMissionGroupList);
        Assert.Equal(new[] { 1 }, cardMaster.GetSaveData().unlockList);
        Assert.Contains(11, nezha.completedList); // day 1's login mission

        // Home again through a page's toolbar the same day: a login, nothing new.
        kit.Click("Canvas/Home/ButtonGroup/FunButton");
        kit.Click("Canvas/Router/FunPatternPage/Top/TopToolbar/HomeBtn");
        Assert.Equal(2, logins);
        Assert.Equal(new[] { 1 }, nezha.unlockMissionGroupList);

        clock.Now = clock.Now.AddDays(1);
        kit.Click("Canvas/Home/ButtonGroup/FunButton");
        kit.Click("Canvas/Router/FunPatternPage/Top/TopToolbar/HomeBtn");
        Assert.Equal(new[] { 1, 2 }, nezha.unlockMissionGroupList);
        Assert.Equal(new[] { 1, 2 }, cardMaster.GetSaveData().unlockList);
        Assert.Contains(21, nezha.completedList);
        Assert.Equal(2, PlayerManager.getInstance().getLoginDays());
    }

    [Fact]
    public void GoingHomeFromADuelThroughTheToolbarLogsInTwice()
    {
        var logins = new List<long>();
        using var kit = ShellKit.Duel(DuelType.One, new FunPatternDuelData { player1Weapon = 1, player2Weapon = 2, aiLevel = 5, map = 1 },
            _ => PlayerManager.getInstance().onLogined.AddListener(logins.Add));
        kit.Click("Canvas/TopToolbar/HomeBtn");
        kit.Run(1f);
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(2, logins.Count);
        Assert.Equal(logins[0], PlayerManager.getInstance().getLastLoginTime());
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
