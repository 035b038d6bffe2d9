/*
 * Exercises the CardMaster activity's rules without a screen: unlocking by login date, counting
 * wins per weapon, completing, paying out and storing. EngagementTest supplies the save, prefs,
 * analytics and simulated logins and wins, and the tests read the outcome back through the
 * manager. The order of calls matters, as a win counts only for a task already unlocked and a
 * reward is paid only for a finished one. The last tests pin the stored text and the recovery from
 * a damaged record.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Economy;

/// <summary>
/// xUnit creates a new instance for each test case, so every case starts with its own
/// EngagementTest and disposes it afterwards.
/// </summary>
public sealed class CardMasterActivityTests : IDisposable
{
    /// <summary>
    /// Weapon ids, not task ids: Gun wins go to task 1, Bow wins to task 2 and Scepter wins to task
    /// 7, the last.
    /// </summary>
    private const int Gun = 4, Bow = 7, Scepter = 5;

    private readonly EngagementTest _t = new();

    public void Dispose() => _t.Dispose();

    private CardMasterActivityManager C => _t.CardMaster;
    /// <summary>
    /// Asks the manager again on each read, so checks made after a change or a damaged record see
    /// the current state.
    /// </summary>
    private CardMasterActivitySaveData Data => C.GetSaveData();

    /// <summary>Unlocks every task and finishes tasks 1 to 6 with five wins each.</summary>
    private void FinishAllButTheLast()
    {
        // Unlocking has to come first, since wins for a locked task are dropped. Task 7 is
        // unlocked too but gets no win.
        for (var id = 1; id <= 7; id++) C.Unlock(id);
        foreach (var (weapon, task) in C.weapon2TaskDic.Where(kv => kv.Value < 7)) _t.Wins(weapon, 5);
    }

    [Fact]
    public void OneTaskUnlocksPerNewLoginDateUpToTheLast()
    {
        _t.Login();
        _t.Login();
        Assert.Equal(new[] { 1 }, Data.unlockList);
        // Eight more dates after the first make nine, two more than there are tasks, so the list
        // must stop at 7.
        for (var day = 0; day < 8; day++) _t.LoginAfter(1);
        Assert.Equal(Enumerable.Range(1, 7), Data.unlockList);
        Assert.True(C.IsOpened());
        Assert.True(C.CanUnlock(8)); // next in line, though no such task exists: nothing unlocks it
    }

    [Theory]
    [InlineData(Gun, true, 5, 5)]    // five wins finish task 1; a sixth is not counted
    [InlineData(Gun, false, 5, 0)]   // task 1 still locked
    [InlineData(0, true, 5, 0)]      // a random weapon, or a chapter or rank duel
    [InlineData(1, true, 5, 0)]      // the sword has no task
    public void WinsCountForTheTaskOfTheChosenWeaponWhileItIsUnlockedAndUnfinished(int weapon, bool unlocked, int wins, int counted)
    {
        if (unlocked) C.Unlock(1);
        // One win more than the case names: with 5 wins the sixth must leave the progress at 5.
        _t.Wins(weapon, wins + 1);
        Assert.Equal(counted, C.GetTaskProgress(1));
        Assert.Equal(counted == 5, C.IsFinished(1));
        Assert.Equal(counted == 5 ? new[] { 1 } : Array.Empty<int>(), Data.completedList);
        Assert.Equal(counted == 5, C.HasReward());
    }

    [Fact]
    public void TheLastTaskNeedsAWinOfItsOwnBesidesTheOthersAllCompleted()
    {
        FinishAllButTheLast();
        Assert.False(C.IsFinished(7));
        Assert.Equal(6, C.GetTaskTotalProgress());

        _t.Wins(Scepter, 1);
        Assert.True(C.IsFinished(7));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, Data.completedList);
        // The completed count includes the last task, while the total progress covers only the six
        // others and so stays at 6.
        Assert.Equal((7, 6), (C.GetCompletedCount(), C.GetTaskTotalProgress()));
        _t.Wins(Scepter, 1);
        Assert.Equal(1, C.GetTaskProgress(7)); // finished: no longer counted
    }

    [Fact]
    public void FiveWinsOnTheLastTaskBeforeTheOthersLightNothingUntilTheOthersAreDone()
    {
        for (var id = 1; id <= 7; id++) C.Unlock(id);
        _t.Wins(Scepter, 5);
        // All five wins are kept because the task is not finished yet; once it is, further wins
        // stop counting.
        Assert.Equal(5, C.GetTaskProgress(7));
        Assert.False(C.IsFinished(7));
        Assert.False(C.HasReward());
        Assert.Equal(0, C.GetCompletedCount());

        foreach (var (weapon, task) in C.weapon2TaskDic.Where(kv => kv.Value < 7)) _t.Wins(weapon, 5);
        // The sixth task's fifth win finishes the last one too, in that order.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, Data.completedList);
    }

    [Fact]
    public void EveryTaskPaysOnceAndTheActivityEndsWhenAllAreCollected()
    {
        FinishAllButTheLast();
        _t.Wins(Scepter, 1);
        var skins = SkinManager.getInstance();
        skins.unlockNewSkin(34); // task 6's look is owned already: its price in gold instead
        var heard = new List<(int, bool)>();
        foreach (var task in _t.Tasks)
        {
            Assert.True(C.ReceiveReward(task, owned => heard.Add((task.id, owned))));
            // A repeated claim must return false without calling back; if it did call back, the
            // negative id would show up in the list.
            Assert.False(C.ReceiveReward(task, owned => heard.Add((-task.id, owned))));
        }

        Assert.Equal(Enumerable.Range(1, 7).Select(id => (id, id == 6)), heard);
        // Gold comes from the two gold prizes, 500 and 1000, plus the price paid in place of the
        // look already owned.
        Assert.Equal(500 + 1000 + skins.getSkinPrice(34), _t.Save.gold);
        Assert.Equal((2, 1), (_t.Save.silverKey, _t.Save.goldKey));
        Assert.True(skins.checkSkinIsUnlock(28));
        Assert.False(WeaponManager.getInstance().isLocked(33));
        Assert.Equal(Enumerable.Range(1, 7), Data.rewardedList);
        Assert.False(C.HasReward());
        Assert.False(C.IsOpened());

        // Calls and Params run in parallel, so the index of an event's name finds its parameters.
        var finish = _t.Analytics.Params.Where((_, i) => _t.Analytics.Calls[i] == $"event {Constants.TASK_FINISH}").ToList();
        Assert.Equal(Enumerable.Range(1, 7).Select(id => id.ToString()), finish.Select(p => p![Constants.TASK_ID]));
        _t.LoginAfter(1);
        Assert.Equal(7, Data.unlockList.Count);
    }

    [Fact]
    public void ATaskNotFinishedPaysNothingAndReportsNothing()
    {
        C.Unlock(1);
        _t.Wins(Gun, 4);
        var called = false;
        Assert.False(C.ReceiveReward(_t.Task(1), _ => called = true));
        Assert.False(called);
        Assert.Equal(0, _t.Save.gold);
        Assert.DoesNotContain($"event {Constants.TASK_FINISH}", _t.Analytics.Calls);
        Assert.Empty(Data.rewardedList);
    }

    [Fact]
    public void TheStoredRecordsKeepTheirKeysAndMemberOrder()
    {
        Assert.Empty(Data.unlockList);
        Assert.False(_t.Prefs.HasKey(CardMasterStore.KEY)); // reading writes nothing
        _t.Login();
        C.Unlock(2);
        _t.Wins(Bow, 2);
        // Key names and JSON are spelled out instead of taken from constants, so a renamed key or
        // reordered member, which would no longer match existing saves, fails here.
        Assert.Equal("{\"completedList\":[],\"rewardedList\":[],\"unlockList\":[1,2]}", _t.Prefs.GetString("act_cm"));
        Assert.Equal("{\"weaponId\":7,\"winTimes\":2}", _t.Prefs.GetString("act_cm_weapon_2"));
        _t.Prefs.SetString("act_cm", "");
        Assert.Empty(Data.unlockList);
    }

    /// <summary>
    /// The cases cover text cut off midway, an array where an object belongs, and members of the
    /// wrong type, in the activity's record and in one task's.
    /// </summary>
    [Theory]
    [InlineData("act_cm", "{\"completedList\":[1,2")]
    [InlineData("act_cm", "[1, 2, 3]")]
    [InlineData("act_cm", "{\"unlockList\":\"one\"}")]
    [InlineData("act_cm_weapon_1", "{\"weaponId\":4,\"winTimes\":\"lots\"}")]
    public void ADamagedKeyIsReportedKeptAsideAndTheActivityGoesOnFromANewState(string key, string text)
    {
        var whole = key == "act_cm";
        _t.Login();
        _t.Wins(Gun, 2);
        _t.Prefs.SetString(key, text);

        Assert.Equal(0, C.GetCompletedCount());
        // The two records fail separately: losing the activity's record keeps the 2 wins, while
        // losing the task's record resets them to 0 and keeps the unlock. These reads also come
        // before the checks on the log and the set-aside copy, which depend on the damage having
        // been met.
        Assert.Equal(whole ? 2 : 0, C.GetTaskProgress(1));
        Assert.True(C.IsOpened());
        Assert.False(C.HasReward());
        Assert.True(_t.Modes.Game.Logged(LogLevel.Error, text));
        Assert.Equal(text, _t.Prefs.GetString(key + ".corrupt.1"));
        Assert.False(_t.Prefs.HasKey(key));

        // Play goes on: from a new state (task 1 locked again, so the win is not counted), or task 1 from 0 wins.
        _t.Wins(Gun, 1);
        Assert.Equal(whole ? 2 : 1, C.GetTaskProgress(1));
        Assert.Equal(whole ? Array.Empty<int>() : new[] { 1 }, Data.unlockList);
        // The next date unlocks task 1 again if the activity's record was lost, otherwise task 2
        // after the surviving task 1.
        _t.LoginAfter(1);
        Assert.Equal(whole ? new[] { 1 } : new[] { 1, 2 }, Data.unlockList);
    }
}
