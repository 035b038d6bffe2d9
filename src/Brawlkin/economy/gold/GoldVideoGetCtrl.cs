using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>
/// The gold-by-video offer as a widget inside another screen (the buy-key dialog holds one): what the next video
/// pays, the uses left today, the watch button (greyed once they are spent) and the gold's tip. It waits only for
/// a video it asked for, and stops listening when its screen goes.
/// </summary>
public sealed class GoldVideoGetCtrl : Component
{
    public const string TAG = "GoldVideoGetCtrl";
    public const string TimesKey = "Gold/TimesLeft";

    public Label? times;
    public Label? goldNum;
    public GameObject? btnEnable;
    public GameObject? btnDisable;
    public RectTransform? tipsTf;

    private RewardedOffer? _offer;
    private ItemTipsCtrl? _tip;

    public bool isAccepting => _offer?.Waiting ?? false;

    private static GoldManager Wallet => GoldManager.getInstance();

    protected override void Awake() => _offer = new RewardedOffer(this, handleGoldAccept, "gold_video_getter");

    protected override void OnEnable() => refresh();

    protected override void OnDestroy()
    {
        _offer?.Dispose();
        if (_tip is { IsDestroyed: false } tip) tip.hide();
    }

    public void refresh()
    {
        var can = Wallet.canBuyGold();
        btnEnable?.SetActive(can);
        btnDisable?.SetActive(!can);
        if (times is not null)
            times.Text = string.Format(CultureInfo.InvariantCulture, VexloLocalization.GetTranslationText(TimesKey, "{0}"), Wallet.getBuyGoldTimes());
        if (goldNum is not null) goldNum.Text = "+" + Wallet.getVideoGold(widget: true).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The watch button: its press feedback, then the request; the greyed one only gives way under the finger.</summary>
    public void btnBuy()
    {
        if (btnEnable is { } enabled && enabled.ActiveInHierarchy) Effect.rebound(enabled.Transform, Ask);
        else if (btnDisable is { } disabled) Effect.rebound(disabled.Transform, null);
    }

    private void Ask()
    {
        if (IsDestroyed || GameObject.DestroyRequested || _offer is null) return;
        if (!Wallet.canBuyGold())
        {
            NoticeMessage.showNotices(BuyGoldCtrl.NoTimesKey);
            AdStats.Type(Constants.GOLD_VIDEO_OFFER, "5");
            return;
        }
        var filled = AdStats.Availability();
        if (_offer.Request()) AdStats.Reward(Constants.CHEST_FREECOIN);
        AdStats.Type(Constants.GOLD_VIDEO_OFFER, "3");
        StatUtil.onEvent(Constants.GOLD_VIDEO_ASKED, filled);
    }

    public void handleGoldAccept()
    {
        AdStats.Type(Constants.GOLD_VIDEO_OFFER, "4");
        var paid = Wallet.acceptVideoGold(widget: true);
        StatUtil.onEvent(Constants.GOLD_VIDEO_PAID, new Dictionary<string, string> { ["gold"] = paid.ToString(CultureInfo.InvariantCulture) });
        refresh();
        if (paid > 0) GetGoldDialogCtrl.show(paid, null, false);
        else NoticeMessage.showNotices(BuyGoldCtrl.NoTimesKey);
    }

    /// <summary>The gold's tip, above the widget.</summary>
    public void toggleTips()
    {
        if (_tip is { IsDestroyed: false } open && !open.GameObject.DestroyRequested)
        {
            open.hide();
            _tip = null;
            return;
        }
        var at = (tipsTf ?? RectTransform.Of(GameObject)).Transform.Position;
        _tip = ItemTipsCtrl.show(at, VexloLocalization.GetTranslationText("Item/Gold"), ItemCtrl.QualityTextColor(1),
            VexloLocalization.GetTranslationText("Item/Desc/Gold"));
    }
}
