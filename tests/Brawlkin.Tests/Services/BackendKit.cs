using System.Net;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tools.PlaytestBackend;

namespace Brawlkin.Tests.Services;

/// <summary>
/// A test's publisher back end: either a fake transport (the engine's HTTP over a handler that answers at once
/// from a script, and notes the game time of each request) or the play-test back end listening on 127.0.0.1.
/// Frames are run until something happens, within a real-time limit, since a real server answers in real time.
/// </summary>
internal static class BackendKit
{
    public static readonly Uri FakeAddress = new("http://127.0.0.1:9/");

    /// <summary>Points the game at a fake back end answering through <paramref name="answer"/> (request number from 1, path).</summary>
    public static FakeTransport Fake(GameRuntime runtime, Func<int, string, BackendAnswer> answer)
    {
        var transport = new FakeTransport(runtime, answer);
        runtime.Http = new Http(transport);
        PublisherBackend.BaseAddress = FakeAddress;
        return transport;
    }

    /// <summary>Points the game at the play-test back end on a free port of 127.0.0.1.</summary>
    public static LoopbackBackend Loopback(Func<BackendRequest, BackendAnswer> answer)
    {
        var backend = LoopbackBackend.Start(answer);
        PublisherBackend.BaseAddress = backend.Address;
        return backend;
    }

    /// <summary>Runs frames of <paramref name="delta"/> until <paramref name="done"/> holds; false after <paramref name="seconds"/> of real time.</summary>
    public static bool RunUntil(this GameRuntime runtime, Func<bool> done, float seconds = 10f, float delta = 0.05f)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) return false;
            runtime.Frame(delta);
            Thread.Sleep(1);
        }
        return true;
    }

    public static string Config(int adCd, bool showComment = false) =>
        $$"""{"adCd":{{adCd}},"showComment":{{(showComment ? "true" : "false")}}}""";
}

/// <summary>
/// The engine's HTTP over a script instead of a network: each request gets its answer at once; a status of 0
/// is a network error. It notes the runtime's real (unscaled) time of each request and its form fields.
/// </summary>
internal sealed class FakeTransport(GameRuntime runtime, Func<int, string, BackendAnswer> answer) : HttpMessageHandler
{
    private readonly List<(float At, string Path, Dictionary<string, string> Fields)> _requests = new();

    public IReadOnlyList<(float At, string Path, Dictionary<string, string> Fields)> Requests
    {
        get
        {
            lock (_requests) return _requests.ToList();
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(ct);
        var fields = body.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('='))
            .ToDictionary(p => WebUtility.UrlDecode(p[0]), p => WebUtility.UrlDecode(p.Length > 1 ? p[1] : ""));
        int number;
        var path = request.RequestUri?.AbsolutePath ?? "";
        lock (_requests)
        {
            _requests.Add((runtime.Time.UnscaledTime, path, fields));
            number = _requests.Count;
        }
        var reply = answer(number, path);
        if (reply.Status == 0) throw new HttpRequestException("Cannot connect to destination host");
        return new HttpResponseMessage((HttpStatusCode)reply.Status) { Content = new StringContent(reply.Body) };
    }
}
