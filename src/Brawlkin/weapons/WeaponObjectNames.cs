namespace Brawlkin.Weapons;

/// <summary>
/// The scene objects of each weapon and side: the weapon's object name followed by 1 (player 1) or
/// 2 (player 2); some weapons have a second object, suffixed 11 or 22, that goes with the first.
/// The object names are older than the weapon names: "Boot1" carries the Boomerang and "Chaussure1"
/// the Boot, "Punch1" the Gauntlet and "Gauntlet1" the infinity gauntlet.
/// </summary>
public static class WeaponObjectNames
{
    private static readonly (string Name, bool Second)[] Rows =
    {
        ("", false),
        ("Sword", false), ("Marteau", true), ("Grappin", true), ("Shoot", false), ("Baguette", true),
        ("Yoyo", false), ("Arc", false), ("Boot", true), ("Punch", true), ("IceCream", false),
        ("Chaussure", true), ("Knife", false), ("Guitare", false), ("Katana", false), ("Bomb", false),
        ("PortalGun", false), ("Faux", false), ("Scie", true), ("Hache", false), ("Lance", false),
        ("Sniper", false), ("Bouclier", false), ("Gauntlet", false), ("Spear", true), ("Lightsaber", true),
        ("Bazouka", false), ("Pioche", true), ("Shuriken", false), ("IronHand", false), ("Pinceau", true),
        ("DragonSlayer", false), ("FireLancer", false), ("Card", false),
    };

    /// <summary>The script each weapon's first object carries, by weapon id.</summary>
    private static readonly string[] Scripts =
    {
        "",
        "Sword", "Hammer", "grappin", "Gun", "Baguette", "Yoyo", "Arc", "Boomerang", "Gauntlet", "IceCream",
        "Boot", "Knife", "Guitarre", "katana", "bomb", "PortalGun", "Faux", "SCi", "Hache", "Lance",
        "Sniper", "Bouclier", "InfinityGauntlet", "Lancier", "lightsab", "Bazouka", "Pioche", "Shuriken", "IronHand", "Pinceau",
        "DragonSlayer", "FireLancer", "Card",
    };

    public const int MaxId = 33;

    /// <summary>The objects of weapon <paramref name="id"/> for a side; none for an id outside 1 to 33.</summary>
    public static string[] Of(int id, bool player2)
    {
        if (id is < 1 or > MaxId) return Array.Empty<string>();
        var (name, second) = Rows[id];
        var side = player2 ? "2" : "1";
        return second ? new[] { name + side, name + side + side } : new[] { name + side };
    }

    /// <summary>The name of the script on weapon <paramref name="id"/>'s object, or "" for an id outside 1 to 33.</summary>
    public static string ScriptOf(int id) => id is < 1 or > MaxId ? "" : Scripts[id];
}
