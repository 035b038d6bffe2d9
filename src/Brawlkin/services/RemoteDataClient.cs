using System.Collections;
using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

public delegate void RemoteDataChangedEventHandler(object sender, EventArgs e);

/// <summary>
/// The back-end client of the remote configuration, on an object that outlives every scene: it asks the
/// publisher's config service, parses the answer into <see cref="OstrelConfig.config"/> and announces it.
/// A failed request (no network, a time-out, an HTTP error other than 404) is asked again after waits that
/// double from 0.2 s, at most <see cref="MaxRetries"/> times; a success starts the count afresh. An answer
/// that cannot be read is not asked again. The waits run on real time: an open dialog holding game time
/// does not hold the network.
/// </summary>
public sealed class RemoteDataClient : Component
{
    public const string TAG = nameof(RemoteDataClient);
    public const string ObjectName = "RemoteDataClient";
    public const int MaxRetries = 10;

    /// <summary>Raised after each answer that was read, with no payload.</summary>
    public event RemoteDataChangedEventHandler? onRemoteDataChanged;

    /// <summary>The exponent of the next retry's wait: 1 plus the retries since the last success.</summary>
    public int retries = 1;

    /// <summary>A request is on its way.</summary>
    public bool retreiveInfo;

    /// <summary>How many requests this client has sent.</summary>
    public int Requests { get; private set; }

    public void initConfig() => StartCoroutine(startGetConfig());

    private IEnumerator startGetConfig()
    {
        retreiveInfo = true;
        yield return getFromRemote();
        retreiveInfo = false;
    }

    private IEnumerator getFromRemote()
    {
        Requests++;
        var op = PublisherBackend.Post(PublisherBackend.ConfigPath);
        yield return op;
        if (PublisherBackend.Failed(op))
        {
            Say(string.Format(CultureInfo.InvariantCulture, "Failed to retrieve data from game config {0} {1}", op.StatusCode, op.Error));
            if (!PublisherBackend.NotFound(op)) StartCoroutine(Retry());
            yield break;
        }
        retries = 1;
        var config = OstrelConfig.getInstance();
        if (op.Text.Length > 0) Say("get config from remote: " + PublisherBackend.ForLog(op.Text));
        if (!PublisherBackend.TryRead<ConfigData>(op.Text, out var answer, out var failure))
        {
            Say(failure);
            config.config = null;
            yield break;
        }
        config.config = answer;
        onRemoteDataChanged?.Invoke(this, EventArgs.Empty);
    }

    private IEnumerator Retry()
    {
        if (retries > MaxRetries) yield break;
        yield return new WaitForSecondsRealtime(RetryDelay(retries));
        retries++;
        yield return new WaitUntil(() => !retreiveInfo);
        StartCoroutine(startGetConfig());
    }

    /// <summary>The wait before a retry: 0.1 s times 2 to the power <paramref name="retry"/>.</summary>
    public static float RetryDelay(int retry) => 0.1f * MathF.Pow(2, retry);

    private static void Say(string message) => Log.Info("OstrelLogger - " + TAG + " - " + message);
}
