using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>
/// The CardMaster activity: a row of tasks, each asking for five rounds won with one weapon. Task 1 unlocks at the
/// first login, one more at each login on a new local date (or earlier, by a video on its page). A round the left
/// fighter wins counts for the task of its chosen weapon while that task is unlocked and unfinished; the last task
/// is finished once all the others are (and it has a win of its own). Each finished task pays once when collected.
/// Its state lives in preference keys of its own (<see cref="CardMasterStore"/>), read afresh by every operation.
/// <para>
/// The completed list holds the finished tasks: a task enters it when it first counts as finished (for the last
/// task that is when the others are all done, or at the latest when it is collected), so the red dot means
/// something to collect and the activity ends once every task is collected. Its size is the "task_id" the screens
/// report: the number of tasks completed.
/// </para>
/// </summary>
public sealed class CardMasterActivityManager
{
    public const string TAG = "CardMasterActivityManager";

    /// <summary>Wins that finish a task other than the last.</summary>
    public const int WINS_PER_TASK = 5;

    public static readonly CardMasterActivityManager cardMasterActivityManager = new();

    private static readonly Dictionary<int, int> Weapon2Task = new() { [4] = 1, [7] = 2, [21] = 3, [26] = 4, [8] = 5, [28] = 6, [5] = 7 };

    private CardMasterActivityManager() { }

    public static CardMasterActivityManager getInstance() => cardMasterActivityManager;

    /// <summary>The number of tasks: 7 until <see cref="Init"/> reads the table; the task of this id is the last one.</summary>
    public int totalTaskCount { get; private set; } = 7;

    /// <summary>Weapon id to the task it counts for.</summary>
    public IReadOnlyDictionary<int, int> weapon2TaskDic => Weapon2Task;

    private static List<CardMasterActivityConfig.CardMasterBonus> Rows => ConfigsManager.getInstance().cardMasterActivityConfig.bonusList;

    /// <summary>Reads the number of tasks and starts listening to the logins for the whole run.</summary>
    public void Init()
    {
        totalTaskCount = Rows.Count;
        if (!Rows.Select(r => r.id).SequenceEqual(Enumerable.Range(1, Rows.Count)))
            Log.Report($"{TAG}: the task ids of the activity table ({string.Join(", ", Rows.Select(r => r.id))}) do not run 1, 2, 3, ...");
        PlayerManager.getInstance().onLogined.AddListenerOnce(OnPlayerLogined);
    }

    public CardMasterActivitySaveData GetSaveData() => CardMasterStore.Read();

    /// <summary>False once every task is unlocked, completed and collected.</summary>
    public bool IsOpened()
    {
        var data = GetSaveData();
        return !Tasks.All(id => data.unlockList.Contains(id) && data.completedList.Contains(id) && data.rewardedList.Contains(id));
    }

    public bool IsUnlocked(int taskId) => GetSaveData().unlockList.Contains(taskId);

    /// <summary>Whether the task is next in line (one more than the last unlocked, 1 at first): only it can be unlocked by video.</summary>
    public bool CanUnlock(int taskId)
    {
        var unlocked = GetSaveData().unlockList;
        return taskId == (unlocked.Count == 0 ? 0 : unlocked[^1]) + 1;
    }

    /// <summary>
    /// Whether the task can be collected: it needs a counted win of its own; then five wins, or for the last task
    /// every other task completed.
    /// </summary>
    public bool IsFinished(int taskId) => IsFinished(taskId, GetSaveData());

    public bool HasReceivedReward(int taskId) => GetSaveData().rewardedList.Contains(taskId);

    /// <summary>Whether a finished task waits to be collected (the entrance's red dot).</summary>
    public bool HasReward()
    {
        var data = GetSaveData();
        return data.completedList.Any(id => !data.rewardedList.Contains(id));
    }

    /// <summary>Wins counted for the task.</summary>
    public int GetTaskProgress(int taskId) => CardMasterStore.ReadWeapon(taskId)?.winTimes ?? 0;

    /// <summary>Tasks completed; the screens report it as "task_id".</summary>
    public int GetCompletedCount() => GetSaveData().completedList.Count;

    /// <summary>Tasks completed other than the last (the last row's second counter).</summary>
    public int GetTaskTotalProgress()
    {
        var completed = GetSaveData().completedList;
        return completed.Count - (completed.Contains(totalTaskCount) ? 1 : 0);
    }

    /// <summary>A login on a new local date (an earlier one too) unlocks the next task, one per login.</summary>
    public void OnPlayerLogined(long loginTime)
    {
        if (!IsOpened() || !PlayerManager.getInstance().isNewLoginDate(loginTime)) return;
        var data = GetSaveData();
        var next = data.unlockList.Count + 1;
        if (!data.unlockList.Contains(next) && next <= totalTaskCount) Unlock(next);
    }

    public void Unlock(int taskId)
    {
        var data = GetSaveData();
        if (data.unlockList.Contains(taskId)) return;
        data.unlockList.Add(taskId);
        CardMasterStore.Write(data);
    }

    /// <summary>
    /// The round end's report of a round the left fighter won, with the set-up's player 1 weapon (0, a random
    /// weapon or a chapter or rank duel, matches no task).
    /// </summary>
    public void AfterWeaponUsedAndWin(int weaponId)
    {
        if (!Weapon2Task.TryGetValue(weaponId, out var task)) return;
        if (!IsUnlocked(task) || IsFinished(task)) return;
        var info = CardMasterStore.ReadWeapon(task) ?? new TaskWeaponInfo { weaponId = weaponId };
        info.winTimes += 1;
        CardMasterStore.WriteWeapon(task, info);
        RecordFinished();
    }

    /// <summary>
    /// Pays a finished task's reward once. A look or weapon already owned is paid at its price in gold and
    /// <paramref name="afterGetReward"/> hears true; it hears false for the other prizes. The task is recorded as
    /// collected (and completed) after the callback. False, paying nothing, when it is not finished or was collected.
    /// </summary>
    public bool ReceiveReward(CardMasterActivityConfig.CardMasterBonus bonus, Action<bool>? afterGetReward)
    {
        if (HasReceivedReward(bonus.id) || !IsFinished(bonus.id))
        {
            Log.Warning($"{TAG}: task {bonus.id} cannot be collected (collected already, or not finished)");
            return false;
        }
        StatUtil.onEvent(Constants.TASK_FINISH, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = Num(WeaponManager.getInstance().countOwned()),
            [Constants.TASK_ID] = Num(bonus.id),
        });
        try
        {
            if (Pay(bonus) is { } owned) afterGetReward?.Invoke(owned);
        }
        finally
        {
            MarkCollected(bonus.id);
        }
        return true;
    }

    private IEnumerable<int> Tasks => Enumerable.Range(1, totalTaskCount);

    private bool IsFinished(int taskId, CardMasterActivitySaveData data)
    {
        if (taskId < 1 || taskId > totalTaskCount || CardMasterStore.ReadWeapon(taskId) is not { } info) return false;
        if (taskId < totalTaskCount) return info.winTimes >= WINS_PER_TASK;
        return Enumerable.Range(1, totalTaskCount - 1).All(data.completedList.Contains);
    }

    /// <summary>Enters every task that now counts as finished in the completed list, in task order.</summary>
    private void RecordFinished()
    {
        var data = GetSaveData();
        var changed = false;
        foreach (var task in Tasks)
        {
            if (data.completedList.Contains(task) || !IsFinished(task, data)) continue;
            data.completedList.Add(task);
            changed = true;
        }
        if (changed) CardMasterStore.Write(data);
    }

    private static void MarkCollected(int taskId)
    {
        var data = CardMasterStore.Read(); // the prize's payment may have changed what is stored
        if (data.rewardedList.Contains(taskId) && data.completedList.Contains(taskId)) return;
        if (!data.completedList.Contains(taskId)) data.completedList.Add(taskId);
        if (!data.rewardedList.Contains(taskId)) data.rewardedList.Add(taskId);
        CardMasterStore.Write(data);
    }

    /// <summary>Pays the task's prize; whether it was owned and paid as gold, or none for a kind the game does not know.</summary>
    private static bool? Pay(CardMasterActivityConfig.CardMasterBonus bonus)
    {
        switch (bonus.bonusType)
        {
            case CardBonusType.Gold: ActivityPrize.Gold(bonus.rewardValue); return false;
            case CardBonusType.SliverKey: ActivityPrize.Keys(BoxType.Silver, bonus.rewardValue); return false;
            case CardBonusType.GoldKey: ActivityPrize.Keys(BoxType.Gold, bonus.rewardValue); return false;
            case CardBonusType.Skin: return ActivityPrize.Skin(bonus.rewardValue);
            case CardBonusType.Weapon: return ActivityPrize.Weapon(bonus.rewardValue);
            default:
                Log.Error($"{TAG}: task {bonus.id} pays the unknown kind {(int)bonus.bonusType}; nothing is paid");
                return null;
        }
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stops listening and forgets the table (tests start each case with a new process's managers).</summary>
    internal void Forget()
    {
        PlayerManager.getInstance().onLogined.RemoveListener(OnPlayerLogined);
        totalTaskCount = 7;
    }
}
