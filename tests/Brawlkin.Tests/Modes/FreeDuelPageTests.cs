/*
 * Drives the free-duel page inside a running home scene through clicks, page events and key
 * presses, then checks that three things agree: the saved setup, what the page shows, and the duel
 * type and data held by the hub. A test builds its own ShellKit, whose before callback edits the
 * record ahead of the page, and enters through Open. Setup asks the SaveData singleton anew on
 * each access, so the same expression follows the record across a restart. The two restart tests
 * run two kits one after the other on a single preferences file.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Modes;

/// <summary>The free-duel page as a player drives it: every choice lands in the saved setup at once; the start checks the arena and the stamina.</summary>
public class FreeDuelPageTests
{
    /// <summary>
    /// The paths build on one another, so a renamed parent object is changed in one place. They
    /// must match the scene's object names exactly, spaces included.
    /// </summary>
    internal const string Page = "Canvas/Router/FunPatternPage";
    internal const string SA = Page + "/Image SA";
    internal const string Pack = SA + "/WeaponAndSkinPack";
    private const string Picker = SA + "/ButtonGroup/FunPatternPicker";

    private static FunPatternDuelData Setup => SaveData.getInstance().settingSaveData.funDuelData;

    /// <summary>
    /// Needs a kit that stands on the home scene: it goes in by the home button, so the page's
    /// normal opening runs, and returns the controller so that tests can also raise page events
    /// directly.
    /// </summary>
    internal static FunPatternPageCtrl Open(ShellKit kit)
    {
        kit.Click("Canvas/Home/ButtonGroup/FunButton");
        return kit.Find<FunPatternPageCtrl>(Page);
    }

    /// <summary>
    /// The pattern fails on null as well, so false means either not found or inactive, by itself or
    /// through a parent. Only a true result proves that the path exists.
    /// </summary>
    private static bool Shown(string path) => GameObject.Find(path) is { ActiveInHierarchy: true };

    [Fact]
    public void ThePageOpensOnTheSavedSetupAsAMatchAgainstTheComputerWhateverTheHubLastRan()
    {
        // The hub is left on a rank duel with the rank data, so a page that took over the hub's
        // last type or data instead of the free-duel setup would fail the first asserts.
        using var kit = ShellKit.Home(before: _ =>
        {
            WeaponManager.getInstance().unlock(4);
            SkinManager.getInstance().unlockNewSkin(7);
            Setup.player1Weapon = 2;
            Setup.player1Suit.avatarIndex = 7;
            Setup.player1Suit.skinIndex = 9;
            Setup.aiLevel = 7;
            Setup.map = 3;
            GameManager.Instance.SetDuel(DuelType.Rank, SaveData.getInstance().settingSaveData.rankDuelData);
        });
        var page = Open(kit);
        Assert.Equal(DuelType.One, page.duelType);
        Assert.Equal(DuelType.One, kit.Hub.duelType);
        // The page must hold the record's own object and not a copy; that is what lets a choice on
        // the page land in the save without a separate write-back.
        Assert.Same(Setup, page.duelData);
        var p1 = page.player1ShowCtrl!.getModel()!;
        Assert.Equal(9, p1.getCurrentColorIndex());
        // Weapon 2 is the Hammer child under the model's weapon node, and the colour index just
        // above is the saved skinIndex of 9.
        Assert.True(p1.weaponTf!.Transform.Find("Hammer")!.GameObject.ActiveSelf);
        Assert.True(p1.headIcon!.GameObject.ActiveSelf);
        Assert.Equal("LV7", page.player2ShowCtrl!.aiText!.Text);
        Assert.False(page.player2ShowCtrl.playerName!.GameObject.ActiveSelf);
        // The picker keeps a position in the display order while the record keeps an arena id, so
        // id 3 has to be converted before the two can be compared.
        Assert.Equal(MapManager.getInstance().getMapIndex(3), page.mapPickerCtrl!.index);
        Assert.Equal(Constants.ENTERTAINMENT_CLICK, kit.Events.Last(e => e.StartsWith("entertainment", StringComparison.Ordinal)));
        Assert.Equal("4", kit.ParamsOf(Constants.ENTERTAINMENT_CLICK)[Constants.WEAPON_NUM]);
    }

    [Fact]
    public void ChoosingAWeaponEndsMirrorModeAndTurningMirrorOnMakesBothWeaponsRandom()
    {
        using var kit = ShellKit.Home(before: _ => Setup.isMirrorMode = true);
        var page = Open(kit);
        var picker = page.funPatternPickerCtrl!;
        Assert.True(picker.isSinglePlayerMirror);
        // The first argument picks the player, true for player 1, and the second is the weapon id.
        // A chosen weapon and mirror mode exclude each other, so this one call must clear the flag
        // in both the picker and the record.
        page.chooseWeaponEvent(true, 1);
        Assert.False(picker.isSinglePlayerMirror);
        Assert.False(Setup.isMirrorMode);
        Assert.Equal(1, Setup.player1Weapon);

        // Now the opposite direction: mirror mode sets both weapons back to 0, the random choice,
        // which overwrites the weapon 1 chosen above.
        kit.Click(Picker + "/Single/Front/MirrorButton");
        Assert.True(Setup.isMirrorMode);
        Assert.Equal(0, Setup.player1Weapon);
        Assert.Equal(0, Setup.player2Weapon);
        // With a random weapon there is nothing definite to show, so no child of the weapon node
        // may stay active from the earlier choice.
        Assert.DoesNotContain(page.player1ShowCtrl!.getModel()!.weaponTf!.Transform.Children, c => c.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnOlderSetupWithAWeaponAndMirrorOnOpensWithMirrorOff()
    {
        using var kit = ShellKit.Home(before: _ =>
        {
            // A record holding both a weapon and mirror mode breaks the rule that they exclude
            // each other. The weapon wins on opening, and the correction is written to the record
            // as well as shown on the button.
            Setup.player2Weapon = 2;
            Setup.isMirrorMode = true;
        });
        var page = Open(kit);
        Assert.False(page.funPatternPickerCtrl!.isSinglePlayerMirror);
        Assert.False(Setup.isMirrorMode);
        Assert.True(Shown(Picker + "/Single/Front/MirrorButton/Off"));
    }

    /// <summary>
    /// The two-player mirror switch once set the saved control side to right without a word: the side stays the
    /// player's, and the one-player panel shows it after the save.
    /// </summary>
    [Fact]
    public void TogglingTheTwoPlayerMirrorKeepsTheSavedControlSide()
    {
        // Left is saved first because a fresh record starts on the right: a switch that forced the
        // side to right would otherwise go unnoticed.
        using var kit = ShellKit.Home(before: _ => SaveData.getInstance().settingSaveData.isLeftCtrl = true);
        var page = Open(kit);
        Assert.True(Shown(Picker + "/Single/Front/CtrlButton/Left"));
        // The picker has a Single and a Double panel with buttons of their own, so after this
        // click the paths have to go through Double until the mode is switched back.
        kit.Click(Picker + "/Single/ModeButton");
        Assert.Equal(DuelType.Two, page.duelType);
        Assert.Equal(PlayerType.Player2, page.player2ShowCtrl!.playerType);
        kit.Click(Picker + "/Double/Front/MirrorButton");
        Assert.True(Setup.isMirrorMode);
        Assert.True(SaveData.getInstance().settingSaveData.isLeftCtrl);
        kit.Click(Picker + "/Double/ModeButton");
        // The one-player panel keeps its own flag for the side, which must match the record again
        // once the panel returns.
        Assert.True(page.funPatternPickerCtrl!.isSinglePlayerLeftCtrl);
        Assert.True(Shown(Picker + "/Single/Front/CtrlButton/Left"));
    }

    [Fact]
    public void TheControlSwitchSetsTheSideTheDuelsUse()
    {
        using var kit = ShellKit.Home();
        Open(kit);
        kit.Click(Picker + "/Single/Front/CtrlButton");
        Assert.True(SaveData.getInstance().settingSaveData.isLeftCtrl);
        // The side can be read from the settings and from the duel setup; one click must change
        // the answer of both.
        Assert.True(Setup.isLeftCtrl);
        Assert.True(Shown(Picker + "/Single/Front/CtrlButton/Left"));
    }

    [Fact]
    public void ALockedArenaRefusesWithItsToastAndTheErrorSoundAndNothingStarts()
    {
        // Arena 7 is locked on a fresh record. Choosing it through the record gets a locked arena
        // onto the page without stepping the picker there.
        using var kit = ShellKit.Home(before: _ => Setup.map = 7);
        Open(kit);
        // Read before the click, so the later comparison shows that a refused start costs no
        // stamina.
        var sp = SaveData.getInstance().SP;
        kit.Click(SA + "/GoButton");
        kit.Run(0.3f);
        Assert.Equal("Error", kit.Runtime.Audio.Effects.LastClip?.Name);
        var toast = GameObject.FindObjectsOfType<NoticeMessage>().Last();
        Assert.Equal("Clear chapter 1 to unlock this arena", toast.content!.Text);
        Assert.Equal(HomeScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Null(GameObject.FindObjectOfType<LoadingPage>());
        Assert.Equal(sp, SaveData.getInstance().SP);
        // The start event is recorded even though the start was refused, and a weapon that was
        // left random is reported by that word instead of a weapon name.
        Assert.Equal("random", kit.ParamsOf(Constants.ENTERTAINMENT_START)[Constants.WEAPON_USE]);
    }

    [Fact]
    public void StartingWithoutStaminaOpensTheOfferAndNothingElse()
    {
        // The arena is left at its default, which passes the arena check, so the empty stamina is
        // the only thing that can stop this start.
        using var kit = ShellKit.Home(before: _ => SaveData.getInstance().SP = 0);
        Open(kit);
        kit.Click(SA + "/GoButton");
        kit.Run(0.3f);
        Assert.NotNull(GameObject.FindObjectOfType<SpBuyLayer>());
        Assert.Null(GameObject.FindObjectOfType<LoadingPage>());
    }

    [Fact]
    public void TheStartHandsThePagesSetupToTheHubAndEntersTheDuelThroughTheLoadingPage()
    {
        using var kit = ShellKit.Home();
        var page = Open(kit);
        kit.Click(Picker + "/Single/ModeButton");
        page.chooseWeaponEvent(true, 1);
        kit.Click(SA + "/GoButton");
        kit.Run(0.3f);
        // The hub's type and data and the start event are already in place 0.3 seconds after the
        // click. The scene changes later, which is why another second runs before the scene and
        // the music are checked.
        Assert.Equal(DuelType.Two, kit.Hub.duelType);
        Assert.Same(Setup, kit.Hub.duelData);
        Assert.Equal("2", kit.ParamsOf(Constants.ENTERTAINMENT_START)[Constants.GAME_MODLE]);
        Assert.Equal("Sword", kit.ParamsOf(Constants.ENTERTAINMENT_START)[Constants.WEAPON_USE]);
        kit.Run(1f);
        Assert.Equal(DuelScene.Name, kit.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1, kit.Hub.weaponB);
        // The loading page's action for the duel.
        Assert.Equal("BattleSong", kit.Runtime.Audio.Music.Clip?.Name);
    }

    [Fact]
    public void HidingThePageHandsItsModeToTheHub()
    {
        using var kit = ShellKit.Home();
        Open(kit);
        kit.Click(Picker + "/Single/ModeButton");
        // Leaving by the home button starts no duel, yet the hub must still take over the
        // two-player mode and the setup from the page.
        kit.Click(Page + "/Top/TopToolbar/HomeBtn");
        Assert.Equal(DuelType.Two, kit.Hub.duelType);
        Assert.Same(Setup, kit.Hub.duelData);
    }

    /// <summary>
    /// Everything but the one- or two-player choice (which the hub keeps for the run only) is as it was left
    /// after a restart: weapons, looks, colours, arena, level, mirror and control side.
    /// </summary>
    [Fact]
    public void ThePageReopensAfterARestartAsItWasLeft()
    {
        // Each run gets a folder of its own, so no earlier preferences leak in. Both kits are
        // disposed within the try block, which means the finally deletes the folder after they
        // have ended, also when an assert fails.
        var folder = Directory.CreateTempSubdirectory("brawlkin-free-duel-");
        var prefs = Path.Combine(folder.FullName, "prefs.json");
        try
        {
            using (var kit = ShellKit.Home(prefsPath: prefs, before: _ => SkinManager.getInstance().unlockNewSkin(30)))
            {
                var page = Open(kit);
                kit.Click(Picker + "/Single/Front/CtrlButton");
                page.chooseWeaponEvent(false, 2);
                page.chooseSkinEvent(true, 30);
                kit.Click(SA + "/Player1/PlayShowUI/ModelShow");
                kit.Click(SA + "/Player2/PlayShowUI/AIText/Button");
                // Two steps of the picker end on arena 2. The record stores that id, and the
                // picker's index is worked out from it again when the page reopens.
                page.mapPickerCtrl!.nextMap();
                page.mapPickerCtrl.nextMap();
                // Two players is left switched on so that the one-player mode asserted after the
                // restart can't simply be an untouched choice.
                kit.Click(Picker + "/Single/ModeButton");
                kit.Runtime.Shutdown();
            }
            // No before callback here: whatever the asserts find beyond a new player's defaults
            // must have come from the preferences file.
            using var next = ShellKit.Home(prefsPath: prefs);
            var again = Open(next);
            Assert.Equal(DuelType.One, again.duelType);
            Assert.Equal(2, Setup.player2Weapon);
            Assert.Equal(2, Setup.player1Suit.dressIndex);
            Assert.Equal(5, Setup.player1Suit.skinIndex);
            Assert.Equal(5, again.player1ShowCtrl!.getModel()!.getCurrentColorIndex());
            Assert.Equal("LV5", again.player2ShowCtrl!.aiText!.Text);
            Assert.Equal(2, Setup.map);
            Assert.Equal(MapManager.getInstance().getMapIndex(2), again.mapPickerCtrl!.index);
            Assert.True(SaveData.getInstance().settingSaveData.isLeftCtrl);
            Assert.True(Shown(Picker + "/Single/Front/CtrlButton/Left"));
            Assert.True(again.player2ShowCtrl.getModel()!.weaponTf!.Transform.Find("Hammer")!.GameObject.ActiveSelf);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void EscapeWhileTypingTheNameEndsTheTypingAndLeavesThePageOpen()
    {
        using var kit = ShellKit.Home();
        Open(kit);
        var field = kit.Find<InputField>(SA + "/Player1/PlayShowUI/Name");
        kit.Click(field.GameObject);
        kit.Input.Type("Kai");
        // Escape does two jobs in turn. While the field has focus it only ends the typing and
        // keeps the text, and the second press, with no field focused, closes the page.
        kit.Press(Key.Escape);
        Assert.False(field.IsFocused);
        Assert.Equal("Kai", SaveData.getInstance().settingSaveData.name);
        Assert.True(Shown(Page));
        kit.Press(Key.Escape);
        Assert.False(Shown(Page));
    }

    [Fact]
    public void ANameTypedInChineseShowsOnEveryModePageAfterARestart()
    {
        var folder = Directory.CreateTempSubdirectory("brawlkin-name-");
        var prefs = Path.Combine(folder.FullName, "prefs.json");
        // Text outside ASCII has to survive the input field, the JSON preferences file and the
        // reading back.
        const string typed = "张小龙";
        // Given to both kits, so weapons 4, 5 and 6 are owned in the second run too, where the
        // level and rank pages are opened.
        var unlockModes = new Action<GameRuntime>(_ =>
        {
            foreach (var id in new[] { 4, 5, 6 }) WeaponManager.getInstance().unlock(id);
        });
        try
        {
            using (var kit = ShellKit.Home(prefsPath: prefs, before: unlockModes))
            {
                Open(kit);
                var field = kit.Find<InputField>(SA + "/Player1/PlayShowUI/Name");
                // With no name saved, the default shows through the placeholder label and is not
                // the field's own text.
                Assert.Equal("Player 1", ((Label)field.Placeholder!).Text);
                kit.Click(field.GameObject);
                kit.Input.Type(typed);
                kit.Press(Key.Enter);
                Assert.Equal(typed, SaveData.getInstance().settingSaveData.name);
                kit.Runtime.Shutdown();
            }
            using var next = ShellKit.Home(prefsPath: prefs, before: unlockModes);
            var router = next.Find<MainRouteCtrl>("Canvas/Router");
            // Pairs each opening method with the path down to its Player1 node, since the node
            // between differs: Image SA, none, or SA. The methods are called straight on the
            // router, one page after another.
            foreach (var (open, name) in new (Action, string)[]
                     {
                         (router.showFunPatternPage, "FunPatternPage/Image SA"),
                         (router.showLevelPatternPage, "LevelPatternPage"),
                         (router.showRankPatternPage, "RankPatternPage/SA"),
                     })
            {
                open();
                next.Run(0.1f);
                Assert.Equal(typed, next.Find<InputField>($"Canvas/Router/{name}/Player1/PlayShowUI/Name").Text);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
