using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The one gate of analytics: custom events, chapter levels started, finished and failed, items used and bought,
/// and bonuses. Each report is logged through <see cref="OstrelLogger"/> and passed to <see cref="Sink"/>.
/// Event ids made only of digits, or containing "zv_sdk", are dropped unsent and unlogged.
/// </summary>
public static partial class StatUtil
{
    public const string TAG = "OstrelAnalysis";

    /// <summary>Scratch values the duel code fills so later events can carry them.</summary>
    public static long gameBeginTimeStamp;
    public static int currentMap;
    public static int currentWeapon;
    public static int currentWeaponR;
    public static long roundStartTime;

    /// <summary>Where reports go; the start-up picks the desktop file sink, tests a recording one.</summary>
    public static IAnalyticsSink Sink { get; set; } = NullAnalyticsSink.Instance;

    public enum BonusSource
    {
        FIGHT_VICTORY = 0,
        REWARD_VIDEO = 1,
        TREASURE_GET = 2,
    }

    [GeneratedRegex("^[0-9]+$")]
    private static partial Regex DigitsOnly();

    public static void onEvent(string eventId) => onEvent(eventId, null);

    /// <summary>A custom event with string parameters (in insertion order); null or empty means none.</summary>
    public static void onEvent(string eventId, IReadOnlyDictionary<string, string>? param)
    {
        if (eventId is null)
        {
            Log.Error("StatUtil: an event without an id was dropped");
            return;
        }
        if (DigitsOnly().IsMatch(eventId) || eventId.Contains("zv_sdk", StringComparison.Ordinal)) return;
        param ??= new Dictionary<string, string>();
        var text = new StringBuilder();
        foreach (var (key, value) in param) text.Append(string.Format("{0}: {1}", key, value)).Append(',');
        OstrelLogger.Log(TAG, text.Length > 0
            ? string.Format("onEvent - eventId：{0} - param：[{1}]", eventId, text)
            : string.Format("onEvent - eventId:{0}", eventId));
        if (param.Count == 0) Sink.CustomEvent(eventId, null);
        else Sink.CustomEvent(eventId, param);
    }

    /// <summary>Does nothing.</summary>
    public static void OnFirEvent(string eventKey)
    {
    }

    /// <summary>Level numbers are chapter id × 100 + level.</summary>
    public static void startLevel(int level)
    {
        Sink.LevelStart(Num(level));
        OstrelLogger.Log(TAG, string.Format("Level - startLevel - level:{0}", Num(level)));
    }

    public static void failedLevel(int level)
    {
        Sink.LevelFail(Num(level));
        OstrelLogger.Log(TAG, string.Format("Level - failedLevel - level:{0}", Num(level)));
    }

    public static void finishLevel(int level)
    {
        Sink.LevelFinish(Num(level));
        OstrelLogger.Log(TAG, string.Format("Level - finishLevel - level:{0}", Num(level)));
    }

    public static void use(string item, int amount, double price)
    {
        Sink.ItemUse(item, amount, price);
        OstrelLogger.Log(TAG, string.Format("Item - use - item:{0}, amount:{1},price:{2}", item, Num(amount), Num(price)));
    }

    public static void buy(string item, int amount, double price)
    {
        Sink.ItemBuy(item, amount, price);
        OstrelLogger.Log(TAG, string.Format("Item - buy - item:{0}, amount:{1},price:{2}", item, Num(amount), Num(price)));
    }

    public static void bonus(double coin, BonusSource source)
    {
        Sink.BonusCoin(coin, SdkSource(source));
        OstrelLogger.Log(TAG, string.Format("bonus - coin:{0}, source:{1}", Num(coin), source));
    }

    public static void bonus(string item, int amount, double price, BonusSource source)
    {
        Sink.BonusItem(item, amount, price, SdkSource(source));
        OstrelLogger.Log(TAG, string.Format("bonus - item:{0}, amount:{1},price:{2}, source:{3}", item, Num(amount), Num(price), source));
    }

    /// <summary>The SDK's own numbering of bonus sources.</summary>
    public static int SdkSource(BonusSource source) => source switch
    {
        BonusSource.FIGHT_VICTORY => 2,
        BonusSource.TREASURE_GET => 4,
        _ => 3,
    };

    private static string Num(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
