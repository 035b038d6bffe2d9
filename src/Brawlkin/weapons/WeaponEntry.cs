namespace Brawlkin.Weapons;

/// <summary>A weapon the game can build: its id, its file, the script class on its first object, and its objects per side.</summary>
public sealed class WeaponEntry
{
    private readonly WeaponData _builtIn;

    public WeaponEntry(string path, Type script, WeaponData builtIn)
    {
        Path = path;
        Script = script;
        _builtIn = builtIn;
    }

    public int Id => _builtIn.id;

    /// <summary>The weapon's file, "Weapons/" and the weapon's name.</summary>
    public string Path { get; }

    public Type Script { get; }

    /// <summary>The weapon as the program carries it, for when the file to tune cannot be used.</summary>
    public WeaponData BuiltIn => _builtIn;

    /// <summary>The weapon's scene objects for a side: player 1's (…1, …11) or player 2's (…2, …22).</summary>
    public string[] ObjectNames(bool player2) => _builtIn.ObjectNames(player2);
}
