namespace Brawlkin.Services;

/// <summary>The ad unit ids every request passes.</summary>
public static class AdConfig
{
    public static string APP_ID = "";
    public static string APP_KEY = "";
    public const string AD_ID_REWARD = "7f3c2a9e41b84d0c9a6e5f1b2c3d4e5f";
    public const string AD_ID_FULL_SCREEN = "0b1c2d3e4f5a6b7c8d9e0f1a2b3c4d5e";
}
