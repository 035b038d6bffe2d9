/*
 * Drives the rank page in a simulated Home scene by clicks, keys and stepped time, then checks the
 * labels, dialogs and saved values that result. Home prepares the save before the first frame,
 * Open reaches the page through its button, and kit.Run lets timers, scene changes and the
 * simulated ads move on. The page, the tests and the dialogs share the installed SaveData and
 * RankManager, so a test may change these directly and then run on until the page follows. The
 * figures for stars, share, bar and countdown are also checked by calling RankInfo and RankPage
 * without any scene.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Modes;

/// <summary>The rank page as a player drives it: the division panel, the buffs and their dialog, the rewards, the start.</summary>
public class RankPageTests
{
    /// <summary>
    /// The other paths are built on this one, and objects are found by these names, so renaming or
    /// moving an object in the page breaks its lookup here.
    /// </summary>
    internal const string Page = "Canvas/Router/RankPatternPage";
    private const string SA = Page + "/SA";
    private const string Info = SA + "/RankInfo";

    /// <summary>
    /// Asks for the installed manager at each use, so no test holds on to one from an earlier kit.
    /// </summary>
    private static RankManager Ladder => RankManager.getInstance();

    /// <summary>Home with six weapons owned (ranked play opens), the points given, before the first frame.</summary>
    private static ShellKit Home(int points = 0, Action? before = null) => ShellKit.Home(before: _ =>
    {
        // A plain Home owns three weapons, as the locked test shows; these three bring it to the
        // six that ranked play needs.
        foreach (var id in new[] { 4, 5, 6 }) WeaponManager.getInstance().unlock(id);
        SaveData.getInstance().rankPoint = points;
        // The manager must take up the points just written before the page draws. The caller's own
        // step comes after this, so it can rely on the division being right.
        Ladder.checkRank();
        before?.Invoke();
    });

    /// <summary>
    /// Goes through the Home button and not straight to the page, so the lock check and the
    /// button's own effects run as they do for a player.
    /// </summary>
    private static RankPatternPageCtrl Open(ShellKit kit)
    {
        kit.Click("Canvas/Home/ButtonGroup/RankButton");
        return kit.Find<RankPatternPageCtrl>(Page);
    }

    private static string Text(string path) => GameObject.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// True needs the object to be found and its parents to be active as well; a missing object and
    /// a hidden one both give false.
    /// </summary>
    private static bool Shown(string path) => GameObject.Find(path) is { ActiveInHierarchy: true };

    private static string? LastToast() => GameObject.FindObjectsOfType<NoticeMessage>().LastOrDefault()?.content?.Text;

    [Fact]
    public void LockedRankedPlayOnlySaysWhatItTakes()
    {
        using var kit = ShellKit.Home();
        kit.Click("Canvas/Home/ButtonGroup/RankButton");
        // The page exists but is inactive, so the search has to include inactive objects;
        // otherwise Single would find nothing and throw.
        Assert.False(GameObject.FindObjectsOfType<RankPatternPageCtrl>(includeInactive: true).Single().GameObject.ActiveSelf);
        Assert.Equal("Own 6 weapons to open ranked play (you have 3).", LastToast());
        Assert.Contains(Constants.RANK_CLICK, kit.Events);
    }

    [Fact]
    public void ThePanelShowsTheDivisionItsStarsBarAndTexts()
    {
        using var kit = Home(points: 420);
        var page = Open(kit);
        Assert.Equal(DuelType.Rank, kit.Hub.duelType);
        // The page must hold the stored setup object itself and not a copy, so that changes made
        // on the page land in the save.
        Assert.Same(SaveData.getInstance().settingSaveData.rankDuelData, page.duelData);
        Assert.Equal("Silver", Text(Info + "/RankName"));
        Assert.Equal(new[] { true, true, true, false }, Enumerable.Range(0, 4).Select(i => Shown(Info + $"/Stars/Slot{i}/Star")));
        Assert.Equal("420", Text(Info + "/Rank Bar/RankCurr"));
        Assert.Equal("20 points to the next star", Text(Info + "/RankNext"));
        Assert.Equal("Better than 48.20% of players", Text(Info + "/RankPass"));
        // The last aim was 380 and the next is 440, which also gives the 20 points left; 420 is
        // therefore 40 into a span of 60.
        Assert.Equal(40 / 60f, kit.Find<Image>(Info + "/Rank Bar/Fill").FillAmount, 3);
        Assert.Equal("Division/division_icon_2", kit.Find<Image>(Info + "/RankIcon").Sprite!.Path);
    }

    /// <summary>
    /// The values follow (rank + 4) mod 5: rank 6 gives 0 and starts a new tier, 35 gives 4, and
    /// rank 0, which is no division, gives 4 as well.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 0)]
    [InlineData(35, 4)]
    public void TheFivePositionsOfATierShowZeroToFourStars(int rank, int stars) => Assert.Equal(stars, RankInfo.StarsOf(rank));

    /// <summary>The ladder has no floor: points at or below 0 show the lowest figure instead of a cube root of them.</summary>
    [Theory]
    [InlineData(-120, 3750, 0f)]
    [InlineData(0, 3750, 0f)]
    [InlineData(420, 3750, 48.2f)]
    [InlineData(3750, 3750, 100f)]
    [InlineData(500, 0, 0f)]    // a table without its top
    public void TheBetterThanShareIsTheCubeRootOfThePointsOverTheTop(int points, int top, float percent) =>
        Assert.Equal(percent, RankInfo.PassPercent(points, top), 2);

    /// <summary>
    /// Runs the whole panel with points below 0, so the label has to show the floor of the share
    /// and still print two decimals.
    /// </summary>
    [Fact]
    public void NegativePointsShowTheLowestShare()
    {
        using var kit = Home(points: -20);
        Open(kit);
        Assert.Equal("Better than 0.00% of players", Text(Info + "/RankPass"));
    }

    /// <summary>
    /// The fill is the points above the previous aim divided by the distance between the two aims,
    /// held between 0 and 1: for division 2, (60 - 40) / (80 - 40) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(1, 20, 0.5f)]
    [InlineData(2, 60, 0.5f)]     // from the aim below (40) to its own (80)
    [InlineData(6, 230, 0.5f)]
    [InlineData(2, 900, 1f)]      // past the aim: full
    [InlineData(0, -5, 0f)]       // no division: its aim is no higher than its base
    public void TheBarFillsFromTheAimBelowToTheDivisionsAim(int rank, int points, float fill)
    {
        using var t = new ModesTest();
        Assert.Equal(fill, RankInfo.BarFill(ConfigsManager.getInstance().divisionConfig.divisions, rank, points), 3);
    }

    /// <summary>
    /// The buff's countdown runs from its whole span to "00:00" at its last active second; before, it showed
    /// "29:59" at the start, "0-1:59" at the last second and "29:60" with the clock set back.
    /// </summary>
    [Theory]
    [InlineData(0.0, "30:00")]
    [InlineData(1.0, "29:59")]
    [InlineData(61.0, "28:59")]
    [InlineData(1799.0, "00:01")]
    [InlineData(1800.0, "00:00")]
    [InlineData(-90.0, "30:00")]   // the clock set back: never more than the span
    public void TheCountdownStaysWithinTheBuffsSpan(double elapsed, string text)
    {
        using var t = new ModesTest();
        var buff = new RankBuffTime(RankBuffType.KratosGlory, 30);
        buff.Start();
        t.Clock.Advance(TimeSpan.FromSeconds(elapsed));
        // At 1800 seconds the text is already "00:00" while the buff still counts as active, so
        // the display never reaches zero after the effect has ended.
        Assert.False(buff.Over());
        Assert.Equal(text, RankPage.RemainingText(buff.RemainingSeconds()));
    }

    [Fact]
    public void ABuffBoughtByVideoRunsItsCountdownAndItsPanelSwitchesBackWithinASecond()
    {
        using var kit = Home();
        kit.Run(2f); // the simulated ad SDK loads its video
        Open(kit);
        Assert.True(Shown(SA + "/Honer/ActivateButton"));
        Assert.False(Shown(SA + "/Honer/Active"));
        kit.Click(SA + "/Honer/ActivateButton");
        var dialog = GameObject.FindObjectOfType<RankBuffRewardVideo>()!;
        Assert.Equal("Kratos's Glory", dialog.title!.Text);
        Assert.Equal("Ranked wins earn <color=#FFFB6B>x200%</color> points", dialog.detail!.Text);
        Assert.True(dialog.gloryIcon!.ActiveSelf);
        Assert.False(dialog.aegisIcon!.ActiveSelf);

        kit.Click(dialog.Transform.Find("Frame/Panel/YesButton")!.GameObject);
        Assert.True(dialog.isAccepting);
        // Accepting only starts the video; the buff has to wait for the reward at its end, or
        // leaving early would still earn it.
        Assert.False(Ladder.isBuffActive(RankBuffType.KratosGlory));
        kit.Run(5.1f); // the simulated video pays at its end
        Assert.True(dialog.IsDestroyed);
        Assert.True(Ladder.isBuffActive(RankBuffType.KratosGlory));
        Assert.Equal("Kratos's Glory is on: wins earn double points!", LastToast());
        kit.Run(1.1f); // the video closes itself, and the panels' second comes round
        Assert.True(Shown(SA + "/Honer/Active"));
        Assert.False(Shown(SA + "/Honer/ActivateButton"));
        Assert.Equal("Time left", Text(SA + "/Honer/Caption"));
        // The buff started somewhere within the run above, so a few seconds may already have gone
        // and the pattern accepts the whole range.
        Assert.Matches("^(30:00|29:5[0-9])$", Text(SA + "/Honer/Value"));
        Assert.True(Shown(SA + "/Shelter/ActivateButton"));

        // The buff runs out while the page is open.
        var buff = (RankBuffTime)Ladder.getRankBuffByType(RankBuffType.KratosGlory);
        // Moves the start back and leaves the clock alone: 31 minutes exceed the 30 of the buff,
        // so the next refresh finds it over.
        buff.startTime -= TimeSpan.FromMinutes(31);
        // Slightly more than a second, because the panels are refreshed once a second and a
        // shorter run could miss it.
        kit.Run(1.05f);
        Assert.True(Shown(SA + "/Honer/ActivateButton"));
        Assert.False(Shown(SA + "/Honer/Active"));
        Assert.Equal("", Text(SA + "/Honer/Value"));
    }

    /// <summary>A video paid while the buff already runs starts nothing, and no toast claims it did.</summary>
    [Fact]
    public void AVideoForARunningBuffStartsNothingAndSaysNothing()
    {
        using var kit = Home();
        kit.Run(2f);
        Open(kit);
        // Starts the buff directly, so it is already running when the dialog's video pays.
        Ladder.activeRankBuff(RankBuffType.KratosAegis);
        var started = ((RankBuffTime)Ladder.getRankBuffByType(RankBuffType.KratosAegis)).startTime;
        var dialog = RankBuffRewardVideo.Show(RankBuffType.KratosAegis)!;
        Assert.Equal("Kratos's Aegis", dialog.title!.Text);
        kit.Run(0.1f);
        dialog.btnVideo();
        // Reports the reward straight to the ad manager, so the test need not wait for the
        // simulated video to play out.
        AdManagerOppo.adManager.handleAdRewarded(AdConfig.AD_ID_REWARD);
        kit.Run(0.2f);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(started, ((RankBuffTime)Ladder.getRankBuffByType(RankBuffType.KratosAegis)).startTime);
        // Looks only for notices that begin with the buff's name, since other notices may be on
        // screen.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<NoticeMessage>(), n => n.content?.Text.StartsWith("Kratos", StringComparison.Ordinal) == true);
    }

    [Fact]
    public void NotNowAndEscapeCloseTheBuffDialogWithoutAVideo()
    {
        using var kit = Home();
        Open(kit);
        kit.Click(SA + "/Shelter/ActivateButton");
        var dialog = GameObject.FindObjectOfType<RankBuffRewardVideo>()!;
        Assert.Equal(RankBuffType.KratosAegis, dialog.rankBuffType);
        kit.Press(Key.Escape);
        Assert.True(dialog.IsDestroyed);
        // Escape may close only the dialog on top; the page beneath has to stay open.
        Assert.True(GameObject.Find(Page)!.ActiveSelf);
        kit.Click(SA + "/Shelter/ActivateButton");
        dialog = GameObject.FindObjectOfType<RankBuffRewardVideo>()!;
        kit.Click(dialog.Transform.Find("Frame/Panel/NoButton")!.GameObject);
        Assert.True(dialog.IsDestroyed);
        Assert.False(Ladder.isBuffActive(RankBuffType.KratosAegis));
    }

    [Fact]
    public void TheRewardsListEveryRewardAndAClaimPaysOnceAndPutsTheBadgeOut()
    {
        // Division 4 lies between the first two rows, which are for divisions 3 and 5, so just the
        // first can be claimed. The call does not depend on the 170 points.
        using var kit = Home(points: 170, () => Ladder.saveDivisionReward(4));
        var page = Open(kit);
        Assert.True(Shown(SA + "/RewardButton/Tips"));
        kit.Click(SA + "/RewardButton");
        var dialog = page.rewardDialog!;
        Assert.True(dialog.GameObject.ActiveInHierarchy);
        var rows = dialog.rows;
        // There is one row for each reward in the table, in table order, so rows[0] and rows[1]
        // below depend on that order.
        Assert.Equal(ConfigsManager.getInstance().divisionRewardConfig.divisionRewards.Select(r => r.id), rows.Select(r => r.reward!.id));
        Assert.True(rows[0].receiveBtn!.Interactable);     // division 3: earned
        Assert.False(rows[1].receiveBtn!.Interactable);    // division 5: not yet
        Assert.Equal(DivisionRewardItemCtrl.ClaimableText, Caption(rows[0]).Color);
        Assert.Equal(DivisionRewardItemCtrl.WaitingText, Caption(rows[1]).Color);
        Assert.Equal("Bronze", rows[0].divisionName!.Text);
        // Division 3 is the third position of its tier, and positions start at zero stars, so two
        // are lit.
        Assert.Equal(2, rows[0].stars.Count(s => s.GameObject.ActiveSelf));

        var gold = SaveData.getInstance().gold;
        // The rows are laid out in the scroll view as it is drawn: the button is pressed where it stands.
        rows[0].receiveBtn!.Click();
        kit.Run(0.3f);
        Assert.Equal(gold + 200, SaveData.getInstance().gold);
        Assert.True(rows[0].receivedImg!.ActiveSelf);
        Assert.False(rows[0].receiveBtn!.GameObject.ActiveSelf);
        // The button is hidden by now, so the method is called directly; the claim itself has to
        // refuse a second payment, not just the button.
        rows[0].receive();
        kit.Run(0.3f);
        Assert.Equal(gold + 200, SaveData.getInstance().gold);

        // What came in is shown; its answer opens the treasure page on the gold box and closes the rewards.
        var got = GameObject.FindObjectsOfType<GetItemDialogCtrl>().Single();
        Assert.Equal(new[] { (ItemManager.GOLD, 200) }, got.itemList.Select(i => (i.itemData!.id, i.count)));
        got.accept();
        kit.Run(0.3f);
        Assert.False(dialog.GameObject.ActiveSelf);
        var treasure = kit.Find<TreasureBoxPattenPage>("Canvas/Router/TreasureBoxPage");
        Assert.True(treasure.GameObject.ActiveInHierarchy);
        Assert.Equal(BoxType.Gold, treasure.selectedBox);
        // Only one page of the router is shown at a time, so opening the treasure page hides this
        // one, and the rank page has to be shown again below.
        Assert.False(page.GameObject.ActiveSelf);

        kit.Find<MainRouteCtrl>("Canvas/Router").showRankPatternPage();
        kit.Run(0.1f);
        // Checked only after the page is shown again; the one reward on offer has been claimed, so
        // the badge must be out.
        Assert.False(Shown(SA + "/RewardButton/Tips"));
        // The rows stay and are brought up to date on the next showing.
        kit.Click(SA + "/RewardButton");
        Assert.Same(rows[0], dialog.rows[0]);
        Assert.True(rows[0].receivedImg!.ActiveSelf);
        kit.Press(Key.Escape);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.True(GameObject.Find(Page)!.ActiveSelf);
    }

    /// <summary>
    /// The caption is a child of the button and has its own colour, which is what tells a claimable
    /// row from a waiting one.
    /// </summary>
    private static Label Caption(DivisionRewardItemCtrl row) => row.receiveBtn!.Transform.Find(DivisionRewardItemCtrl.CaptionPath)!.GameObject.GetComponent<Label>()!;

    [Fact]
    public void TheStartTakesFiveStaminaAndBeginsAMatchOrOffersARefill()
    {
        using var kit = Home();
        var page = Open(kit);
        // One short of the cost of 5: the start must offer the refill and leave the stamina
        // untouched instead of taking what there is.
        SaveData.getInstance().SP = 4;
        kit.Click(SA + "/GoButton");
        kit.Run(0.4f);
        Assert.NotNull(GameObject.FindObjectOfType<SpBuyLayer>());
        Assert.Equal(4, SaveData.getInstance().SP);
        // The refill layer is closed before the second attempt, so the start is tried again from
        // the bare page.
        GameObject.FindObjectOfType<SpBuyLayer>()!.btnClose();

        SaveData.getInstance().SP = 12;
        page.go();
        Assert.Equal(7, SaveData.getInstance().SP);
        Assert.Equal(DuelType.Rank, kit.Hub.duelType);
        Assert.True(Ladder.isRankMode);
        Assert.Equal(0, Ladder.getBattleIndex());
        Assert.Equal("6", kit.ParamsOf(Constants.RANK_START)[Constants.WEAPON_NUM]);
        // The event carries the stamina from before the cost: 12, although 7 is left by now.
        Assert.Equal("12", kit.ParamsOf(Constants.RANK_START)[Constants.GAME_ENEGY]);
        // The duel scene is not entered at once, so time has to pass before the active scene is
        // checked.
        kit.Run(3f);
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ALookFromTheBoardIsWornAndStoredInTheRankSetup()
    {
        using var kit = Home();
        var page = Open(kit);
        page.chooseSkinEvent(true, 7);
        var setup = SaveData.getInstance().settingSaveData.rankDuelData;
        Assert.Equal(7, setup.player1Suit.avatarIndex);
        // With false as the first argument the choice is not for player1Suit, so the 7 set above
        // has to remain.
        page.chooseSkinEvent(false, 9);
        Assert.Equal(7, setup.player1Suit.avatarIndex);
        // Choosing 0 clears the look and sets both the avatar and the dress index back to 0.
        page.chooseSkinEvent(true, 0);
        Assert.Equal((0, 0), (setup.player1Suit.avatarIndex, setup.player1Suit.dressIndex));
    }
}
