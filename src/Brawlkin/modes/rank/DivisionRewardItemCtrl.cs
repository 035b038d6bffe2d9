using System.Globalization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;
using Color = Raylib_cs.Color;

namespace Brawlkin.Modes;

/// <summary>
/// One row of the division reward dialog: the division's badge, stars and name, what the reward pays (gold keys,
/// gold) and its claim button, or the claimed mark once it was taken. The button can be pressed exactly while the
/// reward is earned and not taken. Claiming pays, shows what came in, and on its answer opens the treasure page on
/// the gold box.
/// </summary>
public sealed class DivisionRewardItemCtrl : Component
{
    public const string TemplateName = "DivisionRewardItem";

    /// <summary>The claim button's caption, coloured by whether the reward can be claimed.</summary>
    public const string CaptionPath = "ShadowText/Text";

    public static readonly Color ClaimableText = new(192, 78, 23, 255);  // (0.7529412, 0.3058824, 0.09019608)
    public static readonly Color WaitingText = new(107, 107, 107, 255);  // (0.4196078, 0.4196078, 0.4196078)

    /// <summary>Told once the claimed reward's dialog is answered (the reward dialog closes).</summary>
    public Action? onUsed;

    public Image? divisionIcon;
    public Label? divisionName;
    public List<Image> stars = new();
    public RectTransform? items;
    public Button? receiveBtn;
    public GameObject? receivedImg;
    public DivisionRewardConfig.DivisionReward? reward;

    private static RankManager Ladder => RankManager.getInstance();

    public void init(DivisionRewardConfig.DivisionReward reward, UISprite? divisionIconSprite, string divisionName)
    {
        this.reward = reward;
        if (divisionIcon is not null) divisionIcon.Sprite = divisionIconSprite;
        if (this.divisionName is not null) this.divisionName.Text = divisionName;
        var starCount = RankInfo.StarsOf(reward.divisionId);
        for (var i = 0; i < stars.Count; i++) stars[i].GameObject.SetActive(i < starCount);
        if (items is not null)
            foreach (var item in Rewards(reward)) DivisionRewardItemView.ItemCell(items, item);
        updateReceiveButton();
    }

    public void updateReceiveButton()
    {
        if (reward is null) return;
        if (Ladder.hasReceivedReward(reward.id))
        {
            receiveBtn?.GameObject.SetActive(false);
            receivedImg?.SetActive(true);
            return;
        }
        receivedImg?.SetActive(false);
        if (receiveBtn is null) return;
        receiveBtn.GameObject.SetActive(true);
        var claimable = Ladder.canReveiveReward(reward.id);
        receiveBtn.Interactable = claimable;
        if (receiveBtn.Transform.Find(CaptionPath)?.GameObject.GetComponent<Label>() is { } text) text.Color = claimable ? ClaimableText : WaitingText;
    }

    /// <summary>The claim button: its press feedback, then the payment and what came in.</summary>
    public void receive()
    {
        if (receiveBtn is null) Receive();
        else Effect.rebound(receiveBtn.Transform, Receive);
    }

    /// <summary>What a reward pays, as items: gold keys first, then gold; nothing for a reward of neither.</summary>
    public static List<ItemInfo> Rewards(DivisionRewardConfig.DivisionReward reward)
    {
        var list = new List<ItemInfo>();
        if (reward.rewardGoldKeys > 0) list.Add(new ItemInfo(ItemManager.getInstance().get(ItemManager.GOLD_KEY), reward.rewardGoldKeys));
        if (reward.rewardGold > 0) list.Add(new ItemInfo(ItemManager.getInstance().get(ItemManager.GOLD), reward.rewardGold));
        return list;
    }

    private void Receive()
    {
        if (reward is null || !Ladder.canReveiveReward(reward.id)) return;
        Ladder.receiveReward(reward.id);
        updateReceiveButton();
        var list = Rewards(reward);
        if (list.Count > 0)
            GetItemDialogCtrl.show(list, false, "", _ =>
            {
                MainRouteCtrl.GetMainRouteCtrl()?.showTreasurePage(BoxType.Gold);
                onUsed?.Invoke();
            });
        var tier = Ladder.divisionConfig.getDivision(reward.divisionId).idDivision;
        AdStats.Type(Constants.RANK_REWARD_DIALOG, tier.ToString(CultureInfo.InvariantCulture));
    }
}
