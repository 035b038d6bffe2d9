using System.Globalization;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Time stamps (since 1970-01-01 UTC), countdowns and the stored date texts of the progress record
/// ("yyyyMMddHH:mm:ss", local time, always in the invariant culture so the phone's calendar cannot change them).
/// </summary>
public static partial class DateUtil
{
    /// <summary>The date-time that stands for "never" (the empty stored text).</summary>
    public static readonly DateTime Never = DateTime.MinValue;

    /// <summary>Now in seconds (<paramref name="bflag"/> true) or milliseconds since 1970 UTC, rounded half to even.</summary>
    public static long GetTimeStamp(bool bflag) => GetTimeStamp(bflag, Game.Clock.UtcNow);

    public static long GetTimeStamp(bool bflag, DateTime utcNow)
    {
        var span = utcNow - DateTime.UnixEpoch;
        var value = bflag ? span.TotalSeconds : span.TotalMilliseconds;
        return (long)Math.Round(value, MidpointRounding.ToEven);
    }

    /// <summary>The local date-time of a time stamp in milliseconds since 1970 UTC.</summary>
    public static DateTime GetFromTimeStamp(long timeStamp) =>
        DateTimeOffset.FromUnixTimeMilliseconds(timeStamp).UtcDateTime.ToLocalTime();

    /// <summary>
    /// What is left of <paramref name="timeRemain"/> begun at <paramref name="before"/>, seen at <paramref name="now"/>.
    /// A clock set back (now before the start) leaves the whole span, never more.
    /// </summary>
    public static TimeRemain CountTimeRemain(DateTime before, DateTime now, TimeRemain timeRemain)
    {
        if (before == Never) return new TimeRemain(0, 0, 0, 0);
        var elapsed = (long)Math.Round((now - before).TotalSeconds, MidpointRounding.ToEven);
        var total = timeRemain.day * 86400 + timeRemain.hours * 3600 + timeRemain.min * 60 + timeRemain.sec;
        if (elapsed >= total) return new TimeRemain(0, 0, 0, 0);
        var left = Math.Min(total - elapsed, total);
        var day = left / 86400;
        return new TimeRemain(day, left / 3600 - day * 24, left / 60 - left / 3600 * 60, left % 60);
    }

    /// <summary>The stored text of a date; "never" is the empty text.</summary>
    public static string FormatStored(DateTime value) =>
        value == Never ? "" : value.ToString(Constants.TIME_DATA_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date text: the empty text is "never"; false (and "never") for a text of another form.</summary>
    public static bool TryParseStored(string? text, out DateTime value)
    {
        value = Never;
        if (string.IsNullOrEmpty(text)) return true;
        if (!DateTime.TryParseExact(text, Constants.TIME_DATA_FORMAT, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeLocal, out var parsed)) return false;
        value = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
        return true;
    }

    /// <summary>A stored date text as a date-time; an unreadable text counts as "never".</summary>
    public static DateTime ParseStored(string? text) => TryParseStored(text, out var value) ? value : Never;
}
