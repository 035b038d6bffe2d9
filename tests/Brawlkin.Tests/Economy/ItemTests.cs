/*
 * Covers items from table to screen: ItemManager builds the item data in the current language,
 * ItemCtrl draws an item with its count, glow and name, and a tap on the widget toggles an
 * ItemTipsCtrl. The kit has already set English and run the item manager's init, so a test starts
 * with English names. Widgets hang under the kit's canvas, and a tip shows only after the widget
 * has been armed for it.
 */
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Economy;

/// <summary>The item table in the player's language, the item widget and its tip.</summary>
public sealed class ItemTests : IDisposable
{
    /// <summary>
    /// Nothing here plays a video, so the ads are left unloaded.
    /// </summary>
    private readonly EconomyKit _k = new(load: false);

    public void Dispose() => _k.Dispose();

    [Fact]
    public void TheItemsComeFromTheTableInTheCurrentLanguageAndFollowAChange()
    {
        var items = ItemManager.getInstance();
        var gold = items.get(1);
        Assert.Equal((1, "Gold", 4, 1), (gold.id, gold.name, gold.quality, gold.saleGold));
        Assert.Equal("Item/item_1", gold.icon?.Path);
        // The list keeps the order of the ids asked for, not that of the table.
        Assert.Equal(new[] { 3, 1, 2 }, items.getItemList(new[] { 3, 1, 2 }).Select(i => i.id));

        VexloLocalization.CurrentLanguage = "Chinese";
        Assert.Equal("Gold", items.get(1).name); // built once: a language change rebuilds it through init
        items.init();
        Assert.Equal(("金币", "银钥匙"), (items.get(1).name, items.get(2).name));
    }

    [Fact]
    public void AnItemTheTableDoesNotHoldIsABlankItemOfItsIdAndIsLogged()
    {
        // An unknown id gives an item rather than null or an exception, so callers can go on to
        // draw it.
        var unknown = ItemManager.getInstance().get(42);
        Assert.Equal((42, ""), (unknown.id, unknown.name));
        Assert.True(_k.T.Game.Logged(LogLevel.Error, "no item 42"));
        var widget = ItemCtrl.Create(_k.Screen.Root.Transform);
        widget.init(new ItemInfo(unknown, 1), true, true);
        Assert.False(widget.icon!.Enabled); // no picture rather than a broken one
    }

    // Count, quality: the count and its board only for a count, the glow only for the two best qualities.
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(5, 2, true, false)]
    [InlineData(1, 3, true, true)]
    [InlineData(0, 4, false, true)]
    public void TheWidgetShowsCountGlowAndQualityFrame(int count, int quality, bool counted, bool glows)
    {
        var widget = ItemCtrl.Create(_k.Screen.Root.Transform);
        var item = new ItemInfo(ItemData.generate(null, "Thing", quality), count);
        widget.init(item, displayItemName: false, isOpenedTips: false);
        // The count decides this and quality has no part in it: 5 shows "X5" on its board, and 0
        // hides both.
        Assert.Equal(counted, widget.countText!.GameObject.ActiveSelf);
        Assert.Equal(counted, widget.imgBoard!.GameObject.ActiveSelf);
        if (counted) Assert.Equal("X" + count, widget.countText.Text);
        // Qualities 3 and 4 light the glow and 0 and 2 do not, even with a count of 0.
        Assert.Equal(glows, widget.imgBg!.Transform.Find(ItemCtrl.LightName)!.GameObject.ActiveSelf);
        Assert.Equal(Brawlkin.Duel.SuitColors.ToColor(Global.ColorConfig.qualityColors[quality]), widget.imgBg.Color);
        Assert.False(widget.itemName!.GameObject.ActiveSelf);
        // The same widget is filled again, which shows that init resets the name's visibility
        // instead of only ever hiding it.
        widget.init(item, displayItemName: true, isOpenedTips: false);
        Assert.Equal(("Thing", true), (widget.itemName.Text, widget.itemName.GameObject.ActiveSelf));
    }

    [Fact]
    public void ATapShowsTheArmedTipAndAnyTapTakesItAway()
    {
        var widget = ItemCtrl.Create(_k.Screen.Root.Transform);
        // This overload takes the item id and the count: one of item 2, the silver key.
        widget.init(2, 1, false, isOpenedTips: false);
        widget.toggleTips();
        Assert.Null(EconomyKit.Open<ItemTipsCtrl>()); // not armed: no tip

        widget.init(2, 1, false, isOpenedTips: true);
        widget.toggleTips();
        var tip = EconomyKit.Open<ItemTipsCtrl>();
        Assert.NotNull(tip);
        Assert.Equal(("Silver Key", ItemCtrl.QualityTextColor(2)), (tip.txtTitle!.Text, tip.txtTitle.Color));
        Assert.Equal("Opens one silver chest.", tip.txtDesc!.Text);
        // With a tip open, the same call closes it instead of opening a second one.
        widget.toggleTips();
        _k.Run(0.05f);
        Assert.Null(EconomyKit.Open<ItemTipsCtrl>());

        // This only sets the text and colour for the next tap. The toggle that follows opens the
        // tip, where it would have closed one already showing, and the given title replaces the
        // item's own name.
        widget.openTips("Custom", Color.Red, "Told otherwise");
        widget.toggleTips();
        Assert.Equal("Custom", EconomyKit.Open<ItemTipsCtrl>()!.txtTitle!.Text);
    }
}
