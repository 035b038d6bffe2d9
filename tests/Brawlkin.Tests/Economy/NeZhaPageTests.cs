/*
 * Drives the NeZha entrance and page by clicking scene objects and reading back texts, buttons and
 * red dots. ActivityPageKit sets up the home screen and lends the path helpers Tab, Card and
 * Point; the page is opened from the entrance, and clicks act on the manager, whose state the page
 * then shows. Some tests change the game before opening the page, since it must show what happened
 * while it was closed. The last two tests need no page: they check the choice of tab and the prize
 * shown for a bonus directly.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using static Brawlkin.Tests.Economy.ActivityPageKit;

namespace Brawlkin.Tests.Economy;

/// <summary>The NeZha entrance and page on the home screen, with the shipped tables (seven days of four missions, seven bonuses).</summary>
public class NeZhaPageTests
{
    /// <summary>
    /// Fetched through getInstance() at each use, so a test asks the current manager and holds no
    /// reference from an earlier kit.
    /// </summary>
    private static NeZhaActivityManager Activity => NeZhaActivityManager.getInstance();

    [Fact]
    public void TheEntranceOpensThePageAndCollectingTheDaysLoginClearsTheRedDots()
    {
        using var kit = new ActivityPageKit();
        Assert.True(Active(NeZhaEntrance));
        Assert.True(Active(NeZhaEntrance + "/RedPoint")); // the first login met day 1's login mission

        kit.OpenNeZha();
        Assert.True(Active(NeZhaPage));
        // Opening the page hides both entrances and the home decoration; the back button must
        // bring all three back, as checked at the end.
        Assert.False(Active(NeZhaEntrance));
        Assert.False(Active(CardMasterEntrance));
        Assert.False(Active(HomeDecoration.Name));
        Assert.True(Active(Tab(1) + "/Cards"));
        Assert.False(Active(Tab(2) + "/Cards"));
        Assert.True(Active(Tab(1) + "/Title/RedPoint"));
        Assert.Equal("Day 1", Text(Tab(1) + "/Title/TitleText"));
        // The count shows completed missions, collected or not: the login mission counts here
        // before its reward is taken.
        Assert.Equal("1", Text(NeZhaPage + "/Progress/Done/Face/Count"));

        // 11 log in (120 gold), 12 play 3 free-duel rounds, 13 own 4 weapons (3 are owned), 14 clear chapter 1.
        Assert.Equal("Collect", Caption(Card(1, 0) + "/ReceiveBtn"));
        // Card takes the day from 1 but the slot from 0, so Card(1, 0) is mission 11 and Card(1,
        // 3) is mission 14.
        Assert.True(Interactable(Card(1, 0) + "/ReceiveBtn"));
        Assert.Equal("X120", Text(Card(1, 0) + "/ItemCount"));
        Assert.Equal("Play 3 free-duel rounds (0/3)", Text(Card(1, 1) + "/Desc"));
        Assert.Equal("Own 4 weapons (3/4)", Text(Card(1, 2) + "/Desc"));
        Assert.Equal("Clear chapter 1", Text(Card(1, 3) + "/Desc"));
        // Slots 1 to 3 hold the missions not met yet. A card offers either the way to its mode or
        // its reward, so the two buttons are checked as opposites.
        for (var slot = 1; slot < 4; slot++)
        {
            Assert.True(Active(Card(1, slot) + "/GoBtn"));
            Assert.False(Active(Card(1, slot) + "/ReceiveBtn"));
        }

        var gold = kit.Gold;
        kit.Click(Card(1, 0) + "/ReceiveBtn");
        Assert.Equal(gold + 120, kit.Gold);
        Assert.Equal("Collected", Caption(Card(1, 0) + "/ReceiveBtn"));
        Assert.False(Interactable(Card(1, 0) + "/ReceiveBtn"));
        // The other cards of day 1 are not met, so with this reward taken nothing is waiting and
        // the dot goes out.
        Assert.False(Active(Tab(1) + "/Title/RedPoint"));
        // The button is no longer interactable, so a further click must leave the gold as it is.
        kit.Click(Card(1, 0) + "/ReceiveBtn");
        Assert.Equal(gold + 120, kit.Gold);

        kit.Click(NeZhaPage + "/Header/BackBtn");
        Assert.False(Active(NeZhaPage));
        Assert.True(Active(NeZhaEntrance));
        Assert.False(Active(NeZhaEntrance + "/RedPoint"));
        Assert.True(Active(CardMasterEntrance));
        Assert.True(Active(HomeDecoration.Name));
    }

    [Fact]
    public void TheMissionsNumbersAndButtonsFollowTheGameWhileThePageIsAway()
    {
        using var kit = new ActivityPageKit();
        // Three weapons are owned at the start, so this is the fourth and meets mission 13.
        WeaponManager.getInstance().unlock(4);
        // The duel event is raised directly, with no duel played. Two rounds of three leave
        // mission 12 open at 2/3.
        for (var i = 1; i <= 2; i++) DuelManager.getInstance().onFunPatternRoundEnd.Invoke(i);
        kit.OpenNeZha();
        Assert.Equal("Play 3 free-duel rounds (2/3)", Text(Card(1, 1) + "/Desc"));
        Assert.Equal("Own 4 weapons (4/4)", Text(Card(1, 2) + "/Desc"));
        Assert.True(Active(Card(1, 2) + "/ReceiveBtn"));
        Assert.False(Active(Card(1, 2) + "/GoBtn"));
        // The login and the weapon mission are completed; the rounds are not.
        Assert.Equal("2", Text(NeZhaPage + "/Progress/Done/Face/Count"));
    }

    [Fact]
    public void ALockedDayShowsItsMaskAndOnlyTheNextDayUnlocksByVideo()
    {
        using var kit = new ActivityPageKit();
        kit.OpenNeZha();
        Assert.True(Active(Tab(2) + "/Title/Lock"));
        // A locked tab can still be selected: its cards open under the mask and the tab shown
        // before closes.
        kit.Click(Tab(2) + "/Title");
        Assert.True(Active(Tab(2) + "/Cards"));
        Assert.False(Active(Tab(1) + "/Cards"));
        Assert.True(Active(Tab(2) + "/Mask"));
        Assert.Equal("Log in on day 2 to open these missions", Text(Tab(2) + "/Mask/UnlockTips"));
        // Day 2 is next in line and gets the working button. Day 3 gets the other one, which
        // answers with a toast and unlocks nothing.
        Assert.True(Active(Tab(2) + "/Mask/UnlockBtn"));
        Assert.False(Active(Tab(2) + "/Mask/UnlockDisableBtn"));

        kit.Click(Tab(3) + "/Title");
        Assert.False(Active(Tab(3) + "/Mask/UnlockBtn"));
        kit.Click(Tab(3) + "/Mask/UnlockDisableBtn");
        Assert.Equal("Unlock the days before this one first", Toast());
        Assert.False(Activity.isUnlockMissionGroup(3));

        kit.Click(Tab(2) + "/Title");
        kit.Click(Tab(2) + "/Mask/UnlockBtn");
        Assert.False(Activity.isUnlockMissionGroup(2)); // the video plays first
        kit.Run(6f);                                     // a headless run's video plays its 5 s and closes itself
        Assert.True(Activity.isUnlockMissionGroup(2));
        Assert.False(Active(Tab(2) + "/Mask"));
        Assert.False(Active(Tab(2) + "/Title/Lock"));
        Assert.True(Active(Tab(2) + "/Title/RedPoint"));  // day 2's login mission is met at once
        // Completed are the login missions of day 1 and day 2.
        Assert.Equal("2", Text(NeZhaPage + "/Progress/Done/Face/Count"));
        // The reported ad event must carry the entry type for a task unlock, so that this use of a
        // video can be told from others.
        Assert.Equal(Constants.TASK_UNLOCK, kit.Shell.ParamsOf(Constants.AD_REWARD)[Constants.ENTER_TYPE]);

        // Day 3 is next in line now.
        kit.Click(Tab(3) + "/Title");
        Assert.True(Active(Tab(3) + "/Mask/UnlockBtn"));
        kit.Click(NeZhaPage + "/Header/BackBtn");
        // Neither login reward was collected, so the entrance still has its red dot after the page
        // closes.
        Assert.True(Active(NeZhaEntrance + "/RedPoint"));
    }

    [Fact]
    public void AReachedBonusGlowsPaysOnceAndGreysAndTheBarReachesItsPoint()
    {
        using var kit = new ActivityPageKit();
        // Day 1's four missions: the login, 3 free-duel rounds, a fourth weapon, the first chapter.
        for (var i = 1; i <= 3; i++) DuelManager.getInstance().onFunPatternRoundEnd.Invoke(i);
        WeaponManager.getInstance().unlock(4);
        Brawlkin.Modes.ChapterManager.getInstance().unlock(1);
        // Four completed missions are what the first bonus needs; the checks on the page below
        // rest on this number.
        Assert.Equal(4, Activity.countCompletedMission());

        kit.OpenNeZha();
        var bar = GameObject.Find(NeZhaPage + "/Progress/Fill")!.GetComponent<Image>()!;
        var first = GameObject.Find(Point(0))!.GetComponent<RectTransform>()!;
        // Seven days of four missions make 28, so the bar stands at 4/28, about 0.143. The first
        // point is anchored at the same fraction, so the fill ends right on it.
        Assert.Equal(4f / 28, bar.FillAmount, 4);
        Assert.Equal(bar.FillAmount, first.AnchorMin.X, 4);
        Assert.True(Active(Point(0) + "/Bubble/eff_jindutiao_xiao"));
        Assert.True(Active(Point(0) + "/Bubble/RedPoint"));
        Assert.False(GameObject.Find(Point(0) + "/Circle")!.GetComponent<Image>()!.Grey);
        // Point counts from 0, so this is the second bonus. It is not reached: its circle is grey
        // and it has no red dot.
        Assert.True(GameObject.Find(Point(1) + "/Circle")!.GetComponent<Image>()!.Grey);
        Assert.False(Active(Point(1) + "/Bubble/RedPoint"));
        Assert.True(Active(Point(6) + "/BigBubble"));    // the grand prize, weapon 32
        Assert.False(Active(Point(6) + "/Bubble"));

        var gold = kit.Gold;
        kit.Click(Point(0) + "/Bubble");
        Assert.Equal(gold + 500, kit.Gold);
        // A collected bonus greys its face and loses dot, glow and light, which tells it from one
        // not reached, where the circle is grey.
        Assert.True(GameObject.Find(Point(0) + "/Bubble/Face")!.GetComponent<Image>()!.Grey);
        Assert.False(Active(Point(0) + "/Bubble/RedPoint"));
        Assert.False(Active(Point(0) + "/Bubble/eff_jindutiao_xiao"));
        Assert.False(Active(Point(0) + "/Bubble/BubbleLight"));
        // The bubble can still be clicked, but the bonus is recorded as collected and pays nothing
        // more.
        kit.Click(Point(0) + "/Bubble");
        Assert.Equal(gold + 500, kit.Gold);
    }

    [Fact]
    public void GoOpensTheModePageInsteadOfThisOneUnlessThatModeIsStillLocked()
    {
        using var kit = new ActivityPageKit();
        kit.OpenNeZha();
        kit.Click(Card(1, 3) + "/GoBtn");              // chapter 1: chapters open at 4 weapons
        Assert.Equal("Own 4 weapons to open the chapters (you have 3).", Toast());
        Assert.True(Active(NeZhaPage));
        // The refused jump must not open the chapter page behind the toast either.
        Assert.False(Active("Canvas/Router/LevelPatternPage"));

        kit.Click(Card(1, 1) + "/GoBtn");              // free-duel rounds
        Assert.True(Active("Canvas/Router/FunPatternPage"));
        Assert.False(Active(NeZhaPage));
        // The entrance stays hidden while the mode page is open and returns only with the home
        // button.
        Assert.False(Active(NeZhaEntrance));
        Assert.False(Active(HomeDecoration.Name));
        kit.Click("Canvas/Router/FunPatternPage/Top/TopToolbar/HomeBtn");
        Assert.True(Active(NeZhaEntrance));
        Assert.True(Active(HomeDecoration.Name));
    }

    [Fact]
    public void EscapeClosesThePage()
    {
        using var kit = new ActivityPageKit();
        kit.OpenNeZha();
        kit.Shell.Press(Key.Escape);
        Assert.False(Active(NeZhaPage));
        Assert.True(Active(NeZhaEntrance));
    }

    [Fact]
    public void TheRowOfTabsOpensOnTheDayThereIsSomethingToDo()
    {
        using var t = new EngagementTest(); // days 1 to 3; day 1 has five missions, days 2 and 3 a login each
        t.Login();
        // The order traced below: the login day unless it is over, then the first locked day, the
        // first day with an unmet mission, the first with a reward waiting, and last the lastTab
        // passed in.
        int Pick(int loginDays) => MissionTabCtrl.PickTab(t.NeZha, loginDays, lastTab: 3);
        Assert.Equal(1, Pick(1));                  // the login day, not over
        Assert.Equal(2, Pick(9));                  // a count past the days: the first locked day
        // Unlocking days 2 and 3 completes their login missions at once, which leaves day 1 as the
        // first day with something unmet.
        t.NeZha.unlockMissionGroup(2);
        t.NeZha.unlockMissionGroup(3);
        Assert.Equal(1, Pick(9));                  // none locked: the first day with a mission not met
        t.OwnWeapons(2);
        t.ClearChapter(1);
        t.ReachDivision(2);
        t.FreeDuelRounds(2);
        Assert.Equal(1, Pick(9));                  // all met: the first day with a reward waiting
        // Mission 31 is left out, so day 3 alone still has a reward waiting for the next two
        // picks.
        foreach (var id in new[] { 11, 12, 13, 14, 15, 21, 22 }) Assert.True(t.NeZha.receiveReward(t.Mission(id)));
        Assert.Equal(3, Pick(9));
        Assert.Equal(3, Pick(1));                  // day 1 is over: the first day with a reward waiting
        Assert.True(t.NeZha.receiveReward(t.Mission(31)));
        Assert.Equal(3, Pick(9));                  // nothing left anywhere: the last tab
    }

    [Fact]
    public void ABonusShowsTheFirstPrizeItNamesAndAnOwnedPrizeShowsItsPriceInGold()
    {
        using var t = new EngagementTest();
        // Amounts left at 0 stand for prizes the row does not name, so each call spells out just
        // the prizes it tests.
        NeZhaActivityConfig.NeZhaBonus Bonus(int coin = 0, int silver = 0, int goldKey = 0, int avatar = 0, int weapon = 0) =>
            new() { rewardCoin = coin, rewardSliverKey = silver, rewardGoldKey = goldKey, rewardAvatar = avatar, rewardWeapon = weapon };

        // Gold goes before silver keys and a gold key before a look, whatever else the row holds.
        Assert.Equal((ItemManager.GOLD, 500), Shown(Bonus(coin: 500, silver: 2)));
        Assert.Equal((ItemManager.SILVER_KEY, 2), Shown(Bonus(silver: 2)));
        Assert.Equal((ItemManager.GOLD_KEY, 1), Shown(Bonus(goldKey: 1, avatar: 5))); // a row without gold shows no "gold x 0"
        Assert.Equal(SkinManager.getInstance().getSkinName(5), RewardPointCtrl.ItemFor(Bonus(avatar: 5))!.itemData!.name);
        // A weapon's item has count 0 on the reward point, while the dialog's item for a look,
        // checked below, has count 1.
        Assert.Equal(0, RewardPointCtrl.ItemFor(Bonus(weapon: 32))!.count);
        Assert.Null(RewardPointCtrl.ItemFor(Bonus()));

        var (item, gold) = RewardPointCtrl.DialogFor(Bonus(avatar: 5), owned: true);
        Assert.Equal(1, item!.count);
        Assert.Equal(SkinManager.getInstance().getSkinPrice(5), gold);
        (item, gold) = RewardPointCtrl.DialogFor(Bonus(weapon: 32), owned: true);
        Assert.Equal(WeaponManager.getInstance().getWeaponPrice(32), gold);
        // The gold is null when the prize is not owned, not 0, so a caller can tell a plain grant
        // from an exchange.
        Assert.Null(RewardPointCtrl.DialogFor(Bonus(weapon: 32), owned: false).OwnedGold);
    }

    /// <summary>
    /// Expects a bonus with a prize: ItemFor gives null for an empty one, which is why that case is
    /// checked without this helper.
    /// </summary>
    private static (int Id, int Count) Shown(NeZhaActivityConfig.NeZhaBonus bonus)
    {
        var item = RewardPointCtrl.ItemFor(bonus)!;
        return (item.itemData!.id, item.count);
    }
}
