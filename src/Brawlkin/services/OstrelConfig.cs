namespace Brawlkin.Services;

/// <summary>The last remote configuration, announced through <see cref="onConfigChanged"/> after each answer.</summary>
public sealed class OstrelConfig
{
    public static readonly OstrelConfig ostrelConfig = new();

    private OstrelConfig() { }

    public static OstrelConfig getInstance() => ostrelConfig;

    public event ConfigChangedEventHandler? onConfigChanged;

    public ConfigData? config { get; private set; } = new();

    // PENDING: remote configuration (the back-end request, its retries and raising onConfigChanged)
    public void init() { }

    /// <summary>Hands a fresh answer to every listener; the back-end client calls this after a success.</summary>
    internal void Announce(ConfigData answer)
    {
        config = answer;
        onConfigChanged?.Invoke(this, new ConfigChangedEventArgs(answer));
    }
}
