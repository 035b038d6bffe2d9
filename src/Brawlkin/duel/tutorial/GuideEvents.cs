namespace Brawlkin.Duel.Guide;

/// <summary>
/// The tutorial's analytics ids with digits only (the analytics gate drops them, as it drops every such id)
/// and its stored keys, named once.
/// </summary>
public static class GuideEvents
{
    public const string Guide1Start = "100000";
    public const string Guide1Click = "100001";
    public const string Guide1Stick = "100002";
    public const string Guide1Hit = "100003";
    public const string Guide1Finish = "100004";
    public const string Guide2Hit = "100006";
    public const string Guide2Stick = "100007";
    public const string Guide2Finish = "100008";
    public const string Guide3Click = "100009";
    public const string GauntletLaunch = "100010";
    public const string Guide3Hit = "100011";
    public const string Guide3Finish = "100012";
    public const string Guide4Click = "100013";
    public const string Guide4Lost = "100014";
    public const string Guide4Won = "100015";
    public const string Guide4Home = "100016";
    public const string Guide4Finish = "100017";

    /// <summary>The survival course's end.</summary>
    public const string SurvivalEnd = "10003";

    public const string TimeSpent = "timeSpent";

    /// <summary>When "Guide1", "Guide3" and "Guide4" started, in milliseconds since 1970 (decimal text).</summary>
    public const string Guide1TimeStamp = "Guide_1_TimeStamp";
    public const string Guide2TimeStamp = "Guide_2_TimeStamp";
    public const string Guide3TimeStamp = "Guide_3_TimeStamp";

    /// <summary>The survival course's best score, a float.</summary>
    public const string HighScore = "HighScore";
}
