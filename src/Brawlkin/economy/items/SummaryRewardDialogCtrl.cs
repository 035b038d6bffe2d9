using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Economy;

/// <summary>
/// The summary reward: the rewards earned and the extra rewards a rewarded video adds. Collecting takes the
/// rewards; the video takes both and shows their gold. Game time stands still while it is open; after a video
/// the gold dialog keeps it still until that dialog closes, otherwise closing this one lets it run again.
/// </summary>
public sealed class SummaryRewardDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "SummaryRewardDialog";
    public const string TAG = "SummaryRewardDialogCtrl";
    public const float TitleXEnglish = 70;
    public const float TitleX = 110;

    public Action<List<ItemInfo>, bool>? onAccepted;
    public Action? onClosed;
    public RectTransform? rewardTf;
    public RectTransform? exRewardTf;
    public GameObject? getAllBtn;
    public RectTransform? titleTextRtf;

    public List<ItemInfo> itemList = new();
    public List<ItemInfo> exItemList = new();

    private RewardedOffer? _offer;
    private PauseHold? _hold;
    private bool _done;

    /// <summary>True while the dialog waits for the reward of the video it asked for.</summary>
    public bool isGetting => _offer?.Waiting ?? false;

    public static SummaryRewardDialogCtrl show(Transform parent, List<ItemInfo> itemDataList, List<ItemInfo> exItemDataList,
        Action<List<ItemInfo>, bool>? onAccepted, Action? onClosed)
    {
        var dialog = ScreenTemplate.Open<SummaryRewardDialogCtrl>(SummaryRewardDialogView.TemplatePath, parent);
        dialog.init(itemDataList, exItemDataList);
        dialog.onAccepted = onAccepted;
        dialog.onClosed = onClosed;
        return dialog;
    }

    public static SummaryRewardDialogCtrl show(List<ItemInfo> itemDataList, List<ItemInfo> exItemDataList,
        Action<List<ItemInfo>, bool>? onAccepted, Action? onClosed) =>
        show(GameObject.Find(ToastLayer.Tag)?.Transform ?? ToastLayer.Get(), itemDataList, exItemDataList, onAccepted, onClosed);

    public static SummaryRewardDialogCtrl show(ItemInfo item, List<ItemInfo> exItemDataList, Action<List<ItemInfo>, bool>? onAccepted) =>
        show(new List<ItemInfo> { item }, exItemDataList, onAccepted, null);

    public static SummaryRewardDialogCtrl show(ItemInfo item, ItemInfo exItemData, Action<List<ItemInfo>, bool>? onAccepted) =>
        show(new List<ItemInfo> { item }, new List<ItemInfo> { exItemData }, onAccepted, null);

    protected override void Awake()
    {
        if (titleTextRtf is not null)
            titleTextRtf.AnchoredPosition = new Vector2(VexloLocalization.CurrentLanguage == "English" ? TitleXEnglish : TitleX, titleTextRtf.AnchoredPosition.Y);
        _offer = new RewardedOffer(this, handleRewardAccept, "summary_reward_dialog");
    }

    protected override void OnEnable()
    {
        if (!_done) _hold ??= Runtime.Time.Hold(TAG);
    }

    protected override void OnDestroy()
    {
        _offer?.Dispose();
        ReleaseHold();
    }

    public void init(List<ItemInfo> list, List<ItemInfo> exList)
    {
        itemList = list;
        exItemList = exList;
        Widgets(rewardTf, list);
        Widgets(exRewardTf, exList);
    }

    /// <summary>Takes the rewards without the video.</summary>
    public void get()
    {
        if (_done) return;
        onAccepted?.Invoke(itemList, false);
        AdStats.Type(Constants.SUMMARY_REWARD, "1");
        hide();
    }

    /// <summary>The video button: its press feedback, then the request.</summary>
    public void getAll()
    {
        if (getAllBtn is null) Ask();
        else Effect.rebound(getAllBtn.Transform, Ask);
    }

    public void handleRewardAccept()
    {
        if (_done) return;
        if (onAccepted is { } accepted)
        {
            var all = itemList.Concat(exItemList).ToList();
            accepted(all, true);
            AdStats.Type(Constants.SUMMARY_REWARD, "3");
            StatUtil.onEvent(Constants.SUMMARY_VIDEO_PAID);
            // The gold dialog keeps game time still until it closes.
            var hold = _hold;
            _hold = null;
            var parent = Transform.Parent ?? ToastLayer.Get();
            GetGoldDialogCtrl.show(parent, all.Sum(i => i.count), () => hold?.Release(), true);
        }
        hide();
    }

    /// <summary>Closes the dialog; game time runs again unless the gold dialog has taken over holding it.</summary>
    public void hide()
    {
        if (_done) return;
        _done = true;
        onClosed?.Invoke();
        ReleaseHold();
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    public void CancelByEscape() => get();

    private void Ask()
    {
        if (_done || IsDestroyed || GameObject.DestroyRequested || _offer is null) return;
        var filled = AdStats.Availability();
        if (_offer.Request()) AdStats.Reward(Constants.RANK_DOUBLEREWARD);
        AdStats.Type(Constants.SUMMARY_REWARD, "2");
        StatUtil.onEvent(Constants.SUMMARY_VIDEO_ASKED, filled);
    }

    private static void Widgets(RectTransform? holder, List<ItemInfo> items)
    {
        if (holder is null) return;
        foreach (var item in items)
        {
            var widget = ItemCtrl.Create(holder.Transform);
            widget.init(item, false, false);
            var quality = item.itemData?.quality ?? 0;
            widget.openTips(VexloLocalization.GetTranslationText("Item/Gold"), ItemCtrl.QualityTextColor(quality),
                VexloLocalization.GetTranslationText("Item/Desc/Gold"));
        }
        LayOutRow(holder);
    }

    /// <summary>Sets the holder's widgets side by side, centred.</summary>
    private static void LayOutRow(RectTransform holder)
    {
        var widgets = holder.Transform.Children.ToList();
        const float step = ItemView.Size + 40;
        for (var i = 0; i < widgets.Count; i++)
            RectTransform.Of(widgets[i].GameObject).AnchoredPosition = new Vector2((i - (widgets.Count - 1) / 2f) * step, 0);
    }

    private void ReleaseHold()
    {
        _hold?.Release();
        _hold = null;
    }
}
