/*
 * Drives the treasure page through a whole home scene: clicks go in, frames are run, and the tests
 * read the page's controls, the save, the analytics events and the toasts. Home prepares the save
 * before the first frame and then gives the ads time to load; OpenPage goes in through the toolbar
 * button. Tests that need a key or a purchase first mark both free boxes as used, because a free
 * opening takes precedence. A second class checks that the default font covers the texts of the
 * prize screen and its animations.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Collection;

/// <summary>The treasure page in the home scene, driven by the mouse: the boxes, the openings, keys and the jumps to it.</summary>
public sealed class TreasurePageTests
{
    private const string Page = "Canvas/Router/" + TreasurePageView.Name;

    /// <summary>Home with the ads loaded; <paramref name="before"/> sets the record up before the first frame.</summary>
    private static ShellKit Home(Action<SaveData>? before = null)
    {
        // The save has to be set up inside this callback, because the page and its badges read it
        // once frames start to run.
        var kit = ShellKit.Home(before: _ => before?.Invoke(SaveData.getInstance()));
        kit.Run(1.2f); // the ads load
        return kit;
    }

    private static TreasureBoxPattenPage OpenPage(ShellKit kit)
    {
        kit.Click("Canvas/TopToolbar/TreasureBtn");
        return kit.Find<TreasureBoxPattenPage>(Page);
    }

    /// <summary>
    /// Stamps both boxes as opened now, so each starts its waiting period and can be opened only
    /// with a key.
    /// </summary>
    private static void NeitherBoxFree(SaveData save)
    {
        save.silverBoxTime = Game.Clock.Now;
        save.goldBoxTime = Game.Clock.Now;
    }

    /// <summary>
    /// Gives the prize screen if one is open and null otherwise, which lets tests assert that no
    /// prize has been shown yet.
    /// </summary>
    private static TreasureBoxShowCtrl? Prize() => EconomyKitOpen<TreasureBoxShowCtrl>();

    private static T? EconomyKitOpen<T>() where T : Component => Economy.EconomyKit.Open<T>();

    [Fact]
    public void AFreeOpeningPlaysAVideoThenThePrizeAndTheBoxWaitsADay()
    {
        using var kit = Home();
        var page = OpenPage(kit);
        // Chosen explicitly, because the page picks its own box when it opens.
        page.btnSelectBox(TreasureBoxPattenPage.SilverName);
        var open = page.openTreasureBoxBtnCtrl!;
        Assert.Equal(OpenTreasureBoxBtnCtrl.FreeSkeleton, open.skeName);
        Assert.False(open.clock!.ActiveSelf);
        kit.Click(open.GameObject);
        // After the click the page only waits for the video. The box stays unopened until the
        // reward arrives, which is why there is no prize yet.
        Assert.True(page.isAccepting);
        // The enter type tells the ways of opening apart: "1" is reported here for the free one,
        // "2" in the key test.
        Assert.Equal("1", kit.ParamsOf(Constants.CHEST_SILVEROPEN)[Constants.ENTER_TYPE]);
        Assert.Equal(Constants.CHEST_SILVERFREE, kit.ParamsOf(Constants.AD_REWARD)[Constants.ENTER_TYPE]);
        Assert.Null(Prize());

        kit.Run(6f); // the headless video plays and pays
        var prize = Prize();
        Assert.NotNull(prize);
        Assert.Equal(BoxType.Silver, prize.prize!.boxType);
        Assert.False(TreasureManager.getInstance().checkFreeBox(BoxType.Silver));
        Assert.Equal(OpenTreasureBoxBtnCtrl.SilverSkeleton, open.skeName);
        Assert.True(open.clock.ActiveSelf);
        // Both forms are right for a one-day wait: "1d 0h" if the clock has not moved since the
        // opening, 23:59:50 to 23:59:59 if a few seconds have passed.
        Assert.Matches("^Free in (1d 0h|23:59:5[0-9])$", open.remainTime!.Text);
        kit.Run(1.5f);
        prize.btnClose();
        kit.Run(0.1f);
        Assert.Null(Prize());
    }

    [Fact]
    public void AKeyOpensTheBoxAtOnceAndAnOwnedPrizeIsMarkedOnItsTile()
    {
        using var kit = Home(save =>
        {
            NeitherBoxFree(save);
            // Gold is now the one box that can be opened, so the page comes up with it selected.
            save.goldKey = 1;
        });
        var page = OpenPage(kit);
        Assert.Equal(BoxType.Gold, page.selectedBox);
        Assert.Equal(OpenTreasureBoxBtnCtrl.GoldSkeleton, page.openTreasureBoxBtnCtrl!.skeName);
        Assert.True(page.openTreasureBoxBtnCtrl.redPoint!.ActiveSelf);
        kit.Click(page.openTreasureBoxBtnCtrl.GameObject);
        // The key is spent within the click itself, without a frame being run, and the prize is
        // there at once.
        Assert.Equal(0, SaveData.getInstance().goldKey);
        var prize = Prize()!.prize!;
        Assert.Equal("2", kit.ParamsOf(Constants.CHEST_GOLDENOPEN)[Constants.ENTER_TYPE]);
        // A key opening must not report an ad reward, since no video is played.
        Assert.DoesNotContain($"event {Constants.AD_REWARD}", kit.Events.Select(e => "event " + e));
        Assert.False(page.openTreasureBoxBtnCtrl.redPoint.ActiveSelf);
        // The prize is drawn at random. A gold prize is not something the player owns, so the tile
        // check runs only for a weapon or a look.
        if (prize.treasureType is TreasureType.Weapon or TreasureType.Skin)
        {
            var tile = page.goldItemList.First(t => t.treasureItem!.treasureType == prize.treasureType && t.treasureItem.param == prize.param);
            Assert.True(tile.imgUnlock!.ActiveSelf);
        }
    }

    [Fact]
    public void WithNeitherAFreeBoxNorAKeyTheButtonOffersAKeyForGold()
    {
        using var kit = Home(save =>
        {
            NeitherBoxFree(save);
            // One coin short of the price of 300, so the first attempt to buy must fail.
            save.gold = 299;
        });
        var page = OpenPage(kit);
        page.btnSelectBox(TreasureBoxPattenPage.SilverName);
        kit.Click(page.openTreasureBoxBtnCtrl!.GameObject);
        var buy = EconomyKitOpen<BuyKeyCtrl>()!;
        Assert.Equal(("One key costs 300 gold. Buy one?", "300"), (buy.detailText!.Text, buy.priceText!.Text));
        kit.Click(buy.buyBtn!.GameObject);
        // The refusal shows a toast and leaves the dialog open, with gold and keys unchanged, so
        // the player can try again.
        Assert.Contains(Economy.EconomyKit.Text(BuyKeyCtrl.NoCoinsKey), Economy.EconomyKit.Toasts());
        Assert.False(buy.IsDestroyed);
        Assert.Equal((299, 0), (SaveData.getInstance().gold, SaveData.getInstance().silverKey));

        GoldManager.getInstance().addGold(1);
        // Lets the button's busy time run out, so that the second click on the same button is not
        // swallowed.
        kit.Run(SafeButton.BusySeconds);
        kit.Click(buy.buyBtn.GameObject);
        Assert.True(buy.IsDestroyed);
        Assert.Equal((0, 1), (SaveData.getInstance().gold, SaveData.getInstance().silverKey));
        Assert.Contains("buy Key_1 1 300", kit.Analytics.Calls);
        Assert.Null(Prize()); // buying does not open the box
        Assert.Equal("X1", page.boxKeyCtrl!.num!.Text);
        // A bought key does not make the box free, so the button keeps the look of a box that is
        // not free.
        Assert.Equal(OpenTreasureBoxBtnCtrl.SilverSkeleton, page.openTreasureBoxBtnCtrl.skeName);
    }

    [Fact]
    public void TheKeyCounterShowsItsOwnBoxWhateverBoxGetsKeys()
    {
        using var kit = Home(NeitherBoxFree);
        var page = OpenPage(kit);
        Assert.Equal(BoxType.Gold, page.boxKeyCtrl!.boxType);
        // Adding silver keys announces a change too, but the counter belongs to the gold box and
        // has to stay at X0.
        TreasureManager.getInstance().addKeysByBoxType(BoxType.Silver, 3);
        Assert.Equal("X0", page.boxKeyCtrl.num!.Text);
        TreasureManager.getInstance().addKeysByBoxType(BoxType.Gold, 2);
        Assert.Equal("X2", page.boxKeyCtrl.num.Text);
        kit.Click(page.boxKeyCtrl.button!.GameObject);
        Assert.Equal(BoxType.Gold, EconomyKitOpen<BuyKeyCtrl>()!.boxType);
    }

    // Box, weapon: the jump from a weapon's dialog opens its box with the weapon's tile chosen, in either box.
    [Theory]
    [InlineData(BoxType.Silver, 14)]
    [InlineData(BoxType.Gold, 16)]
    public void AJumpToAWeaponChoosesItsTileInItsBox(BoxType box, int weapon)
    {
        using var kit = Home();
        // Jumps through the router instead of the toolbar, so the route itself has to open the
        // page, pick the box and choose the tile.
        MainRouteCtrl.GetMainRouteCtrl()!.showTreasurePageByWeapon(box, weapon);
        var page = kit.Find<TreasureBoxPattenPage>(Page);
        Assert.True(page.GameObject.ActiveInHierarchy);
        Assert.Equal(box, page.selectedBox);
        // The packs are indexed by the box's enum value: 0 for silver, 1 for gold.
        Assert.True(page.packs[(int)box]!.ActiveSelf);
        Assert.Equal((TreasureType.Weapon, weapon), (page.currItem!.treasureType, page.currItem.param));
        Assert.Equal(WeaponManager.getInstance().getWeaponName(weapon), page.treasureDetail!.title!.Text);
        Assert.Null(GameObject.Find(HomeDecoration.Name)); // the home view hides behind the page
    }

    [Fact]
    public void TheTabsShowTheirBoxAndTheOtherTabsBadgeSaysItCanBeOpened()
    {
        using var kit = Home(save =>
        {
            NeitherBoxFree(save);
            save.silverKey = 1;
        });
        var page = OpenPage(kit);
        Assert.Equal(BoxType.Silver, page.selectedBox); // the router opens the box that can be opened
        Assert.Equal((true, false), (page.packs[0]!.ActiveSelf, page.packs[1]!.ActiveSelf));
        // Silver can be opened, but its badge is hidden while its own tab is selected; gold has
        // neither a free opening nor a key.
        Assert.Equal((false, false), (page.redPoints[0]!.ActiveSelf, page.redPoints[1]!.ActiveSelf));
        // Choosing a tab also selects a default tile, the look named by that tab's head constant.
        Assert.Equal((TreasureType.Skin, TreasureBoxPattenPage.SilverTabHead), (page.currItem!.treasureType, page.currItem.param));

        kit.Click(Page + "/GoldTab");
        Assert.Equal(BoxType.Gold, page.selectedBox);
        Assert.Equal((false, true), (page.packs[0]!.ActiveSelf, page.packs[1]!.ActiveSelf));
        Assert.True(page.selectedStates[1]!.ActiveSelf);
        // The silver key is still unspent, so once gold is selected the silver tab shows its
        // badge.
        Assert.True(page.redPoints[0]!.ActiveSelf);
        Assert.Equal((TreasureType.Skin, TreasureBoxPattenPage.GoldTabHead), (page.currItem!.treasureType, page.currItem.param));
    }

    [Fact]
    public void ARefusedFreeVideoSaysSoAndALaterVideoForAnotherScreenOpensNothing()
    {
        // Uses ShellKit.Home directly, because the helper above would run the frames in which the
        // ads load.
        using var kit = ShellKit.Home(); // no time for the ads to load
        var page = OpenPage(kit);
        kit.Click(page.openTreasureBoxBtnCtrl!.GameObject);
        Assert.Contains(Economy.EconomyKit.Text(RewardedOffer.VideoLoadingKey), Economy.EconomyKit.Toasts());
        Assert.False(page.isAccepting);
        // Simulates a reward that comes in later for some other screen. The refused request must
        // have left nothing waiting, or this reward would open the box.
        AdManagerOppo.adManager.handleAdRewarded(AdConfig.AD_ID_REWARD);
        kit.Run(0.2f);
        Assert.Null(Prize());
        // The refused attempt must not use up the free opening.
        Assert.True(TreasureManager.getInstance().checkFreeBox(page.selectedBox));
    }

    [Theory]
    [InlineData("English", "waityingwen", "actionyingwen")]
    [InlineData("Traditional", "waitfanti", "actionfanti")]
    [InlineData("Japanese", "waitriwen", "actionriwen")]
    [InlineData("Chinese", "waitjianti", "actionjianti")]
    public void TheOpenButtonPlaysTheClipsOfTheLanguage(string language, string wait, string action)
    {
        using var kit = ShellKit.Home(language: language);
        kit.Runtime.Scenes.LoadScene(HomeScene.Name); // built again in the language now set, as a player arrives in it
        kit.Run(0.1f);
        var open = OpenPage(kit).openTreasureBoxBtnCtrl!;
        Assert.Equal((wait, action), (open.waitName, open.actionName));
        var armature = open.animator!.GetComponent<Armature>()!;
        // A new player's box is free, so the free skeleton is loaded, and it idles in the wait
        // clip of the language.
        Assert.Equal((OpenTreasureBoxBtnCtrl.FreeSkeleton, wait), (armature.DataName, armature.CurrentAnimation));
        Assert.True(armature.IsBuilt);
    }

    [Fact]
    public void TheToolbarsTreasureBadgeShowsWhileABoxCanBeOpened()
    {
        using var kit = Home(NeitherBoxFree);
        var badge = GameObject.Find("Canvas/TopToolbar/TreasureBtn")!.GetComponent<TreasureBoxButton>()!.redPoint!;
        Assert.False(badge.ActiveSelf);
        TreasureManager.getInstance().addKeysByBoxType(BoxType.Gold, 1);
        // The badge is refreshed at intervals rather than by the key event, so the run has to last
        // longer than one interval.
        kit.Run(TreasureBoxButton.CheckEvery + 0.1f);
        Assert.True(badge.ActiveSelf);
    }
}

/// <summary>The fixed Chinese texts of the prize screen and the texts of the treasure animations are drawn by the shipped fonts.</summary>
public sealed class TreasureTextGlyphTests
{
    [Fact]
    public void TheFontsDrawThePrizeTitleAndTheButtonsTexts()
    {
        // A bare runtime is enough here: only the font and the animation assets are read, without
        // a home scene.
        using var runtime = GameTestRuntime.Create();
        var font = runtime.UI.Fonts.Default!;
        var texts = new List<string> { TreasureBoxShowCtrl.TitlePrefix, TreasureBoxShowCtrl.GoldName };
        foreach (var data in new[] { "freeDraw", "yinyaoshi", "jinyaoshi", "yinbaoxiang", "jinbaoxiang" })
        {
            var file = System.Text.Json.JsonDocument.Parse(runtime.Assets.LoadText("Animations/" + data)!);
            foreach (var armature in file.RootElement.GetProperty("armatures").EnumerateObject())
            {
                // Texts come in two shapes: a "texts" object whose values are the strings, and a
                // "parts" array in which only some entries have a "text". Either may be missing
                // from an armature.
                if (armature.Value.TryGetProperty("texts", out var replaced)) texts.AddRange(replaced.EnumerateObject().Select(t => t.Value.GetString()!));
                if (armature.Value.TryGetProperty("parts", out var parts))
                    texts.AddRange(parts.EnumerateArray().Where(p => p.TryGetProperty("text", out _)).Select(p => p.GetProperty("text").GetString()!));
            }
        }
        // Guards the check below: if the parsing found no animation texts, the list of missing
        // characters would be empty and prove nothing.
        Assert.Contains("免费开启", texts);
        // Joins the texts and keeps each uncovered character once, so a failure lists exactly the
        // glyphs the font lacks.
        var missing = string.Concat(texts).Where(ch => !font.Covers(ch)).Distinct().ToList();
        Assert.Empty(missing);
    }
}
