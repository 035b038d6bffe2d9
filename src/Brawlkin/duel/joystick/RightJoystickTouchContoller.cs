/*
 * Puts the right stick under a finger that lands in the right half of the screen, leaving the
 * placing and showing to one StickSide. Start wires that side up, and FixedUpdate then feeds it
 * the step's touches. A press that reaches the stick earlier comes in through PlaceUnder, called
 * from Joystick.OnPointerDown.
 */
using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>The touch controller of a screen that has only the right stick.</summary>
public sealed class RightJoystickTouchContoller : Component
{
    public Image? rightJoystickBackgroundImage;
    public bool rightJoyStickAlwaysVisible;
    public Image? rightJoystickHandleImage;
    public RightJoystick? rightJoystick;
    public int rightSideFingerID = -1;

    private readonly StickSide _right = new(false);

    /// <summary>
    /// Runs before Joystick's -100, so the stick has already moved when it steps.
    /// </summary>
    public override int ExecutionOrder => -200;

    protected override void Start()
    {
        // Background must be set before _right.Start, which looks up the stick and knob from it.
        _right.Background = rightJoystickBackgroundImage;
        _right.AlwaysVisible = rightJoyStickAlwaysVisible;
        _right.Start("There is no RightJoystick script attached to Right Joystick game object.", "There is no right joystick handle attached to this script.");
        rightJoystick = _right.Stick as RightJoystick;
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
            // Flips y to count up from the bottom, as StickMath expects: on a 900-pixel-high
            // screen, 200 becomes 700.
            var p = new Vector2(touch.Position.X, Runtime.ScreenHeight - touch.Position.Y);
            // An ended touch is passed on wherever it lifts; StickSide.End ignores fingers other
            // than its own.
            if (touch.Phase == TouchPhase.Began && StickMath.SideOf(p.X, screen.X) > 0) _right.Begin(touch.FingerId, p, screen);
            else if (touch.Phase == TouchPhase.Ended) _right.End(touch.FingerId);
        }
        rightSideFingerID = _right.FingerId;
    }

    public void PlaceUnder(Joystick stick, Vector2 windowPoint)
    {
        if (stick.IsLeft) return;
        var screen = new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);
        var p = new Vector2(windowPoint.X, Runtime.ScreenHeight - windowPoint.Y);
        // Passing the current FingerId moves the stick without changing which finger holds the
        // side.
        if (StickMath.SideOf(p.X, screen.X) > 0) _right.Begin(_right.FingerId, p, screen);
    }
}
