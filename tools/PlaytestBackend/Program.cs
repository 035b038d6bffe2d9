/*
 * Turns the options into local variables, then hands Respond to LoopbackBackend.Start, which calls
 * it for each request it has read. Respond picks an answer by path and prints one line per
 * request. The option variables are settled before the server starts and only read afterwards,
 * while notices changes during serving. The main thread sleeps until Ctrl+C, and bad options end
 * the run with code 2 before anything listens.
 */
using System.Globalization;
using System.Text.Json;
using Brawlkin.Tools.PlaytestBackend;

// A publisher's back end for play-testing on this computer: the remote configuration at /api/v1/getConfig
// and the daily notice at /api/v1/fetch (bucket "notice"), as the game asks them. Start it, then the game
// with --backend and the address it prints.
const string usage = """
    usage: dotnet run --project tools/PlaytestBackend -- [options]
      --port N            listen on 127.0.0.1:N (default 8787)
      --ad-cd S           the configuration's interstitial interval in seconds (default 30)
      --show-comment      the configuration's comment switch on
      --notice TEXT       the notice ("{n}" becomes the number of notices served so far); "" for none
      --config-status N   answer the configuration with HTTP status N instead (e.g. 500, 404)
      --notice-status N   answer the notice with HTTP status N instead
    """;

var port = 8787;
var adCd = 30;
var showComment = false;
var notice = "Notice #{n} from the play-test back end: double gold all weekend!";
// Null means the normal JSON answer; a number replaces it with that status and an empty object.
int? configStatus = null, noticeStatus = null;
try
{
    for (var i = 0; i < args.Length; i++)
    {
        // Moves i onto the value, so the loop's own i++ then passes to the next option. When no
        // value is left, i stays put and the message names the option itself.
        string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
        int Whole(string text, int min, int max) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
                ? v : throw new ArgumentException($"\"{text}\" is not a whole number from {min} to {max}");
        switch (args[i])
        {
            case "--port": port = Whole(Next(), 1, 65535); break;
            case "--ad-cd": adCd = Whole(Next(), int.MinValue, int.MaxValue); break;
            case "--show-comment": showComment = true; break;
            case "--notice": notice = Next(); break;
            case "--config-status": configStatus = Whole(Next(), 100, 599); break;
            case "--notice-status": noticeStatus = Whole(Next(), 100, 599); break;
            case "--help" or "-h": Console.WriteLine(usage); return 0;
            default: throw new ArgumentException($"unknown option {args[i]}");
        }
    }
}
catch (ArgumentException ex)
{
    Console.Error.WriteLine($"playtest-backend: {ex.Message}");
    Console.Error.WriteLine(usage);
    return 2;
}

var json = new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
var notices = 0;
// Requests are answered on separate tasks, so this can run several times at once; that is why
// notices is raised with Interlocked.
BackendAnswer Respond(BackendRequest request)
{
    // The count rises only when a notice is really served: neither a forced status nor another
    // bucket, which falls through to 404, touches it. The first notice gets 1.
    var answer = request.Path switch
    {
        "/api/v1/getConfig" => configStatus is { } s ? new BackendAnswer(s, "{}")
            : BackendAnswer.Json(JsonSerializer.Serialize(new Dictionary<string, object> { ["adCd"] = adCd, ["showComment"] = showComment }, json)),
        "/api/v1/fetch" when request.Fields.GetValueOrDefault("bucket") == "notice" => noticeStatus is { } s ? new BackendAnswer(s, "{}")
            : BackendAnswer.Json(JsonSerializer.Serialize(new Dictionary<string, string>
                { ["notice"] = notice.Replace("{n}", Interlocked.Increment(ref notices).ToString(CultureInfo.InvariantCulture)) }, json)),
        _ => BackendAnswer.NotFound(),
    };
    var fields = string.Join(" ", request.Fields.Select(f => $"{f.Key}={f.Value}"));
    Console.WriteLine($"{DateTime.Now:HH:mm:ss} {request.Method} {request.Path} {fields} -> {answer.Status}");
    return answer;
}

// The port is at least 1 here, so Start tries just that one and lets the exception out if it
// cannot listen.
using var backend = LoopbackBackend.Start(Respond, port);
Console.WriteLine($"Serving on {backend.Address} (Ctrl+C stops). Start the game with: --backend {backend.Address}");
var stopped = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Without this, Ctrl+C would end the process at once; cancelling it lets Wait return and the
    // using dispose the back end.
    e.Cancel = true;
    stopped.Set();
};
stopped.Wait();
return 0;
