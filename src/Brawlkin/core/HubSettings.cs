using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>What the hub scene sets on its <see cref="GameManager"/>, read from "Scenes/Menu".</summary>
public sealed class HubSettings
{
    public const string Asset = "Scenes/Menu";

    /// <summary>The music volume scene sound sources follow.</summary>
    public float Volume = 1f;

    /// <summary>The file's values; a missing or damaged file is logged and the defaults stand.</summary>
    public static HubSettings Load(Assets assets)
    {
        var text = assets.LoadText(Asset);
        if (text is null)
        {
            Log.Error($"HubSettings: {Asset} is missing; the defaults are used");
            return new HubSettings();
        }
        if (Json.TryDeserialize<HubSettings>(text, out var settings, out var error)) return settings;
        Log.Error($"HubSettings: {Asset} cannot be read ({error}); the defaults are used");
        return new HubSettings();
    }
}
