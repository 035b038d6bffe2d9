namespace Brawlkin.Weapons;

/// <summary>
/// A weapon whose behaviour is built: its id, the script on its first object, and how its objects are
/// made for a side (from its rig in "Weapons/").
/// </summary>
public sealed class WeaponEntry
{
    public WeaponEntry(int id, Type script, Func<WeaponSide, WeaponRig, string[], WeaponObjects> build)
    {
        Id = id;
        Script = script;
        Build = build;
    }

    public int Id { get; }

    /// <summary>The script type; its name is the one the object table gives.</summary>
    public Type Script { get; }

    /// <summary>The rig file of the weapon, "Weapons/" and the weapon's name.</summary>
    public string RigPath => WeaponRigLoader.Folder + "/" + (Core.Global.WeaponConfig.WEAPON_NAME.TryGetValue(Id, out var name) ? name : Script.Name);

    /// <summary>Makes the weapon's objects for a side, named as given (the object table's names for that side).</summary>
    public Func<WeaponSide, WeaponRig, string[], WeaponObjects> Build { get; }

    public string[] ObjectNames(bool player2) => WeaponObjectNames.Of(Id, player2);
}
