using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// One half of the screen of a touch controller: its stick, the stick's background and knob, whether
/// they always show, and the finger that holds the half.
/// </summary>
public sealed class StickSide
{
    public StickSide(bool left) => Left = left;

    public bool Left { get; }
    public Image? Background;
    public Image? Handle;
    public Joystick? Stick;
    public bool AlwaysVisible;
    public int FingerId = -1;

    /// <summary>Finds the stick and its knob and shows them as the visibility flag says.</summary>
    public void Start(string missingStick, string missingHandle)
    {
        Stick = Background?.GameObject.GetComponent<Joystick>();
        if (Stick is null || Stick.IsLeft != Left) Log.Warning(missingStick);
        Handle = Background?.Transform.GetChild(0)?.GameObject.GetComponent<Image>();
        if (Handle is null) Log.Warning(missingHandle);
        Show(AlwaysVisible);
    }

    public void Show(bool visible)
    {
        if (Background is not null) Background.Enabled = visible;
        if (Handle is not null) Handle.Enabled = visible;
    }

    /// <summary>
    /// A touch began in this half (window pixels, y up): a movable stick jumps under the finger and
    /// shows; a fixed one shows only when the finger lands on it.
    /// </summary>
    public void Begin(int fingerId, Vector2 touch, Vector2 screen)
    {
        FingerId = fingerId;
        if (Stick is null || Background is null) return;
        var size = Stick.PixelSize;
        if (!Stick.joystickStaysInFixedPosition)
        {
            Stick.Transform.Position = StickMath.PlaceUnderFinger(touch, size, Left, screen);
            Show(true);
        }
        else if (StickMath.Inside(touch, Stick.Transform.Position, size)) Show(true);
    }

    public void End(int fingerId)
    {
        if (fingerId == FingerId) Show(AlwaysVisible);
    }
}
