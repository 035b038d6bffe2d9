using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The row of day tabs of the NeZha page. Each time the page opens it picks the tab to show (the day of the
/// player's login count while that day has something left to do) and redraws every tab.
/// </summary>
public sealed class MissionTabCtrl : Component
{
    public const string TAG = "MissionTabCtrl";

    /// <summary>The tabs by position: position i holds the tab of day i + 1.</summary>
    public MissionTabItemCtrl[] tabItemCtrls = Array.Empty<MissionTabItemCtrl>();

    private static NeZhaActivityManager Activity => NeZhaActivityManager.getInstance();

    protected override void Awake()
    {
        // The tabs come in reverse order of the row's children, so that each tab's title lies over the next one's.
        var tabs = Transform.Children.Select(c => c.GameObject.GetComponent<MissionTabItemCtrl>()).OfType<MissionTabItemCtrl>().Reverse().ToArray();
        tabItemCtrls = tabs.OrderBy(t => t.index).ToArray();
        var days = Activity.missionGroups.Keys.ToList();
        if (!tabs.Select(t => t.index).SequenceEqual(Enumerable.Range(1, tabs.Length)) || !days.SequenceEqual(tabItemCtrls.Select(t => t.index)))
            Log.Report($"{TAG}: the tabs ({string.Join(", ", tabs.Select(t => t.index))}) do not match the days of the activity ({string.Join(", ", days)})");
    }

    protected override void OnEnable()
    {
        switchTab();
        updateStatus();
    }

    /// <summary>Selects the tab <see cref="PickTab"/> names.</summary>
    public void switchTab()
    {
        if (tabItemCtrls.Length == 0) return;
        var day = PickTab(Activity, PlayerManager.getInstance().getLoginDays(), tabItemCtrls[^1].index);
        (tabItemCtrls.FirstOrDefault(t => t.index == day) ?? tabItemCtrls[^1]).select();
    }

    public void updateStatus()
    {
        foreach (var tab in tabItemCtrls) tab.updateStatus();
    }

    /// <summary>
    /// The day to open: the login-day count while that day exists and is not over; otherwise the first locked day,
    /// else the first with a mission not met, else the first with a reward to collect, else <paramref name="lastTab"/>.
    /// </summary>
    public static int PickTab(NeZhaActivityManager activity, int loginDays, int lastTab)
    {
        if (activity.missionGroups.ContainsKey(loginDays) && !activity.isMissionGroupOver(loginDays)) return loginDays;
        foreach (var days in new[] { activity.getLockedGroupList(), activity.getNotCompletedMissionGroupList(), activity.getRewardMissionGroupList() })
            if (days.Count > 0) return days.Min();
        return lastTab;
    }
}
