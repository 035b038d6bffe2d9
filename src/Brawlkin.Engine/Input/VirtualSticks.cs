using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>Reads a keyboard-and-gamepad stick: held keys first, else the pad outside its dead zone.</summary>
internal static class VirtualSticks
{
    private static readonly Key[] WasdKeys = { Key.W, Key.A, Key.S, Key.D };
    private static readonly Key[] ArrowKeys = { Key.Up, Key.Left, Key.Down, Key.Right };

    public static StickReading Read(InputSystem input, StickSet set, float deadZone)
    {
        var keys = set == StickSet.Wasd ? WasdKeys : ArrowKeys;
        var x = (input.GetKey(keys[3]) ? 1f : 0f) - (input.GetKey(keys[1]) ? 1f : 0f);
        var y = (input.GetKey(keys[0]) ? 1f : 0f) - (input.GetKey(keys[2]) ? 1f : 0f);
        var anyKey = input.GetKey(keys[0]) || input.GetKey(keys[1]) || input.GetKey(keys[2]) || input.GetKey(keys[3]);
        if (anyKey)
        {
            var v = new Vector2(x, y);
            // Opposite keys cancel: the finger is still down, pointing nowhere.
            return new StickReading(v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v), true);
        }
        return FromPad(input.Backend.GamepadStick(set == StickSet.Wasd ? 0 : 1), deadZone);
    }

    /// <summary>Inside the dead zone the pad reads exactly zero; beyond it the travel is rescaled to reach 1.</summary>
    public static StickReading FromPad(Vector2 raw, float deadZone)
    {
        var length = raw.Length();
        if (!(length > deadZone)) return StickReading.Released;
        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return new StickReading(raw / length * scaled, true);
    }
}
