namespace Brawlkin.Economy;

/// <summary>Login bookkeeping of the progress record.</summary>
public sealed class LoginSaveData
{
    /// <summary>Time stamp (ms since 1970 UTC) of the login before the latest.</summary>
    public long lastLoginTime;

    /// <summary>Time stamp of the latest login.</summary>
    public long loginTime;

    /// <summary>Distinct local dates with a login.</summary>
    public int loginDays;
}
