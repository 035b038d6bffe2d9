/*
 * Drives OstrelConfig from request to announcement and checks what it keeps, what it announces and
 * how often it asks. Most tests install a fake transport, call init and then run frames, since the
 * request, its answer and the retries progress as the game runs. The loopback tests wait on a
 * condition instead, because a real server answers in its own time. Announced configurations
 * collect in one list, so an empty list means that no answer counted.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tools.PlaytestBackend;

namespace Brawlkin.Tests.Services;

/// <summary>
/// The remote configuration: the request and its fields, the answers that count and those that do not, the
/// retries with their doubling waits (none after a 404 or an unreadable answer), and the interstitial interval
/// the ad manager takes from it; over a fake transport and over a real server on 127.0.0.1.
/// </summary>
public sealed class RemoteConfigTests : IDisposable
{
    private readonly GameTest _t = new();
    private readonly List<ConfigData> _heard = new();

    /// <summary>
    /// Field initialisers run before this body, so the game test already exists when the handler is
    /// attached. xUnit creates the class anew for each test case, so the list starts empty.
    /// </summary>
    public RemoteConfigTests() => Config.onConfigChanged += (_, e) => _heard.Add(e.configData);

    private static OstrelConfig Config => OstrelConfig.getInstance();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// An empty object counts and leaves adCd at 0, and unknown fields are ignored. The literal
    /// null is valid JSON but gives no configuration, and a wrongly typed field rejects the whole
    /// answer.
    /// </summary>
    [Theory]
    [InlineData("{}", true, 0)]
    [InlineData("""{"adCd":30,"showComment":true,"other":[1,2]}""", true, 30)]
    [InlineData("", false, 0)]
    [InlineData("not json", false, 0)]
    [InlineData("null", false, 0)]
    [InlineData("""{"adCd":"thirty"}""", false, 0)]
    [InlineData("[1,2]", false, 0)]
    public void AnAnswerCountsOnlyWhenItReadsAsAConfiguration(string body, bool counts, int adCd)
    {
        var transport = BackendKit.Fake(_t.Runtime, (_, _) => BackendAnswer.Json(body));
        Config.init();
        _t.Frames(5);
        Assert.Equal(counts ? 1 : 0, _heard.Count);
        if (counts) Assert.Equal(adCd, Config.config!.adCd);
        else Assert.Null(Config.config);
        _t.Frames(40); // an unreadable answer is not asked again
        Assert.Single(transport.Requests);
    }

    [Fact]
    public void TheRequestPostsTheGamesPackageAndVersionToTheConfigPath()
    {
        var transport = BackendKit.Fake(_t.Runtime, (_, _) => BackendAnswer.Json("{}"));
        Config.init();
        _t.Frames(2);
        var (_, path, fields) = Assert.Single(transport.Requests);
        Assert.Equal("/api/v1/getConfig", path);
        Assert.Equal(new Dictionary<string, string> { ["pkg_name"] = "com.ostrelworks.brawlkin", ["ver_code"] = "5030", ["ver_name"] = "5.0.3", ["os"] = "android" }, fields);
    }

    [Fact]
    public void FailuresAreAskedAgainAfterDoublingWaitsTenTimesAtMost()
    {
        var transport = BackendKit.Fake(_t.Runtime, (_, _) => new BackendAnswer(500, "oops"));
        Config.init();
        // The ten waits add up to 204.6 s (0.2 + 0.4 + ... + 102.4), which leaves room for the few
        // frames each retry may come late.
        _t.Frames(25_000, 0.01f); // 250 s: every wait and then some
        var at = transport.Requests.Select(r => r.At).ToList();
        Assert.Equal(1 + RemoteDataClient.MaxRetries, at.Count);
        for (var retry = 1; retry <= RemoteDataClient.MaxRetries; retry++)
        {
            var gap = at[retry] - at[retry - 1];
            var wait = 0.1f * MathF.Pow(2, retry); // 0.2, 0.4, ... 102.4 s
            // A retry may not come early, and may be late by at most 0.05 s, five frames of this
            // run.
            Assert.InRange(gap, wait, wait + 0.05f);
        }
        Assert.Empty(_heard);
        // Each failed request is logged once, the first and the last included.
        Assert.Equal(at.Count, _t.Count("OstrelLogger - RemoteDataClient - Failed to retrieve data from game config 500 HTTP/1.1 500"));
    }

    [Theory]
    [InlineData(404, 1)]
    [InlineData(500, 2)]
    [InlineData(0, 2)] // no network at all
    public void A404EndsTheAttemptsAndOtherFailuresAreRetried(int status, int requests)
    {
        // n counts requests from 1, so only the first fails and a retry would succeed.
        var transport = BackendKit.Fake(_t.Runtime, (n, _) => n == 1 ? new BackendAnswer(status, "") : BackendAnswer.Json(BackendKit.Config(45)));
        Config.init();
        // 30 frames of 0.05 s make 1.5 s, well past the first wait of 0.2 s.
        _t.Frames(30, 0.05f);
        Assert.Equal(requests, transport.Requests.Count);
        // The 404 case gives 1 − 1 = 0 announcements; the others give 2 − 1 = 1, from the retry.
        Assert.Equal(requests - 1, _heard.Count);
    }

    [Fact]
    public void ASuccessAfterAFailureIsAnnouncedOnceAndTheNextFailureStartsAgainAtTheFirstWait()
    {
        var transport = BackendKit.Fake(_t.Runtime, (n, _) => n == 2 ? BackendAnswer.Json(BackendKit.Config(30)) : new BackendAnswer(500, ""));
        Config.init();
        // One second is enough for the failed request, the 0.2 s wait and the successful second
        // request.
        _t.Frames(100, 0.01f);
        var first = Assert.Single(_heard);
        Assert.Equal(30, first.adCd);
        Assert.Equal(1, Config.restClient!.retries);
    }

    [Fact]
    public void WithoutABackEndNothingIsAskedAndTheDefaultsStay()
    {
        Config.init();
        _t.Frames(10);
        Assert.Null(Config.restClient);
        // Unlike after an unreadable answer, which leaves the configuration null, a default one is
        // present here.
        Assert.NotNull(Config.config);
        Assert.Equal(0, Config.config!.adCd);
        Assert.Equal(1, _t.Count("OstrelLogger - OstrelConfig - no back end is set"));
    }

    [Fact]
    public void TheHubTakesANullAnswerWithoutAnEventAndKeepsItsCommentSwitch()
    {
        // This test boots its own runtime with the hub in it, and the fake transport belongs to
        // that runtime, not to the field's.
        using var runtime = GameTestRuntime.Boot("Main");
        var transport = BackendKit.Fake(runtime, (_, _) => BackendAnswer.Json("null"));
        Config.init();
        runtime.Frames(5);
        // The filter limits the count to the config path, so a request to another path would not
        // upset it.
        Assert.Single(transport.Requests, r => r.Path == PublisherBackend.ConfigPath);
        Assert.Null(Config.config);
        Assert.False(GameManager.Instance.showComment);
    }

    // ---- over a real server on 127.0.0.1 ----

    [Fact]
    public void TheIntervalOfTheBackEndsAnswerPacesTheInterstitials()
    {
        _ = new AdKit(_t.Runtime);
        using var backend = BackendKit.Loopback(_ => BackendAnswer.Json(BackendKit.Config(30, showComment: true)));
        Config.init();
        Assert.True(_t.Runtime.RunUntil(() => _heard.Count > 0));
        // The adCd of 30 replaces both intervals of the default 100/100/3; the number of games
        // stays 3.
        Assert.Equal("Ads conditions set to: 30/30/3", AdKit.Ads.interstitialAdDisplayCondition!.ToString());
        var request = Assert.Single(backend.Requests);
        Assert.Equal(("POST", "/api/v1/getConfig", "5030"), (request.Method, request.Path, request.Fields["ver_code"]));
    }

    [Fact]
    public void ARealServersErrorsAndSlownessAreRetriedUntilItAnswers()
    {
        // Set before init so that it governs the requests: the answer delayed by 3 s then overruns
        // it tenfold.
        PublisherBackend.Timeout = TimeSpan.FromSeconds(0.3);
        var answers = new Queue<BackendAnswer>(new[]
        {
            new BackendAnswer(500, "{}"),
            new BackendAnswer(200, BackendKit.Config(20), TimeSpan.FromSeconds(3)), // too late: a time-out
            new BackendAnswer(200, new string('x', Http.MaxAnswerBytes + 1)),      // far too large: refused
            BackendAnswer.Json(BackendKit.Config(20)),
        });
        // The last answer is peeked at, not removed, so a surplus request would still be answered
        // and show up in the count of four below.
        using var backend = BackendKit.Loopback(_ => answers.Count > 1 ? answers.Dequeue() : answers.Peek());
        Config.init();
        Assert.True(_t.Runtime.RunUntil(() => _heard.Count > 0, seconds: 20));
        Assert.Equal(4, backend.Requests.Count);
        Assert.Equal(20, Assert.Single(_heard).adCd);
        // A time-out has no HTTP status and is reported as 0.
        Assert.Equal(1, _t.Count("OstrelLogger - RemoteDataClient - Failed to retrieve data from game config 0 Request timeout"));
        Assert.True(_t.Logged(LogLevel.Info, "more than " + Http.MaxAnswerBytes));
    }

    [Theory]
    [InlineData(404, "{}")]
    [InlineData(200, "{\"adCd\": 30,")]
    public void ARealServersNotFoundOrMalformedAnswerIsAskedOnce(int status, string body)
    {
        using var backend = BackendKit.Loopback(_ => new BackendAnswer(status, body));
        Config.init();
        // Both conditions are needed: the server can have counted the request while the client is
        // still waiting for or reading the answer.
        Assert.True(_t.Runtime.RunUntil(() => !Config.restClient!.retreiveInfo && backend.Requests.Count == 1));
        // A retry would be due after 0.2 s, so 3 s of further frames would reveal one.
        _t.Runtime.RunSeconds(3, 0.05f);
        Assert.Single(backend.Requests);
        Assert.Empty(_heard);
    }
}
