using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The reward dialog: the items received in a list, or an owned item turned into gold (the item, an arrow, the
/// gold). It only shows: the caller pays in its accept action. The use button accepts (the close action does not
/// run); the close cross and Escape close (the close action runs). A list with nothing in it opens no dialog:
/// there is nothing to show, so the caller goes on without one.
/// </summary>
public sealed class GetItemDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "GetItemDialog";
    public const string TAG = "GetItemDialogCtrl";
    public const float ShortPanelHeight = 420;
    public const int ShortListMax = 4;

    public Action<List<ItemInfo>>? onAccepted;
    public Action? onClosed;
    public List<ItemInfo> itemList = new();

    public RectTransform? panel;
    public RectTransform? content;
    public GameObject? scrollView;
    public Button? useButton;
    public GameObject? ownedContent;
    public RectTransform? beforeItem;
    public RectTransform? aftereItem;
    public GameObject? arrow;

    private bool _done;

    public static GetItemDialogCtrl? show(Transform parent, List<ItemInfo>? itemList, bool showItemName, string acceptButtonName,
        Action<List<ItemInfo>>? onAccepted, Action? onClosed)
    {
        if (itemList is null || itemList.Count == 0)
        {
            Log.Warning($"{TAG}: no item to show; no dialog opens");
            return null;
        }
        var dialog = Create(parent, acceptButtonName, onAccepted, onClosed);
        dialog.init(itemList, showItemName);
        return dialog;
    }

    public static GetItemDialogCtrl? show(List<ItemInfo>? itemList, bool showItemName, string acceptButtonName,
        Action<List<ItemInfo>>? onAccepted, Action? onClosed) =>
        show(ToastLayer.Get(), itemList, showItemName, acceptButtonName, onAccepted, onClosed);

    public static GetItemDialogCtrl? show(List<ItemInfo>? itemList, bool showItemName, string acceptButtonName, Action<List<ItemInfo>>? onAccepted) =>
        show(itemList, showItemName, acceptButtonName, onAccepted, null);

    public static GetItemDialogCtrl? show(ItemInfo item, bool showItemName, string acceptButtonName, Action<List<ItemInfo>>? onAccepted) =>
        show(new List<ItemInfo> { item }, showItemName, acceptButtonName, onAccepted, null);

    public static GetItemDialogCtrl? show(Transform parent, ItemInfo item, bool showItemName, Action<List<ItemInfo>>? onAccepted, Action? onClosed) =>
        show(parent, new List<ItemInfo> { item }, showItemName, "", onAccepted, onClosed);

    /// <summary>One new thing of these looks (a weapon or a look just won), count 1.</summary>
    public static GetItemDialogCtrl? show(Transform parent, UISprite? icon, string itemName, int quality, string itemDesc, bool showItemName,
        Action<List<ItemInfo>>? onAccepted, Action? onClosed)
    {
        var data = ItemData.generate(icon, itemName, quality);
        data.desc = itemDesc;
        return show(parent, new ItemInfo(data, 1), showItemName, onAccepted, onClosed);
    }

    /// <summary>An owned item given again, paid as <paramref name="goldValue"/> gold; accepting passes an empty list.</summary>
    public static GetItemDialogCtrl showOwned(Transform parent, ItemInfo item, int goldValue, bool showItemName, string acceptButtonName,
        Action<List<ItemInfo>>? onAccepted, Action? onClosed)
    {
        var dialog = Create(parent, acceptButtonName, onAccepted, onClosed);
        dialog.ownedInit(item, goldValue, showItemName);
        return dialog;
    }

    public static GetItemDialogCtrl showOwned(ItemInfo item, int goldValue, bool showItemName, string acceptButtonName,
        Action<List<ItemInfo>>? onAccepted, Action? onClosed) =>
        showOwned(ToastLayer.Get(), item, goldValue, showItemName, acceptButtonName, onAccepted, onClosed);

    private static GetItemDialogCtrl Create(Transform parent, string acceptButtonName, Action<List<ItemInfo>>? onAccepted, Action? onClosed)
    {
        var dialog = ScreenTemplate.Open<GetItemDialogCtrl>(GetItemDialogView.TemplatePath, parent);
        dialog.onAccepted = onAccepted;
        dialog.onClosed = onClosed;
        if (!string.IsNullOrEmpty(acceptButtonName)) dialog.setAcceptButtonName(acceptButtonName);
        return dialog;
    }

    protected override void Awake()
    {
        panel ??= Transform.Find("Panel")?.GameObject.GetComponent<RectTransform>();
        var p = panel?.Transform;
        content ??= p?.Find(GridList.ViewName + "/Viewport/Content")?.GameObject.GetComponent<RectTransform>();
        scrollView ??= p?.Find(GridList.ViewName)?.GameObject;
        useButton ??= p?.Find("Bottom/UseButton")?.GameObject.GetComponent<Button>();
        ownedContent ??= p?.Find("OwnedContent")?.GameObject;
        beforeItem ??= p?.Find("OwnedContent/BeforeItem")?.GameObject.GetComponent<RectTransform>();
        aftereItem ??= p?.Find("OwnedContent/AftereItem")?.GameObject.GetComponent<RectTransform>();
        arrow ??= p?.Find("OwnedContent/Arrow")?.GameObject;
        useButton?.OnClick.AddListener(accept);
    }

    /// <summary>List mode: one widget per item, tips armed; a short list gets the short panel.</summary>
    public void init(List<ItemInfo>? list, bool showItemName)
    {
        ownedContent?.SetActive(false);
        if (list is null || list.Count == 0) return;
        if (list.Count <= ShortListMax && panel is not null) panel.SetSize(panel.Width, ShortPanelHeight);
        itemList = list;
        if (content is null) return;
        foreach (var item in list)
        {
            var widget = ItemCtrl.Create(content.Transform);
            widget.init(item, showItemName, true);
            widget.openTips();
        }
        scrollView?.GetComponent<GridList>()?.Layout();
    }

    /// <summary>Owned mode: the item, an arrow and its worth in gold.</summary>
    public void ownedInit(ItemInfo itemInfo, int goldValue, bool showItemName)
    {
        if (panel is not null) panel.SetSize(panel.Width, ShortPanelHeight);
        scrollView?.SetActive(false);
        ownedContent?.SetActive(true);
        itemList = new List<ItemInfo>();
        if (beforeItem is not null)
        {
            var before = ItemCtrl.Create(beforeItem.Transform);
            before.Transform.SetAsFirstSibling();
            before.init(itemInfo, showItemName, true);
        }
        if (aftereItem is not null)
        {
            var after = ItemCtrl.Create(aftereItem.Transform);
            after.Transform.SetAsFirstSibling();
            after.init(1, goldValue, showItemName, true);
        }
    }

    /// <summary>The use button: its press feedback, then the accept action with the list; the close action does not run.</summary>
    public void accept()
    {
        if (useButton is null) Accept();
        else Effect.rebound(useButton.Transform, Accept);
    }

    public void close()
    {
        if (_done) return;
        _done = true;
        onClosed?.Invoke();
        hide();
    }

    public void CancelByEscape() => close();

    public void hide()
    {
        _done = true;
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    public void setAcceptButtonName(string name)
    {
        if (useButton is null) return;
        foreach (var path in new[] { "ShadowText", "ShadowText/Text" })
        {
            if (useButton.Transform.Find(path)?.GameObject.GetComponent<Label>() is not { } label) continue;
            if (label.GetComponent<VexloLocalizedText>() is { } localized) localized.Enabled = false;
            label.Text = name;
        }
    }

    private void Accept()
    {
        if (_done || GameObject.DestroyRequested) return;
        _done = true;
        onAccepted?.Invoke(itemList);
        hide();
    }
}
