namespace Brawlkin.Economy;

/// <summary>A login mission is completed once its group unlocked, which enters it in the activity's completed list.</summary>
public sealed class LoginMissionHandler : IMissionHandler
{
    public bool isCompleted(Mission mission) => NeZhaActivityManager.getInstance().isInCompletedList(mission.id);
}
