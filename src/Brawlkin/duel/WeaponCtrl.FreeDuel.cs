using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Duel;

/// <summary>The free duel's hand-out: the trial-weapon offer, then scripted, trial, chosen or random weapons.</summary>
public sealed partial class WeaponCtrl
{
    private static WeaponManager Weapons => WeaponManager.getInstance();

    private void FreeDuel()
    {
        if (canAcceptedNewWeapon() && OfferTrial()) return;
        initFunWeapon();
        onFinished?.Invoke();
    }

    /// <summary>
    /// Whether a trial weapon may be offered this round: never in the first round; with a chosen weapon only
    /// in a duel against the computer once the assigned-weapon count allows, else once the scripted queue
    /// is over; and then only if the offer cool-down passes. Each counter advances only when it is asked.
    /// </summary>
    public bool canAcceptedNewWeapon()
    {
        var hub = Hub;
        if (hub.round <= 1 || hub.duelType == DuelType.Rank) return false;
        var next = hub.weaponB != 0
            ? hub.duelType == DuelType.One && Weapons.checkFirstAcceptTimeWithAssignWeapon()
            : Weapons.isCustomRandomOver();
        return next && Weapons.checkVideoWeaponCd();
    }

    /// <summary>Offers the next video weapon; true when the round now waits for the player's answer.</summary>
    private bool OfferTrial()
    {
        var w = Weapons.getNextVideoWeapon();
        ShownUnlockWeaponNum = w;
        OstrelLogger.Log(TAG, string.Format(CultureInfo.InvariantCulture, "unlockWeaponNum: {0}", w));
        if (w <= 0) return false;
        if (!WeaponDraws.Playable(w))
        {
            Log.Warning($"{TAG} - the offered weapon {w} is not built yet; no offer this round");
            return false;
        }
        if (SaveData.getInstance().SP <= 0)
        {
            Weapons.skipAcceptWeapon(w, true);
            return false;
        }
        StatUtil.onEvent(Constants.ENTERTAINMENT_RECOMMEND_SHOW, FreeDuelParams(WeaponName(w)));
        var dialog = NewWeaponDialogCtrl.showDialog(w, Hub.player1Suit, true, onWeaponAccepted, onWeaponSkipped, onWeaponDialogClosed);
        dialog.changeStyle(WeaponDialogStyle.One);
        onInterrupted?.Invoke();
        return true;
    }

    /// <summary>Assigns the free duel's weapons: a valid trial weapon first, then the scripted queue, the chosen weapon or a random one.</summary>
    public void initFunWeapon()
    {
        var hub = Hub;
        var r = WeaponDraws.RandomOwned(false);
        var t = WeaponDraws.OrNone(hub.getTryWeapon());
        int p1;
        if (hub.weaponB <= 0)
        {
            p1 = t > 0 ? t : WeaponDraws.OrNone(Weapons.getCustomRandomWeapon());
            var b = WeaponDraws.OrNone(Weapons.getAcceptWeaponBeforeNextRound());
            if (b > 0) r = b;
            if (p1 != 0) statRandomTimes();
            else p1 = WeaponDraws.RandomOwned(true);
        }
        else p1 = t > 0 ? t : WeaponDraws.Chosen(hub.weaponB);
        var p2 = Player2Of(p1, r);
        Place(p1, p2);
        var param = FreeDuelParams(WeaponName(p1) + "_" + WeaponName(p2));
        param[Constants.GAME_SCORE] = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", hub.GaucheVictory, hub.DroiteVictory);
        StatUtil.onEvent(Constants.ENTERTAINMENT_GAMESTART, param);
    }

    /// <summary>Player 2's weapon: the chosen one, else the draw; in mirror mode with both random, player 1's.</summary>
    private static int Player2Of(int p1, int r)
    {
        var hub = Hub;
        var p2 = hub.weaponR > 0 ? WeaponDraws.Chosen(hub.weaponR) : r;
        return hub.weaponB == 0 && hub.weaponR == 0 && hub.RandomSameWeapon ? p1 : p2;
    }

    /// <summary>The offer was taken: player 1 holds the trial weapon, this round and the next two.</summary>
    public void onWeaponAccepted(int weaponNum)
    {
        OnEvent(2, weaponNum);
        var hub = Hub;
        var r = WeaponDraws.RandomOwned(false);
        if (hub.weaponB > 0) hub.weaponB = weaponNum;
        Place(weaponNum, Player2Of(weaponNum, r));
        hub.setTryWeapon(weaponNum);
        onFinished?.Invoke();
    }

    public void onWeaponSkipped() => OfferDeclined();

    public void onWeaponDialogClosed() => OfferDeclined();

    private void OfferDeclined()
    {
        OnEvent(1, ShownUnlockWeaponNum);
        initFunWeapon();
        onFinished?.Invoke();
    }

    /// <summary>The offer's close report: type 1 skipped or closed, 2 accepted.</summary>
    public void OnEvent(int type, int weaponNum)
    {
        var param = FreeDuelParams(WeaponName(weaponNum));
        param[Constants.ENTERTAINMENT_RECOMMEND_CLOSE_TYPE] = type.ToString(CultureInfo.InvariantCulture);
        StatUtil.onEvent(Constants.ENTERTAINMENT_RECOMMEND_CLOSE, param);
    }

    /// <summary>Counts a scripted or trial weapon handed out at random ("player.weapons.random.times", event "90001").</summary>
    public void statRandomTimes()
    {
        var times = Runtime.Prefs.GetInt(WeaponManager.PR_KEY_RANDOM_TIMES) + 1;
        Runtime.Prefs.SetInt(WeaponManager.PR_KEY_RANDOM_TIMES, times);
        StatUtil.onEvent(Constants.RANDOM_WEAPON_TIMES, new Dictionary<string, string>
        {
            ["type"] = Hub.duelType == DuelType.Two ? "2" : "1",
            ["times"] = times.ToString(CultureInfo.InvariantCulture),
        });
    }

    private static Dictionary<string, string> FreeDuelParams(string weaponUse) => new()
    {
        [Constants.LEVEL_ID] = SaveData.getInstance().funPatternCount.ToString(CultureInfo.InvariantCulture),
        [Constants.WEAPON_NUM] = Weapons.countOwned().ToString(CultureInfo.InvariantCulture),
        [Constants.WEAPON_USE] = weaponUse,
        [Constants.GAME_MODLE] = Hub.duelType == DuelType.One ? "1" : "2",
    };

    private static string WeaponName(int weaponNum) => Weapons.getWeaponName(weaponNum);
}
