using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>The tutorial's watch on the right stick: every frame a finger holds it, the tutorial hears of it.</summary>
public sealed class CheckJoystick : Component
{
    public RightJoystick? rightJoystick;

    // PENDING: tutorial flow (the tutorial event holder Guide_Event_1: its joystickTouch takes the place of this event, as eventCtrl)
    public event Action? joystickTouch;

    protected override void Update()
    {
        if (rightJoystick is { IsTouching: true }) joystickTouch?.Invoke();
    }
}
