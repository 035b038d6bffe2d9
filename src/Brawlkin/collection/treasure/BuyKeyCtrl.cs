/*
 * Sells one key for gold: Show opens the template on the toast canvas, Fill puts the box type and
 * its cost into it, and the two buttons lead to Buy or Close. Each press hands its action to a
 * rebound effect as a callback, so Buy and Close test the closed flag themselves when they run.
 * Fill has to come before any purchase, because Buy prices the key by the box type stored there.
 */
using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Collection;

/// <summary>
/// The buy-key dialog: one key of the box for its price in gold. Too little gold says so and the dialog stays
/// (the gold-by-video offer inside it can make up the difference); a key bought closes it without opening the box.
/// </summary>
public sealed class BuyKeyCtrl : Component, ICancelByEscape
{
    public const string TemplatePath = "Prefabs/UI/BuyKey";
    public const string DetailKey = "UI/NoKeyText";
    public const string NoCoinsKey = "UI/NoCoins";

    public Label? detailText;
    public Label? priceText;
    public Image? keyIcon;
    public Button? buyBtn;
    public Button? closeBtn;
    public BoxType boxType;

    private bool _closed;

    private static TreasureManager Boxes => TreasureManager.getInstance();

    public static BuyKeyCtrl Show(BoxType t)
    {
        var parent = ScreenTemplate.CanvasToastUI();
        var dialog = ScreenTemplate.Open<BuyKeyCtrl>(TemplatePath, parent);
        dialog.Fill(t);
        AdStats.Type(EventId(t), "1");
        return dialog;
    }

    protected override void Awake()
    {
        buyBtn?.OnClick.AddListener(btnBuy);
        closeBtn?.OnClick.AddListener(btnClose);
    }

    public void btnBuy()
    {
        if (buyBtn is null) Buy();
        else Effect.rebound(buyBtn.Transform, Buy);
    }

    public void btnClose()
    {
        if (_closed) return;
        // Sent here and not in Close, because Buy also ends in Close and sends its own "2"; from
        // there a purchase would report it twice.
        AdStats.Type(EventId(boxType), "2");
        if (closeBtn is null) Close();
        else Effect.rebound(closeBtn.Transform, Close);
    }

    public void CancelByEscape() => btnClose();

    private void Fill(BoxType t)
    {
        boxType = t;
        var cost = Boxes.getBuyKeyCost(t);
        if (detailText is not null)
            detailText.Text = string.Format(CultureInfo.InvariantCulture, VexloLocalization.GetTranslationText(DetailKey, "{0}"), cost);
        // N0 groups the thousands in the invariant way: a cost of 1500 reads "1,500".
        if (priceText is not null) priceText.Text = cost.ToString("N0", CultureInfo.InvariantCulture);
        if (keyIcon is not null) keyIcon.Sprite = Game.UI.Sprites.Get(KeySprite(t));
    }

    private void Buy()
    {
        // Two quick presses can queue two callbacks: the first purchase closes the dialog, and
        // this stops the second from charging again.
        if (_closed || GameObject.DestroyRequested) return;
        // Read once per purchase, so the charge and the statistic carry the same figure.
        var price = Boxes.getBuyKeyCost(boxType);
        if (!Boxes.useGoldBuyKeyByBoxType(boxType, price))
        {
            NoticeMessage.showNotices(NoCoinsKey);
            return;
        }
        Close();
        AdStats.Type(EventId(boxType), "2");
        StatUtil.buy(boxType == BoxType.Silver ? "Key_1" : "Key_2", 1, price);
    }

    private void Close()
    {
        if (_closed) return;
        _closed = true;
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    public static string KeySprite(BoxType t) => "Item/item_" + (t == BoxType.Gold ? Economy.KeyIconArt.GoldKeyItem : Economy.KeyIconArt.SilverKeyItem);

    private static string EventId(BoxType t) => t == BoxType.Silver ? Constants.BUY_SILVER_KEY : Constants.BUY_GOLD_KEY;
}
