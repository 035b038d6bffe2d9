/*
 * Checks the screen that opens a chest and presents its prize. Each test opens it with a box type,
 * a prize kind, the prize's id or amount and a flag telling whether the prize is already owned.
 * Labels, icon and light colours can be read at once, while the chest light, the prize, the title
 * and the change into gold appear in turn as game time runs. The timed tests therefore step the
 * kit forward in small amounts, and each step adds to the ones before it.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Tests.Economy;

namespace Brawlkin.Tests.Collection;

/// <summary>The prize screen's show: its steps on game time, the title, the light colours and a duplicate's gold.</summary>
public sealed class PrizeScreenTests : IDisposable
{
    private readonly EconomyKit _k = new(load: false);

    public void Dispose() => _k.Dispose();

    [Fact]
    public void TheShowRunsInStepsAndCannotBeClosedBeforeItsTitle()
    {
        var screen = TreasureBoxShowCtrl.Show(BoxType.Gold, TreasureType.Weapon, 16, false);
        // Index 1 holds the gold chest and index 0 the silver one; only the chest of the opened
        // box may be active.
        var chest = screen.treasureBoxAnis[1]!.GetComponent<Armature>()!;
        Assert.Equal(("jinbaoxiang", TreasureBoxShowCtrl.BoxArmature, TreasureBoxShowCtrl.BoxAnimation), (chest.DataName, chest.ArmatureName, chest.CurrentAnimation));
        Assert.False(screen.treasureBoxAnis[0]!.ActiveSelf);
        (bool Light, bool Prize, bool Title) Shown() =>
            (screen.boxLight!.ActiveSelf, screen.item!.GameObject.ActiveSelf, screen.itemTitle!.Transform.Parent!.GameObject.ActiveSelf);

        // Running totals are 0.25, 0.35, 0.55, 1.15 and 1.35 seconds. The light thus comes on
        // between 0.25 and 0.35, the prize between 0.35 and 0.55, and the title between 1.15 and
        // 1.35. A changed delay in the show must stay within these gaps.
        _k.Run(0.25f);
        Assert.Equal((false, false, false), Shown());
        _k.Run(0.1f);
        Assert.Equal((true, false, false), Shown());
        _k.Run(0.2f);
        Assert.Equal((true, true, false), Shown());
        // Tapped while the prize shows but the title doesn't. The tap must be dropped and not
        // remembered, since the show goes on to its title afterwards.
        screen.btnClose();
        _k.Run(0.6f);
        Assert.False(screen.IsDestroyed, "a tap before the title does nothing");
        Assert.Equal((true, true, false), Shown());
        _k.Run(0.2f);
        Assert.Equal((true, true, true), Shown());
        Assert.Equal("恭喜获得Portal Gun", screen.itemTitle!.Text);
        Assert.False(screen.unlockedFlag!.ActiveSelf);
        screen.CancelByEscape();
        _k.Run(0.05f);
        Assert.True(screen.IsDestroyed);
    }

    [Fact]
    public void GameTimeHeldHoldsTheShow()
    {
        var screen = TreasureBoxShowCtrl.Show(BoxType.Silver, TreasureType.Gold, 100, false);
        var hold = _k.Runtime.Time.Hold("test");
        // Two seconds would be more than enough for the show to reach its title, so canClose
        // staying false proves that it waits on game time. After the release, 1.4 seconds of
        // running time finish it.
        _k.Run(2f);
        Assert.False(screen.canClose);
        hold.Release();
        _k.Run(1.4f);
        Assert.True(screen.canClose);
    }

    [Fact]
    public void AnOwnedPrizeTurnsIntoItsPriceInGold()
    {
        // The price is read from the manager and not written as a number, so the label, the
        // prize's duplicateGold and the table must agree even when prices change.
        var price = WeaponManager.getInstance().getWeaponPrice(1);
        var screen = TreasureBoxShowCtrl.Show(BoxType.Silver, TreasureType.Weapon, 1, true);
        Assert.True(screen.unlockedFlag!.ActiveSelf);
        Assert.Equal("X" + price, screen.goldNum!.Text);
        Assert.Equal(price, screen.prize!.duplicateGold);
        // The change to gold starts between 2.6 and 2.8 seconds, well after the title; by 3.3
        // seconds the prize has moved aside to make room for the gold.
        _k.Run(2.6f);
        Assert.False(screen.changeGold!.ActiveSelf);
        _k.Run(0.2f);
        Assert.True(screen.changeGold.ActiveSelf);
        _k.Run(0.5f);
        Assert.Equal(TreasureBoxShowCtrl.PrizeAside, screen.item!.AnchoredPosition);
    }

    // Kind, prize: the title names it (gold by the fixed word), its count shows only for gold, a look's icon is smaller.
    [Theory]
    [InlineData(TreasureType.Gold, 500, "恭喜获得金币", "X500", 1f)]
    [InlineData(TreasureType.Skin, 7, "恭喜获得Legionnaire", "", TreasureBoxShowCtrl.SkinIconScale)]
    [InlineData(TreasureType.Weapon, 14, "恭喜获得Katana", "", 1f)]
    public void TheTitleCountAndIconFollowThePrize(TreasureType kind, int param, string title, string count, float iconScale)
    {
        // For gold the parameter is the amount, so 500 gives "X500"; for a skin or weapon it is
        // the id, from which the title takes the name.
        var screen = TreasureBoxShowCtrl.Show(BoxType.Silver, kind, param, false);
        Assert.Equal((title, count), (screen.itemTitle!.Text, screen.itemNum!.Text));
        // Compared to three decimals, since the scale is a floating-point value.
        Assert.Equal(iconScale, screen.itemIcon!.Transform.LocalScale.X, 3);
        Assert.NotNull(screen.itemIcon.Sprite);
    }

    // Quality, light: the prize's lights take its quality's colour; the silver box's inner light is white.
    [Theory]
    [InlineData(1, "#20ff4f")]
    [InlineData(2, "#00f0ff")]
    [InlineData(3, "#7e00ff")]
    [InlineData(4, "#ffe21d")]
    [InlineData(0, "#ffffff")]
    public void TheLightsTakeTheQualityColour(int quality, string html)
    {
        // The colour written in the row is checked against ItemLightColor alone; the screen is
        // then checked against the quality the table gives the weapon.
        Assert.Equal(Brawlkin.Duel.SuitColors.ToColor(QualityColorConfig.ParseHtml(html)), TreasureBoxShowCtrl.ItemLightColor(quality));
        var weapon = new[] { 0, 1, 5, 14, 16 }[quality]; // weapons of qualities 0 to 4 in the shipped table
        var screen = TreasureBoxShowCtrl.Show(BoxType.Silver, TreasureType.Weapon, weapon, false);
        var expected = TreasureBoxShowCtrl.ItemLightColor(WeaponManager.getInstance().getWeaponQuality(weapon));
        // Only red, green and blue are compared, which leaves the lights' transparency out of the
        // check.
        Assert.All(screen.itemLights, light => Assert.Equal((expected.R, expected.G, expected.B), (light.Color.R, light.Color.G, light.Color.B)));
        Assert.All(screen.boxLightInsides, light => Assert.Equal((255, 255, 255), (light.Color.R, light.Color.G, light.Color.B)));
    }
}
