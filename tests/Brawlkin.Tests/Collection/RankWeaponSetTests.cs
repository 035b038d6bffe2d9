/*
 * Exercises the player's set of rank battle weapons: how grants fill it, how large a choice it
 * accepts and what a battle draws from it. The constructor loads eight weapons and a set size of
 * five, then runs init on the weapon manager before the duel weapon manager. Tests act through
 * these two managers and compare the list kept in the save, so each test depends on the record
 * that CollectionTest prepares and Dispose releases.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using static Brawlkin.Tests.Collection.CollectionTest;

namespace Brawlkin.Tests.Collection;

public sealed class RankWeaponSetTests : IDisposable
{
    private readonly CollectionTest _t = new();

    public RankWeaponSetTests()
    {
        // Four owned from the start; display order differs from id order.
        _t.UseWeapons(Enumerable.Range(1, 8)
            .Select(id => Weapon(id, id <= 4 ? WeaponSource.DEFAULT : WeaponSource.SLIVER_TREASURE_BOX, index: 10 - id))
            .ToArray());
        // One more than the four owned weapons, so the first new grant brings the owned count
        // exactly to the set's size.
        _t.Tables.systemConfig.divisionWeaponLimit = 5;
        _t.Weapons.init();
        DuelWeaponManager.getInstance().init();
    }

    public void Dispose() => _t.Dispose();

    private static DuelWeaponManager Set => DuelWeaponManager.getInstance();

    [Fact]
    public void TheGrantThatReachesTheSetsSizeFillsItAndLaterGrantsDoNot()
    {
        // Owned weapons become 1 to 4 and 6, five in all, so the set fills. The index is 10 - id,
        // so display order runs from the highest id down.
        _t.Weapons.unlock(6);
        Assert.Equal(new[] { 6, 4, 3, 2, 1 }, _t.Save.duelWeaponList);

        // A sixth owned weapon goes past the size, and the stored set stays as it was.
        _t.Weapons.unlock(7);
        Assert.Equal(new[] { 6, 4, 3, 2, 1 }, _t.Save.duelWeaponList);
        Assert.True(Set.isUsed(6));
        Assert.False(Set.isUsed(7));
        Assert.Equal(5, Set.countUsed());
    }

    [Fact]
    public void GrantingAnOwnedWeaponAtExactlyTheSetsSizeFillsItAgain()
    {
        _t.Weapons.unlock(5);
        Assert.True(Set.setRankUsedWeapons(new List<int> { 1, 5 }));

        // Weapon 1 is already owned, so the count stays at 5. The fill still runs and replaces the
        // player's choice of 1 and 5.
        _t.Weapons.unlock(1);

        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, _t.Save.duelWeaponList);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void AChoiceLargerThanTheSetIsRefused(int size, bool stored)
    {
        // A known earlier choice shows that a refused list leaves the stored one untouched.
        _t.Save.duelWeaponList = new List<int> { 1 };
        var choice = Enumerable.Range(1, size).ToList();

        Assert.Equal(stored, Set.setRankUsedWeapons(choice));
        Assert.Equal(stored ? choice : new List<int> { 1 }, _t.Save.duelWeaponList);
    }

    [Fact]
    public void TheSetIsHandedOutAsACopy()
    {
        Set.setRankUsedWeapons(new List<int> { 2, 3 });

        Set.getDuelWeapons().Add(4);

        Assert.Equal(new[] { 2, 3 }, Set.getDuelWeapons());
    }

    [Fact]
    public void RankBattlesDrawFromTheSet()
    {
        Set.setRankUsedWeapons(new List<int> { 2, 4 });

        // A hundred draws give both weapons ample chance to appear; the result is sorted because a
        // hash set has no order.
        var drawn = Enumerable.Range(0, 100).Select(_ => Set.getRankWeapon()).ToHashSet();

        Assert.Equal(new[] { 2, 4 }, drawn.Order());
    }

    [Fact]
    public void AnEmptySetGivesAnOwnedWeapon()
    {
        // Four owned weapons never reached the size of five, so nothing filled the set and the
        // draw falls back to owned weapons.
        var drawn = Enumerable.Range(0, 50).Select(_ => Set.getRankWeapon()).ToHashSet();

        Assert.Subset(new HashSet<int> { 1, 2, 3, 4 }, drawn);
        Assert.True(_t.Game.Logged(LogLevel.Warning, "rank weapon set is empty"));
    }
}
