/*
 * Drives the CardMaster entrance and page with clicks and checks what the player sees: row states,
 * counters, the red dot and the prize dialog's content. ActivityPageKit boots the home screen, and
 * its before callback prepares wins or changes the table ahead of that. OpenCardMaster must run
 * before a row is clicked, as it also gets the list to place its rows. The last tests call the
 * row's text and dialog helpers directly, with no page open.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using static Brawlkin.Tests.Economy.ActivityPageKit;

namespace Brawlkin.Tests.Economy;

/// <summary>The CardMaster entrance and page on the home screen, with the shipped table of seven tasks.</summary>
public class CardMasterPageTests
{
    /// <summary>
    /// Fetched on each use, so it is the manager of the kit now running; a test must create its kit
    /// first.
    /// </summary>
    private static CardMasterActivityManager Activity => CardMasterActivityManager.getInstance();

    /// <summary>The state objects a row shows, by name.</summary>
    private static string States(int task) => string.Join(" ",
        new[] { "UnlockState", "LockState", "UnfinishedState", "ReceiveState", "ReceivedState" }.Where(s => Active(Row(task) + "/" + s)));

    [Fact]
    public void OnTheFirstDayTheFirstTaskRunsTheSecondUnlocksByVideoAndTheRestAreLocked()
    {
        using var kit = new ActivityPageKit();
        Assert.True(Active(CardMasterEntrance));
        Assert.False(Active(CardMasterEntrance + "/RedPoint"));
        kit.OpenCardMaster();
        Assert.True(Active(CardMasterPage));
        // Opening the page hides both entrances, and the back button below must bring both back.
        Assert.False(Active(CardMasterEntrance));
        Assert.False(Active(NeZhaEntrance));
        Assert.Equal("task_click", kit.Shell.Events.Last());

        Assert.Equal("UnfinishedState", States(1));
        // The task next in line shows two states at once, the video unlock over the unfinished
        // look; tasks further on show only the lock.
        Assert.Equal("UnlockState UnfinishedState", States(2));
        for (var task = 3; task <= 7; task++) Assert.Equal("LockState", States(task));
        Assert.Equal("Win 5 free-duel rounds with the Gun", Text(Row(1) + "/Title"));
        Assert.Equal("<color=#85EA71>0</color>/5", Text(Row(1) + "/Progress"));
        Assert.Equal("X500", Text(Row(1) + "/RewardCount"));
        Assert.Equal("X1", Text(Row(7) + "/RewardCount"));    // the Cards weapon

        // The last row shows both of its counters, its wins above the other tasks done.
        Assert.False(Active(Row(6) + "/TaskProgress"));
        Assert.True(Active(Row(7) + "/TaskProgress"));
        // The 6 is the table's seven tasks less the last one itself.
        Assert.Equal("<color=#85EA71>0</color>/6", Text(Row(7) + "/TaskProgress"));
        Assert.Equal(CardTaskItemCtrl.LastTaskProgressY, GameObject.Find(Row(7) + "/Progress")!.GetComponent<RectTransform>()!.AnchoredPosition.Y);

        kit.Click(CardMasterPage + "/Header/BackBtn");
        Assert.False(Active(CardMasterPage));
        Assert.True(Active(CardMasterEntrance));
        Assert.True(Active(NeZhaEntrance));
    }

    [Fact]
    public void FiveGunWinsMakeTheFirstTaskCollectableOnceAndTheRedDotFollows()
    {
        using var kit = new ActivityPageKit(before: _ =>
        {
            // Yesterday's visit unlocked task 1 and five rounds were won with the Gun since.
            PlayerManager.getInstance().login();
            for (var i = 0; i < 5; i++) CardMasterActivityManager.getInstance().AfterWeaponUsedAndWin(4);
        });
        // The dot is lit on arrival, since the reward was already waiting when the home screen was
        // built.
        Assert.True(Active(CardMasterEntrance + "/RedPoint"));
        kit.OpenCardMaster();
        Assert.Equal("ReceiveState", States(1));
        Assert.Equal("<color=#FFDE3D>5</color>/5", Text(Row(1) + "/Progress"));

        var gold = kit.Gold;
        kit.Click(Row(1) + "/ReceiveState");
        Assert.Equal(gold + 500, kit.Gold);
        Assert.Equal("ReceivedState", States(1));
        // Only events starting with "task_" are considered, so others logged during the collection
        // do not affect the check.
        Assert.Equal(Constants.TASK_FINISH, kit.Shell.Events.Last(e => e.StartsWith("task_", StringComparison.Ordinal)));

        // The page has to be closed first: Active is false for anything under a hidden entrance,
        // so the dot would seem to be off whatever its state.
        kit.Click(CardMasterPage + "/Header/BackBtn");
        Assert.False(Active(CardMasterEntrance + "/RedPoint"));
    }

    [Fact]
    public void AVideoUnlocksTheNextTaskAndTheOneAfterItBecomesNextInLine()
    {
        using var kit = new ActivityPageKit();
        kit.OpenCardMaster();
        kit.Click(Row(2) + "/UnlockState");
        // The click only starts the video; the task stays locked until the video has run its
        // course.
        Assert.False(Activity.IsUnlocked(2));
        kit.Run(6f); // a headless run's video plays its 5 s and closes itself
        Assert.True(Activity.IsUnlocked(2));
        Assert.Equal("UnfinishedState", States(2));
        Assert.Equal("UnlockState UnfinishedState", States(3));
        Assert.Equal("LockState", States(4));
        Assert.Contains(Constants.TASK_REWARD, kit.Shell.Events);
        Assert.Equal(Constants.TASK_UNLOCK, kit.Shell.ParamsOf(Constants.AD_REWARD)[Constants.ENTER_TYPE]);
    }

    [Fact]
    public void TheLastRowIsTheTablesLastTaskWhateverTheTableHolds()
    {
        using var kit = new ActivityPageKit(before: _ =>
        {
            var rows = ConfigsManager.getInstance().cardMasterActivityConfig.bonusList;
            // Drops the rows from index 5 on, leaving tasks 1 to 5. Init then runs again so the
            // manager works from the shortened table.
            rows.RemoveRange(5, rows.Count - 5);
            CardMasterActivityManager.getInstance().Init();
        });
        kit.OpenCardMaster();
        Assert.Null(GameObject.Find(CardMasterRows + "/Task6"));
        Assert.True(Active(Row(5) + "/TaskProgress"));
        // Five tasks less the last leave 4 others, so the total follows the table and is not fixed
        // at 6.
        Assert.Equal("<color=#85EA71>0</color>/4", Text(Row(5) + "/TaskProgress"));
        Assert.False(Active(Row(4) + "/TaskProgress"));
    }

    /// <summary>
    /// The colour changes exactly at 5, and a count of 6 is still shown as 5.
    /// </summary>
    [Theory]
    [InlineData(0, "<color=#85EA71>0</color>/5")]
    [InlineData(4, "<color=#85EA71>4</color>/5")]
    [InlineData(5, "<color=#FFDE3D>5</color>/5")]
    [InlineData(6, "<color=#FFDE3D>5</color>/5")]
    public void WinsAreCountedOutOfFiveAndTurnGoldAtFive(int wins, string text) => Assert.Equal(text, CardTaskItemCtrl.WinsText(wins));

    /// <summary>
    /// The same capping with the number of other tasks as the limit: 7 done out of 6 is shown as 6.
    /// </summary>
    [Theory]
    [InlineData(0, "<color=#85EA71>0</color>/6")]
    [InlineData(5, "<color=#85EA71>5</color>/6")]
    [InlineData(6, "<color=#FFDE3D>6</color>/6")]
    [InlineData(7, "<color=#FFDE3D>6</color>/6")]
    public void TheOtherTasksAreCountedUpToTheirNumber(int done, string text) => Assert.Equal(text, CardTaskItemCtrl.OthersText(done, 6));

    [Fact]
    public void APrizeAlreadyOwnedShowsItsPriceInGold()
    {
        // Sets up the managers the dialog helper reads from, without a home screen.
        using var t = new EngagementTest();
        var look = new CardMasterActivityConfig.CardMasterBonus { id = 5, bonusType = CardBonusType.Skin, rewardValue = 28 };
        // For an owned look the dialog still names the item, and the gold paid in its place comes
        // along as a second value; for one not owned that value is null.
        var (item, gold) = CardTaskItemCtrl.DialogFor(look, owned: true);
        Assert.Equal(SkinManager.getInstance().getSkinName(28), item!.itemData!.name);
        Assert.Equal(1, item.count);
        Assert.Equal(SkinManager.getInstance().getSkinPrice(28), gold);
        Assert.Null(CardTaskItemCtrl.DialogFor(look, owned: false).OwnedGold);
        // The reward value means different things by type: for a look it is the skin's id and the
        // count is 1, for keys it is the count itself, here 2.
        var keys = new CardMasterActivityConfig.CardMasterBonus { id = 2, bonusType = CardBonusType.SliverKey, rewardValue = 2 };
        (item, gold) = CardTaskItemCtrl.DialogFor(keys, owned: false);
        Assert.Equal((ItemManager.SILVER_KEY, 2, (int?)null), (item!.itemData!.id, item.count, gold));
    }
}
