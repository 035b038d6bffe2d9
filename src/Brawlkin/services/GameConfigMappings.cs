namespace Brawlkin.Services;

/// <summary>
/// The layout of the packaged "game-config.json": identifiers per platform and the file's version. Only the
/// "android" item is read, on every platform.
/// </summary>
public sealed class GameConfigMappings
{
    public GameConfigItem? android;
    public GameConfigItem? ios;
    public GameConfigItem? editor;
    public string version = "";
}
