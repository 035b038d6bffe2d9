using System.Text;

namespace Brawlkin.Engine;

/// <summary>
/// HTTP form posts as operations a routine can await. Only http and https addresses are asked; an answer
/// larger than <see cref="MaxAnswerBytes"/> is refused; every request finishes, with its answer or an error.
/// </summary>
public sealed class Http
{
    /// <summary>The largest answer read; the game's answers are a few kilobytes.</summary>
    public const int MaxAnswerBytes = 4 * 1024 * 1024;

    // Made on the first request: a client costs a start a good ten milliseconds, and most runs ask nothing.
    private readonly Lazy<HttpClient> _client;

    public Http(HttpMessageHandler? handler = null) =>
        _client = new Lazy<HttpClient>(() => handler is null ? new HttpClient() : new HttpClient(handler));

    /// <summary>Posts <paramref name="fields"/> as a form; the operation finishes with the answer or an error.</summary>
    public HttpOperation PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        var op = new HttpOperation();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            op.Finish(0, "", $"\"{url}\" is not an http or https address");
        else if (timeout < TimeSpan.Zero)
            op.Finish(0, "", $"the time-out {timeout} is negative");
        else
            _ = RunAsync(op, uri, fields.ToList(), timeout);
        return op;
    }

    private async Task RunAsync(HttpOperation op, Uri url, List<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            using var content = new FormUrlEncodedContent(fields);
            using var response = await _client.Value.PostAsync(url, content, cts.Token).ConfigureAwait(false);
            var text = await ReadBounded(response.Content, cts.Token).ConfigureAwait(false);
            op.Finish((long)response.StatusCode, text, response.IsSuccessStatusCode ? "" : $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            op.Finish(0, "", "Request timeout");
        }
        catch (Exception ex)
        {
            // Whatever goes wrong, the routine waiting on the operation must see it finish.
            op.Finish(0, "", ex.Message);
        }
    }

    private static async Task<string> ReadBounded(HttpContent content, CancellationToken ct)
    {
        if (content.Headers.ContentLength > MaxAnswerBytes) throw new InvalidDataException($"the answer is {content.Headers.ContentLength} bytes, more than {MaxAnswerBytes}");
        await using var stream = await content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, ct).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxAnswerBytes) throw new InvalidDataException($"the answer is more than {MaxAnswerBytes} bytes");
            buffer.Write(chunk, 0, read);
        }
        var encoding = content.Headers.ContentType?.CharSet is { Length: > 0 } charset ? EncodingOf(charset) : Encoding.UTF8;
        return encoding.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static Encoding EncodingOf(string charset)
    {
        try
        {
            return Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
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
