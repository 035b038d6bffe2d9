using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Shell;
using Brawlkin.Tools.PlaytestBackend;

namespace Brawlkin.Tests.Services;

/// <summary>
/// The daily notice: fetched at once and then once a day by the minute's check (a fake clock moves the day),
/// stored marked new, kept through failures and unreadable answers; and the home page's board for it.
/// </summary>
public sealed class DailyNoticeTests : IDisposable
{
    private readonly GameTest _t = new();

    public void Dispose() => _t.Dispose();

    private Preferences Prefs => _t.Runtime.Prefs;

    private (string Text, int New) Stored => (Prefs.GetString(Constants.PR_KEY_NOTICE_TEXT, "?"), Prefs.GetInt(Constants.PR_KEY_NOTICE_New, -1));

    private FakeTransport Serve(Func<int, BackendAnswer> answer)
    {
        var transport = BackendKit.Fake(_t.Runtime, (n, _) => answer(n));
        LocalTimerManager.Create();
        return transport;
    }

    /// <summary>Moves the clock and lets the minute's check run.</summary>
    private void After(TimeSpan span)
    {
        _t.Clock.Advance(span);
        _t.Frames(1, LocalTimerManager.CheckSeconds);
        _t.Frames(2);
    }

    [Fact]
    public void TheNoticeIsFetchedAtOnceThenOnceADayAndEachFetchMarksItNew()
    {
        var transport = Serve(n => BackendAnswer.Json($$"""{"notice":"Notice {{n}}"}"""));
        _t.Frames(3);
        Assert.Equal(("Notice 1", 1), Stored);
        var (_, path, fields) = Assert.Single(transport.Requests);
        Assert.Equal(("/api/v1/fetch", "notice", "android"), (path, fields["bucket"], fields["os"]));
        Assert.Equal("2024010213:04:05", Prefs.GetString(Constants.PR_Key_24H));
        Prefs.SetInt(Constants.PR_KEY_NOTICE_New, 0); // the home page showed it

        After(TimeSpan.FromHours(23)); // checks during the day fetch nothing
        After(TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(59)); // a day less one second after the fetch
        Assert.Single(transport.Requests);
        Assert.Equal(0, Stored.New);
        After(TimeSpan.FromSeconds(1));
        Assert.Equal(2, transport.Requests.Count);
        Assert.Equal(("Notice 2", 1), Stored);
    }

    [Theory]
    [InlineData(500, "", "Yesterday", 0)]                    // a passing failure keeps the stored notice
    [InlineData(0, "", "Yesterday", 0)]                      // no network either
    [InlineData(200, "not json", "Yesterday", 0)]
    [InlineData(200, "null", "Yesterday", 0)]
    [InlineData(200, "{}", "", 1)]                           // an answer without a notice stores ""
    [InlineData(200, """{"notice":null}""", "", 1)]
    [InlineData(200, """{"notice":"今日は二倍！\n"}""", "今日は二倍！\n", 1)]
    public void OnlyAnAnswerWithANoticeChangesTheStoredOne(int status, string body, string text, int fresh)
    {
        Prefs.SetString(Constants.PR_KEY_NOTICE_TEXT, "Yesterday");
        Prefs.SetInt(Constants.PR_KEY_NOTICE_New, 0);
        Serve(_ => new BackendAnswer(status, body));
        _t.Frames(3);
        Assert.Equal((text, fresh), Stored);
    }

    [Fact]
    public void ANoticeFarTooLongIsAnAnswerThatCannotBeUsed()
    {
        Prefs.SetString(Constants.PR_KEY_NOTICE_TEXT, "Yesterday");
        Serve(_ => BackendAnswer.Json($$"""{"notice":"{{new string('x', LocalTimerManager.MaxNoticeLength + 1)}}"}"""));
        _t.Frames(3);
        Assert.Equal("Yesterday", Stored.Text);
    }

    [Theory]
    [InlineData("garbage", true)]                // unreadable: counts as never fetched
    [InlineData("2024/01/02 13:04:05", true)]
    [InlineData("2024010213:04:05", false)]      // fetched just now
    [InlineData("2024010313:04:05", false)]      // the clock was set back before the last fetch
    [InlineData("2024010113:04:05", true)]       // a day ago
    public void TheLastFetchTimeDecidesInTheInvariantCulture(string stored, bool fetches)
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("th-TH"); // another calendar
        try
        {
            Prefs.SetString(Constants.PR_Key_24H, stored);
            var transport = Serve(_ => BackendAnswer.Json("""{"notice":"hi"}"""));
            _t.Frames(3);
            Assert.Equal(fetches ? 1 : 0, transport.Requests.Count);
            if (fetches) Assert.Equal("2024010213:04:05", Prefs.GetString(Constants.PR_Key_24H));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ThereIsOneTimerForTheRunAndWithoutABackEndItAsksNothing()
    {
        var timer = LocalTimerManager.Create();
        Assert.Same(timer, LocalTimerManager.Create());
        var second = new GameObject("Another").AddComponent<LocalTimerManager>();
        _t.Frames(3);
        Assert.True(second.IsDestroyed);
        Assert.Same(timer, LocalTimerManager.Instance);
        Assert.False(Prefs.HasKey(Constants.PR_Key_24H));
    }

    private static Brawlkin.Economy.NoticeBoardCtrl? Board() => GameObject.FindObjectOfType<Brawlkin.Economy.NoticeBoardCtrl>();

    [Fact]
    public void WithThePlaytestBackEndTheHomeScreenOpensTheBoardOnceAfterEachDailyFetch()
    {
        _t.Dispose();
        var notices = 0;
        using var backend = LoopbackBackend.Start(r => r.Path == PublisherBackend.NoticePath
            ? BackendAnswer.Json($$"""{"notice":"Double gold, day {{Interlocked.Increment(ref notices)}}"}""")
            : BackendAnswer.Json(BackendKit.Config(30)));
        using var kit = ShellKit.Home(args: new[] { "--backend", backend.Address.AbsoluteUri });
        // The fetch lands while the home view is up: the board opens then.
        Assert.True(kit.Runtime.RunUntil(() => Board() is not null));
        Assert.Equal("Double gold, day 1", Board()!.detail!.Text);
        Assert.True(kit.Runtime.RunUntil(() => AdManagerOppo.adManager.interstitialAdDisplayCondition!.ToString() == "Ads conditions set to: 30/30/3"));
        kit.Click("Canvas/ToastUI/NoticeBoard/Frame/Panel/OkButton");
        Assert.Null(Board());
        Assert.Equal(0, kit.Runtime.Prefs.GetInt(Constants.PR_KEY_NOTICE_New));

        // Home again the same day: no board.
        kit.Runtime.Scenes.LoadScene(HomeScene.Name);
        kit.Run(0.5f);
        Assert.Null(Board());

        // The next day's check fetches again, and the board opens on the home view once more.
        ((SystemClock)kit.Runtime.Clock).Offset = TimeSpan.FromDays(1);
        kit.Run(LocalTimerManager.CheckSeconds);
        Assert.True(kit.Runtime.RunUntil(() => Board() is not null));
        Assert.Equal("Double gold, day 2", Board()!.detail!.Text);
    }
}
