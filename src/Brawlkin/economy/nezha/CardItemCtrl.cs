using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>
/// A mission card of the NeZha page: what the mission asks (with the live numbers of the weapon and free-duel
/// missions), what it pays, and one button: collect when met, collected once paid, or go to the mode page where
/// it is played.
/// </summary>
public sealed class CardItemCtrl : Component
{
    public const string ReceiveKey = "UI/Receive";
    public const string ReceivedKey = "UI/Received";

    /// <summary>The mission whose collection is reported on its own.</summary>
    public const int FirstMissionId = 11;

    public Action<Mission>? onAccepted;
    public Label? txtMissionName;
    public Label? txtMissionDesc;
    public Image? imgItemIcon;
    public Label? txtItemCount;
    public Button? tfReceiveBtn;
    public Label? txtReceive;
    public Button? tfGoBtn;
    public Mission? mission;

    private static NeZhaActivityManager Activity => NeZhaActivityManager.getInstance();

    /// <summary>The name and description keys of a mission type.</summary>
    public static (string Name, string Desc) KeysFor(MissionType type) => type switch
    {
        MissionType.LOGIN => ("Activity/DailyLogin", "Activity/DailyLoginText"),
        MissionType.UNLOCK_WEAPON => ("Activity/UnlockWeapon", "Activity/UnlockWeaponText"),
        MissionType.PASS_CHAPTER => ("Activity/ChapterClear", "Activity/ChapterClearText"),
        MissionType.ACQUIRE_DIVISION => ("Activity/ArriveDivision", "Activity/ArriveDivisionText"),
        _ => ("Activity/StartGame", "Activity/StartGameText"),
    };

    /// <summary>The mission's description with its numbers now.</summary>
    public static string Description(Mission mission)
    {
        var key = KeysFor(mission.missionType).Desc;
        return mission.missionType switch
        {
            MissionType.UNLOCK_WEAPON => ActivityTexts.Format(key, WeaponManager.getInstance().countOwned(), mission.conditionValue),
            MissionType.PASS_CHAPTER => ActivityTexts.Format(key, mission.conditionValue),
            MissionType.ACQUIRE_DIVISION => ActivityTexts.Format(key, DivisionName(mission.conditionValue)),
            MissionType.FINISH_FUN_PATTERN_DUEL => ActivityTexts.Format(key, Activity.getFunPatternRound(mission.id), mission.conditionValue),
            _ => ActivityTexts.Text(key),
        };
    }

    /// <summary>The translated tier name of the division at that position of the ladder.</summary>
    public static string DivisionName(int division)
    {
        var tier = ConfigsManager.getInstance().divisionConfig.getDivision(division).idDivision;
        var names = Global.RankConfig.RANK_NAME_KEY;
        return tier > 0 && tier < names.Count ? ActivityTexts.Text(names[tier]) : ActivityTexts.Num(division);
    }

    public void init(Mission mission)
    {
        this.mission = mission;
        if (txtMissionName is not null) txtMissionName.Text = ActivityTexts.Text(KeysFor(mission.missionType).Name);
        if (txtMissionDesc is not null) txtMissionDesc.Text = Description(mission);
        var first = mission.bonusItems.FirstOrDefault();
        if (imgItemIcon is not null) ActivityParts.SetIcon(imgItemIcon, first?.itemData?.icon);
        if (txtItemCount is not null) txtItemCount.Text = first is null ? "" : ActivityTexts.Count(first.count);
        updateButtonStatus();
    }

    public void updateButtonStatus()
    {
        if (mission is not { } m) return;
        if (m.missionType is MissionType.UNLOCK_WEAPON or MissionType.FINISH_FUN_PATTERN_DUEL && txtMissionDesc is not null)
            txtMissionDesc.Text = Description(m);
        if (Activity.hasReceivedReward(m)) ShowCollect(ReceivedKey, ActivityStyle.Collected, ActivityStyle.CollectedLabel, interactable: false);
        else if (Activity.canReceiveReward(m)) ShowCollect(ReceiveKey, ActivityStyle.Collect, ActivityStyle.CollectLabel, interactable: true);
        else if (m.missionType != MissionType.LOGIN)
        {
            tfGoBtn?.GameObject.SetActive(true);
            tfReceiveBtn?.GameObject.SetActive(false);
        }
    }

    /// <summary>The collect button: after the press feedback the reward is paid once and shown.</summary>
    public void receive()
    {
        if (tfReceiveBtn is null) Collect();
        else Effect.rebound(tfReceiveBtn.Transform, Collect);
    }

    /// <summary>The go button: the mode page where the mission is played.</summary>
    public void go()
    {
        if (tfGoBtn is null) Go();
        else Effect.rebound(tfGoBtn.Transform, Go);
    }

    /// <summary>The router page a mission type is played on; none for the login.</summary>
    public static int? PageFor(MissionType type) => type switch
    {
        MissionType.UNLOCK_WEAPON or MissionType.FINISH_FUN_PATTERN_DUEL => MainRouteCtrl.FunPatternPage,
        MissionType.PASS_CHAPTER => MainRouteCtrl.LevelPatternPage,
        MissionType.ACQUIRE_DIVISION => MainRouteCtrl.RankPatternPage,
        _ => null,
    };

    private void Collect()
    {
        if (mission is not { } m) return;
        var paid = Activity.receiveReward(m);
        updateButtonStatus();
        if (!paid) return;
        PrizeItems.ShowReceived(m.bonusItems);
        onAccepted?.Invoke(m);
        if (m.id == FirstMissionId) StatUtil.onEvent(Constants.NEZHA_FIRST_MISSION_COLLECTED);
    }

    private void Go()
    {
        if (mission is null || PageFor(mission.missionType) is not { } page) return;
        GameObject.GetComponentInParent<NeZhaActivityPageCtrl>()?.openRouterPage(page);
    }

    private void ShowCollect(string key, Raylib_cs.Color face, Raylib_cs.Color label, bool interactable)
    {
        tfGoBtn?.GameObject.SetActive(false);
        if (tfReceiveBtn is null) return;
        tfReceiveBtn.GameObject.SetActive(true);
        tfReceiveBtn.Interactable = interactable;
        ActivityParts.Paint(tfReceiveBtn, face, label);
        if (txtReceive is not null) ActivityParts.SetKey(txtReceive, key);
    }
}
