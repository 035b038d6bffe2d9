/*
 * Opens the dialogs that end a chapter level on the layer of a ChapterKit and drives them by
 * calling their methods directly. The usual path is that show pauses game time and returns the
 * dialog, a method then pays, charges or asks for a video, and the test checks the purse, the
 * number of callbacks and whether time runs again. A video takes three steps: the request, 0.3
 * seconds of running, then WatchVideo to complete it. xUnit creates the class anew for each test,
 * so gold, revive counts and recorded calls start fresh.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Economy;

namespace Brawlkin.Tests.Modes;

/// <summary>The dialogs of a chapter level's end: what each pays, how each holds game time, and that each way out answers once.</summary>
public sealed class LevelEndDialogTests : IDisposable
{
    private readonly ChapterKit _k = new();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Reads the shared kit only; a test that builds its own kit must ask that kit's runtime
    /// instead.
    /// </summary>
    private bool Paused => _k.Runtime.Time.IsPaused;

    [Fact]
    public void TheSuccessPagePaysTheLevelsGoldAsItOpensAndContinueGoesOnOnce()
    {
        _k.Save.gold = 1000;
        var closed = 0;
        var page = LevelSuccessResultPageCtrl.show(_k.Layer, 1, 2, () => closed++);
        // Chapter 1 pays 50 gold a level, and it is paid by show itself: 1000 has become 1050
        // before any button is used.
        Assert.Equal(1050, _k.Save.gold);
        Assert.Equal(("This run: 2/3", "X50"), (page.progressText!.Text, page.goldText!.Text));
        Assert.True(Paused);
        Assert.Equal(LevelSuccessResultPageCtrl.VictoryClip, page.animator!.CurrentAnimation);
        page.continueLevel();
        // The second call stands for a double press: the callback count must stay at 1 and the
        // gold at 1050. The short run afterwards lets the page's destruction take effect.
        page.continueLevel();
        _k.Run(0.1f);
        Assert.Equal(1, closed);
        Assert.False(Paused);
        Assert.True(page.IsDestroyed);
        Assert.Equal(1050, _k.Save.gold);
    }

    [Fact]
    public void TheSuccessPagesVideoPaysTheGoldAgainAndTheGoldDialogHoldsTimeUntilItCloses()
    {
        var closed = 0;
        var page = LevelSuccessResultPageCtrl.show(_k.Layer, 1, 1, () => closed++);
        page.doubleGet();
        _k.Run(0.3f);
        Assert.True(page.isGetting);
        var events = _k.Economy.Stats.Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal)).ToList();
        // Params holds one entry per recorded event and none for other calls, so the position has
        // to be looked up in the filtered list, not in Calls.
        Assert.Equal(Constants.LEVEL_DOUBLEREWARD, _k.Economy.Stats.Params[events.IndexOf($"event {Constants.AD_REWARD}")]![Constants.ENTER_TYPE]);
        _k.Economy.WatchVideo();
        // 50 paid on opening plus 50 for the video. The gold dialog below shows only the second
        // 50.
        Assert.Equal(100, _k.Save.gold);
        Assert.True(page.IsDestroyed);
        var gold = EconomyKit.Open<GetGoldDialogCtrl>()!;
        Assert.Equal(50, gold.goldTf!.GetComponentInChildren<ItemCtrl>()!.item!.count);
        // The page is gone, but its callback has passed to the gold dialog and waits for
        // continueFight. Time stays paused across the change, so the game does not run on between
        // the two dialogs.
        Assert.Equal(0, closed);
        Assert.True(Paused);
        gold.continueFight();
        Assert.Equal(1, closed);
        Assert.False(Paused);
    }

    [Fact]
    public void ARefusedVideoOnTheSuccessPageSaysSoAndThePageStays()
    {
        // This kit has no video loaded, which makes the offer refuse. The checks must go through
        // k, because _k is a different kit that also exists during this test.
        using var k = new ChapterKit(load: false);
        var page = LevelSuccessResultPageCtrl.show(k.Layer, 1, 1, null);
        page.doubleGet();
        k.Run(0.3f);
        Assert.Contains(EconomyKit.Text(RewardedOffer.VideoLoadingKey), EconomyKit.Toasts());
        Assert.Equal(50, k.Save.gold);
        Assert.False(page.GameObject.DestroyRequested);
        Assert.True(k.Runtime.Time.IsPaused);
    }

    // Chapter 3 pays 70 a level; its clear reward is 260 gold, a silver key and the Shield (22).
    [Fact]
    public void CollectTakesTheLevelsGoldOnlyAndTheClearRewardWaitsForTheNextClear()
    {
        var closed = 0;
        var dialog = ChapterRewardDialogCtrl.show(_k.Layer, 3, () => closed++);
        Assert.True(Paused);
        Assert.Equal(ChapterRewardDialogCtrl.TitleXEnglish, dialog.titleTextRtf!.AnchoredPosition.X);
        Assert.Equal(new[] { 70 }, Counts(dialog.rewardTf!));
        Assert.Equal(new[] { 260, 1, 1 }, Counts(dialog.exRewardTf!));
        dialog.get();
        Assert.Equal((70, 0), (_k.Save.gold, _k.Save.silverKey));
        // The clear reward stays unaccepted and weapon 22 locked, which is what keeps the reward
        // on offer for a later clear.
        Assert.False(_k.Chapters.hasAcceptedReward(3));
        Assert.True(WeaponManager.getInstance().isLocked(22));
        Assert.Equal(1, closed);
        Assert.False(Paused);
    }

    [Fact]
    public void CollectAllForAVideoTakesTheClearRewardAndTheLevelsGoldTwice()
    {
        var closed = 0;
        var dialog = ChapterRewardDialogCtrl.show(_k.Layer, 3, () => closed++);
        dialog.getAll();
        _k.Run(0.3f);
        _k.Economy.WatchVideo();
        // The level's 70 is paid twice and the 260 of the clear reward once, 400 gold in all,
        // together with one silver key.
        Assert.Equal((70 + 70 + 260, 1), (_k.Save.gold, _k.Save.silverKey));
        Assert.False(WeaponManager.getInstance().isLocked(22));
        Assert.True(_k.Chapters.hasAcceptedWeaponReward(3, 22));
        Assert.Equal(1, closed);
        Assert.True(dialog.IsDestroyed);
        Assert.False(Paused);
    }

    [Fact]
    public void GoldRevivesCostMoreEachTimeUpToTheThirdPriceAndVideoRevivesCostNothing()
    {
        _k.Save.gold = 5000;
        var revived = 0;
        var paid = new List<int>();
        var shown = new List<string>();
        // The video comes second on purpose. The first gold revive costs 200 and raises the price
        // to 400; the video shows X400 but takes nothing and leaves the price there, so the next
        // gold revive pays 400. After that the price stays at 800.
        foreach (var video in new[] { false, true, false, false, false })
        {
            var dialog = LevelFailedDialogCtrl.show(_k.Layer, ChapterKit.Chapter(1), 2, () => revived++, null);
            var before = _k.Save.gold;
            shown.Add(dialog.goldText!.Text);
            if (video)
            {
                dialog.reviveByVideo();
                _k.Run(0.3f);
                _k.Economy.WatchVideo();
            }
            else
            {
                dialog.reviveByGold();
                _k.Run(0.3f);
            }
            Assert.True(dialog.IsDestroyed);
            Assert.False(Paused);
            paid.Add(before - _k.Save.gold);
        }
        Assert.Equal(new[] { "X200", "X400", "X400", "X800", "X800" }, shown);
        Assert.Equal(new[] { 200, 0, 400, 800, 800 }, paid);
        Assert.Equal(5, revived);
        // The count starts at 1 and selects the price: the paid revives take it to 2 and then 3,
        // where it stops, although five revives took place.
        Assert.Equal(3, _k.Chapters.getCurrentLevelRevivedCount());
        // A video revive is recorded as a purchase too, with price 0.
        Assert.Equal(new[] { "buy RE_200 1 200", "buy RE_Vedio 1 0", "buy RE_400 1 400", "buy RE_800 1 800", "buy RE_800 1 800" },
            _k.Economy.Stats.Calls.Where(c => c.StartsWith("buy ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ShortOfGoldARevivesSaysSoAndNothingMoves()
    {
        _k.Save.gold = 150;
        var revived = 0;
        var dialog = LevelFailedDialogCtrl.show(_k.Layer, ChapterKit.Chapter(1), 1, () => revived++, null);
        dialog.reviveByGold();
        _k.Run(0.3f);
        Assert.Contains(LevelFailedDialogCtrl.GoldShortText, EconomyKit.Toasts());
        // 150 gold is below the first price of 200, so nothing is taken and the count keeps its
        // starting value of 1. The dialog stays open, with time held, for another choice.
        Assert.Equal((150, 1, 0), (_k.Save.gold, _k.Chapters.getCurrentLevelRevivedCount(), revived));
        Assert.False(dialog.GameObject.DestroyRequested);
        Assert.True(Paused);
    }

    [Fact]
    public void TheGiveUpChoiceShowsAfterTwoSecondsOfRealTimeAndEscapeGivesUpOnlyThen()
    {
        var gaveUp = 0;
        var dialog = LevelFailedDialogCtrl.show(_k.Layer, ChapterKit.Chapter(1), 2, null, () => gaveUp++);
        Assert.Equal("This run: <color=#ffa200>2</color>/3", dialog.processText!.Text);
        // Game time is paused, so the wait has to be counted in real time. The two runs stop on
        // either side of the limit, at 1.9 and 2.1 seconds, and Escape has to be ignored at the
        // first.
        _k.Run(1.9f);
        Assert.False(dialog.surrenderText!.ActiveSelf);
        dialog.CancelByEscape();
        Assert.Equal(0, gaveUp);
        _k.Run(0.2f);
        Assert.True(Paused);
        Assert.True(dialog.surrenderText.ActiveSelf);
        dialog.CancelByEscape();
        Assert.Equal(1, gaveUp);
        // No frame runs after Escape, so the destruction may still be only requested.
        Assert.True(dialog.IsDestroyed || dialog.GameObject.DestroyRequested);
        Assert.False(Paused);
        Assert.Contains($"event {Constants.LEVEL_RELIVE}", _k.Economy.Stats.Calls);
    }

    /// <summary>
    /// Keeps the order in which the item controllers are found, so the expected arrays fix the
    /// order as well as the amounts. An item controller without an item makes it throw.
    /// </summary>
    private static int[] Counts(RectTransform holder) =>
        holder.GameObject.GetComponentsInChildren<ItemCtrl>().Select(c => c.item!.count).ToArray();
}
