namespace Brawlkin.Engine;

/// <summary>HTTP form posts as operations a routine can await.</summary>
public sealed class Http
{
    private readonly HttpClient _client;

    public Http(HttpMessageHandler? handler = null) =>
        _client = handler is null ? new HttpClient() : new HttpClient(handler);

    /// <summary>Posts <paramref name="fields"/> as a form; the operation finishes with the answer or an error.</summary>
    public HttpOperation PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        var op = new HttpOperation();
        _ = RunAsync(op, url, fields.ToList(), timeout);
        return op;
    }

    private async Task RunAsync(HttpOperation op, string url, List<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var content = new FormUrlEncodedContent(fields);
            using var response = await _client.PostAsync(url, content, cts.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            op.Finish((long)response.StatusCode, text, response.IsSuccessStatusCode ? "" : $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            op.Finish(0, "", "Request timeout");
        }
        catch (Exception ex) when (ex is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            op.Finish(0, "", ex.Message);
        }
    }
}

/// <summary>A running HTTP request: done, with its status code, body text and error (empty on success).</summary>
public sealed class HttpOperation : IAsyncOperation
{
    private volatile bool _done;

    public bool IsDone => _done;
    public long StatusCode { get; private set; }
    public string Text { get; private set; } = "";
    public string Error { get; private set; } = "";

    internal void Finish(long status, string text, string error)
    {
        StatusCode = status;
        Text = text;
        Error = error;
        _done = true;
    }
}
