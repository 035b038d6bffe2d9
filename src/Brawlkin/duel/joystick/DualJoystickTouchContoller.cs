using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Shows a stick where a finger lands in its half of the screen and hides it when the finger lifts
/// (unless the stick always shows). A finger exactly on the middle starts neither stick.
/// </summary>
public sealed class DualJoystickTouchContoller : Component
{
    public Image? leftJoystickBackgroundImage;
    public Image? rightJoystickBackgroundImage;
    public bool leftJoystickAlwaysVisible;
    public bool rightJoystickAlwaysVisible;
    public Image? leftJoystickHandleImage;
    public Image? rightJoystickHandleImage;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public int leftSideFingerID = -1;
    public int rightSideFingerID = -1;

    private readonly StickSide _left = new(true);
    private readonly StickSide _right = new(false);

    // Before the sticks, so a stick moved under a new finger reads that finger from there.
    public override int ExecutionOrder => -200;

    protected override void Start()
    {
        _left.Background = leftJoystickBackgroundImage;
        _left.AlwaysVisible = leftJoystickAlwaysVisible;
        _left.Start("There is no LeftJoystick script attached to the Left Joystick game object.", "There is no left joystick handle image attached to this script.");
        _right.Background = rightJoystickBackgroundImage;
        _right.AlwaysVisible = rightJoystickAlwaysVisible;
        _right.Start("There is no RightJoystick script attached to Right Joystick game object.", "There is no right joystick handle attached to this script.");
        leftJoystick = _left.Stick as LeftJoystick;
        rightJoystick = _right.Stick as RightJoystick;
        leftJoystickHandleImage = _left.Handle;
        rightJoystickHandleImage = _right.Handle;
    }

    protected override void FixedUpdate()
    {
        var screen = new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);
        // Each began and ended touch reaches exactly one step. An index loop: a foreach over the list
        // boxes its enumerator every step a finger is down.
        var touches = Runtime.Input.FixedTouches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var p = new Vector2(touch.Position.X, Runtime.ScreenHeight - touch.Position.Y);
            if (touch.Phase == TouchPhase.Began) Begin(touch.FingerId, p, screen);
            else if (touch.Phase == TouchPhase.Ended) End(touch.FingerId);
        }
        leftSideFingerID = _left.FingerId;
        rightSideFingerID = _right.FingerId;
    }

    private void Begin(int finger, Vector2 p, Vector2 screen)
    {
        var side = StickMath.SideOf(p.X, screen.X);
        if (side < 0) _left.Begin(finger, p, screen);
        else if (side > 0) _right.Begin(finger, p, screen);
    }

    private void End(int finger)
    {
        _left.End(finger);
        _right.End(finger);
    }

    /// <summary>
    /// A stick was pressed before this frame's step: move it under the finger now, so that the press is
    /// measured from where the stick will be.
    /// </summary>
    public void PlaceUnder(Joystick stick, Vector2 windowPoint)
    {
        var screen = new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);
        var p = new Vector2(windowPoint.X, Runtime.ScreenHeight - windowPoint.Y);
        var side = stick.IsLeft ? _left : _right;
        if (StickMath.SideOf(p.X, screen.X) == (stick.IsLeft ? -1 : 1)) side.Begin(side.FingerId, p, screen);
    }
}
