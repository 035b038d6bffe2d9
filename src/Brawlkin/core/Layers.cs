using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The game's physics layers, which of them never meet, and its sorting layers. The engine only knows
/// numbers and names it is given: <see cref="Install"/> hands these to a runtime before anything is built
/// in it (the boot, the duel simulation, the test harnesses and the benchmarks all do).
/// </summary>
public static class Layers
{
    public const int Default = PhysicsLayers.Default;

    /// <summary>Player 1's body parts.</summary>
    public const int Player1Body = 8;

    /// <summary>Player 1's weapon.</summary>
    public const int Player1Weapon = 9;

    /// <summary>Arena scenery: ground, walls, props.</summary>
    public const int Scenery = 10;

    /// <summary>Player 2's body parts.</summary>
    public const int Player2Body = 11;

    /// <summary>Player 2's weapon.</summary>
    public const int Player2Weapon = 12;

    /// <summary>What hooks catch on, ink links to and lasers bounce off.</summary>
    public const int Surface = 16;

    /// <summary>
    /// Player 1's special layer: it meets what player 1's weapon meets, so the boot, which sits on it for good,
    /// strikes like a weapon, and the axe leaps on it; the killing zones judge the boot by it.
    /// </summary>
    public const int Player1Special = 18;

    /// <summary>Player 2's special layer.</summary>
    public const int Player2Special = 19;

    /// <summary>A ghosted part: meets no fighter, while the killing zones' triggers still see it.</summary>
    public const int Ghost = 20;

    /// <summary>The pairs of layers that never meet; every other pair does.</summary>
    public static readonly (int A, int B)[] Apart =
    {
        // A fighter's own parts pass through each other: its hinges hold the figure together.
        (Player1Body, Player1Body), (Player2Body, Player2Body),
        // A weapon, in its ordinary or its special layer, never strikes its own fighter or itself.
        (Player1Weapon, Player1Body), (Player1Weapon, Player1Weapon),
        (Player1Special, Player1Body), (Player1Special, Player1Weapon), (Player1Special, Player1Special),
        (Player2Weapon, Player2Body), (Player2Weapon, Player2Weapon),
        (Player2Special, Player2Body), (Player2Special, Player2Weapon), (Player2Special, Player2Special),
        // A ghosted part meets no fighter layer at all, nor other ghosts; scenery and the zones' triggers
        // (on the other layers) still meet it.
        (Ghost, Player1Body), (Ghost, Player1Weapon), (Ghost, Player1Special),
        (Ghost, Player2Body), (Ghost, Player2Weapon), (Ghost, Player2Special), (Ghost, Ghost),
    };

    /// <summary>The sorting layers, back to front.</summary>
    public static readonly string[] SortingNames =
        { "Background", "Scenery", SortingLayers.Default, "Fighters", "Weapons", "Foreground", "Effects" };

    /// <summary>Gives a runtime the game's collision pairs and sorting layers.</summary>
    public static void Install(GameRuntime runtime)
    {
        Physics2D.Install(runtime).Matrix.Separate(Apart);
        runtime.SortingLayers.Define(SortingNames);
    }
}
