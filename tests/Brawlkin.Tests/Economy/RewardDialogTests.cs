/*
 * Checks the reward dialogs: what they show, which callback each way of closing runs, and when
 * paused time starts again. GetItemDialogCtrl shows a list of items, or an owned item beside the
 * gold paid for it. SummaryRewardDialogCtrl pauses time and gives its first reward at once or both
 * after a video, then hands over to a gold dialog that keeps the pause until it is closed.
 * Accepting an item and starting a video act after a short press feedback, so tests run the kit's
 * time before looking at the result.
 */
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Tests.Economy;

/// <summary>The get-item dialog (list and owned forms) and the summary reward with its video.</summary>
public sealed class RewardDialogTests : IDisposable
{
    private readonly EconomyKit _k = new();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Builds one stack of item 1, gold, for each count: Gold(100, 50) gives two entries, not one
    /// of 150.
    /// </summary>
    private static List<ItemInfo> Gold(params int[] counts) => counts.Select(c => new ItemInfo(ItemManager.getInstance().get(1), c)).ToList();

    // Items, panel height: a short list gets the short panel, a longer one keeps the template's.
    [Theory]
    [InlineData(1, GetItemDialogCtrl.ShortPanelHeight)]
    [InlineData(4, GetItemDialogCtrl.ShortPanelHeight)]
    [InlineData(5, 640)]
    public void AListShowsOneWidgetPerItemOnAPanelSizedToIt(int count, float height)
    {
        // The counts run from 1 up, so 5 items carry 1, 2, 3, 4, 5. Four items still fit the short
        // panel; the fifth brings back the full height of 640.
        var dialog = GetItemDialogCtrl.show(Gold(Enumerable.Range(1, count).ToArray()), true, "", null)!;
        Assert.Equal(height, dialog.panel!.Height);
        var widgets = dialog.content!.GetComponentsInChildren<ItemCtrl>();
        Assert.Equal(count, widgets.Count);
        Assert.All(widgets, w => Assert.True(w.isShowTips));
        Assert.False(dialog.ownedContent!.ActiveSelf);
    }

    [Fact]
    public void AcceptingPassesTheListWithoutClosingAndClosingRunsOnlyTheCloseAction()
    {
        List<ItemInfo>? accepted = null;
        var closed = 0;
        var rewards = Gold(100, 50);
        var dialog = GetItemDialogCtrl.show(_k.Screen.ToastUI.Transform, rewards, false, "Take", list => accepted = list, () => closed++)!;
        Assert.Equal("Take", dialog.useButton!.Transform.Find("ShadowText/Text")!.GameObject.GetComponent<Label>()!.Text);
        dialog.accept();
        _k.Run(0.3f); // the press feedback first
        // The very list passed in comes back, not a copy, and the close action stays unrun
        // although the dialog is gone.
        Assert.Same(rewards, accepted);
        Assert.Equal(0, closed);
        Assert.True(dialog.IsDestroyed);

        // The accept action here would set accepted to null, so the NotNull check below proves
        // that Escape ran the close action alone.
        var second = GetItemDialogCtrl.show(_k.Screen.ToastUI.Transform, rewards, false, "", _ => accepted = null, () => closed++)!;
        second.CancelByEscape();
        _k.Run(0.1f);
        Assert.Equal(1, closed);
        Assert.NotNull(accepted);
    }

    [Fact]
    public void AnEmptyListOpensNoDialog()
    {
        // An empty list and a null one are treated alike: show returns null, so callers must
        // expect no dialog.
        Assert.Null(GetItemDialogCtrl.show(new List<ItemInfo>(), true, "", _ => { }));
        Assert.Null(GetItemDialogCtrl.show(_k.Screen.ToastUI.Transform, (List<ItemInfo>?)null, true, "", null, null));
        Assert.Null(EconomyKit.Open<GetItemDialogCtrl>());
    }

    [Fact]
    public void AnOwnedItemShowsItsGoldAndAcceptingPassesAnEmptyList()
    {
        List<ItemInfo>? accepted = null;
        var sword = new ItemInfo(ItemData.generate(null, "Sword", 1), 1);
        var dialog = GetItemDialogCtrl.showOwned(sword, 200, true, "", list => accepted = list, null);
        Assert.True(dialog.ownedContent!.ActiveSelf);
        Assert.False(dialog.content!.GameObject.ActiveInHierarchy);
        Assert.Equal(GetItemDialogCtrl.ShortPanelHeight, dialog.panel!.Height);
        Assert.Equal(sword, dialog.beforeItem!.GetComponentInChildren<ItemCtrl>()!.item);
        var gold = dialog.aftereItem!.GetComponentInChildren<ItemCtrl>()!;
        // The second slot shows what is paid for the item already owned: 200 of item 1, gold.
        Assert.Equal((1, 200), (gold.item!.itemData!.id, gold.item.count));
        dialog.accept();
        _k.Run(0.3f);
        Assert.NotNull(accepted);
        // The list is empty but not null, so a callback that loops over it to grant items adds
        // nothing and needs no extra check.
        Assert.Empty(accepted);
    }

    [Fact]
    public void CollectingTakesTheRewardsAndLetsTimeRunAgain()
    {
        (List<ItemInfo> Items, bool Extra)? got = null;
        var dialog = SummaryRewardDialogCtrl.show(Gold(100)[0], Gold(100)[0], (items, extra) => got = (items, extra));
        Assert.True(_k.Runtime.Time.IsPaused);
        Assert.Equal(SummaryRewardDialogCtrl.TitleXEnglish, dialog.titleTextRtf!.AnchoredPosition.X);
        // Both rows name their item through the same translated title, the main reward and the
        // extra one alike.
        Assert.All(dialog.rewardTf!.GetComponentsInChildren<ItemCtrl>().Concat(dialog.exRewardTf!.GetComponentsInChildren<ItemCtrl>()),
            w => Assert.Equal(EconomyKit.Text("Item/Gold"), w.tipsTitle));
        // Unlike accept() and getAll(), this acts without any time being run, so the object is
        // checked for a requested destruction, not a finished one.
        dialog.get();
        // One item and false mean that the main reward alone was taken, without the video's extra.
        Assert.Equal((1, false), (got!.Value.Items.Count, got.Value.Extra));
        Assert.False(_k.Runtime.Time.IsPaused);
        Assert.True(dialog.GameObject.DestroyRequested);
    }

    [Fact]
    public void TheVideoTakesBothAndTheGoldDialogHoldsTimeUntilItCloses()
    {
        (List<ItemInfo> Items, bool Extra)? got = null;
        var dialog = SummaryRewardDialogCtrl.show(Gold(100)[0], Gold(100)[0], (items, extra) => got = (items, extra));
        dialog.getAll();
        _k.Run(0.3f);
        // The video has been asked for but not finished: isGetting is set, and the rewards arrive
        // only after WatchVideo.
        Assert.True(dialog.isGetting);
        Assert.Contains($"event {Constants.AD_REWARD}", _k.Stats.Calls);
        _k.WatchVideo();
        Assert.Equal((2, true), (got!.Value.Items.Count, got.Value.Extra));
        Assert.True(dialog.IsDestroyed);
        var gold = EconomyKit.Open<GetGoldDialogCtrl>()!;
        // The two stacks of 100 are shown as one of 200.
        Assert.Equal(200, gold.goldTf!.GetComponentInChildren<ItemCtrl>()!.item!.count);
        Assert.True(gold.goldDisplay!.GameObject.ActiveSelf);
        // The pause must survive the change from one dialog to the next; continueFight() is what
        // ends it.
        Assert.True(_k.Runtime.Time.IsPaused);
        gold.continueFight();
        Assert.False(_k.Runtime.Time.IsPaused);
    }

    [Fact]
    public void WithoutAnAcceptActionTheVideoClosesTheDialogAndTimeRunsAgain()
    {
        var closed = 0;
        // With null as accept action there is nobody to take the rewards, so no gold dialog
        // follows. The close action runs once and the pause ends with this dialog.
        var dialog = SummaryRewardDialogCtrl.show(Gold(100), Gold(100), null, () => closed++);
        dialog.getAll();
        _k.Run(0.3f);
        _k.WatchVideo();
        Assert.True(dialog.IsDestroyed);
        Assert.Null(EconomyKit.Open<GetGoldDialogCtrl>());
        Assert.Equal(1, closed);
        Assert.False(_k.Runtime.Time.IsPaused);
    }

    [Fact]
    public void ARefusedVideoSaysSoAndAVideoAskedForElsewherePaysNothingHere()
    {
        // This test needs a kit whose video is not loaded, so it works with its own k and not with
        // the shared _k.
        using var k = new EconomyKit(load: false);
        var got = 0;
        var dialog = SummaryRewardDialogCtrl.show(Gold(100)[0], Gold(100)[0], (_, _) => got++);
        dialog.getAll();
        k.Run(0.3f);
        Assert.Contains(EconomyKit.Text(RewardedOffer.VideoLoadingKey), EconomyKit.Toasts());
        Assert.False(dialog.isGetting);
        // A reward event arrives though this dialog has no video running. As isGetting is false it
        // must ignore the event, stay open and keep time paused.
        AdManagerOppo.adManager.handleAdRewarded(AdConfig.AD_ID_REWARD);
        k.Run(0.1f);
        Assert.Equal(0, got);
        Assert.False(dialog.IsDestroyed);
        Assert.True(k.Runtime.Time.IsPaused);
    }
}
