/*
 * Checks the fighter preview that pages show for player 1, player 2 and the computer: its colour,
 * level, name and worn pictures. Each test starts a CollectionTest, builds previews on a canvas
 * with PlayerShowView, changes them and reads their parts back. Previews share the colours in use
 * through the skin manager, so one preview's choice limits another's, and hiding a preview frees
 * its colour. Changes that a page must store are reported through callbacks, which the tests
 * collect in lists.
 */
using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Collection;

public class PreviewTests
{
    private static PlayerShowCtrl Preview(RectTransform canvas, PlayerType type, float x = 0) =>
        PlayerShowView.Build(canvas, new Vector2(x, 0), type);

    /// <summary>
    /// Sets the language to English before the previews are built, since the name test compares the
    /// placeholder texts. The parameter isn't read; it makes the caller start the game before the
    /// canvas is created.
    /// </summary>
    private static RectTransform Canvas(CollectionTest t)
    {
        LocalizationSetup.Ensure();
        VexloLocalization.CurrentLanguage = "English";
        return UIBuilder.Canvas().RectTransform;
    }

    [Fact]
    public void ATapStepsToTheNextColourNoOtherPreviewShows()
    {
        using var t = new CollectionTest();
        var canvas = Canvas(t);
        var first = Preview(canvas, PlayerType.Player1).getModel()!;
        var second = Preview(canvas, PlayerType.AI).getModel()!;
        first.updateSkinColor(4);
        // The second preview holds 6, so two taps on the first go from 4 to 5 and then past 6 to
        // 7. The callback reports the colours reached, not the one passed over.
        second.updateSkinColor(6);
        var told = new List<int>();
        first.onColorChanged = told.Add;
        first.changeColor();
        first.changeColor();
        Assert.Equal(new[] { 5, 7 }, told);
        Assert.Equal(SuitColors(7), first.player[0].Color);
        // 15 is the last colour, so the next tap wraps round to 0.
        first.updateSkinColor(15);
        first.changeColor();
        Assert.Equal(0, first.getCurrentColorIndex());
        // With the colour fixed a tap changes nothing, so the index stays at 0.
        first.fixedColor = true;
        first.changeColor();
        Assert.Equal(0, first.getCurrentColorIndex());
    }

    /// <summary>
    /// A preview gives its colour up when its colour changes and when it is hidden, so the previews on screen never
    /// share a colour and hidden pages do not fill the three places in use.
    /// </summary>
    [Fact]
    public void PreviewsGiveUpTheirColourWhenItChangesAndWhenHidden()
    {
        using var t = new CollectionTest();
        var canvas = Canvas(t);
        var first = Preview(canvas, PlayerType.Player1);
        var second = Preview(canvas, PlayerType.AI);
        // Passing through four colours on one preview must leave only the last, 8, in use; if the
        // earlier ones were kept, they would fill the places shared by the previews.
        foreach (var colour in new[] { 1, 2, 3, 8 }) first.updateSkinColor(colour);
        second.updateSkinColor(4);
        Assert.False(t.Skins.isSkinColorUsed(1));
        Assert.True(t.Skins.isSkinColorUsed(8));

        // A colour the other visible preview shows is not taken twice: the next free one is, and the page is told.
        var told = new List<int>();
        second.getModel()!.onColorChanged = told.Add;
        // 8 is on the first preview, so the second gets 9. The callback fires because the colour
        // shown differs from the one asked for, and the page must store the real one.
        second.updateSkinColor(8);
        Assert.Equal(9, second.getModel()!.getCurrentColorIndex());
        Assert.Equal(new[] { 9 }, told);

        // Hiding the first preview frees 8, so the same request that gave 9 a moment ago now gives
        // 8.
        first.GameObject.SetActive(false);
        Assert.False(t.Skins.isSkinColorUsed(8));
        second.updateSkinColor(8);
        Assert.Equal(8, second.getModel()!.getCurrentColorIndex());
        // The first preview comes back while its last colour, 8, is worn by the second; this must
        // not overfill the places in use, which the log would show as a warning.
        first.GameObject.SetActive(true);
        Assert.False(t.Game.Logged(LogLevel.Warning, "skin color used over 2"));
    }

    [Fact]
    public void TheLevelButtonCyclesOneToNineAndOnlyTheComputerTakesAStoredLevel()
    {
        using var t = new CollectionTest();
        var canvas = Canvas(t);
        var ai = Preview(canvas, PlayerType.AI);
        var player = Preview(canvas, PlayerType.Player1);
        t.Game.Frames(1);
        // Starting at 8, two presses give 9 and then wrap to 1, as there is no level 0 or 10.
        ai.updateAiLevel(8);
        var told = new List<int>();
        ai.onAiLevelChanged = told.Add;
        ai.changeAiLevel();
        ai.changeAiLevel();
        Assert.Equal(new[] { 9, 1 }, told);
        Assert.Equal("LV1", ai.aiText!.Text);
        Assert.True(ai.aiButton!.ActiveSelf);
        Assert.False(ai.playerName!.GameObject.ActiveSelf);
        // The stored level is ignored for a player's preview: 7 is passed in, and 4 is still read
        // back.
        player.updateAiLevel(7);
        Assert.Equal(4, player.getAiLevel());
    }

    [Fact]
    public void PlayerOnesNameIsTypedAndKeptPlayerTwosIsFixed()
    {
        using var t = new CollectionTest();
        var canvas = Canvas(t);
        var one = Preview(canvas, PlayerType.Player1);
        var two = Preview(canvas, PlayerType.Player2);
        t.Game.Frames(1);
        Assert.Equal("", one.playerName!.Text);
        Assert.Equal("Player 1", ((Label)one.playerName.Placeholder!).Text);
        // The spaces round the name are trimmed when typing ends, and the trimmed name goes both
        // to the save data and back into the field.
        one.playerName.Text = "  Kai  ";
        one.inputNameEnd();
        Assert.Equal("Kai", t.Save.settingSaveData.name);
        Assert.Equal("Kai", one.playerName.Text);
        Assert.False(two.playerName!.Interactable);
        Assert.Equal("Player 2", ((Label)two.playerName.Placeholder!).Text);
        // Player 2's label never shows the stored name, however often it is shown.
        two.GameObject.SetActive(false);
        two.GameObject.SetActive(true);
        Assert.Equal("", two.playerName.Text);
        // Only player 1 and player 2 face each other: the label that is not player 1's is mirrored.
        Assert.True(two.getModel()!.outline!.Transform.LocalScale.X < 0);
        Assert.True(one.getModel()!.outline!.Transform.LocalScale.X > 0);
    }

    [Fact]
    public void ThePreviewWearsTheDuelsPicturesAndHoldsTheChosenWeapon()
    {
        using var t = new CollectionTest();
        var model = Preview(Canvas(t), PlayerType.Player1).getModel()!;
        model.updateWeapon(2);
        // The active children of the holder are listed by name, so the check fails both when the
        // hammer is missing and when a second weapon is left showing.
        Assert.Equal(new[] { "Hammer" }, model.weaponTf!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
        // 0 stands for nothing worn or held in each of the three updates here: it hides the
        // weapon, the head icon and the suit parts.
        model.updateWeapon(0);
        Assert.DoesNotContain(model.weaponTf.Transform.Children, c => c.GameObject.ActiveSelf);

        model.updateHeaderImage(5);
        Assert.Equal("HeadIcon/head_5", model.headIcon!.Sprite?.Path);
        model.updateHeaderImage(0);
        Assert.False(model.headIcon.GameObject.ActiveSelf);

        model.updateBattleSuit(2);
        var worn = model.battleSuitIcon.Where(p => p.Picture.GameObject.ActiveSelf).ToList();
        // Needed because the check after it would pass on an empty list.
        Assert.NotEmpty(worn);
        // Each part's picture is compared with the path the duel's own SuitDisplayCtrl gives for
        // its kind, so preview and duel can't drift apart unnoticed.
        Assert.All(worn, p => Assert.Equal(Brawlkin.Duel.SuitDisplayCtrl.PathOf(2, p.Kind), p.Picture.Sprite?.Path));
        model.updateBattleSuit(0);
        Assert.DoesNotContain(model.battleSuitIcon, p => p.Picture.GameObject.ActiveSelf);
        // A picture whose file can't be found is logged as an error, so this covers the head and
        // suit pictures set above.
        Assert.False(t.Game.Logged(LogLevel.Error, "No sprite"));
    }

    /// <summary>
    /// Turns a colour index into the drawn colour by the skin manager's table. It has the same name
    /// as the class it calls, which is therefore written with its namespace.
    /// </summary>
    private static Raylib_cs.Color SuitColors(int index) => Brawlkin.Duel.SuitColors.ToColor(SkinManager.getSkinColor(index));
}
