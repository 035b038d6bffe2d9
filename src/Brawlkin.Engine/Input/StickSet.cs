namespace Brawlkin.Engine;

/// <summary>The two keyboard-and-gamepad sticks; the game decides which on-screen stick each drives.</summary>
public enum StickSet
{
    /// <summary>W, A, S, D and the first gamepad's left stick.</summary>
    Wasd,

    /// <summary>The arrow keys and the second gamepad's left stick.</summary>
    Arrows,
}
