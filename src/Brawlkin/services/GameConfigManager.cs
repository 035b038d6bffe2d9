using System.Text.Json;
using System.Text.RegularExpressions;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// Reads the ad network's identifiers from the packaged "game-config.json" (its "android" item, on every
/// platform) into <see cref="AdConfig"/>, at start-up before the ad manager is set up. The application key
/// that belongs to the application id is the channel's: it comes from the user's settings
/// (<see cref="SetAppKeys"/>), never from the program, and no line of the log shows a key, the file's text or
/// the ad ids.
/// </summary>
public sealed partial class GameConfigManager
{
    public const string configFileName = "game-config.json";
    public const string TAG = "[GameConfigManager]";

    private static readonly GameConfigManager instance = new();

    private Dictionary<string, string> _appKeys = new(StringComparer.Ordinal);

    private GameConfigManager() { }

    public static GameConfigManager getInstance() => instance;

    public static GameConfigItem? getConfig() => instance.config;

    /// <summary>The "android" item of the file, once read.</summary>
    public GameConfigItem? config { get; private set; }

    /// <summary>The file was read and bound.</summary>
    public bool isReady { get; private set; }

    /// <summary>How many channel keys are known.</summary>
    public int AppKeyCount => _appKeys.Count;

    /// <summary>
    /// The channel's key of each application id ("a" and 13 hexadecimal digits; a key is 32 lowercase hexadecimal
    /// digits). An entry of another shape is reported by its id alone and left out.
    /// </summary>
    public void SetAppKeys(IReadOnlyDictionary<string, string>? keys)
    {
        var kept = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (id, key) in keys ?? new Dictionary<string, string>())
        {
            if (AppIdShape().IsMatch(id ?? "") && AppKeyShape().IsMatch(key ?? "")) kept[id!] = key!;
            else Log.Error($"{TAG} the channel key of \"{PublisherBackend.ForLog(id ?? "")}\" is not an application id and a key of 32 hexadecimal digits; it is left out");
        }
        _appKeys = kept;
    }

    public void init()
    {
        var path = configFilePath();
        if (!readConfigFromPath(path)) return;
        isReady = true;
        Log.Info(TAG + " read config file successfully! File path: " + path);
    }

    /// <summary>The file among the game's assets, the folder beside the program.</summary>
    public string configFilePath() => Path.Combine(Game.Assets.Root, configFileName);

    public bool readConfigFromPath(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Log.Error(TAG + " Error! Could not find file path: " + filePath);
            return false;
        }
        string text;
        try { text = File.ReadAllText(filePath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(TAG + " Error! Could not read file path: " + filePath + " (" + ex.Message + ")");
            return false;
        }
        if (string.IsNullOrEmpty(text))
        {
            Log.Error(TAG + " Error! File is empty, path: " + filePath);
            return false;
        }
        GameConfigMappings? mappings;
        try { mappings = JsonSerializer.Deserialize<GameConfigMappings>(text, Json.Options); }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error(TAG + " Error! convert json object cause exception. message: " + ex.Message);
            return false;
        }
        if (mappings is null)
        {
            Log.Error(TAG + " Error! convert json to AdConfigMappings fail.");
            return false;
        }
        keepGameConfig(mappings);
        return bindToAdConfig(config);
    }

    public bool bindToAdConfig(GameConfigItem? configItem)
    {
        if (configItem is null)
        {
            Log.Error(TAG + " Error, bindToAdConfig with null param.");
            return false;
        }
        if (configItem.ad is not { IsValid: true } ad)
        {
            Log.Error(TAG + " Error, config mapping item is not vaild.");
            return false;
        }
        AdConfig.APP_ID = ad.appId;
        AdConfig.APP_KEY = getAppKeyById(ad.appId);
        AdConfig.AD_ID_REWARD = ad.rewardAdUnitId ?? "";
        AdConfig.AD_ID_FULL_SCREEN = ad.fullScreenAdUnitId ?? "";
        Log.Info(TAG + " set up AdConfig ad ids");
        return true;
    }

    public void keepGameConfig(GameConfigMappings configMapping) => config = configMapping.android;

    public string getAppKeyById(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            Log.Info(TAG + " appId shound not be empty.");
            return "";
        }
        if (_appKeys.TryGetValue(appId, out var key)) return key;
        Log.Info(TAG + " the app key not exist.");
        return "";
    }

    /// <summary>Back to the state before <see cref="init"/> (tests).</summary>
    internal void Forget()
    {
        config = null;
        isReady = false;
        _appKeys = new Dictionary<string, string>(StringComparer.Ordinal);
    }

    [GeneratedRegex("^a[0-9a-fA-F]{13}$")]
    private static partial Regex AppIdShape();

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex AppKeyShape();
}
