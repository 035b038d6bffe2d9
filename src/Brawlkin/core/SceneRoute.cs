namespace Brawlkin.Core;

/// <summary>
/// Where the hub sends the player at launch, by the saved tutorial progress: the tutorial scene they
/// left off in, or home once the tutorial is done.
/// </summary>
public sealed record SceneRoute(string Scene, bool DressesTutorialLooks, bool ReportsHomepage)
{
    public const string Home = "Main";

    public static SceneRoute For(int guide) => guide switch
    {
        0 => new SceneRoute("Guide1", DressesTutorialLooks: true, ReportsHomepage: false),
        1 => new SceneRoute("Guide3", DressesTutorialLooks: false, ReportsHomepage: false),
        2 => new SceneRoute("Guide4", DressesTutorialLooks: false, ReportsHomepage: false),
        _ => new SceneRoute(Home, DressesTutorialLooks: false, ReportsHomepage: true),
    };
}
