using System.Globalization;

namespace Brawlkin.Core;

public static partial class DateUtil
{
    /// <summary>
    /// Looks up the translated countdown formats "UI/FreeKey1" ({0} days, {1} hours) and "UI/FreeKey2"
    /// ({0} hours, {1} minutes, {2} seconds).
    /// </summary>
    public static Func<string, string> LocalizedFormat { get; set; } =
        key => VexloLocalization.GetTranslationText(key, key == "UI/FreeKey1" ? "{0}d {1}h" : "{0}:{1:00}:{2:00}");

    /// <summary>A span of days, hours, minutes and seconds: the type of every countdown.</summary>
    public sealed class TimeRemain(long d, long h, long m, long s)
    {
        public long day = d;
        public long hours = h;
        public long min = m;
        public long sec = s;

        public bool isZero() => day == 0 && hours == 0 && min == 0 && sec == 0;

        /// <summary>Days and hours while a day or more is left, else hours, minutes and seconds, translated.</summary>
        public string tpStringByLocal() => day > 0
            ? string.Format(CultureInfo.InvariantCulture, LocalizedFormat("UI/FreeKey1"), day, hours)
            : string.Format(CultureInfo.InvariantCulture, LocalizedFormat("UI/FreeKey2"), hours, min, sec);

        /// <summary>"H:MM:SS"; days are not shown.</summary>
        public string toString() => $"{hours}:{Pad(min)}:{Pad(sec)}";

        /// <summary>
        /// "H:MM" rounded up to the next whole minute. The minute that is added carries into the hour,
        /// so 1 h 59 min shows "2:00", not "1:60".
        /// </summary>
        public string toStringMin()
        {
            var minutes = hours * 60 + min + 1;
            return $"{minutes / 60}:{Pad(minutes % 60)}";
        }

        public override string ToString() => toString();

        private static string Pad(long value) => value <= 9 ? "0" + value : value.ToString(CultureInfo.InvariantCulture);
    }
}
