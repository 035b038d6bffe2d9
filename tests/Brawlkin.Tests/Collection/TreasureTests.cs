/*
 * Exercises the rules of the silver and gold treasure boxes: free periods, keys, the two-step
 * draw, paying prizes and swapping owned ones for gold. The constructor builds small tables of
 * weapons, looks and odds, then collects each announced prize in a list, with no prize screen
 * attached. Tests that need other odds replace a box's rates, and call init afterwards where its
 * table checks or tile lists matter. Time comes from a clock the tests set and advance, so periods
 * are checked to the second.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using static Brawlkin.Collection.TreasureBoxConfig;
using static Brawlkin.Tests.Collection.CollectionTest;

namespace Brawlkin.Tests.Collection;

public sealed class TreasureTests : IDisposable
{
    private readonly CollectionTest _t = new();
    private readonly List<TreasurePrize> _prizes = new();

    public TreasureTests()
    {
        // Weapons 1-3 owned from the start, 4-10 from boxes; weapon n costs 10 n gold. Looks 0-36, look n costs 50 + n.
        _t.UseWeapons(Enumerable.Range(1, 10)
            .Select(id => Weapon(id, id <= 3 ? WeaponSource.DEFAULT : WeaponSource.SLIVER_TREASURE_BOX, gold: 10 * id)).ToArray());
        _t.Tables.avatarConfig.avatars = Enumerable.Range(0, 37)
            .Select(id => new AvatarConfig.Avatar { id = id, index = id, pos = id < 29 ? 1 : 2, gold = 50 + id }).ToList();
        // The key prices in gold, 300 for silver and 1000 for gold, which the purchase and
        // analytics checks below rely on.
        _t.Tables.systemConfig.card1 = 300;
        _t.Tables.systemConfig.card2 = 1000;
        // The rates add up to 100, so the table as it stands leaves no gap for a draw to fall
        // into.
        UseBox(BoxType.Silver, Rate(60, ItemType.Gold, (100, 1)), Rate(30, ItemType.Skin, (7, 1)), Rate(10, ItemType.Weapon, (5, 1)));
        UseBox(BoxType.Gold, Rate(100, ItemType.Gold, (500, 1)));
        _t.Weapons.init();
        // Records each announced prize, so tests can count openings and compare what was paid.
        _t.Treasure.prizeEvent.AddListener(_prizes.Add);
        _t.Treasure.prizeScreen = null; // the box rules alone, no screen to show the prize on
    }

    public void Dispose() => _t.Dispose();

    private TreasureManager T => _t.Treasure;

    /// <summary>
    /// Builds one kind of prize with its share of 100. Entries are numbered ten times the kind plus
    /// their place, so the second gold entry gets 21, and kinds cannot overlap while each has at
    /// most ten entries.
    /// </summary>
    private static TreasureRate Rate(int rate, ItemType kind, params (int c, int r)[] entries) => new()
    {
        rate = rate, itemType = kind,
        list = entries.Select((e, i) => new BoxRate { c = e.c, r = e.r, i = 10 * (int)kind + i }).ToList(),
    };

    private void UseBox(BoxType box, params TreasureRate[] rates)
    {
        if (box == BoxType.Silver) _t.Tables.treasureBoxConfig.silver = rates.ToList();
        else _t.Tables.treasureBoxConfig.gold = rates.ToList();
    }

    /// <summary>
    /// Opens both boxes without keys, which leaves each in its waiting period.
    /// </summary>
    private void UseUpTheFreeBoxes()
    {
        T.openFreeBox(BoxType.Silver);
        T.openFreeBox(BoxType.Gold);
    }

    /// <summary>
    /// Periods are one day for silver and seven for gold. Silver opened 14 hours ago has 24 - 14 =
    /// 10 hours left; gold 61 seconds short of its week shows 1 minute and 1 second.
    /// </summary>
    [Theory]
    [InlineData(BoxType.Silver, null, true, 0, 0, 0, 0)]                  // never opened
    [InlineData(BoxType.Silver, 86399, false, 0, 0, 0, 1)]
    [InlineData(BoxType.Silver, 86400, true, 0, 0, 0, 0)]                 // a rolling day, not midnight
    [InlineData(BoxType.Silver, 14 * 3600, false, 0, 10, 0, 0)]          // opened at 10:00, seen at midnight
    [InlineData(BoxType.Gold, 86400, false, 6, 0, 0, 0)]
    [InlineData(BoxType.Gold, 7 * 86400 - 61, false, 0, 0, 1, 1)]
    [InlineData(BoxType.Gold, 7 * 86400, true, 0, 0, 0, 0)]
    [InlineData(BoxType.Silver, -3600, false, 1, 0, 0, 0)]               // clock set back: the whole period is left
    public void FreeBoxesComeBackAfterTheirPeriod(BoxType box, int? secondsAfterOpening, bool free, int d, int h, int m, int s)
    {
        _t.Clock.Now = new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local);
        // Null means the box was never opened, so no opening is recorded and it must be free.
        if (secondsAfterOpening is { } later)
        {
            T.openFreeBox(box);
            _t.Clock.Advance(TimeSpan.FromSeconds(later));
        }

        var left = T.getRemainTime(box)!;

        Assert.Equal(free, T.checkFreeBox(box));
        Assert.Equal((d, h, m, s), ((int)left.day, (int)left.hours, (int)left.min, (int)left.sec));
        // A box that does not exist has no remaining time at all, rather than zero.
        Assert.Null(T.getRemainTime((BoxType)2));
    }

    [Fact]
    public void ANewPlayerCanOpenBothBoxesWithoutKeys()
    {
        Assert.True(T.canOpenBox());
        UseUpTheFreeBoxes();
        Assert.False(T.canOpenBox());
        // A single gold key makes the general question true, while silver on its own stays closed.
        T.addKeysByBoxType(BoxType.Gold, 1);
        Assert.True(T.canOpenBox());
        Assert.False(T.canOpenBox(BoxType.Silver));
        Assert.True(T.canOpenBox(BoxType.Gold));
    }

    [Fact]
    public void AnOpeningUsesTheFreeBoxBeforeAKey()
    {
        T.addKeysByBoxType(BoxType.Silver, 2);

        Assert.NotNull(T.openBoxAndGetPrice(BoxType.Silver));
        // The free opening stamps the clock's time and leaves both keys alone.
        var freeDate = _t.Save.silverBoxTime;
        Assert.Equal(_t.Clock.Now, freeDate);
        Assert.Equal(2, T.getKeysByBoxType(BoxType.Silver));

        _t.Clock.Advance(TimeSpan.FromHours(1));
        Assert.NotNull(T.openBoxAndGetPrice(BoxType.Silver));
        Assert.Equal(1, T.getKeysByBoxType(BoxType.Silver));
        // An opening with a key must not restart the free period, so the stamp is still that of
        // the first opening.
        Assert.Equal(freeDate, _t.Save.silverBoxTime);
        Assert.Contains("use Key_1 1 300", _t.Stats.Calls);

        Assert.NotNull(T.openBoxAndGetPrice(BoxType.Silver));
        // One free opening and two keys are used up, so the fourth attempt gives null and
        // announces nothing.
        Assert.Null(T.openBoxAndGetPrice(BoxType.Silver));
        Assert.Equal(3, _prizes.Count);
        Assert.Equal(0, T.getKeysByBoxType(BoxType.Silver));
    }

    /// <summary>
    /// The shares stack up in table order: 0 to 59 is gold, 60 to 89 a look, 90 to 99 a weapon. A
    /// draw of 100 lies past the last share and finds nothing.
    /// </summary>
    [Theory]
    [InlineData(59, ItemType.Gold)]
    [InlineData(60, ItemType.Skin)]
    [InlineData(89, ItemType.Skin)]
    [InlineData(90, ItemType.Weapon)]
    [InlineData(99, ItemType.Weapon)]
    [InlineData(100, null)]
    public void TheFirstDrawWalksTheRatesInTableOrder(int a, ItemType? kind) =>
        Assert.Equal(kind, T.draw.chooseRate(_t.Tables.treasureBoxConfig.silver, a)?.itemType);

    /// <summary>
    /// Weights 1, 0 and 3 add up to 4. Draw 0 gives prize 4, draws 1 to 3 give prize 6, prize 5 can
    /// never come up, and draw 4 is past the end.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 6)]
    [InlineData(3, 6)]
    [InlineData(4, null)]
    public void TheSecondDrawWalksTheWeights(int b, int? prize)
    {
        var record = Rate(100, ItemType.Weapon, (4, 1), (5, 0), (6, 3));

        Assert.Equal(4, T.draw.totalWeight(record));
        Assert.Equal(prize, T.draw.chooseEntry(record, b)?.c);
    }

    [Fact]
    public void SeededDrawsFollowTheOdds()
    {
        UseBox(BoxType.Silver, Rate(60, ItemType.Gold, (100, 1), (200, 1)), Rate(30, ItemType.Skin, (7, 3), (8, 1)),
            Rate(10, ItemType.Weapon, (5, 1)));
        var counts = new Dictionary<int, int>();

        for (var i = 0; i < 4000; i++)
        {
            var (_, entry) = T.draw.draw(_t.Tables.treasureBoxConfig.silver, _t.Game.Runtime.Random)!.Value;
            counts[entry.c] = counts.GetValueOrDefault(entry.c) + 1;
        }

        // Expected shares multiply the two steps: look 7 has 30% times 3/4 = 0.225 and look 8 has
        // 30% times 1/4 = 0.075, while each gold prize has half of 60%.
        var expected = new Dictionary<int, double> { [100] = 0.3, [200] = 0.3, [7] = 0.225, [8] = 0.075, [5] = 0.1 };
        // The margin of 0.03 is about four standard deviations of the largest share over 4000
        // draws.
        foreach (var (prize, share) in expected) Assert.InRange(counts[prize] / 4000.0, share - 0.03, share + 0.03);
    }

    [Fact]
    public void OddsAddingUpToLessThan100AlwaysPayAPrize()
    {
        // The shares stop at 90, so a plain draw from 0 to 99 would miss about one time in ten.
        UseBox(BoxType.Silver, Rate(50, ItemType.Gold, (100, 1)), Rate(30, ItemType.Skin, (7, 1)), Rate(10, ItemType.Weapon, (5, 1)));
        T.init();
        Assert.True(_t.Game.Logged(LogLevel.Warning, "add up to 90"));
        T.addKeysByBoxType(BoxType.Silver, 300);

        // Runs until an opening gives null. A missed draw would end the loop early, with fewer
        // than 300 keys plus the free opening, 301 prizes.
        while (T.openBoxAndGetPrice(BoxType.Silver) is not null) { }

        Assert.Equal(301, _prizes.Count);
        Assert.Equal(0, T.getKeysByBoxType(BoxType.Silver));
    }

    [Fact]
    public void KindsAndPrizesThatCannotPayAreNeverDrawn()
    {
        // Gold has no weight, weapon 40 is not among the ten weapons and look 99 is past the
        // table's 36. Weapon 6 is the one prize left.
        UseBox(BoxType.Silver, Rate(50, ItemType.Gold, (100, 0)), Rate(25, ItemType.Weapon, (40, 5), (6, 1)),
            Rate(25, ItemType.Skin, (99, 1)));
        T.init();
        T.addKeysByBoxType(BoxType.Silver, 50);

        while (T.openBoxAndGetPrice(BoxType.Silver) is not null) { }

        // One free opening plus 50 keys. The prize stays weapon 6 even after the first has made it
        // an owned weapon.
        Assert.Equal(51, _prizes.Count);
        Assert.All(_prizes, p => Assert.Equal((TreasureType.Weapon, 6), (p.treasureType, p.param)));
        Assert.True(_t.Game.Logged(LogLevel.Error, "offers Weapon 40"));
        Assert.True(_t.Game.Logged(LogLevel.Error, "offers Skin 99"));
    }

    [Fact]
    public void ABoxWithNothingToGiveSpendsNothing()
    {
        // One kind has an entry without weight and the other has no entries, so no draw can
        // succeed. The free opening and the key must both survive the attempt.
        UseBox(BoxType.Gold, Rate(70, ItemType.Gold, (100, 0)), Rate(30, ItemType.Weapon));
        T.addKeysByBoxType(BoxType.Gold, 1);

        Assert.Null(T.openBoxAndGetPrice(BoxType.Gold));

        Assert.True(T.checkFreeBox(BoxType.Gold));
        Assert.Equal(1, T.getKeysByBoxType(BoxType.Gold));
        Assert.Empty(_prizes);
        Assert.True(_t.Game.Logged(LogLevel.Error, "no prize to give"));
    }

    [Fact]
    public void TheFreeBoxStaysUsedAfterARestartWhateverThePrize()
    {
        UseBox(BoxType.Silver, Rate(100, ItemType.Weapon, (5, 1)));

        var prize = T.openBoxAndGetPrice(BoxType.Silver);
        Assert.Equal(new TreasurePrize(BoxType.Silver, TreasureType.Weapon, 5, false), prize);

        // Forgets the record and the manager together, so the used opening can only be known from
        // what was stored.
        SaveData.Forget();
        TreasureManager.Forget();

        Assert.False(T.checkFreeBox(BoxType.Silver));
        Assert.Equal(_t.Clock.Now, _t.Save.silverBoxTime);
        Assert.True(T.checkFreeBox(BoxType.Gold));
    }

    /// <summary>
    /// Weapon 2 is owned from the start and turns into its price of 10 * 2 = 20 gold; look 7 gives
    /// 50 + 7 = 57. New items pay no gold but are reported with their price, such as 50 for weapon
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(TreasureType.Weapon, 5, false, false, 0, "item WEAPON_5 1 50 4")]
    [InlineData(TreasureType.Weapon, 2, true, true, 20, "coin 20 4")]
    [InlineData(TreasureType.Skin, 7, false, false, 0, "item AVATAR_7 1 57 4")]
    [InlineData(TreasureType.Skin, 7, true, true, 57, "coin 57 4")]
    [InlineData(TreasureType.Gold, 250, false, false, 250, "coin 250 4")]
    public void PrizesArePaidAndOwnedOnesTurnIntoGold(TreasureType kind, int param, bool owned, bool duplicate, int gold, string report)
    {
        if (owned && kind == TreasureType.Skin) _t.Skins.unlockNewSkin(param);
        // Read just before the prize, so the comparison measures only what the prize paid.
        var before = _t.Gold.getGold();

        var prize = T.showPrice(BoxType.Gold, kind, param);

        Assert.Equal(new TreasurePrize(BoxType.Gold, kind, param, duplicate) { duplicateGold = duplicate ? gold : 0 }, prize);
        Assert.Equal(new[] { prize }, _prizes);
        Assert.Equal(before + gold, _t.Gold.getGold());
        Assert.Equal(report, _t.Stats.Calls[^1]);
        if (kind == TreasureType.Weapon) Assert.False(_t.Weapons.isLocked(param));
        if (kind == TreasureType.Skin) Assert.True(_t.Skins.checkSkinIsUnlock(param));
    }

    [Fact]
    public void KeysAreBoughtWithExactlyTheirPrice()
    {
        var heard = new List<BoxType>();
        T.keyRefreshEvent.AddListener(heard.Add);
        // Tops the gold up to exactly 1000, the price of a gold key, so the purchase must succeed
        // and leave nothing.
        _t.Gold.addGold(1000 - _t.Gold.getGold());

        Assert.True(T.useGoldBuyKeyByBoxType(BoxType.Gold, T.getBuyKeyCost(BoxType.Gold)));
        Assert.Equal((0, 1), (_t.Gold.getGold(), T.getKeysByBoxType(BoxType.Gold)));

        _t.Gold.addGold(299);
        // At 299 against a price of 300 the purchase fails: no gold goes, no key comes, and no
        // refresh is announced.
        Assert.False(T.useGoldBuyKeyByBoxType(BoxType.Silver, T.getBuyKeyCost(BoxType.Silver)));
        Assert.Equal((299, 0), (_t.Gold.getGold(), T.getKeysByBoxType(BoxType.Silver)));
        Assert.Equal(new[] { BoxType.Gold }, heard);
    }

    [Fact]
    public void AddingKeysAnnouncesEveryAdditionAndSpendingNone()
    {
        var heard = new List<BoxType>();
        T.keyRefreshEvent.AddListener(heard.Add);

        // Adding zero keys is accepted and a negative number is refused. The two events expected
        // below match the two accepted additions, 0 and 2.
        Assert.True(T.addKeysByBoxType(BoxType.Silver, 0));
        Assert.False(T.addKeysByBoxType(BoxType.Silver, -1));
        Assert.True(T.addKeysByBoxType(BoxType.Silver, 2));
        Assert.True(T.useKey(BoxType.Silver));
        Assert.True(T.useKey(BoxType.Silver));
        // Both keys are spent, so a third use is refused and the count stays at 0 instead of going
        // negative.
        Assert.False(T.useKey(BoxType.Silver));

        Assert.Equal(new[] { BoxType.Silver, BoxType.Silver }, heard);
        Assert.Equal(0, _t.Save.silverKey);
    }

    [Fact]
    public void ABoxThatDoesNotExistTakesNoGoldAndGivesNoKey()
    {
        var heard = new List<BoxType>();
        T.keyRefreshEvent.AddListener(heard.Add);
        _t.Gold.addGold(5000);

        // Values 2 and 3 name no box. Every call has to refuse before it takes gold or announces
        // anything, and the key count answers -1 to stand apart from an empty 0.
        Assert.False(T.addKeysByBoxType((BoxType)2, 1));
        Assert.False(T.useGoldBuyKeyByBoxType((BoxType)3, 10));
        Assert.False(T.openFreeBox((BoxType)2));
        Assert.Null(T.openBoxAndGetPrice((BoxType)2));

        Assert.Equal(-1, T.getKeysByBoxType((BoxType)2));
        Assert.Equal(0, T.getBuyKeyCost((BoxType)2));
        Assert.Equal(5000, _t.Gold.getGold());
        Assert.Empty(heard);
    }

    [Fact]
    public void PrizeTilesAreListedInDisplayOrder()
    {
        UseBox(BoxType.Silver, Rate(60, ItemType.Gold, (100, 1), (200, 1)), Rate(40, ItemType.Weapon, (5, 1)));
        // Runs after the rates are replaced, so the tile lists are built from this table and not
        // from the constructor's.
        T.init();

        Assert.Equal(new[] { (TreasureType.Weapon, 5), (TreasureType.Gold, 100), (TreasureType.Gold, 200) },
            T.silverItemList.Select(i => (i.treasureType, i.param)));
        // The two gold tiles carry 20 and 21, from the numbering in Rate. The weapon tile comes
        // first although its rate is listed second.
        Assert.Equal(new[] { 20, 21 }, T.getItemList(BoxType.Silver).Skip(1).Select(i => i.index));
        Assert.Empty(T.getItemList((BoxType)5));
    }
}
