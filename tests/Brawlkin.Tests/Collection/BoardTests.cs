/*
 * Plays through the weapon and look boards as a player would: open a page, click a picker, click
 * tiles, close, then compare the board's state with what the save data holds. ShellKit boots the
 * game at home and drives its clicks, keys and time; OpenFree and OpenRank go on from there to one
 * of the two pages that carry a WeaponAndSkinPack. The free page stores a choice as soon as a tile
 * is clicked, while the rank page stores its weapon set when the board closes. Boards slide, so
 * tests call Run before relying on what follows the animation. The last test skips the pages and
 * refreshes a single tile directly.
 */
using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Modes;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Collection;

/// <summary>The weapon and look boards driven by the mouse on the free-duel page and on the rank stand-in page.</summary>
public class BoardTests
{
    private const string FreePack = FreeDuelPageTests.Pack;
    private const string RankPack = "Canvas/Router/RankPatternPage/SA/WeaponAndSkinPack";

    /// <summary>
    /// Looked up through the save singleton at every use, so an assertion sees the current data and
    /// not a copy taken before the clicks.
    /// </summary>
    private static FunPatternDuelData Setup => SaveData.getInstance().settingSaveData.funDuelData;

    private static WeaponAndSkinPack OpenFree(ShellKit kit)
    {
        FreeDuelPageTests.Open(kit);
        return kit.Find<WeaponAndSkinPack>(FreePack);
    }

    private static WeaponAndSkinPack OpenRank(ShellKit kit)
    {
        kit.Click("Canvas/Home/ButtonGroup/RankButton");
        return kit.Find<WeaponAndSkinPack>(RankPack);
    }

    /// <summary>
    /// Finds a tile by item id, not by its place on the board. Single throws when the id is missing
    /// or appears twice, so each lookup also checks that.
    /// </summary>
    private static PackItem Tile(IEnumerable<PackItem> tiles, int id) => tiles.Single(t => t.index == id);

    /// <summary>
    /// Takes the last notice found, and throws if there is none, so a missing toast fails the test.
    /// </summary>
    private static string LastToast() => GameObject.FindObjectsOfType<NoticeMessage>().Last().content!.Text;

    /// <summary>A rank page whose battles take <paramref name="limit"/> weapons; six owned weapons open it.</summary>
    private static ShellKit RankHome(int limit, params int[] storedSet) => ShellKit.Home(before: _ =>
    {
        ConfigsManager.getInstance().systemConfig.divisionWeaponLimit = limit;
        // A fresh profile owns weapons 1 to 3; these three bring it to the six that open the rank
        // page.
        foreach (var id in new[] { 4, 5, 6 }) WeaponManager.getInstance().unlock(id);
        SaveData.getInstance().duelWeaponList = storedSet.ToList();
    });

    [Fact]
    public void TheFreeWeaponBoardListsRandomOwnedThenLockedAndPicksOneWeapon()
    {
        using var kit = ShellKit.Home();
        var pack = OpenFree(kit);
        kit.Click(FreePack + "/Pickers/LeftWeapons");
        Assert.Equal(WeaponAndSkinPack.PickerShowType.Left, pack.pickerShowType);
        Assert.True(pack.boardAnimates[0]!.IsOut);
        Assert.True(pack.closeBtn!.ActiveSelf);
        var view = pack.weaponPacks[0]!;
        var ids = view.weapons.Select(t => t.index).ToList();
        Assert.Equal(new[] { 0, 1, 2, 3 }, ids.Take(4));
        // Range(4, 30) is 4 to 33, so the locked weapons run from 33 down to 4.
        Assert.Equal(Enumerable.Range(4, 30).Reverse(), ids.Skip(4));
        // The random tile 0 is on the board but is not counted: 34 tiles, yet 3 owned of 33.
        Assert.Equal("<color=#0C5095>3</color>/<color=#69006D>33</color>", view.packUnlockBar!.text!.Text);
        Assert.True(Tile(view.weapons, 0).IsOn);

        var chosen = new List<(bool, int)>();
        view.packChooseEvent.AddListener(chosen.Add);
        kit.Click(Tile(view.weapons, 1).GameObject);
        // One event, for the tile that came on; tile 0 going off in the same click raises none.
        Assert.Equal(new[] { (true, 1) }, chosen);
        Assert.Equal(new[] { 1 }, view.getSelectedWeaponIDs());
        Assert.Equal(1, Setup.player1Weapon);

        kit.Click(pack.closeBtn);
        Assert.Equal(WeaponAndSkinPack.PickerShowType.None, pack.pickerShowType);
        Assert.False(pack.boardAnimates[0]!.IsOut);
        Assert.False(pack.pickers[0]!.IsOn);
        // The close button outlasts the click and goes away only after the board has slid back,
        // which 0.6 s covers.
        kit.Run(0.6f);
        Assert.False(pack.closeBtn.ActiveSelf);
    }

    [Fact]
    public void TheTabsTakeTurnsAndEscapeClosesTheBoardBeforeThePage()
    {
        using var kit = ShellKit.Home();
        var pack = OpenFree(kit);
        kit.Click(FreePack + "/Pickers/LeftWeapons");
        kit.Run(0.6f);
        kit.Click(FreePack + "/Pickers/RightSkins");
        // Going straight from a left tab to a right one swaps the boards without closing first:
        // board 0 goes in as board 1 comes out, showing looks and not weapons.
        Assert.Equal(WeaponAndSkinPack.PickerShowType.Right, pack.pickerShowType);
        Assert.False(pack.boardAnimates[0]!.IsOut);
        Assert.True(pack.boardAnimates[1]!.IsOut);
        Assert.True(pack.skinPacks[1]!.GameObject.ActiveSelf);
        Assert.False(pack.weaponPacks[1]!.GameObject.ActiveSelf);
        // The tabs rest while the boards slide.
        Assert.False(pack.pickers[0]!.Interactable);
        kit.Run(0.6f);
        Assert.True(pack.pickers[0]!.Interactable);

        // Escape is handled by the innermost layer: the first press closes the board and leaves
        // the page up, the second leaves the page.
        kit.Press(Key.Escape);
        Assert.Equal(WeaponAndSkinPack.PickerShowType.None, pack.pickerShowType);
        Assert.True(GameObject.Find(FreeDuelPageTests.Page) is { ActiveInHierarchy: true });
        kit.Press(Key.Escape);
        Assert.False(GameObject.Find(FreeDuelPageTests.Page) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void ALookBoardKeepsOneHeadAndOneCostumeAndTheRandomTileClearsBoth()
    {
        using var kit = ShellKit.Home(before: _ =>
        {
            foreach (var id in new[] { 7, 9, 30 }) SkinManager.getInstance().unlockNewSkin(id);
        });
        var pack = OpenFree(kit);
        kit.Click(FreePack + "/Pickers/LeftSkins");
        var view = pack.skinPacks[0]!;
        // The random tile comes first, then the owned looks in ascending order.
        Assert.Equal(new[] { 0, 7, 9, 30 }, view.skins.Take(4).Select(t => t.index));
        Assert.Equal(37, view.skins.Count);
        Assert.True(Tile(view.skins, 0).IsOn);
        // 7 and 9 are heads and 30 is a costume. Clicking 9 last replaces 7 and leaves 30 alone,
        // which shows that the two slots are kept apart.
        foreach (var id in new[] { 7, 30, 9 }) kit.Click(Tile(view.skins, id).GameObject);
        Assert.Equal(new[] { 9, 30 }, view.skins.Where(t => t.IsOn).Select(t => t.index));
        // The costume is saved under its own index, not its id: look 30 is stored as dressIndex 2.
        Assert.Equal((9, 2), (Setup.player1Suit.avatarIndex, Setup.player1Suit.dressIndex));
        // A chosen look is not tapped off.
        kit.Click(Tile(view.skins, 9).GameObject);
        Assert.True(Tile(view.skins, 9).IsOn);
        kit.Click(Tile(view.skins, 0).GameObject);
        Assert.Equal(new[] { 0 }, view.skins.Where(t => t.IsOn).Select(t => t.index));
        Assert.Equal((0, 0), (Setup.player1Suit.avatarIndex, Setup.player1Suit.dressIndex));
        // The random tile is on but does not count as a selection, so the list is empty.
        Assert.Empty(view.selectedIndex);
    }

    [Fact]
    public void ALockedLookWonByAVideoIsOwnedAndWornWhenTheVideoPays()
    {
        using var kit = ShellKit.Home();
        kit.Run(2f); // the simulated ad SDK loads its video
        var pack = OpenFree(kit);
        kit.Click(FreePack + "/Pickers/LeftSkins");
        var tile = Tile(pack.skinPacks[0]!.skins, 9);
        Assert.True(tile.isLocked);
        Assert.Equal(PackItem.LockVideo, PackItem.SkinLockKind(9));
        // Its tile lies below the board's fold: its unlock button is pressed without scrolling to it.
        tile.btnUnlock();
        kit.Run(0.3f);
        var offer = GameObject.FindObjectOfType<NewSkinDialogCtrl>()!;
        Assert.Equal(9, offer.OfferedSkin);
        kit.Click(offer.videoBtn!);
        // The offer is marked as accepting as soon as the button is clicked; the look is owned
        // only after the video has paid.
        Assert.True(offer.isAccepting);
        kit.Run(6f); // the headless video plays and pays
        Assert.True(SkinManager.getInstance().checkSkinIsUnlock(9));
        var got = GameObject.FindObjectOfType<Brawlkin.Economy.GetItemDialogCtrl>()!;
        // The reward dialog has to be accepted before the tile is checked as chosen and worn.
        got.accept();
        kit.Run(0.3f);
        // The tile is looked up again, so the check does not depend on the object found before the
        // unlock.
        Assert.True(Tile(pack.skinPacks[0]!.skins, 9).IsOn);
        Assert.Equal(9, Setup.player1Suit.avatarIndex);
    }

    [Fact]
    public void ALockedLookFromATreasureBoxOpensTheTreasurePageOnItsBox()
    {
        using var kit = ShellKit.Home();
        var pack = OpenFree(kit);
        kit.Click(FreePack + "/Pickers/LeftSkins");
        var tile = Tile(pack.skinPacks[0]!.skins, 19);
        Assert.Equal(PackItem.LockBox, PackItem.SkinLockKind(19));
        tile.btnUnlock();
        kit.Run(0.3f);
        var offer = GameObject.FindObjectOfType<NewSkinDialogCtrl>()!;
        Assert.Equal(1, offer.TreasureBoxType); // the gold box
        kit.Click(offer.goTreasureBtn!);
        var treasure = kit.Find<TreasureBoxPattenPage>("Canvas/Router/TreasureBoxPage");
        Assert.True(treasure.GameObject.ActiveInHierarchy);
        Assert.Equal(BoxType.Gold, treasure.selectedBox);
        // The treasure page opens with the wanted look already selected, not merely on the right
        // box.
        Assert.Equal((TreasureType.Skin, 19), (treasure.currItem!.treasureType, treasure.currItem.param));
        Assert.False(GameObject.Find(FreeDuelPageTests.Page) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void TheRankBoardPicksTheSetUpToItsSizeAndStoresIt()
    {
        using var kit = RankHome(1);
        var pack = OpenRank(kit);
        // Pickers 2 and 3 are hidden here, since the rank page dresses one player.
        Assert.False(pack.pickers[2]!.GameObject.ActiveInHierarchy);
        Assert.False(pack.pickers[3]!.GameObject.ActiveInHierarchy);
        kit.Click(RankPack + "/Pickers/LeftWeapons");
        var view = pack.weaponPacks[0]!;
        // The random choice has no tile on the rank board: a set is made of actual weapons.
        Assert.DoesNotContain(view.weapons, t => t.index == 0);
        kit.Click(Tile(view.weapons, 1).GameObject);
        // With a limit of 1 the set is already full, so this second pick is refused with a toast
        // and the first pick stays.
        kit.Click(Tile(view.weapons, 2).GameObject);
        Assert.Equal("Your battle weapons are all chosen", LastToast());
        Assert.Equal(new[] { 1 }, view.getSelectedWeaponIDs());
        Assert.Equal(1, view.weaponSelectedCount);
        // The precheck button shows while the set is short of its limit, so it is hidden now that
        // one of one is chosen.
        Assert.True(pack.precheckBtn!.ActiveSelf == false);
        kit.Click(pack.closeBtn!);
        Assert.Equal(new[] { 1 }, SaveData.getInstance().duelWeaponList);
        Assert.Equal(WeaponAndSkinPack.PickerShowType.None, pack.pickerShowType);
    }

    [Fact]
    public void AnIncompleteRankSetIsFilledUpInBoardOrderWhenThePlayerAgrees()
    {
        using var kit = RankHome(2);
        var pack = OpenRank(kit);
        kit.Click(RankPack + "/Pickers/LeftWeapons");
        Assert.True(pack.precheckBtn!.ActiveSelf);
        // Nothing is chosen out of the two needed, so closing asks first instead of storing.
        kit.Click(pack.closeBtn!);
        var alert = GameObject.FindObjectOfType<AlertDialog>()!;
        Assert.Equal("Choose 2 weapons for your battles. Fill up the set with your other weapons?", alert.detail[0].Text);
        kit.Click(alert.yesBtn!.GameObject);
        // The owned weapons are 1 to 6, and the gap of two is filled from the front of the board,
        // giving 1 and 2.
        Assert.Equal(new[] { 1, 2 }, SaveData.getInstance().duelWeaponList);
        Assert.Equal(WeaponAndSkinPack.PickerShowType.None, pack.pickerShowType);
    }

    /// <summary>
    /// The count of chosen weapons is the tiles that are on: a rebuild after an unlock keeps it right, and a set the
    /// store refuses (more than it holds) keeps the board open, says so, and leaves the stored set alone.
    /// </summary>
    [Fact]
    public void TheRankCountFollowsTheTilesAndARefusedSetKeepsTheBoardOpen()
    {
        using (var kit = RankHome(2))
        {
            var pack = OpenRank(kit);
            kit.Click(RankPack + "/Pickers/LeftWeapons");
            var view = pack.weaponPacks[0]!;
            kit.Click(Tile(view.weapons, 2).GameObject);
            // Unlocking a weapon while the board is open rebuilds its tiles; the choice of weapon
            // 2 must survive and still count as one.
            WeaponManager.getInstance().unlock(7);
            Assert.Equal(1, view.weaponSelectedCount);
            Assert.Equal(new[] { 2 }, view.getSelectedWeaponIDs());
        }
        // The stored set of two is larger than the limit of one. The board shows both as chosen,
        // and agreeing to the dialog cannot bring the set down to size, so the store refuses it.
        using (var kit = RankHome(1, 1, 2))
        {
            var pack = OpenRank(kit);
            kit.Click(RankPack + "/Pickers/LeftWeapons");
            var view = pack.weaponPacks[0]!;
            Assert.Equal(2, view.weaponSelectedCount);
            kit.Click(pack.closeBtn!);
            kit.Click(GameObject.FindObjectOfType<AlertDialog>()!.yesBtn!.GameObject);
            Assert.Equal(WeaponAndSkinPack.PickerShowType.Left, pack.pickerShowType);
            Assert.Equal("Your battle weapons are all chosen", LastToast());
            Assert.Equal(new[] { 1, 2 }, SaveData.getInstance().duelWeaponList);
        }
    }

    [Fact]
    public void TheRankPagesLooksAndColourGoToTheRankSetup()
    {
        using var kit = RankHome(2);
        // Unlocked before the rank page is opened, so look 7 can be picked on the board.
        SkinManager.getInstance().unlockNewSkin(7);
        var pack = OpenRank(kit);
        kit.Click(RankPack + "/Pickers/LeftSkins");
        kit.Click(Tile(pack.skinPacks[0]!.skins, 7).GameObject);
        // Clicking the model changes the fighter's colour, which is saved as skinIndex beside the
        // chosen look.
        kit.Click("Canvas/Router/RankPatternPage/SA/Player1/PlayShowUI/ModelShow");
        var suit = SaveData.getInstance().settingSaveData.rankDuelData.player1Suit;
        Assert.Equal(7, suit.avatarIndex);
        Assert.Equal(5, suit.skinIndex);
    }

    [Theory]
    [InlineData(4, PackItem.LockVideo)]    // a video weapon
    [InlineData(14, PackItem.LockBox)]     // from the silver box
    [InlineData(16, PackItem.LockBox)]     // from the gold box
    [InlineData(22, PackItem.LockPlain)]   // won in a chapter
    [InlineData(31, PackItem.LockPlain)]   // won in ranked play
    public void AWeaponTileShowsHowItIsWon(int id, int kind)
    {
        using var t = new CollectionTest();
        t.Weapons.init();
        Assert.Equal(kind, PackItem.WeaponLockKind(id));
        // No game shell is booted here, so the templates must be registered by hand before the
        // tile can be instantiated.
        GameTemplates.RegisterScreens(t.Game.Runtime.Templates);
        var tile = t.Game.Runtime.Templates.Instantiate(PackItemTemplate.Path).GetComponent<PackItem>()!;
        tile.refresh(PackItemType.Weapon, id, t.Weapons.getWeaponSprite(id), false, null);
        Assert.True(tile.locks[kind].ActiveSelf);
        Assert.Equal(kind == PackItem.LockVideo, tile.video!.ActiveSelf);
        // No video has been watched yet, so the tile counts 0 of the 2 that win the weapon.
        if (kind == PackItem.LockVideo) Assert.Equal("<color=#FED336>0</color>/2", tile.txtVideoTimes!.Text);
        Assert.True(tile.icon!.Grey);
        Assert.True(tile.unlockBtn!.ActiveSelf);
        // Refreshes the same tile as owned and without a picture: the lock left by the first
        // refresh must go, the tile becomes clickable, and imgQS shows.
        tile.refresh(PackItemType.Weapon, id, null, true, null);
        Assert.True(tile.imgQS!.ActiveSelf);
        Assert.False(tile.lockIMG!.GameObject.ActiveSelf);
        Assert.True(tile.toggle!.Interactable);
    }
}
