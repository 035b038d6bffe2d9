/*
 * Checks how the offer dialogs for a locked weapon or look behave from opening to closing. The
 * first class builds a table of eight weapons through an EconomyKit, opens an offer with a helper,
 * presses its button, plays the video and then reads the manager, the preferences and the
 * callbacks. Offers come in style One, which lends a weapon for a trial, and style Two, which
 * unlocks it or tells where it is found. When a video completes an unlock, an item-got dialog
 * opens and must be answered before the offer reports back. The second class starts from the home
 * scene and follows the jump button to the treasure page.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Tests.Economy;
using Brawlkin.Tests.Shell;
using static Brawlkin.Tests.Collection.CollectionTest;

namespace Brawlkin.Tests.Collection;

/// <summary>The new-weapon dialog in its two styles and the new-skin dialog: videos, hints, jumps and the item-got dialog.</summary>
public sealed class NewItemDialogTests : IDisposable
{
    /// <summary>
    /// Created anew for each test case, since xUnit builds a fresh instance of the class per case,
    /// so watched videos and queue turns don't carry over.
    /// </summary>
    private readonly EconomyKit _k = new();

    /// <summary>
    /// The weapon rows and the video queue are both in place before init runs, so the manager
    /// starts from them. Tests that turn the queue rely on its starting order of 2, 3.
    /// </summary>
    public NewItemDialogTests()
    {
        // 1 owned; 2 and 3 by video (6 videos, a trial counts 3; 2 videos, a trial counts 1); then one weapon of each other source.
        _k.T.UseWeapons(
            Weapon(1, WeaponSource.DEFAULT),
            Weapon(2, WeaponSource.VIDEO, vTimes: 6, vTrial: 3),
            Weapon(3, WeaponSource.VIDEO, vTimes: 2, vTrial: 1),
            Weapon(4, WeaponSource.SLIVER_TREASURE_BOX),
            Weapon(5, WeaponSource.GLOD_TREASURE_BOX),
            Weapon(6, WeaponSource.LEVEL_PATTERN),
            Weapon(7, WeaponSource.ACTIVITY),
            Weapon(8, WeaponSource.RANK_PATTERN));
        // Only the two VIDEO weapons are queued; accepting or skipping a trial of weapon 2 moves
        // it behind 3, giving 3, 2.
        _k.T.Tables.systemConfig.videoWeapon = new List<int> { 2, 3 };
        _k.T.Weapons.init();
    }

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Asks for the instance on each use instead of storing it, so it follows the manager that the
    /// kit has started afresh.
    /// </summary>
    private static WeaponManager Weapons => WeaponManager.getInstance();

    /// <summary>
    /// Opens an offer the way the game would for the given style. The accepted list collects the
    /// ids handed to the accept callback, and closed runs when the offer ends without an
    /// acceptance; the skip callback is left null.
    /// </summary>
    private NewWeaponDialogCtrl Dialog(int weapon, WeaponDialogStyle style, List<int>? accepted = null, Action? closed = null)
    {
        var dialog = NewWeaponDialogCtrl.showDialog(weapon, null, style == WeaponDialogStyle.One, id => accepted?.Add(id), null, closed);
        dialog.changeStyle(style);
        // Style Two needs this extra call after changeStyle to fill in its unlock texts and source
        // hints; style One is read without it.
        if (style == WeaponDialogStyle.Two) dialog.showGetTips();
        return dialog;
    }

    /// <summary>
    /// Presses the offer's button and sees the video through. The 0.3 seconds between them let the
    /// press take effect before WatchVideo acts, so calling the two back to back would change what
    /// is tested.
    /// </summary>
    private void Watch(Component dialog, Action press)
    {
        press();
        _k.Run(0.3f);
        _k.WatchVideo();
    }

    [Fact]
    public void ATrialCountsItsVideosLendsTheWeaponAndTheNextOfferUnlocksIt()
    {
        // Shared by both offers below: it holds one 2 after the trial and a second 2 only once the
        // unlocked weapon is accepted.
        var lent = new List<int>();
        var first = Dialog(2, WeaponDialogStyle.One, lent);
        Assert.True(_k.Runtime.Time.IsPaused);
        Assert.Equal((EconomyKit.Text("UI/TryTitle"), EconomyKit.Text("UI/TryVideo")), (first.txtTitle!.Text, first.txtBtn!.Text));
        Assert.Contains("0/6", first.txtRemain!.Text);
        Assert.False(first.goTreasureBtn!.ActiveSelf);
        // One trial video is worth vTrial, here 3, so the count goes from 0 to 3 of 6: the weapon
        // is lent but remains locked.
        Watch(first, first.accept);
        Assert.Equal(new[] { 2 }, lent);
        Assert.Equal(3, Weapons.getWeaponVideoTimes(2));
        Assert.True(Weapons.isLocked(2));
        // The accepted trial sends weapon 2 to the back of the queue and sets the stored cool-down
        // value to 0.
        Assert.Equal(new[] { 3, 2 }, Weapons.getRandomRule()!.videoWeapon);
        Assert.Equal(0, _k.Runtime.Prefs.GetInt(WeaponManager.PR_KEY_VIDEO_CD));
        Assert.True(first.IsDestroyed);
        Assert.False(_k.Runtime.Time.IsPaused);

        var closed = 0;
        var second = Dialog(2, WeaponDialogStyle.One, lent, () => closed++);
        // With 3 of 6 counted, one more video worth 3 reaches the total, so the button now offers
        // the weapon itself instead of a trial.
        Assert.Equal(EconomyKit.Text("UI/GetVideo"), second.txtBtn!.Text);
        Watch(second, second.accept);
        Assert.False(Weapons.isLocked(2));
        // The unlock has happened, yet the accept callback hasn't run a second time: it waits for
        // the item-got dialog.
        Assert.Single(lent);
        var got = EconomyKit.Open<GetItemDialogCtrl>()!;
        Assert.Equal(Weapons.getWeaponName(2), got.itemList.Single().itemData!.name);
        Assert.False(second.IsDestroyed, "the weapon dialog waits for the item-got dialog's answer");
        got.accept();
        _k.Run(0.3f);
        Assert.Equal(new[] { 2, 2 }, lent);
        // Accepting the item counts as an acceptance only, so the close callback stays silent.
        Assert.Equal(0, closed);
        Assert.True(second.IsDestroyed);
        Assert.False(_k.Runtime.Time.IsPaused);
    }

    [Fact]
    public void TheBoardsOfferCountsOneVideoAtATimeAndShowsTheWeaponOnceOwned()
    {
        // The event reports each counted video by weapon id, which lets a listener refresh without
        // the accept callback being used.
        var seen = new List<int>();
        Weapons.weaponVideoEvent.AddListener(seen.Add);
        var lent = new List<int>();
        var first = Dialog(3, WeaponDialogStyle.Two, lent);
        Assert.Equal((EconomyKit.Text("UI/WeaponUnlock"), EconomyKit.Text("UI/Unlock")), (first.txtTitle!.Text, first.txtBtn!.Text));
        Watch(first, first.accept);
        Assert.Equal(new[] { 3 }, seen);
        // In style Two a video that doesn't complete the count lends nothing: weapon 3 stands at 1
        // of 2, the offer closes and no item-got dialog opens.
        Assert.Empty(lent);
        Assert.True(first.IsDestroyed);
        Assert.Null(EconomyKit.Open<GetItemDialogCtrl>());

        var closed = 0;
        var second = Dialog(3, WeaponDialogStyle.Two, lent, () => closed++);
        Assert.Contains("1/2", second.txtRemain!.Text);
        Watch(second, second.accept);
        Assert.False(Weapons.isLocked(3));
        // Closing the item-got dialog, unlike accepting it, leads to the close callback of the
        // weapon offer; the weapon stays unlocked either way.
        EconomyKit.Open<GetItemDialogCtrl>()!.close();
        Assert.Equal(1, closed);
        // No frame has run since the close, so the request to destroy is checked here and not the
        // finished destruction.
        Assert.True(second.GameObject.DestroyRequested);
        Assert.True(_k.T.Game.Logged(LogLevel.Info, "NewWeaponDialogCtrl - handleWeaponAccept() - 3"));
    }

    // Weapon (its source), what the offer shows instead of or with its video button.
    [Theory]
    [InlineData(3, true, false, false, "")]
    [InlineData(8, false, false, false, NewWeaponDialogCtrl.RankGetKey)]
    [InlineData(4, false, true, true, "UI/SliverBoxGet")]
    [InlineData(5, false, true, true, "UI/GoldBoxGet")]
    [InlineData(6, false, false, false, "UI/ChapterGet")]
    [InlineData(7, false, false, false, "Activity/Card/CardMasterTrial")]
    public void TheOfferSaysWhereTheWeaponIsFound(int weapon, bool video, bool boxHint, bool jump, string key)
    {
        var dialog = Dialog(weapon, WeaponDialogStyle.Two);
        Assert.Equal((video, boxHint), (dialog.videoBtn!.ActiveSelf, dialog.treasureGetTips!.ActiveSelf));
        // Checked through the hierarchy because the button must be visible with its parents, not
        // merely switched on itself.
        Assert.Equal(jump, dialog.goTreasureBtn!.ActiveInHierarchy);
        Assert.False(dialog.getTips!.ActiveSelf);
        // A box weapon's hint stands in its own TreasureText label, while the other sources write
        // theirs into txtRemain. The video weapon has an empty key, so its text isn't compared.
        if (boxHint) Assert.Equal(EconomyKit.Text(key), dialog.treasureGetTips.Transform.Find("TreasureText")!.GameObject.GetComponent<Label>()!.Text);
        else if (key.Length > 0) Assert.Contains(EconomyKit.Text(key), dialog.txtRemain!.Text);
    }

    [Fact]
    public void SkippingATrialTurnsTheQueueAndRestartsTheCoolDown()
    {
        var skipped = 0;
        // The fifth argument is the skip callback, which the Dialog helper leaves null, so the
        // dialog is opened directly here.
        var dialog = NewWeaponDialogCtrl.showDialog(2, null, true, null, () => skipped++, null);
        dialog.changeStyle(WeaponDialogStyle.One);
        dialog.CancelByEscape();
        Assert.Equal(1, skipped);
        // Skipping turns the queue just as an accepted trial does, from 2, 3 to 3, 2, though no
        // video was watched.
        Assert.Equal(new[] { 3, 2 }, Weapons.getRandomRule()!.videoWeapon);
        Assert.Equal(0, _k.Runtime.Prefs.GetInt(WeaponManager.PR_KEY_VIDEO_CD));
        // Time must run again as soon as the dialog is cancelled; no frame is run in between.
        Assert.False(_k.Runtime.Time.IsPaused);
    }

    /// <summary>
    /// Opens a style Two offer for a look. The position is written into the look's row of the
    /// loaded table first, so a test chooses where the look is found whatever the table said, and
    /// showGetTips comes last because it reads what init was given.
    /// </summary>
    private NewSkinDialogCtrl SkinDialog(int skin, int position, List<Suit>? accepted = null)
    {
        var look = _k.T.Tables.avatarConfig.getAvatar(skin);
        look.position = position;
        var dialog = NewSkinDialogCtrl.Create();
        dialog.changeStyle(SkinDialogStyle.Two);
        dialog.init(0, Suit.createByTmpUnionID(skin), look.quality);
        dialog.OnAccepted = s => accepted?.Add(s);
        dialog.showGetTips();
        return dialog;
    }

    // Position, what the look's offer shows, and the box value it keeps.
    [Theory]
    [InlineData(NewSkinDialogCtrl.SilverBoxPosition, false, true, false, 2)]
    [InlineData(NewSkinDialogCtrl.GoldBoxPosition, false, true, false, 1)]
    [InlineData(3, true, false, false, 0)]
    [InlineData(NewSkinDialogCtrl.ChapterPosition, false, false, true, 0)]
    public void TheLooksOfferSaysWhereItIsFound(int position, bool video, bool boxHint, bool chapterHint, int box)
    {
        var dialog = SkinDialog(9, position);
        Assert.Equal((video, boxHint, chapterHint), (dialog.videoBtn!.ActiveSelf, dialog.treasureGetTips!.ActiveSelf, dialog.levelGetTips!.ActiveSelf));
        // The kept value tells the jump which box to open: 2 for the silver position, 1 for the
        // gold one and 0 when the look is in neither.
        Assert.Equal(box, dialog.TreasureBoxType);
        // Unlike the weapon trial in style One, a look's offer leaves game time running.
        Assert.False(_k.Runtime.Time.IsPaused);
        Assert.Equal(EconomyKit.Text("UI/SkinUnlock"), dialog.txtTitle!.Text);
    }

    [Fact]
    public void ALookInNoBoxOffersNoJump()
    {
        var dialog = SkinDialog(9, 3);
        // Called directly, since position 3 is a video look with no box to go to. The call must
        // leave the dialog open and log a warning instead of changing the page.
        dialog.goToTreasurePage();
        Assert.False(dialog.GameObject.DestroyRequested);
        Assert.True(_k.T.Game.Logged(LogLevel.Warning, "look 9 is in no box"));
    }

    [Fact]
    public void AVideoUnlocksTheLookAndAnOwnedLookAsksForNoVideo()
    {
        var accepted = new List<Suit>();
        var dialog = SkinDialog(9, 3, accepted);
        Watch(dialog, dialog.accept);
        // The look is unlocked by the video itself, before the item-got dialog is answered; only
        // the accept callback waits for that answer.
        Assert.True(SkinManager.getInstance().checkSkinIsUnlock(9));
        var got = EconomyKit.Open<GetItemDialogCtrl>()!;
        Assert.Equal(SkinManager.getInstance().getSkinName(9), got.itemList.Single().itemData!.name);
        got.accept();
        _k.Run(0.3f);
        Assert.Equal(9, accepted.Single().avatarIndex);
        Assert.True(dialog.IsDestroyed);

        // Look 9 is owned by now, so accepting goes through without a video: the dialog isn't left
        // in its accepting state and no overlay remains open.
        var again = SkinDialog(9, 3, accepted);
        again.accept();
        _k.Run(0.3f);
        Assert.False(again.isAccepting);
        Assert.Empty(_k.Runtime.Overlays.Open);
    }

    [Fact]
    public void ACostumeIsOfferedByItsUnlockId()
    {
        var dialog = SkinDialog(32, 3);
        // Id 32 is a costume: the suit made from it has avatar 0 and dress 6, while the offer goes
        // on using 32 for the name, the unlock and OfferedSkin.
        Assert.Equal((0, 6), (dialog.acceptSuit.avatarIndex, dialog.acceptSuit.dressIndex));
        Assert.Equal(32, dialog.OfferedSkin);
        Assert.Equal(SkinManager.getInstance().getSkinName(32), dialog.Transform.Find(NewSkinDialogCtrl.SkinNamePath)!.GameObject.GetComponent<Label>()!.Text);
        Watch(dialog, dialog.accept);
        Assert.True(SkinManager.getInstance().checkSkinIsUnlock(32));
    }
}

/// <summary>The dialogs' jumps to the treasure page, in the home scene.</summary>
public sealed class NewItemJumpTests
{
    [Fact]
    public void AWeaponFromTheGoldBoxJumpsToTheGoldBoxWithTheWeaponChosen()
    {
        using var kit = ShellKit.Home();
        // Weapon 16 comes from the loaded table here, not from the small table of the class above,
        // and the test relies on it being a gold box weapon.
        var dialog = NewWeaponDialogCtrl.showDialog(16, null, false, null, null, null);
        dialog.changeStyle(WeaponDialogStyle.Two);
        dialog.showGetTips();
        kit.Run(0.3f); // the dialog pops in
        kit.Click(dialog.goTreasureBtn!);
        var page = kit.Find<TreasureBoxPattenPage>("Canvas/Router/" + TreasurePageView.Name);
        Assert.True(page.GameObject.ActiveInHierarchy);
        // The jump carries the weapon along: the page opens on the gold box with 16 as its current
        // item, not on the first item it would list.
        Assert.Equal((BoxType.Gold, 16), (page.selectedBox, page.currItem!.param));
        Assert.True(dialog.IsDestroyed);
        Assert.False(kit.Runtime.Time.IsPaused);
    }

    [Fact]
    public void ACostumeFromTheGoldBoxJumpsThereShowingItOnTheFighter()
    {
        using var kit = ShellKit.Home();
        var look = ConfigsManager.getInstance().avatarConfig.getAvatar(32);
        // Guards the test's own premise: if the table moves costume 32 out of the gold box, this
        // fails first and points to the data instead of the jump.
        Assert.Equal(NewSkinDialogCtrl.GoldBoxPosition, look.position);
        var dialog = NewSkinDialogCtrl.Create();
        dialog.changeStyle(SkinDialogStyle.Two);
        dialog.init(0, Suit.createByTmpUnionID(32), look.quality);
        dialog.showGetTips();
        kit.Run(0.3f); // the dialog pops in
        kit.Click(dialog.goTreasureBtn!);
        var page = kit.Find<TreasureBoxPattenPage>("Canvas/Router/" + TreasurePageView.Name);
        Assert.Equal((BoxType.Gold, TreasureType.Skin, 32), (page.selectedBox, page.currItem!.treasureType, page.currItem.param));
        // At least one costume part must show on the page's model, and the head icon must be
        // hidden, because a costume is worn as suit parts and not as a head.
        Assert.Contains(page.modelShowCtrl!.battleSuitIcon, part => part.Picture.GameObject.ActiveSelf);
        Assert.False(page.modelShowCtrl.headIcon!.GameObject.ActiveSelf);
    }
}
