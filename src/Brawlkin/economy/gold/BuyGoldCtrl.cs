using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>
/// The gold-by-video dialog: what the next video pays and how many are left today. A watched video pays the
/// amount looked up for the uses left, closes the dialog and shows the gold that was paid. It pays only for a
/// video it asked for (<see cref="RewardedOffer"/>).
/// </summary>
public sealed class BuyGoldCtrl : Component, ICancelByEscape
{
    public const string TAG = "BuyGoldCtrl";
    public const string TemplatePath = "Prefabs/UI/BuyGold";
    public const string NoTimesKey = "UI/Vediotimes";

    public Label? times;
    public Label? goldNum;
    public GameObject? buyBtn;
    public GameObject? disabledBuyBtn;

    /// <summary>The amount text of the greyed button.</summary>
    public Label? disabledGoldNum;

    private RewardedOffer? _offer;
    private bool _closed;

    /// <summary>True while this dialog waits for the reward of the video it asked for.</summary>
    public bool isAccepting => _offer?.Waiting ?? false;

    private static GoldManager Wallet => GoldManager.getInstance();

    public static BuyGoldCtrl Show()
    {
        var parent = ScreenTemplate.CanvasToastUI();
        var dialog = ScreenTemplate.Open<BuyGoldCtrl>(TemplatePath, parent);
        dialog.show();
        AdStats.Type(Constants.GOLD_VIDEO_OFFER, "1");
        return dialog;
    }

    protected override void Awake()
    {
        times ??= Lookup<Label>("Image Board/Button/Image Times/Text", "timesCrash");
        goldNum ??= Lookup<Label>("Image Board/Button/Text", "goldNumCrash");
        buyBtn ??= Lookup<RectTransform>("Image Board/Button", "buyBtnCrash")?.GameObject;
        disabledBuyBtn ??= Lookup<RectTransform>("Image Board/DisableButton", "disabledBtnCrash")?.GameObject;
    }

    public void show()
    {
        OstrelLogger.Log(TAG, "Enter show");
        refresh();
        _offer ??= new RewardedOffer(this, handleGoldAccept, "buy_gold");
    }

    public void refresh()
    {
        OstrelLogger.Log(TAG, "Enter Refresh");
        Wallet.checkBuyGoldTime();
        var amount = Text(Wallet.getVideoGold());
        Step("disableButton: ", () => { if (disabledGoldNum is not null) disabledGoldNum.Text = amount; });
        if (Wallet.canBuyGold())
        {
            OstrelLogger.Log(TAG, "Enable");
            Step("times: ", () => { if (times is not null) times.Text = Text(Wallet.getBuyGoldTimes()); });
            Step("goldNum: 1", () => { if (goldNum is not null) goldNum.Text = amount; });
            Step("buyBtn: 2", () => buyBtn?.SetActive(true));
            Step("disabledBuyBtn: 3", () => disabledBuyBtn?.SetActive(false));
        }
        else
        {
            OstrelLogger.Log(TAG, "Disable");
            Step("goldNum: 1", () => { if (goldNum is not null) goldNum.Text = amount; });
            Step("buyBtn: 2", () => buyBtn?.SetActive(false));
            Step("disabledBuyBtn: 3", () => disabledBuyBtn?.SetActive(true));
        }
    }

    /// <summary>The watch button (or the greyed one): its press feedback, then the request.</summary>
    public void btnBuy()
    {
        var pressed = Wallet.canBuyGold() ? buyBtn : disabledBuyBtn;
        if (pressed is null)
        {
            OstrelLogger.Log(TAG, "btnBuy ???");
            Ask();
            return;
        }
        Effect.rebound(pressed.Transform, Ask);
    }

    private void Ask()
    {
        if (_closed || IsDestroyed || GameObject.DestroyRequested) return;
        if (!Wallet.canBuyGold())
        {
            NoticeMessage.showNotices(NoTimesKey);
            AdStats.Type(Constants.GOLD_VIDEO_OFFER, "5");
            return;
        }
        var filled = AdStats.Availability();
        if (_offer?.Request() == true) AdStats.Reward(Constants.CHEST_FREECOIN);
        AdStats.Type(Constants.GOLD_VIDEO_OFFER, "3");
        StatUtil.onEvent(Constants.GOLD_VIDEO_ASKED, filled);
    }

    /// <summary>
    /// The video's reward: pays the amount for the uses left and shows what was paid; when nothing could be paid
    /// (today's videos ran out meanwhile) it says so instead of showing a gold dialog.
    /// </summary>
    public void handleGoldAccept()
    {
        AdStats.Type(Constants.GOLD_VIDEO_OFFER, "4");
        Wallet.checkBuyGoldTime();
        var amount = Wallet.getVideoGold();
        var paid = Wallet.acceptVideoGold();
        OstrelLogger.Log(TAG, string.Format(CultureInfo.InvariantCulture, "handleGoldAccept() - {0}", amount));
        StatUtil.onEvent(Constants.GOLD_VIDEO_PAID, new Dictionary<string, string> { ["gold"] = Text(paid) });
        refresh();
        btnClose();
        if (paid > 0) GetGoldDialogCtrl.show(paid, null, false);
        else NoticeMessage.showNotices(NoTimesKey);
    }

    public void btnClose()
    {
        if (_closed) return;
        _closed = true;
        GameObject.SetActive(false);
        GameObject.Destroy();
        AdStats.Type(Constants.GOLD_VIDEO_OFFER, "2");
    }

    public void CancelByEscape() => btnClose();

    protected override void OnDestroy() => _offer?.Dispose();

    private T? Lookup<T>(string path, string line) where T : Component
    {
        OstrelLogger.Log(TAG, line);
        return Transform.Find(path)?.GameObject.GetComponent<T>();
    }

    private static void Step(string label, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            OstrelLogger.Log(TAG, label + ex.Message);
            throw;
        }
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
