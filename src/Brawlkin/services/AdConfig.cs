namespace Brawlkin.Services;

/// <summary>
/// The ad network's identifiers: the application id and key, and the ad unit ids every request passes. The
/// unit ids start as the desktop's own and are set from the packaged "game-config.json" at start-up
/// (<see cref="GameConfigManager"/>); the application key comes from the channel's keys in the user's
/// settings, never from the program.
/// </summary>
public static class AdConfig
{
    public const string DefaultRewardUnitId = "7f3c2a9e41b84d0c9a6e5f1b2c3d4e5f";
    public const string DefaultFullScreenUnitId = "0b1c2d3e4f5a6b7c8d9e0f1a2b3c4d5e";

    public static string APP_ID = "";
    public static string APP_KEY = "";
    public static string AD_ID_REWARD = DefaultRewardUnitId;
    public static string AD_ID_FULL_SCREEN = DefaultFullScreenUnitId;

    /// <summary>Back to the identifiers the program starts with (tests).</summary>
    internal static void Forget()
    {
        APP_ID = "";
        APP_KEY = "";
        AD_ID_REWARD = DefaultRewardUnitId;
        AD_ID_FULL_SCREEN = DefaultFullScreenUnitId;
    }
}
