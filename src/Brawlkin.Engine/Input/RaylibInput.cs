/*
 * Answers the input system's reads straight from Raylib, except typed text, which Poll gathers in
 * a buffer and TakeTypedText hands over and empties. InputSystem.BeginFrame calls Poll first, so
 * the text it then takes includes this frame's characters. Key reads go through a table, built
 * once, from the engine's keys to Raylib's.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>The window's keyboard, mouse and gamepads.</summary>
public sealed class RaylibInput : IInputBackend
{
    private static readonly Dictionary<Key, KeyboardKey> Map = BuildMap();
    private readonly StringBuilder _typed = new();

    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool MouseButtonDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public float WheelDelta => Raylib.GetMouseWheelMove();

    /// <summary>
    /// A key missing from the table reads as up instead of throwing.
    /// </summary>
    public bool IsKeyDown(Key key) => Map.TryGetValue(key, out var k) && Raylib.IsKeyDown(k);

    /// <summary>
    /// Clears the buffer as it reads, so each character is delivered once; a second call before the
    /// next Poll gets "".
    /// </summary>
    public string TakeTypedText()
    {
        if (_typed.Length == 0) return "";
        var t = _typed.ToString();
        _typed.Clear();
        return t;
    }

    public Vector2 GamepadStick(int pad)
    {
        if (!Raylib.IsGamepadAvailable(pad)) return Vector2.Zero;
        // Pads report y down; the sticks of the game read y up.
        return new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
    }

    public void Poll()
    {
        // Raylib queues typed characters and returns 0 once the queue is empty. Code points above
        // U+FFFF become two chars, hence a string is appended.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(c));
    }

    private static Dictionary<Key, KeyboardKey> BuildMap()
    {
        var map = new Dictionary<Key, KeyboardKey>();
        // Maps by offset: Key.C is Key.A + 2, giving KeyboardKey.A + 2. Letters, digits and
        // function keys must therefore stay consecutive in Key.
        for (var k = Key.A; k <= Key.Z; k++) map[k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map[k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) map[k] = KeyboardKey.F1 + (k - Key.F1);
        map[Key.Up] = KeyboardKey.Up;
        map[Key.Down] = KeyboardKey.Down;
        map[Key.Left] = KeyboardKey.Left;
        map[Key.Right] = KeyboardKey.Right;
        map[Key.Space] = KeyboardKey.Space;
        map[Key.Enter] = KeyboardKey.Enter;
        map[Key.Escape] = KeyboardKey.Escape;
        map[Key.Backspace] = KeyboardKey.Backspace;
        map[Key.Delete] = KeyboardKey.Delete;
        map[Key.Tab] = KeyboardKey.Tab;
        map[Key.LeftShift] = KeyboardKey.LeftShift;
        map[Key.RightShift] = KeyboardKey.RightShift;
        map[Key.LeftControl] = KeyboardKey.LeftControl;
        map[Key.RightControl] = KeyboardKey.RightControl;
        map[Key.Home] = KeyboardKey.Home;
        map[Key.End] = KeyboardKey.End;
        return map;
    }
}
