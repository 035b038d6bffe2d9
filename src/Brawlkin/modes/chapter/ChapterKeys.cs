namespace Brawlkin.Modes;

/// <summary>The language texts more than one chapter screen shows.</summary>
public static class ChapterKeys
{
    /// <summary>"Chapter {0}".</summary>
    public const string ChapterNum = "Chapter/ChapterNum";

    /// <summary>A run's progress, "{0}/{1}" of the chapter's levels: the level reached, or on the failed settle page the levels passed.</summary>
    public const string NowRecord = "Chapter/NowRecord";

    /// <summary>The best record, "{0}/{1}".</summary>
    public const string BestRecord = "Chapter/BestRecord";

    public const string ClearReward = "Chapter/ClearReward";
    public const string Received = "Chapter/Received";
    public const string ChapterLock = "Chapter/ChapterLock";

    /// <summary>The run on offer in the resume dialog, "{0}/{1}".</summary>
    public const string LastRecord = "Chapter/LastRecord";
}
