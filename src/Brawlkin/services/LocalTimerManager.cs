using System.Collections;
using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The daily notice: once a minute it checks whether a day has passed since the last fetch and, if so,
/// fetches the publisher's notice and keeps it in the preferences ("notice.text") marked new ("notice.new"),
/// for the home screen's notice board. The fetch time is stored before the request, so a failed fetch waits
/// for the next day; a failed fetch or an answer that cannot be read leaves the stored notice as it was.
/// One for the whole run, on an object that survives scene loads; without a back end it asks nothing.
/// </summary>
public sealed class LocalTimerManager : Component
{
    public const string TAG = "NoticeClient";
    public const string ObjectName = "LocalTimerManager";
    public const float CheckSeconds = 60f;
    public const string Bucket = "notice";

    /// <summary>A notice longer than this is a damaged answer: the board shows a notice, not a book.</summary>
    public const int MaxNoticeLength = 10_000;

    private static readonly DateUtil.TimeRemain OneDay = new(1, 0, 0, 0);
    private static LocalTimerManager? instance;

    /// <summary>The one timer of the running game, if it was made.</summary>
    public static LocalTimerManager? Instance =>
        instance is { IsDestroyed: false } timer && GameRuntime.HasCurrent && timer.GameObject.Runtime == GameRuntime.Current ? timer : null;

    /// <summary>Raised on the main thread after a fetched notice was stored (new, possibly empty).</summary>
    public event Action? onNoticeFetched;

    /// <summary>Makes the timer on an object of its own, unless there is one already.</summary>
    public static LocalTimerManager Create() =>
        Instance ?? new GameObject(ObjectName).AddComponent<LocalTimerManager>();

    protected override void Awake()
    {
        if (Instance is { } existing && existing != this)
        {
            GameObject.Destroy();
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        InvokeRepeating(updateMin, 0f, CheckSeconds);
    }

    public void updateMin() => check24H();

    /// <summary>Fetches when a day has passed since the last fetch (or there was none, or its time cannot be read).</summary>
    public void check24H()
    {
        if (PublisherBackend.BaseAddress is null) return;
        var prefs = Runtime.Prefs;
        var now = Runtime.Clock.Now;
        var stored = prefs.GetString(Constants.PR_Key_24H, "");
        if (stored.Length > 0)
        {
            if (DateUtil.TryParseStored(stored, out var last))
            {
                if (!DateUtil.CountTimeRemain(last, now, OneDay).isZero()) return;
            }
            else Say($"the last fetch time \"{PublisherBackend.ForLog(stored)}\" cannot be read; it counts as never");
        }
        prefs.SetString(Constants.PR_Key_24H, DateUtil.FormatStored(now));
        StartCoroutine(startGetNotice());
    }

    private IEnumerator startGetNotice()
    {
        yield return getFromRemote();
    }

    private IEnumerator getFromRemote()
    {
        var op = PublisherBackend.Post(PublisherBackend.NoticePath, ("bucket", Bucket));
        yield return op;
        if (PublisherBackend.Failed(op))
        {
            // A passing failure keeps the notice already stored: the board still shows yesterday's.
            Say(string.Format(CultureInfo.InvariantCulture, "Failed to retrieve data from game config {0} {1}", op.StatusCode, op.Error));
            yield break;
        }
        if (op.Text.Length > 0) Say("get config from remote: " + PublisherBackend.ForLog(op.Text));
        if (!PublisherBackend.TryRead<NoticeConfig>(op.Text, out var answer, out var failure))
        {
            Say(failure);
            yield break;
        }
        var notice = answer.notice ?? "";
        if (notice.Length > MaxNoticeLength)
        {
            Say(string.Create(CultureInfo.InvariantCulture, $"the notice has {notice.Length} characters, more than {MaxNoticeLength}; the stored notice stays"));
            yield break;
        }
        var prefs = Runtime.Prefs;
        prefs.SetInt(Constants.PR_KEY_NOTICE_New, 1);
        prefs.SetString(Constants.PR_KEY_NOTICE_TEXT, notice);
        onNoticeFetched?.Invoke();
    }

    private static void Say(string message) => Log.Info("OstrelLogger - " + TAG + " - " + message);
}
