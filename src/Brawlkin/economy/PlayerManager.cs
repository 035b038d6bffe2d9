using Brawlkin.Core;

namespace Brawlkin.Economy;

/// <summary>
/// The player's logins. Every arrival on the home screen is one: the home page logs in as it sets itself up and
/// the toolbar's home button logs in too, so going home through the toolbar counts two. A login keeps the time of
/// the previous one, counts a new local calendar day (a clock set back counts none) and announces itself through
/// <see cref="onLogined"/>, which opens the day's steps of both activities.
/// </summary>
public sealed class PlayerManager
{
    public static readonly PlayerManager playManager = new();

    private PlayerManager() { }

    public static PlayerManager getInstance() => playManager;

    /// <summary>Raised with the new login time once it is saved.</summary>
    public readonly LoginEvent onLogined = new();

    private static LoginSaveData Record => SaveData.getInstance().loginSaveData;

    /// <summary>Records a login now (the game clock) and announces it.</summary>
    public void login()
    {
        long loginTime = 0;
        SaveData.getInstance().Change(s =>
        {
            var record = s.loginSaveData;
            record.lastLoginTime = record.loginTime;
            record.loginTime = loginTime = DateUtil.GetTimeStamp(false);
            if (LocalDate(record.loginTime) > LocalDate(record.lastLoginTime)) record.loginDays += 1;
        });
        onLogined.Invoke(loginTime);
    }

    /// <summary>The login before the latest (ms since 1970 UTC); 0 before the second login.</summary>
    public long getLastLoginTime() => Record.lastLoginTime;

    /// <summary>Distinct local calendar days with a login.</summary>
    public int getLoginDays() => Record.loginDays;

    /// <summary>
    /// Whether a login at <paramref name="loginTime"/> falls on another local date than the login before it. Any
    /// other date counts, an earlier one too (a clock set back): the activities open their next step on it.
    /// </summary>
    public bool isNewLoginDate(long loginTime) => LocalDate(getLastLoginTime()) != LocalDate(loginTime);

    /// <summary>The local calendar date of a time stamp; a damaged stored time beyond the calendar counts as its nearest end.</summary>
    private static DateTime LocalDate(long timeStamp) =>
        DateUtil.GetFromTimeStamp(Math.Clamp(timeStamp, MinTimeStamp, MaxTimeStamp)).Date;

    // The calendar's ends, a day inside them so that the local time of either exists in every time zone.
    private static readonly long MinTimeStamp = DateTimeOffset.MinValue.AddDays(1).ToUnixTimeMilliseconds();
    private static readonly long MaxTimeStamp = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeMilliseconds();

    /// <summary>Drops every listener (tests start each case with a new process's managers).</summary>
    internal void Forget() => onLogined.Clear();
}
