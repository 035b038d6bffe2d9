using System.Numerics;

namespace Brawlkin.Duel;

/// <summary>
/// The on-screen stick's sums, shared by both sticks and the touch controllers. Screen points here are
/// pixels with y up from the bottom-left corner; a stick's background has its pivot at its bottom-right
/// corner, so a point inside it runs from (−width, 0) to (0, height) in local terms.
/// </summary>
public static class StickMath
{
    /// <summary>The longest input a stick reports.</summary>
    public const float MaxInput = 0.25f;

    /// <summary>
    /// The stick's input for a local point (already less the finger's offset): each axis spans −1 to 1
    /// across the background, and the result is capped to a length of 0.25.
    /// </summary>
    public static (Vector2 Input, Vector2 Unnormalized) InputFor(Vector2 local, Vector2 size)
    {
        var px = size.X == 0 ? 0 : local.X / size.X;
        var py = size.Y == 0 ? 0 : local.Y / size.Y;
        var raw = new Vector2(2 * px + 1, 2 * py - 1);
        var input = raw.Length() > MaxInput ? Vector2.Normalize(raw) / 4f : raw;
        return (input, raw);
    }

    /// <summary>The knob's offset from the background's anchor for an input.</summary>
    public static Vector2 KnobPosition(Vector2 input, Vector2 size, int handleDistance) =>
        handleDistance == 0 ? Vector2.Zero : new Vector2(input.X * size.X / handleDistance, input.Y * size.Y / handleDistance);

    /// <summary>Half the screen's width in whole pixels, rounded toward zero.</summary>
    public static int Middle(float screenWidth) => (int)(screenWidth / 2);

    /// <summary>
    /// Clamps a background position (its bottom-right corner) into its side's half of the screen: the
    /// left stick's x to [width, middle], the right stick's to [middle + width, screen width], y to [0, screen height − height].
    /// </summary>
    public static Vector2 ClampToHalf(Vector2 position, Vector2 size, bool left, Vector2 screen)
    {
        var middle = Middle(screen.X);
        var x = left ? Clamp(position.X, size.X, middle) : Clamp(position.X, middle + size.X, screen.X);
        var y = Clamp(position.Y, 0, screen.Y - size.Y);
        return new Vector2(x, y);
    }

    /// <summary>
    /// Where a touch that begins at <paramref name="touch"/> puts a movable background: centred under
    /// the finger, clamped into its half.
    /// </summary>
    public static Vector2 PlaceUnderFinger(Vector2 touch, Vector2 size, bool left, Vector2 screen) =>
        ClampToHalf(new Vector2(touch.X + size.X * 0.5f, touch.Y - size.Y * 0.5f), size, left, screen);

    /// <summary>Whether a touch falls on a fixed background (x from its position − width to its position, y up to + height).</summary>
    public static bool Inside(Vector2 touch, Vector2 position, Vector2 size) =>
        touch.X >= position.X - size.X && touch.X <= position.X && touch.Y >= position.Y && touch.Y <= position.Y + size.Y;

    /// <summary>Which side a beginning touch claims: -1 left, +1 right, 0 for exactly the middle.</summary>
    public static int SideOf(float touchX, float screenWidth)
    {
        var half = screenWidth / 2;
        return touchX < half ? -1 : touchX > half ? 1 : 0;
    }

    /// <summary>
    /// A keyboard or pad stick as the on-screen stick would report it: its direction at full tilt
    /// (length 0.25), or zero at rest.
    /// </summary>
    public static Vector2 FromVirtualStick(Vector2 stick) =>
        stick == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(stick) * MaxInput * MathF.Min(1f, stick.Length());

    // Unlike Math.Clamp this never throws when the bounds cross on a tiny screen: the lower bound wins.
    private static float Clamp(float v, float min, float max) => MathF.Max(min, MathF.Min(v, max));
}
