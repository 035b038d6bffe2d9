namespace Brawlkin.Services;

/// <summary>The payload of a fresh remote configuration.</summary>
public sealed class ConfigChangedEventArgs(ConfigData configData) : EventArgs
{
    public ConfigData configData { get; } = configData;
}

public delegate void ConfigChangedEventHandler(object sender, ConfigChangedEventArgs e);
