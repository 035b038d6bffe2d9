using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Core;

/// <summary>
/// The plain way into a duel that the rank page's stand-in offers, doing what the page's start button will do minus
/// the choices the page is still to offer (the rank panel).
/// </summary>
public static class PendingStarts
{
    // PENDING: rank pages (the division panel, the buffs, the rewards and the animated start button)
    /// <summary>A rank match on the saved setup, for the stamina a match costs.</summary>
    public static void RankMatch()
    {
        if (!TakeStamina()) return;
        var hub = GameManager.Instance;
        hub.SetDuel(DuelType.Rank, SaveData.getInstance().settingSaveData.rankDuelData);
        hub.rankSet();
        hub.startDuel();
        RankManager.getInstance().gameStart();
        LoadingPage.loadDuel();
    }

    /// <summary>A rank match takes its points at once; short of them, the refill offer opens.</summary>
    private static bool TakeStamina()
    {
        var sp = SpManager.getInstance();
        if (sp.checkSP(Constants.SP_COST_BATTLE_LEVEL))
        {
            sp.minusSP(Constants.SP_COST_BATTLE_LEVEL);
            return true;
        }
        SpBuyLayer.showSpBuyLayer();
        return false;
    }
}
