namespace Brawlkin.Modes;

/// <summary>Chapter progress of the progress record.</summary>
public sealed class LevelSaveData
{
    /// <summary>Ids of the cleared chapters, in clearing order.</summary>
    public List<int> unlockChapterList = new();

    /// <summary>The most levels won in one failed run; one value for all chapters.</summary>
    public int currentChapterMaxPassedLevel;

    /// <summary>Revive counter of the running chapter run: 1 at its start, at most 3.</summary>
    public int currentLevelRevivedCount = 1;

    public List<ChapterReward> rewardedChapterList = new();

    /// <summary>The open run, or none; none is stored as an archive of defaults (see <see cref="LevelArchive.IsPresent"/>).</summary>
    public LevelArchive? levelArchive;
}
