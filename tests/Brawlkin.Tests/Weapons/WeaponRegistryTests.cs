/*
 * Holds the weapon registry against three sources: a written table of ids, object names and
 * scripts, the files in the asset folder, and the game's own id-to-name table. All of them must
 * agree, so adding a weapon means a file, a name-table entry and a row here. The last test loads
 * from an empty folder to show that the loader falls back to the copy built into the program.
 */
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>The registry of built weapons, read from the weapon files the program carries, and the files' loader.</summary>
public class WeaponRegistryTests
{
    /// <summary>
    /// Each row gives an id, the object names for player 1 and player 2 joined by commas in build
    /// order, and the exact type name of the script, case included.
    /// </summary>
    [Theory]
    [InlineData(1, "Sword1", "Sword2", "Sword")]
    [InlineData(2, "Marteau1,Marteau11", "Marteau2,Marteau22", "Hammer")]
    [InlineData(3, "Grappin1,Grappin11", "Grappin2,Grappin22", "grappin")]
    [InlineData(4, "Shoot1", "Shoot2", "Gun")]
    [InlineData(6, "Yoyo1", "Yoyo2", "Yoyo")]
    [InlineData(8, "Boot1,Boot11", "Boot2,Boot22", "Boomerang")]
    [InlineData(9, "Punch1,Punch11", "Punch2,Punch22", "Gauntlet")]
    [InlineData(10, "IceCream1", "IceCream2", "IceCream")]
    [InlineData(11, "Chaussure1,Chaussure11", "Chaussure2,Chaussure22", "Boot")]
    [InlineData(12, "Knife1", "Knife2", "Knife")]
    [InlineData(14, "Katana1", "Katana2", "katana")]
    [InlineData(16, "PortalGun1", "PortalGun2", "PortalGun")]
    [InlineData(17, "Faux1", "Faux2", "Faux")]
    [InlineData(18, "Scie1,Scie11", "Scie2,Scie22", "SCi")]
    [InlineData(19, "Hache1", "Hache2", "Hache")]
    [InlineData(20, "Lance1", "Lance2", "Lance")]
    [InlineData(22, "Bouclier1", "Bouclier2", "Bouclier")]
    [InlineData(24, "Spear1,Spear11", "Spear2,Spear22", "Lancier")]
    [InlineData(25, "Lightsaber1,Lightsaber11", "Lightsaber2,Lightsaber22", "lightsab")]
    [InlineData(30, "Pinceau1,Pinceau11", "Pinceau2,Pinceau22", "Pinceau")]
    public void EachBuiltWeaponHasItsObjectsPerSideAndItsScript(int id, string player1, string player2, string script)
    {
        var entry = WeaponRegistry.Find(id)!;
        Assert.Equal(player1, string.Join(",", entry.ObjectNames(player2: false)));
        Assert.Equal(player2, string.Join(",", entry.ObjectNames(player2: true)));
        Assert.Equal(script, entry.Script.Name);
        Assert.Equal("Weapons/" + Global.WeaponConfig.WEAPON_NAME[id], entry.Path);
    }

    [Fact]
    public void TheRegistryHoldsExactlyTheWeaponsWhoseFilesTheProgramCarries()
    {
        var shipped = new Assets().ListFolder(WeaponDataLoader.Folder);
        // Compared in sequence, so the built-in copies must match the folder in order as well as
        // in content of the list.
        Assert.Equal(shipped.Select(n => WeaponDataLoader.Folder + "/" + n), WeaponDataLoader.BuiltInPaths());
        // Single throws when a file name has no id or more than one, so a doubled name fails here
        // too. Sorting is needed because the folder goes by name and the registry by id.
        Assert.Equal(shipped.Select(n => Global.WeaponConfig.WEAPON_NAME.Single(w => w.Value == n).Key).Order(), WeaponRegistry.Ids);
        // Every weapon of the table is built; an id beyond it has no weapon.
        Assert.Equal(Global.WeaponConfig.WEAPON_NAME.Keys.Order(), WeaponRegistry.Ids);
        // One above the highest id is sure to be unknown, however many weapons are added later.
        Assert.Null(WeaponRegistry.Find(Global.WeaponConfig.WEAPON_NAME.Keys.Max() + 1));
        Assert.False(WeaponRegistry.Has(0));
        Assert.Null(WeaponRegistry.ScriptType("NoSuchWeapon"));
    }

    [Fact]
    public void AMissingFileFallsBackToTheBuiltInCopyAndAnUnknownOneToNothing()
    {
        // An empty folder as the asset root makes every file missing, which forces the fallback.
        var empty = Directory.CreateTempSubdirectory();
        var lines = new List<string>();
        try
        {
            using var _ = Log.Capture((_, line) => lines.Add(line));
            // The sword still arrives with its id 1 although the folder has no such file; the
            // unknown path below has no built-in copy either and gives null.
            Assert.Equal(1, WeaponDataLoader.Load(new Assets(empty.FullName), "Weapons/Sword")?.id);
            Assert.Null(WeaponDataLoader.Load(new Assets(empty.FullName), "Weapons/NoSuchWeapon"));
        }
        finally
        {
            empty.Delete(true);
        }
        // The fallback is not silent: both cases must leave a log line that names the path.
        Assert.Contains(lines, l => l.Contains("\"Weapons/Sword\" is missing"));
        Assert.Contains(lines, l => l.Contains("no built-in weapon file \"Weapons/NoSuchWeapon\""));
    }
}
