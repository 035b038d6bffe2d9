using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// A bonus point of the NeZha progress bar: the number of missions it asks for under the bar, a dot on the bar
/// (grey until reached) and a bubble over it with the prize. The grand prize (the weapon
/// <see cref="BigBubbleWeapon"/>) has a large bubble. A reached bonus glows with a red dot until collected;
/// a collected one is drawn in grey.
/// </summary>
public sealed class RewardPointCtrl : Component
{
    public const int BigBubbleWeapon = 32;
    public const string FaceName = "Face";
    public const string IconName = "ItemIcon";
    public const string CountName = "ItemCount";
    public const string LightName = "BubbleLight";
    public const string GlowName = "eff_jindutiao";
    public const string SmallGlowName = "eff_jindutiao_xiao";

    public Label? txtMissionCount;
    public GameObject? bubble;
    public GameObject? bigBubble;

    /// <summary>The dot on the bar.</summary>
    public Image? circle;

    public NeZhaActivityConfig.NeZhaBonus? bonus;

    /// <summary>The prize as shown: gold or keys with their count, a look or a weapon with none.</summary>
    public ItemInfo? bonusItem;

    private const float GlowPulse = 0.08f;
    private float _glowTime;
    private GameObject? _glow;

    private static NeZhaActivityManager Activity => NeZhaActivityManager.getInstance();

    private bool IsBig => bonus?.rewardWeapon == BigBubbleWeapon;

    /// <summary>The bubble in use.</summary>
    private GameObject? Bubble => IsBig ? bigBubble : bubble;

    private GameObject? Glow => _glow ??= Bubble?.Transform.Find(IsBig ? GlowName : SmallGlowName)?.GameObject;

    /// <summary>
    /// The prize a bonus shows: the first it pays, in the order the activity pays them (gold, silver keys, gold
    /// keys, a look, a weapon), each only when the row names one; none for a row that pays nothing.
    /// </summary>
    public static ItemInfo? ItemFor(NeZhaActivityConfig.NeZhaBonus bonus)
    {
        if (bonus.rewardCoin > 0) return PrizeItems.Item(ItemManager.GOLD, bonus.rewardCoin);
        if (bonus.rewardSliverKey > 0) return PrizeItems.Item(ItemManager.SILVER_KEY, bonus.rewardSliverKey);
        if (bonus.rewardGoldKey > 0) return PrizeItems.Item(ItemManager.GOLD_KEY, bonus.rewardGoldKey);
        if (bonus.rewardAvatar > 0) return PrizeItems.Skin(bonus.rewardAvatar, 0);
        if (bonus.rewardWeapon > 0) return PrizeItems.Weapon(bonus.rewardWeapon, 0);
        return null;
    }

    public void init(NeZhaActivityConfig.NeZhaBonus bonus)
    {
        this.bonus = bonus;
        if (txtMissionCount is not null) txtMissionCount.Text = ActivityTexts.Num(bonus.rewardConditionWithPuzzleCards);
        bonusItem = ItemFor(bonus);
        _glow = null;
        bubble?.SetActive(!IsBig);
        bigBubble?.SetActive(IsBig);
        if (Bubble is not { } used) return;
        if (Child<Image>(used, IconName) is { } icon) ActivityParts.SetIcon(icon, bonusItem?.itemData?.icon);
        if (IsBig) return;
        var count = bonusItem?.count ?? 0;
        var countLabel = Child<Label>(used, CountName);
        countLabel?.GameObject.SetActive(count > 0);
        if (count > 0 && countLabel is not null) countLabel.Text = ActivityTexts.Count(count);
        else if (used.Transform.Find(IconName)?.GameObject.GetComponent<RectTransform>() is { } iconRect) iconRect.AnchoredPosition = Vector2.Zero;
    }

    public void checkRewardStatus()
    {
        if (bonus is null) return;
        if (circle is not null) circle.Grey = Activity.countCompletedMission() < bonus.rewardConditionWithPuzzleCards;
        if (Activity.hasAcceptedBonus(bonus))
        {
            DrawTaken();
            return;
        }
        var ready = Activity.canAcceptBonus(bonus);
        Glow?.SetActive(ready);
        Bubble?.Transform.Find(ActivityParts.RedPointName)?.GameObject.SetActive(ready);
    }

    /// <summary>The bubble's button: a reached bonus is collected after the press feedback and drawn as taken.</summary>
    public void acceptReward()
    {
        if (bonus is not { } b || Activity.hasAcceptedBonus(b) || !Activity.canAcceptBonus(b) || Bubble is not { } used) return;
        Effect.rebound(used.Transform, () =>
        {
            // A second press inside the feedback finds it collected: the activity pays each bonus once.
            if (Activity.acceptBonus(b, ShowDialog)) DrawTaken();
        });
    }

    /// <summary>What the reward dialog shows once a bonus paid: the prize, or an owned look or weapon and the gold paid for it.</summary>
    public static (ItemInfo? Item, int? OwnedGold) DialogFor(NeZhaActivityConfig.NeZhaBonus bonus, bool owned)
    {
        if (!owned) return (ItemFor(bonus), null);
        if (bonus.rewardAvatar > 0) return (PrizeItems.Skin(bonus.rewardAvatar, 1), SkinManager.getInstance().getSkinPrice(bonus.rewardAvatar));
        return (PrizeItems.Weapon(bonus.rewardWeapon, 1), WeaponManager.getInstance().getWeaponPrice(bonus.rewardWeapon));
    }

    protected override void Update()
    {
        // A reached bonus's glow breathes.
        if (Glow is not { ActiveSelf: true } glow) return;
        _glowTime += Runtime.Time.UnscaledDeltaTime;
        var s = 1 + GlowPulse * MathF.Sin(_glowTime * 4);
        glow.Transform.LocalScale = new Vector2(s, s);
    }

    private void ShowDialog(bool owned)
    {
        if (bonus is null) return;
        var (item, gold) = DialogFor(bonus, owned);
        if (item is null) return;
        if (gold is { } paid) PrizeItems.ShowOwned(item, paid);
        else PrizeItems.ShowReceived(new List<ItemInfo> { item });
    }

    private void DrawTaken()
    {
        if (Bubble is not { } used) return;
        if (Child<Image>(used, FaceName) is { } face) face.Grey = true;
        if (Child<Image>(used, IconName) is { } icon) icon.Grey = true;
        if (!IsBig) used.Transform.Find(LightName)?.GameObject.SetActive(false);
        Glow?.SetActive(false);
        used.Transform.Find(ActivityParts.RedPointName)?.GameObject.SetActive(false);
    }

    private static T? Child<T>(GameObject parent, string name) where T : class => parent.Transform.Find(name)?.GameObject.GetComponent<T>();
}
