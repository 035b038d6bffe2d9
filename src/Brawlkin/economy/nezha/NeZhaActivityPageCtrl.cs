using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The NeZha activity's page: the progress bar of its bonuses on top and a tab per day with that day's missions.
/// A mission's "go" leaves the page for the mode page where the mission is played.
/// </summary>
public sealed class NeZhaActivityPageCtrl : ActivityPageCtrl
{
    public MissionProgressCtrl? missionProgressCtrl;
    public MissionTabCtrl? missionTabCtrl;

    /// <summary>Called by the entrance: the page shows with its progress bar redrawn.</summary>
    public override void show()
    {
        GameObject.SetActive(true);
        missionProgressCtrl?.updateStatus();
        NotifyShowed();
    }

    /// <summary>The back button.</summary>
    public void back() => GoBack();

    /// <summary>
    /// Opens a page of the home router (<see cref="MainRouteCtrl.FunPatternPage"/> ...) in place of this one. A page
    /// that refuses to open (a mode still locked says so) leaves the player here.
    /// </summary>
    public void openRouterPage(int page)
    {
        if (MainRouteCtrl.GetMainRouteCtrl() is not { } router || page >= router.pages.Count) return;
        switch (page)
        {
            case MainRouteCtrl.FunPatternPage: router.showFunPatternPage(); break;
            case MainRouteCtrl.LevelPatternPage: router.showLevelPatternPage(); break;
            case MainRouteCtrl.RankPatternPage: router.showRankPatternPage(); break;
            default: return;
        }
        var opened = router.pages[page];
        if (!opened.GameObject.ActiveSelf) return;
        hide();
        // Closing this page brought the home view back under the page just opened: that page covers it again.
        opened.onShowed?.Invoke();
    }
}
