using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// A task row of the CardMaster page: the task, its reward, its wins out of five (the last task also counts the
/// other tasks completed) and one of its states: unlockable by video (with the unfinished state beside it), locked,
/// unfinished, ready to collect, collected.
/// </summary>
public sealed class CardTaskItemCtrl : Component
{
    public const string TitleKeyPrefix = "Activity/Card/Task";
    public const float LastTaskProgressY = 45;

    /// <summary>Told the task id once this row's task is unlocked by video.</summary>
    public Action<int>? OnUnlock;

    public Label? taskTitleText;
    public Label? progressText;
    public Label? taskProgressText;
    public Image? rewardIcon;
    public Label? rewardCountText;

    /// <summary>The task's weapon, the one its wins count with.</summary>
    public Image? weaponIcon;

    public GameObject? lockState;
    public GameObject? receivedState;
    public GameObject? receiveState;
    public GameObject? unlockState;
    public GameObject? unfinishedState;
    public CardMasterActivityConfig.CardMasterBonus? bonus;
    public RectTransform? processTextRtf;

    private RewardedOffer? _offer;

    public int TaskId => bonus?.id ?? 0;

    /// <summary>True while this row waits for the reward of the video it asked for.</summary>
    public bool isUnlocking => _offer?.Waiting ?? false;

    private static CardMasterActivityManager Activity => CardMasterActivityManager.getInstance();

    protected override void Awake()
    {
        processTextRtf = progressText?.RectTransform;
        _offer = new RewardedOffer(this, OnUnlockVideoPaid);
    }

    protected override void OnDestroy() => _offer?.Dispose();

    public void Init(CardMasterActivityConfig.CardMasterBonus bonus)
    {
        this.bonus = bonus;
        if (taskTitleText is not null) taskTitleText.Text = ActivityTexts.Text(TitleKeyPrefix + ActivityTexts.Num(bonus.id));
        var prize = PrizeFor(bonus);
        if (rewardIcon is not null) ActivityParts.SetIcon(rewardIcon, prize?.itemData?.icon);
        if (rewardCountText is not null) rewardCountText.Text = prize is null ? "" : ActivityTexts.Count(prize.count);
        if (weaponIcon is not null)
            ActivityParts.SetIcon(weaponIcon, Activity.weapon2TaskDic.FirstOrDefault(p => p.Value == bonus.id) is { Key: > 0 } pair
                ? WeaponManager.getInstance().getWeaponSprite(pair.Key) : null);
        UpdateState();
    }

    /// <summary>The row's reward as an item: gold or keys with their amount, a look or a weapon once.</summary>
    public static ItemInfo? PrizeFor(CardMasterActivityConfig.CardMasterBonus bonus) => bonus.bonusType switch
    {
        CardBonusType.Gold => PrizeItems.Item(ItemManager.GOLD, bonus.rewardValue),
        CardBonusType.SliverKey => PrizeItems.Item(ItemManager.SILVER_KEY, bonus.rewardValue),
        CardBonusType.GoldKey => PrizeItems.Item(ItemManager.GOLD_KEY, bonus.rewardValue),
        CardBonusType.Skin => PrizeItems.Skin(bonus.rewardValue, 1),
        CardBonusType.Weapon => PrizeItems.Weapon(bonus.rewardValue, 1),
        _ => null,
    };

    /// <summary>"n/5" of a task's wins, gold once five are reached.</summary>
    public static string WinsText(int wins) => wins > CardMasterActivityManager.WINS_PER_TASK - 1
        ? $"<color=#FFDE3D>{CardMasterActivityManager.WINS_PER_TASK}</color>/{CardMasterActivityManager.WINS_PER_TASK}"
        : $"<color=#85EA71>{wins}</color>/{CardMasterActivityManager.WINS_PER_TASK}";

    /// <summary>The last task's count of the other tasks completed, out of <paramref name="others"/>.</summary>
    public static string OthersText(int completed, int others) => completed < others
        ? $"<color=#85EA71>{Math.Min(completed, others)}</color>/{others}"
        : $"<color=#FFDE3D>{others}</color>/{others}";

    public void UpdateState()
    {
        if (bonus is null) return;
        var id = bonus.id;
        var last = id == Activity.totalTaskCount;
        if (last && processTextRtf is not null) processTextRtf.AnchoredPosition = new Vector2(processTextRtf.AnchoredPosition.X, LastTaskProgressY);
        if (taskProgressText is not null)
        {
            taskProgressText.GameObject.SetActive(last);
            if (last) taskProgressText.Text = OthersText(Activity.GetTaskTotalProgress(), Activity.totalTaskCount - 1);
        }
        if (progressText is not null) progressText.Text = WinsText(Activity.GetTaskProgress(id));

        var unlockable = Activity.CanUnlock(id);
        var locked = !unlockable && !Activity.IsUnlocked(id);
        var received = !locked && Activity.HasReceivedReward(id);
        var finished = Activity.IsFinished(id);
        unlockState?.SetActive(unlockable);
        lockState?.SetActive(locked);
        receivedState?.SetActive(received);
        unfinishedState?.SetActive(!locked && !received && !finished);
        receiveState?.SetActive(!locked && !received && finished);
    }

    /// <summary>The video unlock button: a rewarded video unlocks the task at once.</summary>
    public void Unlock()
    {
        if (unlockState is null) RequestVideo();
        else Effect.rebound(unlockState.Transform, RequestVideo);
    }

    /// <summary>The collect button: the reward is paid once and shown.</summary>
    public void Receive()
    {
        if (receiveState is null) Collect();
        else Effect.rebound(receiveState.Transform, Collect);
    }

    /// <summary>What the reward dialog shows for a collected prize: the prize, and the gold paid when it was owned already.</summary>
    public static (ItemInfo? Item, int? OwnedGold) DialogFor(CardMasterActivityConfig.CardMasterBonus bonus, bool owned)
    {
        var item = PrizeFor(bonus);
        if (!owned) return (item, null);
        return bonus.bonusType switch
        {
            CardBonusType.Skin => (item, SkinManager.getInstance().getSkinPrice(bonus.rewardValue)),
            CardBonusType.Weapon => (item, WeaponManager.getInstance().getWeaponPrice(bonus.rewardValue)),
            _ => (item, null),
        };
    }

    private void RequestVideo()
    {
        if (_offer is null || IsDestroyed) return;
        StatUtil.onEvent(Constants.TASK_REWARD, TaskParams());
        if (!_offer.Request()) return;
        StatUtil.onEvent(Constants.AD_REWARD, new Dictionary<string, string>
        {
            [Constants.WEAPON_NUM] = ActivityTexts.Num(WeaponManager.getInstance().countOwned()),
            [Constants.ENTER_TYPE] = Constants.TASK_UNLOCK,
        });
    }

    private void OnUnlockVideoPaid()
    {
        Activity.Unlock(TaskId);
        UpdateState();
        OnUnlock?.Invoke(TaskId);
    }

    private void Collect()
    {
        if (bonus is not { } b) return;
        Activity.ReceiveReward(b, owned => ShowDialog(b, owned));
        UpdateState();
    }

    private static void ShowDialog(CardMasterActivityConfig.CardMasterBonus bonus, bool owned)
    {
        var (item, gold) = DialogFor(bonus, owned);
        if (item is null) return;
        if (gold is { } paid) PrizeItems.ShowOwned(item, paid);
        else PrizeItems.ShowReceived(new List<ItemInfo> { item });
    }

    private static Dictionary<string, string> TaskParams() => new()
    {
        [Constants.WEAPON_NUM] = ActivityTexts.Num(WeaponManager.getInstance().countOwned()),
        [Constants.TASK_ID] = ActivityTexts.Num(Activity.GetCompletedCount()),
    };
}
