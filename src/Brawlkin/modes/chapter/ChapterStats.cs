using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Services;

namespace Brawlkin.Modes;

/// <summary>The chapter screens' analytics reports and the values they carry.</summary>
internal static class ChapterStats
{
    public static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A chapter level as the reports name it: "{chapter}_{level}".</summary>
    public static string LevelId(int chapterId, int level) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", chapterId, level);

    public static string WeaponCount() => Num(WeaponManager.getInstance().countOwned());

    /// <summary>A report with the owned weapon count first, then the given values.</summary>
    public static void WithWeapons(string eventId, params (string Key, string Value)[] values)
    {
        var param = new Dictionary<string, string> { [Constants.WEAPON_NUM] = WeaponCount() };
        foreach (var (key, value) in values) param[key] = value;
        StatUtil.onEvent(eventId, param);
    }

    /// <summary>A report with one "seq" value.</summary>
    public static void Seq(string eventId, int value) => StatUtil.onEvent(eventId, new Dictionary<string, string> { ["seq"] = Num(value) });

    /// <summary>A video request's report: its own value first, then whether a video was loaded and the network reachable.</summary>
    public static void VideoAsked(string eventId, string key, int value, IReadOnlyDictionary<string, string> availability)
    {
        var param = new Dictionary<string, string> { [key] = Num(value) };
        foreach (var (k, v) in availability) param[k] = v;
        StatUtil.onEvent(eventId, param);
    }
}
