using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// A virtual stick: <see cref="Direction"/> is y up with length at most 1 (keys give unit length, diagonals
/// included); with every key up and the pad centred it is exactly zero and <see cref="IsTouching"/> is false.
/// </summary>
public readonly record struct StickReading(Vector2 Direction, bool IsTouching)
{
    public static readonly StickReading Released = new(Vector2.Zero, false);
}
