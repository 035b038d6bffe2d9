using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The summary reward: the rewards earned and the extra rewards a rewarded video adds. Callers pay in its answer.
/// </summary>
public sealed class SummaryRewardDialogCtrl : Component
{
    public const string TAG = "SummaryRewardDialogCtrl";

    // PENDING: items and reward dialogs (SummaryRewardDialogCtrl's own screen: until it lands the rewards are taken at once, without the video's extra)
    public static SummaryRewardDialogCtrl? show(ItemInfo item, ItemInfo exItemData, Action<List<ItemInfo>, bool>? onAccepted)
    {
        Log.Info($"{TAG}: would show {item} with {exItemData} for a video; taken as it stands");
        onAccepted?.Invoke(new List<ItemInfo> { item }, false);
        return null;
    }
}
