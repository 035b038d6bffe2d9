using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The publisher's back end, which the remote configuration and the daily notice ask: form posts to paths
/// under one base address with the game's package and version, answered by JSON. There is no back end
/// unless one is set (<see cref="ChannelSettings"/>); then nothing is asked at all. The address must be
/// https, or http on this computer (a play-test back end), so that nobody on the way can write the notice.
/// Answers are outside input: what of them reaches the log is cut short and kept on one line.
/// </summary>
public static class PublisherBackend
{
    public const string ConfigPath = "/api/v1/getConfig";
    public const string NoticePath = "/api/v1/fetch";

    /// <summary>The system the back end is told of: the game's channel build is the Android one.</summary>
    public const string OS = "android";

    /// <summary>How much of an answer a log line shows.</summary>
    public const int LoggedAnswerLength = 300;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The base address, set at start-up; null: no back end.</summary>
    public static Uri? BaseAddress { get; set; }

    /// <summary>The time-out of each request (tests shorten it).</summary>
    internal static TimeSpan Timeout { get; set; } = RequestTimeout;

    /// <summary>
    /// Reads a base address: true with null for the empty text (no back end), true with the address for a
    /// usable one, false with the reason otherwise.
    /// </summary>
    public static bool TryAddress(string? text, out Uri? address, out string problem)
    {
        address = null;
        problem = "";
        if (string.IsNullOrWhiteSpace(text)) return true;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            problem = "not an http or https address";
        else if (uri.UserInfo.Length > 0)
            problem = "an address may not carry a user name or password";
        else if (uri.Query.Length > 0 || uri.Fragment.Length > 0)
            problem = "a base address has no query or fragment";
        else if (uri.Scheme == "http" && !uri.IsLoopback)
            problem = "plain http is only for a back end on this computer; use https";
        else
            address = uri;
        return address is not null;
    }

    /// <summary>The host and port of an address, all a log line says of it.</summary>
    public static string Describe(Uri address) => address.IsDefaultPort ? address.Host : $"{address.Host}:{address.Port}";

    /// <summary>
    /// Posts the game's fields and <paramref name="extra"/> as a form to <paramref name="path"/>; the operation
    /// finishes with the answer or an error. Only called with a base address set.
    /// </summary>
    public static HttpOperation Post(string path, params (string Key, string Value)[] extra)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new("pkg_name", Global.PKG_NAME),
            new("ver_code", Global.VER_CODE.ToString(CultureInfo.InvariantCulture)),
            new("ver_name", Global.VER_NAME),
            new("os", OS),
        };
        fields.AddRange(extra.Select(e => new KeyValuePair<string, string>(e.Key, e.Value)));
        var url = BaseAddress is { } b ? b.AbsoluteUri.TrimEnd('/') + path : "";
        return Game.Http.PostForm(url, fields, Timeout);
    }

    /// <summary>A request that ended in a network error or an HTTP error status.</summary>
    public static bool Failed(HttpOperation op) => op.Error.Length > 0;

    /// <summary>The back end answered 404: it has nothing at that path, so asking again will not help.</summary>
    public static bool NotFound(HttpOperation op) => op.StatusCode == (long)HttpStatusCode.NotFound;

    /// <summary>
    /// An answer's record: false with the failure's text for an empty answer ("JSON Empty"), for JSON that is
    /// not the record, and for the JSON <c>null</c>, which holds no record at all.
    /// </summary>
    public static bool TryRead<T>(string text, out T value, out string failure) where T : class, new()
    {
        value = new T();
        failure = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            failure = "JSON Empty";
            return false;
        }
        try
        {
            if (JsonSerializer.Deserialize<T>(text, Json.Options) is not { } read)
            {
                failure = "the answer holds no record (null)";
                return false;
            }
            Json.FillNulls(read);
            value = read;
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            failure = ex.Message;
            return false;
        }
    }

    /// <summary>An answer's text for a log line: at most <see cref="LoggedAnswerLength"/> characters, on one line.</summary>
    public static string ForLog(string text)
    {
        var shown = text.Length > LoggedAnswerLength ? text[..LoggedAnswerLength] : text;
        var sb = new StringBuilder(shown.Length + 16);
        foreach (var c in shown)
        {
            if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (char.IsControl(c)) sb.Append(' ');
            else sb.Append(c);
        }
        if (text.Length > LoggedAnswerLength) sb.Append(string.Create(CultureInfo.InvariantCulture, $"… ({text.Length} characters)"));
        return sb.ToString();
    }

    /// <summary>Back to no back end (tests).</summary>
    internal static void Forget()
    {
        BaseAddress = null;
        Timeout = RequestTimeout;
    }
}
