using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The remote configuration: the last answer of the publisher's config service, announced through
/// <see cref="onConfigChanged"/> after each answer that was read. It is asked once per run, at start-up,
/// by <see cref="RemoteDataClient"/>; nothing is kept between runs. Without a back end nothing is asked and
/// the game keeps its defaults.
/// </summary>
public sealed class OstrelConfig
{
    public const string TAG = nameof(OstrelConfig);

    public static readonly OstrelConfig ostrelConfig = new();

    private OstrelConfig() { }

    public static OstrelConfig getInstance() => ostrelConfig;

    public event ConfigChangedEventHandler? onConfigChanged;

    /// <summary>An empty record at first; the answer after a success; none after an answer that could not be read.</summary>
    public ConfigData? config { get; internal set; } = new();

    /// <summary>The client made by <see cref="init"/>, while its object lives.</summary>
    public RemoteDataClient? restClient { get; private set; }

    /// <summary>Makes the client on an object of its own that survives scene loads and starts the request; once a run.</summary>
    public void init()
    {
        if (restClient is { IsDestroyed: false }) return;
        if (PublisherBackend.BaseAddress is null)
        {
            Log.Info($"OstrelLogger - {TAG} - no back end is set: the game keeps its default configuration");
            return;
        }
        var go = new GameObject(RemoteDataClient.ObjectName);
        GameObject.DontDestroyOnLoad(go);
        restClient = go.AddComponent<RemoteDataClient>();
        restClient.initConfig();
        restClient.onRemoteDataChanged += handleRemoteDataChanged;
    }

    private void handleRemoteDataChanged(object sender, EventArgs e)
    {
        if (config is { } answer) Announce(answer);
    }

    /// <summary>Hands an answer to every listener (the client's success, and tests).</summary>
    internal void Announce(ConfigData answer)
    {
        config = answer;
        onConfigChanged?.Invoke(this, new ConfigChangedEventArgs(answer));
    }

    /// <summary>Back to the state of a new run (tests start every runtime afresh).</summary>
    internal void Forget()
    {
        onConfigChanged = null;
        config = new ConfigData();
        if (restClient is { IsDestroyed: false } client) client.onRemoteDataChanged -= handleRemoteDataChanged;
        restClient = null;
    }
}
