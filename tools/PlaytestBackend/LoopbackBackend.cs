using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brawlkin.Tools.PlaytestBackend;

/// <summary>
/// A small HTTP back end on this computer (127.0.0.1) that answers the game's form posts through a responder:
/// the play-test back end serves a configuration and a notice with it, and the game's tests script answers
/// (statuses, bad JSON, an answer far too large, one that never comes in time). It listens on a free port
/// unless one is given, and keeps every request it was asked.
/// </summary>
public sealed class LoopbackBackend : IDisposable
{
    private readonly HttpListener _listener;
    private readonly Func<BackendRequest, BackendAnswer> _respond;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<BackendRequest> _requests = new();
    private readonly Task _loop;

    private LoopbackBackend(HttpListener listener, Uri address, Func<BackendRequest, BackendAnswer> respond)
    {
        _listener = listener;
        _respond = respond;
        Address = address;
        _loop = Task.Run(Serve);
    }

    /// <summary>The base address, "http://127.0.0.1:PORT/".</summary>
    public Uri Address { get; }

    /// <summary>Every request so far, in the order they came.</summary>
    public IReadOnlyList<BackendRequest> Requests
    {
        get
        {
            lock (_requests) return _requests.ToList();
        }
    }

    /// <summary>Starts listening on <paramref name="port"/> (0: a free one).</summary>
    public static LoopbackBackend Start(Func<BackendRequest, BackendAnswer> respond, int port = 0)
    {
        for (var attempt = 0; ; attempt++)
        {
            var chosen = port != 0 ? port : FreePort();
            var address = new Uri($"http://127.0.0.1:{chosen}/");
            var listener = new HttpListener();
            listener.Prefixes.Add(address.AbsoluteUri);
            try
            {
                listener.Start();
                return new LoopbackBackend(listener, address, respond);
            }
            catch (HttpListenerException) when (port == 0 && attempt < 5)
            {
                listener.Close(); // another program took the free port meanwhile: try another
            }
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception) when (_stop.IsCancellationRequested || !_listener.IsListening) { return; }
            catch (HttpListenerException) { continue; }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            var request = await Read(context.Request).ConfigureAwait(false);
            lock (_requests) _requests.Add(request);
            var answer = _respond(request);
            if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, _stop.Token).ConfigureAwait(false);
            var bytes = Encoding.UTF8.GetBytes(answer.Body);
            var response = context.Response;
            response.StatusCode = answer.Status;
            response.ContentType = "application/json; charset=utf-8";
            response.ContentLength64 = bytes.Length;
            await response.OutputStream.WriteAsync(bytes, _stop.Token).ConfigureAwait(false);
            response.Close();
        }
        catch (Exception ex) when (ex is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            try { context.Response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    private static async Task<BackendRequest> Read(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync().ConfigureAwait(false);
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = pair.IndexOf('=');
            var key = WebUtility.UrlDecode(cut < 0 ? pair : pair[..cut]);
            fields[key] = cut < 0 ? "" : WebUtility.UrlDecode(pair[(cut + 1)..]);
        }
        return new BackendRequest(request.HttpMethod, request.Url?.AbsolutePath ?? "", fields, DateTime.UtcNow);
    }

    public void Dispose()
    {
        _stop.Cancel();
        try { _listener.Stop(); } catch (ObjectDisposedException) { }
        _listener.Close();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}

/// <summary>A form post the back end was asked: its method, path, form fields and when it came (UTC).</summary>
public sealed record BackendRequest(string Method, string Path, IReadOnlyDictionary<string, string> Fields, DateTime At);

/// <summary>What the back end answers: a status and a body, after an optional delay.</summary>
public sealed record BackendAnswer(int Status, string Body, TimeSpan Delay = default)
{
    public static BackendAnswer Json(string body) => new(200, body);
    public static BackendAnswer NotFound() => new(404, "{}");
}
