using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>The weapon object table, the registry of built weapons and their rig files.</summary>
public class WeaponRegistryTests
{
    [Theory]
    [InlineData(1, "Sword1", "Sword2", "Sword")]
    [InlineData(2, "Marteau1,Marteau11", "Marteau2,Marteau22", "Hammer")]
    [InlineData(8, "Boot1,Boot11", "Boot2,Boot22", "Boomerang")]
    [InlineData(9, "Punch1,Punch11", "Punch2,Punch22", "Gauntlet")]
    [InlineData(11, "Chaussure1,Chaussure11", "Chaussure2,Chaussure22", "Boot")]
    [InlineData(23, "Gauntlet1", "Gauntlet2", "InfinityGauntlet")]
    [InlineData(24, "Spear1,Spear11", "Spear2,Spear22", "Lancier")]
    [InlineData(33, "Card1", "Card2", "Card")]
    [InlineData(0, "", "", "")]
    [InlineData(34, "", "", "")]
    public void EachWeaponHasItsObjectsPerSideAndItsScript(int id, string player1, string player2, string script)
    {
        Assert.Equal(player1, string.Join(",", WeaponObjectNames.Of(id, player2: false)));
        Assert.Equal(player2, string.Join(",", WeaponObjectNames.Of(id, player2: true)));
        Assert.Equal(script, WeaponObjectNames.ScriptOf(id));
    }

    [Fact]
    public void ElevenWeaponsHaveASecondObject() =>
        Assert.Equal(new[] { 2, 3, 5, 8, 9, 11, 18, 24, 25, 27, 30 },
            Enumerable.Range(1, WeaponObjectNames.MaxId).Where(id => WeaponObjectNames.Of(id, false).Length == 2));

    [Fact]
    public void OnlyTheBuiltWeaponsAreRegisteredAndTheirScriptsAreTheTablesScripts()
    {
        Assert.Equal(new[] { 1, 2 }, WeaponRegistry.Ids);
        foreach (var id in WeaponRegistry.Ids)
            Assert.Equal(WeaponObjectNames.ScriptOf(id), WeaponRegistry.Find(id)!.Script.Name);
        Assert.Null(WeaponRegistry.Find(4));
        Assert.False(WeaponRegistry.Has(0));
    }

    [Theory]
    [InlineData("Weapons/Sword")]
    [InlineData("Weapons/Hammer")]
    public void TheRigFilesAndTheirBuiltInCopiesCanBeBuilt(string path)
    {
        var assets = new Assets();
        var text = assets.LoadText(path);
        Assert.NotNull(text);
        Assert.True(WeaponRigLoader.TryParse(text!, out var rig, out var error), error);
        Assert.True(rig.Value("speed2") > 0);
        using var stream = typeof(WeaponRigLoader).Assembly.GetManifestResourceStream(path + ".json");
        Assert.NotNull(stream);
    }

    [Theory]
    [InlineData("{ \"parts\": [] }", "no parts")]
    [InlineData("{ \"parts\": [ { \"shape\": \"box\", \"collider\": false } ] }", "no part strikes")]
    [InlineData("{ \"mass\": 0, \"parts\": [ { \"shape\": \"box\" } ] }", "the mass must be positive")]
    [InlineData("{ \"parts\": [ { \"name\": \"Lame\", \"shape\": \"star\" } ] }", "unknown shape")]
    [InlineData("{ \"parts\": [ { \"name\": \"Lame\", \"shape\": \"polygon\", \"points\": [[0, 0], [1, 0]] } ] }", "three points")]
    public void ADamagedRigIsRefusedWithItsFault(string json, string fault)
    {
        Assert.False(WeaponRigLoader.TryParse(json, out _, out var error));
        Assert.Contains(fault, error);
    }

    [Fact]
    public void AMissingRigFileFallsBackToTheBuiltInCopy()
    {
        var empty = Directory.CreateTempSubdirectory();
        try
        {
            var rig = WeaponRigLoader.Load(new Assets(empty.FullName), "Weapons/Sword");
            Assert.NotNull(rig);
            Assert.Null(WeaponRigLoader.Load(new Assets(empty.FullName), "Weapons/Gun"));
        }
        finally
        {
            empty.Delete(true);
        }
    }
}
