using Brawlkin.Duel.Guide;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>The tutorial's watch on the player's stick: every frame a finger holds it, the tutorial hears of it.</summary>
public sealed class CheckJoystick : Component
{
    public Guide_Event_1? eventCtrl;

    /// <summary>The stick watched: the right one, or the left one when the player steers with it.</summary>
    public Joystick? rightJoystick;

    protected override void Update()
    {
        if (rightJoystick is { IsTouching: true }) eventCtrl?.RaiseJoystickTouch();
    }
}
