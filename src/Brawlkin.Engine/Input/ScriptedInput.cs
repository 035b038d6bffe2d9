/*
 * Holds input state that callers set directly and the engine reads back through the backend
 * interface; keys and sticks persist until set again, while typed text is consumed on reading.
 */
using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>Input set by code: the headless host's (nothing pressed) and the tests' backend.</summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly HashSet<Key> _keys = new();
    private readonly Vector2[] _pads = new Vector2[4];
    private string _typed = "";

    public Vector2 MousePosition { get; set; }
    public bool MouseButtonDown { get; set; }
    public float WheelDelta { get; set; }

    public bool IsKeyDown(Key key) => _keys.Contains(key);

    public void SetKey(Key key, bool down)
    {
        if (down) _keys.Add(key);
        else _keys.Remove(key);
    }

    public void Type(string text) => _typed += text;

    /// <summary>
    /// Clears the buffer as it returns it, so text from several Type calls arrives joined, and
    /// once.
    /// </summary>
    public string TakeTypedText()
    {
        var t = _typed;
        _typed = "";
        return t;
    }

    public Vector2 GamepadStick(int pad) => pad >= 0 && pad < _pads.Length ? _pads[pad] : Vector2.Zero;

    public void SetGamepadStick(int pad, Vector2 value) => _pads[pad] = value;

    /// <summary>
    /// Nothing to gather, so WheelDelta also keeps its value until a caller resets it.
    /// </summary>
    public void Poll() { }
}
