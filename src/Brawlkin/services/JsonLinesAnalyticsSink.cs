/*
 * Turns each analytics call into a kind, an id and a set of text parameters, which Write
 * serialises and appends to the file as one line. Item and Number build the shared parameter
 * texts, so amounts and prices look alike in all kinds of report.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The desktop analytics stand-in: appends one JSON object a line to a file ("analytics.jsonl" in the user data
/// folder) with "time" (UTC, ISO 8601), "kind", "id" and "params". A write that fails is logged and dropped:
/// analytics never stop the game.
/// </summary>
public sealed class JsonLinesAnalyticsSink(string path, IClock clock) : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    // Texts such as Chinese parameter values stay readable in the file.
    private static readonly JsonSerializerOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Keeps reports from different threads from opening the file at the same time or mixing their
    /// lines.
    /// </summary>
    private readonly object _gate = new();

    public string Path { get; } = path;

    /// <summary>
    /// A null param becomes an empty dictionary, so "params" is an object on every line.
    /// </summary>
    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string>? param) =>
        Write("event", eventId, param ?? new Dictionary<string, string>());

    public void LevelStart(string level) => Write("level_start", level, new Dictionary<string, string>());
    public void LevelFinish(string level) => Write("level_finish", level, new Dictionary<string, string>());
    public void LevelFail(string level) => Write("level_fail", level, new Dictionary<string, string>());

    public void ItemUse(string item, int amount, double price) => Write("item_use", item, Item(amount, price));
    public void ItemBuy(string item, int amount, double price) => Write("item_buy", item, Item(amount, price));

    /// <summary>
    /// Coins have no item name, so the id is the fixed word "coin". BonusCoin(12.5, 2) writes the
    /// params "coin":"12.5" and "source":"2".
    /// </summary>
    public void BonusCoin(double coin, int source) => Write("bonus", "coin", new Dictionary<string, string>
    {
        ["coin"] = Number(coin),
        ["source"] = source.ToString(CultureInfo.InvariantCulture),
    });

    public void BonusItem(string item, int amount, double price, int source)
    {
        var param = Item(amount, price);
        // Adding to the dictionary is fine because Item makes a new one on each call.
        param["source"] = source.ToString(CultureInfo.InvariantCulture);
        Write("bonus", item, param);
    }

    private static Dictionary<string, string> Item(int amount, double price) => new()
    {
        ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
        ["price"] = Number(price),
    };

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the computer's language: 12.5 is
    /// never written as "12,5".
    /// </summary>
    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    private void Write(string kind, string id, IReadOnlyDictionary<string, string> param)
    {
        var parameters = new JsonObject();
        foreach (var (k, v) in param) parameters[k] = v;
        var line = new JsonObject
        {
            ["time"] = clock.UtcNow.ToString("o", CultureInfo.InvariantCulture),
            ["kind"] = kind,
            ["id"] = id,
            ["params"] = parameters,
        }.ToJsonString(LineOptions);
        try
        {
            lock (_gate)
            {
                // Runs before each append, so a folder removed during the run is made again.
                // GetFullPath gives a bare file name a folder too, and the System.IO prefix is
                // needed because the Path property hides the class.
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
                File.AppendAllText(Path, line + "\n");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics: cannot write {Path}", ex);
        }
    }
}
