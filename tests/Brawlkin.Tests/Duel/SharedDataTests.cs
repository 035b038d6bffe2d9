/*
 * Runs three simulated rounds and checks that the data they were built from is unchanged. The
 * shared objects are fetched before the run, then compared afterwards with what the loaders return
 * and with a fresh parse of the same text.
 */
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Duel;

/// <summary>
/// The rig, the weapon files and the arenas are read once per run and shared by every round that builds
/// from them: no round may change them.
/// </summary>
public sealed class SharedDataTests
{
    [Fact]
    public void RoundsShareTheDataTheyBuildFromAndLeaveItAsRead()
    {
        var options = GameCommandLine.Parse("--simulate-duels", "3", "--p1", "Sword", "--p2", "Hammer", "--ai", "9", "--map", "1");
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        using var sim = new DuelSimulation(options, seed: 2);
        var assets = Game.Assets;
        var rig = RigLoader.Load(assets);
        var map = MapReader.Load(assets, 1);
        var sword = WeaponDataLoader.Load(assets, "Weapons/Sword");
        var hammer = WeaponDataLoader.Load(assets, "Weapons/Hammer");
        Assert.Equal(0, sim.RunRounds(3).Errors);

        // Being the same object shows that the data is shared, but not that it is untouched.
        Assert.Same(rig, RigLoader.Load(assets));
        Assert.Same(map, MapReader.Load(assets, 1));
        Assert.Same(sword, WeaponDataLoader.Load(assets, "Weapons/Sword"));
        Assert.True(RigLoader.TryParse(assets.LoadText(RigLoader.Path)!, out var freshRig, out _));
        // A fresh parse bypasses the shared object, so comparing the serialized texts reveals a
        // serialized value that a round changed in place.
        Assert.Equal(Json.Serialize(freshRig), Json.Serialize(rig));
        Assert.True(MapReader.TryParse(assets.LoadText(MapReader.PathOf(1))!, out var freshMap, out _));
        Assert.Equal(Json.Serialize(freshMap), Json.Serialize(map));
        // The weapons of both players are compared, since each is used by a different fighter.
        foreach (var (path, data) in new[] { ("Weapons/Sword", sword), ("Weapons/Hammer", hammer) })
        {
            Assert.True(WeaponDataLoader.TryParse(assets.LoadText(path)!, out var fresh, out _));
            Assert.Equal(Json.Serialize(fresh), Json.Serialize(data));
        }
    }
}
