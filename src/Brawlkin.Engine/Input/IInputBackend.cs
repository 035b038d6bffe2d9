using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>Where raw input comes from: the window (Raylib) or a script in tests and headless runs.</summary>
public interface IInputBackend
{
    /// <summary>Mouse position in window pixels, y down.</summary>
    Vector2 MousePosition { get; }

    bool MouseButtonDown { get; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    float WheelDelta { get; }

    bool IsKeyDown(Key key);

    /// <summary>Characters typed since the last poll, in order.</summary>
    string TakeTypedText();

    /// <summary>Left stick of gamepad <paramref name="pad"/> (x right, y up), zero when absent.</summary>
    Vector2 GamepadStick(int pad);

    /// <summary>Called once at the start of each frame before the reads.</summary>
    void Poll();
}
