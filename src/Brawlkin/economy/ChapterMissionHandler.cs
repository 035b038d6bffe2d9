using Brawlkin.Modes;

namespace Brawlkin.Economy;

/// <summary>Completed while at least the mission's number of chapters are cleared.</summary>
public sealed class ChapterMissionHandler : IMissionHandler
{
    public bool isCompleted(Mission mission) => ChapterManager.getInstance().countUnlockedChapter() >= mission.conditionValue;
}
