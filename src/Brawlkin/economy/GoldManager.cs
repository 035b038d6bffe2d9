using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>
/// The gold wallet over <see cref="SaveData.gold"/>, announcing every change through <see cref="goldRefreshEvent"/>,
/// and the daily allowance of gold paid for rewarded videos (<see cref="SaveData.buyGoldTimes"/> uses left,
/// refilled at the first check of each new calendar day).
/// </summary>
public sealed class GoldManager
{
    public const string TAG = "GoldManager";

    /// <summary>What a gold video pays in debug mode, without using up the allowance.</summary>
    public const int DEBUG_VIDEO_GOLD = 5000;

    /// <summary>The asset name of the gold sprite, whatever the amount.</summary>
    public const string GOLD_ICON = "Item/item_1";

    private static GoldManager? goldManager;

    private GoldManager() { }

    /// <summary>Raised with the new total after every change.</summary>
    public readonly GoldRefreshEvent goldRefreshEvent = new();

    public static GoldManager getInstance()
    {
        if (goldManager is not null) return goldManager;
        goldManager = new GoldManager();
        goldManager.checkBuyGoldTime();
        return goldManager;
    }

    internal static void Forget() => goldManager = null;

    private static SaveData Save => SaveData.saveData;
    private static SystemConfig Table => ConfigsManager.getInstance().systemConfig;

    public void init() => checkBuyGoldTime();

    public int getGold() => Save.gold;

    /// <summary>Adds gold (a negative amount lowers the total unchecked) and announces the new total.</summary>
    public void addGold(int g)
    {
        Save.gold += g;
        goldRefreshEvent.Invoke(Save.gold);
    }

    /// <summary>Spends gold; false and no change when the total is short (or the amount is negative).</summary>
    public bool minusGold(int g)
    {
        if (g < 0)
        {
            Log.Error($"{TAG}: minusGold({g}) would add gold; refused");
            return false;
        }
        if (Save.gold < g) return false;
        Save.gold -= g;
        goldRefreshEvent.Invoke(Save.gold);
        return true;
    }

    /// <summary>Refills the allowance when it was last refilled on an earlier calendar day (or never).</summary>
    public void checkBuyGoldTime()
    {
        var now = Game.Clock.Now;
        var last = Save.buyGoldTime;
        if (last != DateUtil.Never && last.Date >= now.Date) return;
        Save.buyGoldTime = now;
        Save.buyGoldTimes = Table.goldVideoTimesPerDay; // saves the date with it
    }

    /// <summary>Whether a gold video can be paid today (refilling first on a new day).</summary>
    public bool canBuyGold()
    {
        checkBuyGoldTime();
        return Save.buyGoldTimes > 0;
    }

    /// <summary>Uses left today, as the dialogs show them.</summary>
    public int getBuyGoldTimes()
    {
        checkBuyGoldTime();
        return Save.buyGoldTimes;
    }

    /// <summary>
    /// Pays one gold video and spends one use; answers the gold paid, 0 when nothing was paid (no use left, or an
    /// amount of 0 or less, which must not cost a use). Debug mode pays its fixed amount and keeps the use.
    /// </summary>
    public int buyGold(int gold)
    {
        if (!canBuyGold()) return 0;
        if (DebugManager.getInstance().isDebugMode())
        {
            addGold(DEBUG_VIDEO_GOLD);
            return DEBUG_VIDEO_GOLD;
        }
        if (gold <= 0)
        {
            Log.Error($"{TAG}: a gold video worth {gold} was not paid and costs no use");
            return 0;
        }
        addGold(gold);
        StatUtil.bonus(gold, StatUtil.BonusSource.REWARD_VIDEO);
        Save.buyGoldTimes -= 1;
        return gold;
    }

    /// <summary>
    /// What the next gold video pays, by the uses left: 5 left pays the first amount, 1 left the fifth. Any other
    /// count pays the fifth amount in the dialog and nothing in the embedded widget (<paramref name="widget"/>).
    /// </summary>
    public int getVideoGold(bool widget = false) => Save.buyGoldTimes switch
    {
        5 => Table.gold1ByVideo,
        4 => Table.gold2ByVideo,
        3 => Table.gold3ByVideo,
        2 => Table.gold4ByVideo,
        1 => Table.gold5ByVideo,
        _ => widget ? 0 : Table.gold5ByVideo,
    };

    /// <summary>
    /// A gold video's reward arrived: pays the amount for the uses left and answers what was paid. The screens
    /// show the gold dialog only for a payment greater than 0.
    /// </summary>
    public int acceptVideoGold(bool widget = false)
    {
        checkBuyGoldTime();
        return buyGold(getVideoGold(widget));
    }

    /// <summary>The gold sprite (<see cref="GOLD_ICON"/>); the amount does not change it.</summary>
    public UISprite? getGoldIcon(int gold) => Game.UI.Sprites.Get(GOLD_ICON);
}
