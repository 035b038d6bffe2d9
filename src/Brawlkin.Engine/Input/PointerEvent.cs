using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// A finger going down, dragging or lifting, in window pixels with y down (as <see cref="Touch"/>);
/// <see cref="ScreenSpace"/> converts to y up. <see cref="PressPosition"/> is where the finger went down.
/// </summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
