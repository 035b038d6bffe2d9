using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Collection;

/// <summary>Free openings and keys.</summary>
public sealed partial class TreasureManager
{
    /// <summary>How long a box waits between free openings: a day for silver, seven for gold.</summary>
    public static DateUtil.TimeRemain? getFreePeriod(BoxType t) => t switch
    {
        BoxType.Silver => new DateUtil.TimeRemain(1, 0, 0, 0),
        BoxType.Gold => new DateUtil.TimeRemain(7, 0, 0, 0),
        _ => null,
    };

    private static DateTime lastFreeOpening(BoxType t) => t == BoxType.Silver ? Save.silverBoxTime : Save.goldBoxTime;

    /// <summary>Time left until the box opens for free again; all zero when it is free; none for a box that does not exist.</summary>
    public DateUtil.TimeRemain? getRemainTime(BoxType t) => getFreePeriod(t) is { } period
        ? DateUtil.CountTimeRemain(lastFreeOpening(t), Game.Clock.Now, period)
        : null;

    public bool checkFreeBox(BoxType t) => getRemainTime(t)?.isZero() == true;

    /// <summary>
    /// Starts the box's free period now. The date is saved at once: otherwise a prize that saves nothing of the
    /// record (a new weapon lives in its own key) would leave the box free again after a restart.
    /// </summary>
    public bool openFreeBox(BoxType t)
    {
        if (!isBox(t)) return false;
        Save.Change(s =>
        {
            if (t == BoxType.Silver) s.silverBoxTime = Game.Clock.Now;
            else s.goldBoxTime = Game.Clock.Now;
        });
        StatUtil.onEvent(openEventId(t), new Dictionary<string, string> { ["type"] = "1" });
        return true;
    }

    /// <summary>The keys held for the box; -1 for a box that does not exist.</summary>
    public int getKeysByBoxType(BoxType t) => t switch
    {
        BoxType.Silver => Save.silverKey,
        BoxType.Gold => Save.goldKey,
        _ => -1,
    };

    /// <summary>Adds keys and raises <see cref="keyRefreshEvent"/> (also for 0); false for a negative count or a box that does not exist.</summary>
    public bool addKeysByBoxType(BoxType t, int c)
    {
        if (c < 0) return false;
        if (!isBox(t))
        {
            Log.Error($"{TAG}: {c} key(s) for box {(int)t}, which does not exist, are refused");
            return false;
        }
        if (t == BoxType.Silver) Save.silverKey += c;
        else Save.goldKey += c;
        keyRefreshEvent.Invoke(t);
        return true;
    }

    /// <summary>Buys one key for <paramref name="gold"/>; false, and no gold taken, when the player has less or the box does not exist.</summary>
    public bool useGoldBuyKeyByBoxType(BoxType t, int gold)
    {
        if (!isBox(t)) return false;
        var wallet = GoldManager.getInstance();
        if (wallet.getGold() < gold || !wallet.minusGold(gold)) return false;
        return addKeysByBoxType(t, 1);
    }

    /// <summary>Spends a key; false when there is none.</summary>
    public bool useKey(BoxType t)
    {
        if (getKeysByBoxType(t) <= 0) return false;
        if (t == BoxType.Silver) Save.silverKey -= 1;
        else Save.goldKey -= 1;
        StatUtil.onEvent(openEventId(t), new Dictionary<string, string> { ["type"] = "2" });
        StatUtil.use(keyItem(t), 1, getBuyKeyCost(t));
        return true;
    }

    /// <summary>The gold price of one key of the box; 0 for a box that does not exist.</summary>
    public int getBuyKeyCost(BoxType t) => t switch
    {
        BoxType.Silver => ConfigsManager.getInstance().systemConfig.card1,
        BoxType.Gold => ConfigsManager.getInstance().systemConfig.card2,
        _ => 0,
    };

    /// <summary>Either box is free or a key of either kind is held (the treasure badges).</summary>
    public bool canOpenBox() => canOpenBox(BoxType.Silver) || canOpenBox(BoxType.Gold);

    public bool canOpenBox(BoxType t) => checkFreeBox(t) || getKeysByBoxType(t) > 0;

    /// <summary>Opens by the free period when it is available, else by a key.</summary>
    public bool openBox(BoxType t) => checkFreeBox(t) ? openFreeBox(t) : useKey(t);
}
