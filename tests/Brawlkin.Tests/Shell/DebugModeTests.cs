/*
 * Checks how debug mode is switched on, by the panel's button or by owning ten weapons, and what
 * its panel can do: unlock everything and set the rank points. The tests boot a home screen
 * through ShellKit, click the panel as a player would, then read the managers and the save.
 * Unlocking touches many views at once, so UnlockBatch holds back their redraws until its
 * outermost scope closes. One test counts tiles and saves through the real button, another checks
 * the batch on its own.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Tests.Shell;

public class DebugModeTests
{
    private const string Page = "Canvas/DebugPanel/Page/";

    [Fact]
    public void WithoutTheDebugOptionThereIsNoPanelAndNothingSwitchesTheModeOn()
    {
        using var kit = ShellKit.Home();
        Assert.Null(GameObject.FindWithTag(DebugManager.Tag));
        // openGM is refused quietly when no object carries the panel's tag, so the call neither
        // throws nor changes the mode.
        DebugManager.getInstance().openGM();
        Assert.False(DebugManager.getInstance().isDebugMode());
    }

    [Fact]
    public void ThePanelsButtonSwitchesTheModeOnAndUnlocksEveryRowOfTheTables()
    {
        using var kit = ShellKit.Home(debug: true);
        // Makes sure the lock is there to begin with; otherwise its absence after the unlock would
        // prove nothing.
        Assert.True(GameObject.Find("Canvas/Home/ButtonGroup/RankButton/Lock")!.ActiveSelf);
        kit.Click("Canvas/DebugPanel/DebugTab");
        kit.Click(Page + "UnlockBtn");
        Assert.True(DebugManager.getInstance().isDebugMode());
        var tables = ConfigsManager.getInstance();
        var weapons = WeaponManager.getInstance();
        // The row with id 0 is left out, as it is for the maps below; the message names the weapon
        // that failed.
        Assert.All(tables.weaponConfig.weapons.Where(w => w.id != 0), w => Assert.False(weapons.isLocked(w.id), $"weapon {w.id}"));
        Assert.False(weapons.isLocked(33));
        Assert.All(tables.avatarConfig.avatars, a => Assert.True(SkinManager.getInstance().checkSkinIsUnlock(a.id), $"look {a.id}"));
        Assert.True(SkinManager.getInstance().checkSkinIsUnlock(36));
        var save = SaveData.getInstance();
        // Compares the whole list in table order, so a duplicate or a missing chapter fails. The
        // first chapter is not stored in the unlock list.
        Assert.Equal(tables.chapterConfig.chapters.Skip(1).Select(c => c.id), save.levelSaveData.unlockChapterList);
        Assert.Equal(tables.mapConfig.maps.Where(m => m.id != 0).Select(m => m.id), save.unlockMapList);
        // Everything open: the locks of home are gone.
        Assert.Null(GameObject.Find("Canvas/Home/ButtonGroup/LevelButton/Lock"));
        Assert.Null(GameObject.Find("Canvas/Home/ButtonGroup/RankButton/Lock"));

        var unlocks = 0;
        // Listeners are added after the first unlock, so they hear only the second click, which
        // must raise no event and add no chapter twice.
        weapons.weaponUnlockEvent.AddListener(_ => unlocks++);
        SkinManager.getInstance().skinUnlockEvent.AddListener(_ => unlocks++);
        kit.Click(Page + "UnlockBtn");
        Assert.Equal(0, unlocks);
        Assert.Equal(tables.chapterConfig.chapters.Count - 1, save.levelSaveData.unlockChapterList.Count);
    }

    /// <summary>
    /// Home holds a weapon and a look view per side on each mode page: granting everything makes each view's
    /// tiles once, not once per look or weapon granted (which froze the window for most of a minute).
    /// </summary>
    [Fact]
    public void UnlockingEverythingMakesEachBoardsTilesOnceAndTheyShowEverythingOwned()
    {
        using var kit = ShellKit.Home(debug: true);
        var made = 0;
        // Replaces the tile template with one that counts. Tiles built while home was loading came
        // earlier, so made covers only those from the unlock.
        kit.Runtime.Templates.Register(PackItemTemplate.Path, () =>
        {
            made++;
            return PackItemTemplate.Build();
        });
        // The views sit on mode pages that are still closed, so inactive objects must be included.
        var skinViews = GameObject.FindObjectsOfType<SkinPackView>(includeInactive: true);
        var weaponViews = GameObject.FindObjectsOfType<WeaponPackView>(includeInactive: true);
        Assert.NotEmpty(skinViews);
        Assert.NotEmpty(weaponViews);
        var saves = 0;
        SaveData.getInstance().saveEvent += () => saves++;

        kit.Click("Canvas/DebugPanel/DebugTab");
        kit.Click(Page + "UnlockBtn");

        var tiles = skinViews.Sum(v => v.skins.Count) + weaponViews.Sum(v => v.weapons.Count);
        // Each view rebuilds its list once, so the tiles made equal the tiles now held. A redraw
        // per grant would make many times more.
        Assert.Equal(tiles, made);
        // All the grants together are written in one save, not one save per item.
        Assert.Equal(1, saves);
        Assert.All(skinViews.SelectMany(v => v.skins), t => Assert.False(t.isLocked, $"look tile {t.index}"));
        Assert.All(weaponViews.SelectMany(v => v.weapons),
            t => Assert.False(t.isLocked, $"weapon tile {t.index}"));
        Assert.Equal(ConfigsManager.getInstance().avatarConfig.avatars.Count, skinViews[0].skins.Count);
    }

    [Fact]
    public void OutsideABatchEveryGrantRedrawsAtOnceAndInsideOneEachRedrawRunsOnceAtTheClose()
    {
        var runs = new List<string>();
        void a() => runs.Add("a");
        void b() => runs.Add("b");
        UnlockBatch.Redraw(a);
        Assert.Equal(new[] { "a" }, runs);
        runs.Clear();
        using (UnlockBatch.Open())
        {
            // Closing the inner scope runs nothing, as the outer one is still open. The requests
            // a, b, a then run as a, b: in the order first asked for, with the repeat dropped.
            // Both uses of a count as the same request because delegates with the same target and
            // method compare equal.
            using (UnlockBatch.Open())
            {
                UnlockBatch.Redraw(a);
                UnlockBatch.Redraw(b);
                UnlockBatch.Redraw(a);
            }
            Assert.Empty(runs);
        }
        Assert.Equal(new[] { "a", "b" }, runs);
    }

    /// <summary>
    /// Starting from 7 points, only 25 is accepted; 0, -3 and abc leave the 7 as it was. The page
    /// closes in all four cases.
    /// </summary>
    [Theory]
    [InlineData("25", 25)]
    [InlineData("0", 7)]
    [InlineData("-3", 7)]
    [InlineData("abc", 7)]
    public void TheRankPointBoxTakesAWholeNumberAboveZeroAndClosesThePage(string typed, int points)
    {
        using var kit = ShellKit.Home(debug: true);
        SaveData.getInstance().rankPoint = 7;
        kit.Click("Canvas/DebugPanel/DebugTab");
        var input = GameObject.Find(Page + "RankPointInput")!.GetComponent<InputField>()!;
        input.Text = typed;
        kit.Click(Page + "RankPointBtn");
        Assert.Equal(points, SaveData.getInstance().rankPoint);
        Assert.Null(GameObject.Find("Canvas/DebugPanel/Page"));
    }

    /// <summary>
    /// Three weapons are owned from the start, so unlocking ids 4 to 9 gives nine and ids 4 to 10
    /// gives ten, the number at which the mode comes on.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void TenOwnedWeaponsSwitchTheModeOnAsThePanelAppears(int owned, bool on)
    {
        // The weapons are granted before home loads, because the count is looked at when the panel
        // appears.
        using var kit = ShellKit.Home(debug: true, before: _ =>
        {
            for (var id = 4; id <= owned; id++) WeaponManager.getInstance().unlock(id);
        });
        Assert.Equal(owned, WeaponManager.getInstance().countOwned());
        Assert.Equal(on, DebugManager.getInstance().isDebugMode());
    }

    [Fact]
    public void OutsideHomeThePanelCannotSwitchTheModeOn()
    {
        using var kit = ShellKit.Duel(Brawlkin.Duel.DuelType.One, new Brawlkin.Duel.FunPatternDuelData());
        // Puts an object with the panel's tag into the duel scene, so the refusal must come from
        // not being at home and not from a missing panel.
        new GameObject("Stray") { Tag = DebugManager.Tag };
        DebugManager.getInstance().openGM();
        Assert.False(DebugManager.getInstance().isDebugMode());
    }
}
