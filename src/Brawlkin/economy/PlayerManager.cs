namespace Brawlkin.Economy;

/// <summary>The player's logins: every arrival on the home screen is one.</summary>
public static class PlayerManager
{
    // PENDING: login days and notice board (login days, the login event and the daily steps it drives)
    public static void login() { }
}
