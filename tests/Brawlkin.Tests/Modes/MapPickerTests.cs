/*
 * Builds the arena picker on a canvas and checks its stepping, its pictures and its lock display,
 * then measures two small animations, a pulse and a bobbing arrow, over 120 updates each. Picker
 * sets the language and installs the map and chapter managers before it builds the view, because
 * the texts and locks come from that shared state. The animation tests need only a ModesTest for
 * the runtime and drive a bare GameObject.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Modes;

public class MapPickerTests
{
    /// <summary>The picker on a canvas over the test tables: free arenas 1 to 5, arenas 6 to 9 won by chapters 1 to 4 (9 by none).</summary>
    private static MapPickerCtrl Picker(ModesTest t)
    {
        LocalizationSetup.Ensure();
        // The expected texts are in English, so the language is fixed here whatever an earlier
        // test left behind.
        VexloLocalization.CurrentLanguage = "English";
        MapManager.Install(new MapManager(Tables.Maps()));
        ChapterManager.Install(new ChapterManager(Tables.Chapters(), Tables.System(), ConfigsManager.getInstance().weaponConfig));
        var picker = MapPickerView.Build(UIBuilder.Canvas().RectTransform, Vector2.Zero);
        // Gives the new view one frame before a test reads it.
        t.Game.Frames(1);
        return picker;
    }

    /// <summary>
    /// Throws on a path that does not exist, so a false result really means hidden, by the object
    /// itself or by a parent.
    /// </summary>
    private static bool Shown(MapPickerCtrl p, string path) => p.Transform.Find(path)!.GameObject.ActiveInHierarchy;

    [Fact]
    public void TheArrowsWrapAtBothEndsAndReportTheArena()
    {
        using var t = new ModesTest();
        var picker = Picker(t);
        var reported = new List<int>();
        picker.onChanged = reported.Add;
        // The picker starts at index 0 of ten entries, so one step back wraps to 9, and the two
        // steps forward give 0 and 1.
        picker.preMap();
        Assert.Equal(9, picker.index);
        picker.nextMap();
        picker.nextMap();
        Assert.Equal(new[] { 9, 0, 1 }, reported);
    }

    [Theory]
    [InlineData(0, false, false, "")]            // the random arena: its own picture, no lock
    [InlineData(3, true, false, "")]             // a free arena
    [InlineData(6, true, true, "Clear chapter 1 to unlock this arena")]
    [InlineData(42, false, false, "")]           // not in the table: the random arena
    public void EachArenaShowsItsPictureAndALockedOneTheChapterThatWinsIt(int mapId, bool picture, bool locked, string tips)
    {
        using var t = new ModesTest();
        var picker = Picker(t);
        picker.updateMapImage(mapId);
        // Asks the picker's index for the arena instead of trusting mapId: 42 is not in the table
        // and falls back to index 0, so it must show the random picture just as 0 does.
        var id = MapManager.getInstance().getMap(picker.index).id;
        Assert.Equal(id == 0, Shown(picker, MapPickerCtrl.RandomPath));
        if (picture)
        {
            // A picture the game carries is shown; until then its number stands in for it.
            var carried = t.Runtime.Assets.Resolve($"Map/Preview/{mapId:D2}", ".png", "") is not null;
            Assert.Equal(carried, Shown(picker, MapPickerCtrl.ImagePath));
            Assert.Equal(!carried, Shown(picker, "BgImage/Number"));
            Assert.Equal($"Arena {mapId}", picker.numberText!.Text);
        }
        else Assert.False(Shown(picker, MapPickerCtrl.ImagePath));
        Assert.Equal(locked, Shown(picker, MapPickerCtrl.MaskPath));
        Assert.Equal(locked, Shown(picker, MapPickerCtrl.TipsPath));
        if (locked) Assert.Equal(tips, picker.txtLockTips!.Text);
        Assert.False(t.Game.Logged(LogLevel.Error, "No sprite"));
    }

    [Fact]
    public void ALockedArenaNoChapterWinsShowsTheMaskAndLeavesTheTextAsItWas()
    {
        using var t = new ModesTest();
        var picker = Picker(t);
        // A marker text: arena 9 is locked but no chapter wins it, so there is no chapter to name
        // and updateMapImage must leave the label alone.
        picker.txtLockTips!.Text = "before";
        picker.updateMapImage(9);
        Assert.True(Shown(picker, MapPickerCtrl.MaskPath));
        Assert.Equal("before", picker.txtLockTips.Text);
    }

    [Fact]
    public void ThePulseSwingsATenthEitherSideOfTheStartingSize()
    {
        using var t = new ModesTest();
        var go = new GameObject("Pulse");
        go.Transform.LocalScale = new Vector2(2, 2);
        var pulse = go.AddComponent(new makeview { newButtonGrwo = true, flipX = true });
        var sizes = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            t.Runtime.Steps(1);
            sizes.Add(pulse.taille);
        }
        // From a starting size of 2 the limits are 2 / 1.1, about 1.818, and 2 * 1.1 = 2.2. A turn
        // may pass its limit by up to 2 / 150, about 0.013, and 0.0001 more is allowed for float
        // rounding.
        Assert.InRange(sizes.Min(), 2 / 1.1f - 2f / 150 - 1e-4f, 2 / 1.1f);
        Assert.InRange(sizes.Max(), 2 * 1.1f, 2 * 1.1f + 2f / 150 + 1e-4f);
        // With flipX the X scale is negative. Y is half the width plus 0.1, so an X of -2 goes
        // with a Y of 1.1.
        Assert.True(go.Transform.LocalScale.X < 0);
        Assert.Equal(go.Transform.LocalScale.Y, -go.Transform.LocalScale.X * 0.5f + 0.1f, 4);
    }

    [Fact]
    public void TheArrowBobsBetweenItsRestAndItsDistanceAbove()
    {
        using var t = new ModesTest();
        var go = new GameObject("Arrow");
        go.Transform.LocalPosition = new Vector2(5, 100);
        go.AddComponent(new ArrowAnimate { distance = 20, speed = 40 });
        var heights = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            t.Runtime.Frame(1 / 60f);
            heights.Add(go.Transform.LocalPosition.Y);
        }
        // Unlike the pulse, the arrow may not overshoot: its lowest and highest points must be 100
        // and 120 to three decimals, and X must not move.
        Assert.Equal(100, heights.Min(), 3);
        Assert.Equal(120, heights.Max(), 3);
        Assert.Equal(5, go.Transform.LocalPosition.X);
    }
}
