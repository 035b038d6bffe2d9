using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The reward dialog: the items received in a list, or an owned item turned into gold. It only shows: the caller
/// pays before or in its accept action.
/// </summary>
public sealed class GetItemDialogCtrl : Component
{
    public const string TAG = "GetItemDialogCtrl";

    // PENDING: items and reward dialogs (GetItemDialogCtrl's own screen: until it lands nothing shows, the caller has paid)
    public static GetItemDialogCtrl? show(List<ItemInfo>? itemList, bool showItemName, string acceptButtonName, Action<List<ItemInfo>>? onAccepted)
    {
        Log.Info($"{TAG}: would show {string.Join(", ", itemList ?? new List<ItemInfo>())}");
        return null;
    }

    public static GetItemDialogCtrl? show(ItemInfo item, bool showItemName, string acceptButtonName, Action<List<ItemInfo>>? onAccepted) =>
        show(new List<ItemInfo> { item }, showItemName, acceptButtonName, onAccepted);

    public static GetItemDialogCtrl? showOwned(ItemInfo item, int goldValue, bool showItemName, string acceptButtonName,
        Action<List<ItemInfo>>? onAccepted, Action? onClosed)
    {
        Log.Info($"{TAG}: would show {item} owned, paid as {goldValue} gold");
        return null;
    }
}
