using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Collection;

/// <summary>The authored tables fit the collection rules: the managers start on them without a data error.</summary>
public sealed class CollectionDataTests : IDisposable
{
    private readonly CollectionTest _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void VideoWeaponsAreCountedByVideosAndATrialCountsSome()
    {
        var weapons = _t.Tables.weaponConfig.weapons;
        Assert.All(_t.Tables.systemConfig.videoWeapon, id =>
        {
            Assert.Equal(3, weapons[id].position);
            Assert.InRange(weapons[id].vTrial, 1, weapons[id].vTimes);
        });
        Assert.All(weapons.Where(w => w.position == 3), w => Assert.Equal(WeaponSource.VIDEO, w.source));
    }

    [Fact]
    public void TheRankSetCanFillItself()
    {
        // The set fills at the grant that makes the owned count equal its size: a new player must own fewer.
        _t.Weapons.init();
        Assert.True(_t.Weapons.countOwned() < _t.Tables.systemConfig.divisionWeaponLimit);
    }

    [Fact]
    public void TheManagersStartOnTheAuthoredTablesWithoutADataFault()
    {
        _t.Weapons.init();
        DuelWeaponManager.getInstance().init();
        _ = _t.Skins.getUnlockSkinList();
        _ = _t.Treasure.canOpenBox();
        _ = _t.Gold.canBuyGold();

        Assert.DoesNotContain(_t.Game.Lines, l => l.Level is LogLevel.Error or LogLevel.Warning);
        Assert.Equal(_t.Tables.weaponConfig.weapons.Count, _t.Save.weaponVideoTimes.Count);
        Assert.Equal(_t.Tables.treasureBoxConfig.silver.Sum(r => r.list.Count), _t.Treasure.silverItemList.Count);
        Assert.Equal(_t.Tables.treasureBoxConfig.gold.Sum(r => r.list.Count), _t.Treasure.goldItemList.Count);
    }
}
