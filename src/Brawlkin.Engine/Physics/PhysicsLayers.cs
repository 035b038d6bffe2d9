namespace Brawlkin.Engine;

/// <summary>
/// Physics layers are numbers from 0 to <see cref="Count"/> − 1. An object's <see cref="GameObject.Layer"/> is
/// the layer of every collider on it; the runtime's <see cref="CollisionMatrix"/> says which layers meet. What
/// each number means is the game's to say.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>The layer of a new object.</summary>
    public const int Default = 0;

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
