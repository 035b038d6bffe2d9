/*
 * Tests what a login writes to the save and announces: the previous and current login times, the
 * count of login days, and the onLogined event. At sets the fake clock to a day in March 2024 and
 * logs in, while _raised collects the value of each event. Days are counted by local calendar
 * date, whereas the saved times are stamps made from UTC.
 */
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Economy;

public sealed class LoginTests : IDisposable
{
    private readonly EngagementTest _t = new();
    private readonly List<long> _raised = new();

    public LoginTests() => _t.Player.onLogined.AddListener(_raised.Add);

    public void Dispose() => _t.Dispose();

    private LoginSaveData Record => _t.Save.loginSaveData;

    private static long Stamp(DateTime local) => DateUtil.GetTimeStamp(false, local.ToUniversalTime());

    private void At(int day, int hour, int minute)
    {
        _t.Clock.Now = new DateTime(2024, 3, day, hour, minute, 0, DateTimeKind.Local);
        _t.Login();
    }

    [Fact]
    public void TheFirstLoginCountsADayAndEveryArrivalKeepsThePreviousOne()
    {
        At(4, 10, 0);
        // With no earlier login the previous time is 0, and the first arrival already counts as
        // day 1.
        Assert.Equal((0L, Stamp(new DateTime(2024, 3, 4, 10, 0, 0)), 1), (Record.lastLoginTime, Record.loginTime, Record.loginDays));

        // Three arrivals the next day count one day; the previous login is always the arrival before.
        At(5, 8, 0);
        At(5, 12, 30);
        At(5, 21, 15);
        Assert.Equal(2, _t.Player.getLoginDays());
        // The previous login is 12:30 of the same day, not the last one of the day before, because
        // each arrival moves loginTime into lastLoginTime.
        Assert.Equal(Stamp(new DateTime(2024, 3, 5, 12, 30, 0)), _t.Player.getLastLoginTime());
        Assert.Equal(Stamp(new DateTime(2024, 3, 5, 21, 15, 0)), Record.loginTime);
        Assert.Equal(4, _raised.Count);
    }

    [Theory]
    [InlineData(4, 23, 59, 5, 0, 1, 2)]  // across midnight
    [InlineData(4, 0, 1, 4, 23, 59, 1)]  // one calendar day
    [InlineData(4, 9, 0, 9, 9, 0, 2)]    // days skipped count once
    [InlineData(9, 9, 0, 4, 9, 0, 1)]    // a clock set back counts nothing
    public void ALoginCountsADayOnlyOnALaterDate(int d1, int h1, int m1, int d2, int h2, int m2, int days)
    {
        At(d1, h1, m1);
        At(d2, h2, m2);
        Assert.Equal(days, _t.Player.getLoginDays());
        // The event is raised for both arrivals, even when the second counts no day.
        Assert.Equal(2, _raised.Count);
    }

    [Fact]
    public void TheLoginIsSavedBeforeItIsAnnounced()
    {
        string? stored = null;
        // Reads the stored text while the event is being raised, so it would miss the login if
        // saving came afterwards.
        _t.Player.onLogined.AddListener(_ => stored = _t.Prefs.GetString(SaveData.KEY));
        _t.Login();
        Assert.Equal(Record.loginTime, _raised.Single());
        Assert.Contains($"\"loginTime\":{Record.loginTime}", stored);
    }

    [Fact]
    public void ADamagedLoginTimeStillLogsIn()
    {
        // Far beyond any date the calendar can hold. The value is still carried over as the
        // previous login, and the event is still raised.
        Record.loginTime = long.MaxValue;
        _t.Login();
        Assert.Equal(long.MaxValue, Record.lastLoginTime);
        Assert.Equal(0, Record.loginDays); // today is before the end of the calendar
        Assert.Single(_raised);
    }
}
