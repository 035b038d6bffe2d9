namespace Brawlkin.Engine;

/// <summary>
/// The physics layers the game gives meaning to. An object's <see cref="GameObject.Layer"/> is the layer
/// of every collider on it; <see cref="CollisionMatrix"/> says which layers meet.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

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

    /// <summary>Player 1's special layer (a weapon in its special move, the boot).</summary>
    public const int Player1Special = 18;

    /// <summary>Player 2's special layer.</summary>
    public const int Player2Special = 19;

    /// <summary>A ghosted part: meets no fighter, while the killing zones' triggers still see it.</summary>
    public const int Ghost = 20;

    public const int Count = 32;

    /// <summary>A mask of the given layers, for queries and effector filters.</summary>
    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    public const int AllLayers = ~0;
}
