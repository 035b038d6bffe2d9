using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// A chapter's clear reward as item cells: the extra gold, the silver keys and the reward weapon (the level's gold is
/// shown apart). The chapter page keeps showing a weapon this chapter's reward granted; the reward dialog shows it
/// only while it is still to be won.
/// </summary>
internal static class ChapterRewardItems
{
    public const int GoldItem = 1;
    public const int SilverKeyItem = 2;
    public const float Spacing = 24;

    public static List<ItemInfo> Extras(ChapterConfig.Chapter chapter, bool keepGrantedWeapon)
    {
        var items = new List<ItemInfo>();
        if (chapter.rewardGoldEx > 0) items.Add(PrizeItems.Item(GoldItem, chapter.rewardGoldEx));
        if (chapter.rewardSilverCard > 0) items.Add(PrizeItems.Item(SilverKeyItem, chapter.rewardSilverCard));
        if (chapter.rewardWeapon > 0 && ShowsWeapon(chapter, keepGrantedWeapon)) items.Add(PrizeItems.Weapon(chapter.rewardWeapon, 1));
        return items;
    }

    /// <summary>The item cells in a centred row under <paramref name="holder"/>, names hidden, a tap showing each one's tip.</summary>
    public static void Fill(RectTransform holder, IEnumerable<ItemInfo> items, float scale = 1f)
    {
        var cells = items.Select(item =>
        {
            var cell = ItemCtrl.Create(holder.Transform);
            cell.init(item, false, true);
            cell.Transform.LocalScale = new Vector2(scale, scale);
            return cell;
        }).ToList();
        var step = (ItemView.Size + Spacing) * scale;
        for (var i = 0; i < cells.Count; i++)
            RectTransform.Of(cells[i].GameObject).AnchoredPosition = new Vector2((i - (cells.Count - 1) / 2f) * step, 0);
    }

    private static bool ShowsWeapon(ChapterConfig.Chapter chapter, bool keepGranted) =>
        WeaponManager.getInstance().isLocked(chapter.rewardWeapon)
        || keepGranted && ChapterManager.getInstance().hasAcceptedWeaponReward(chapter.id, chapter.rewardWeapon);
}
