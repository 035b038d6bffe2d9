/*
 * Tests the time helpers of DateUtil: time stamps, countdowns, their printed forms and the stored
 * date text. Moments and spans are passed in as fixed values, so no result depends on the clock.
 * Two tests change state that outlives them, the LocalizedFormat delegate and the current culture,
 * and put it back in a finally block.
 */
using System.Globalization;
using Brawlkin.Core;
using static Brawlkin.Core.DateUtil;

namespace Brawlkin.Tests.Core;

public class DateUtilTests
{
    /// <summary>
    /// A fixed start for the countdowns; the end is this moment plus the elapsed seconds of the
    /// row.
    /// </summary>
    private static readonly DateTime Before = new(2024, 3, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Exact halves go to the even neighbour: 1500 ms is 1.5 s and gives 2, 2500 ms also gives 2,
    /// and 3500 ms gives 4.
    /// </summary>
    [Theory]
    [InlineData(true, 1500, 2)]
    [InlineData(true, 2500, 2)]
    [InlineData(true, 3500, 4)]
    [InlineData(false, 1.5, 2)]
    [InlineData(false, 2.5, 2)]
    [InlineData(false, 1_700_000_000_123.4, 1_700_000_000_123)]
    public void TimeStampsRoundHalfToEven(bool seconds, double millisSinceEpoch, long expected)
    {
        // Going through ticks keeps the fraction of a millisecond, which the rows without seconds
        // need.
        var utc = DateTime.UnixEpoch + TimeSpan.FromTicks((long)(millisSinceEpoch * TimeSpan.TicksPerMillisecond));
        Assert.Equal(expected, GetTimeStamp(seconds, utc));
    }

    [Fact]
    public void TimeStampsComeBackAsLocalTime()
    {
        var local = new DateTime(2024, 7, 9, 23, 30, 0, DateTimeKind.Local);
        var ms = GetTimeStamp(false, local.ToUniversalTime());
        Assert.Equal(local, GetFromTimeStamp(ms));
        // DateTime equality compares ticks and ignores Kind, so Kind needs its own check.
        Assert.Equal(DateTimeKind.Local, GetFromTimeStamp(ms).Kind);
    }

    /// <summary>
    /// What is left is the span minus the elapsed time, held between zero and the span and carried
    /// into larger units. Seven days less 100 s leaves 6 days 23:58:20; a clock set back gives the
    /// full span, not more.
    /// </summary>
    public static TheoryData<string, long, TimeRemain, TimeRemain> Countdowns => new()
    {
        { "never started", 0, new TimeRemain(1, 0, 0, 0), new TimeRemain(0, 0, 0, 0) },
        { "30 s left of a day", 86370, new TimeRemain(1, 0, 0, 0), new TimeRemain(0, 0, 0, 30) },
        { "exactly a day", 86400, new TimeRemain(1, 0, 0, 0), new TimeRemain(0, 0, 0, 0) },
        { "past the span", 90000, new TimeRemain(1, 0, 0, 0), new TimeRemain(0, 0, 0, 0) },
        { "normalised", 3600, new TimeRemain(2, 3, 0, 0), new TimeRemain(2, 2, 0, 0) },
        { "span given in hours", 0, new TimeRemain(0, 30, 0, 0), new TimeRemain(1, 6, 0, 0) },
        { "seven days less a bit", 100, new TimeRemain(7, 0, 0, 0), new TimeRemain(6, 23, 58, 20) },
        { "clock set back an hour", -3600, new TimeRemain(1, 0, 0, 0), new TimeRemain(1, 0, 0, 0) },
        { "clock set back a week", -7 * 86400, new TimeRemain(0, 0, 5, 0), new TimeRemain(0, 0, 5, 0) },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void CountdownsLeaveAtMostTheSpan(string what, long elapsedSeconds, TimeRemain span, TimeRemain expected)
    {
        // The row's label selects the Never start, so renaming that row would change what it
        // tests. No time has passed in it, yet nothing is left.
        var before = what == "never started" ? Never : Before;
        var left = CountTimeRemain(before, Before.AddSeconds(elapsedSeconds), span);
        Assert.Equal((expected.day, expected.hours, expected.min, expected.sec), (left.day, left.hours, left.min, left.sec));
        Assert.Equal(expected.isZero(), left.isZero());
    }

    [Fact]
    public void ElapsedTimeRoundsToTheNearestSecondHalfToEven()
    {
        var span = new TimeRemain(0, 0, 1, 0);
        // 0.5 s rounds to 0, leaving the whole minute, while 1.5 s rounds to 2 and leaves 58 s.
        var half = CountTimeRemain(Before, Before.AddMilliseconds(500), span);
        Assert.Equal((1L, 0L), (half.min, half.sec));
        var oneAndHalf = CountTimeRemain(Before, Before.AddMilliseconds(1500), span);
        Assert.Equal((0L, 58L), (oneAndHalf.min, oneAndHalf.sec));
    }

    /// <summary>
    /// Days are not printed, so 1 day 2:03:04 shows as 2:03:04. The short form is one minute ahead
    /// even at zero seconds: 0:08:00 gives 0:09, and 0:59:00 carries over to 1:00.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "2:03:04", "2:04")]
    [InlineData(0, 0, 10, 5, "0:10:05", "0:11")]
    [InlineData(0, 0, 8, 0, "0:08:00", "0:09")]
    [InlineData(0, 1, 59, 30, "1:59:30", "2:00")]
    [InlineData(0, 0, 59, 0, "0:59:00", "1:00")]
    [InlineData(0, 23, 59, 59, "23:59:59", "24:00")]
    public void SpansPrintAsHoursMinutesSeconds(long d, long h, long m, long s, string full, string rounded)
    {
        var span = new TimeRemain(d, h, m, s);
        Assert.Equal(full, span.toString());
        Assert.Equal(rounded, span.toStringMin());
    }

    [Fact]
    public void LocalTextPicksTheDayFormatOnlyWhenADayIsLeft()
    {
        var original = LocalizedFormat;
        try
        {
            // The stub shows which key was asked for and which arguments came with it: days and
            // hours for the first, hours, minutes and seconds for the other.
            LocalizedFormat = key => key == "UI/FreeKey1" ? "K1 {0} {1}" : "K2 {0} {1} {2}";
            Assert.Equal("K1 1 5", new TimeRemain(1, 5, 6, 7).tpStringByLocal());
            Assert.Equal("K2 5 6 7", new TimeRemain(0, 5, 6, 7).tpStringByLocal());
        }
        finally
        {
            LocalizedFormat = original;
        }
    }

    /// <summary>
    /// Thai and Saudi cultures default to other calendars, so formatting by the current culture
    /// would write a different year.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fr-FR")]
    public void StoredDatesUseTheirPatternWhateverTheCulture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var date = new DateTime(2024, 1, 2, 13, 4, 5, DateTimeKind.Local);
            Assert.Equal("2024010213:04:05", FormatStored(date));
            Assert.True(TryParseStored("2024010213:04:05", out var back));
            Assert.Equal(date, back);
            Assert.Equal(DateTimeKind.Local, back.Kind);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Empty text reads successfully as Never, and Never is written back as empty text. The third
    /// row fits the pattern but names 32 January, so it is refused.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("2024-01-02 13:04:05", false)]
    [InlineData("2024013213:04:05", false)]
    [InlineData("yesterday", false)]
    public void EmptyTextIsNeverAndOtherFormsAreRefused(string text, bool readable)
    {
        Assert.Equal(readable, TryParseStored(text, out var value));
        Assert.Equal(Never, value);
        Assert.Equal(Never, ParseStored(text));
        Assert.Equal("", FormatStored(Never));
    }
}
