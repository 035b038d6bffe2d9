using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Raised with the stick's input on every drag, and with zero when the finger lifts.</summary>
public sealed class JoystickMove
{
    private event Action<Vector3>? Listeners;

    public void AddListener(Action<Vector3> listener) => Listeners += listener;
    public void RemoveListener(Action<Vector3> listener) => Listeners -= listener;
    public void Invoke(Vector3 input) => Listeners?.Invoke(input);
}

/// <summary>
/// An on-screen stick: the finger's offset from where it went down, as an input of length at most 0.25.
/// The two sticks differ only in their half of the screen. A keyboard or pad set of keys can drive a
/// stick too, as a finger would: held keys tilt it fully, and letting the last one go lifts the finger.
/// </summary>
public abstract class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public readonly JoystickMove joystickMove = new();
    public event Action? skillAttack;

    public bool joystickStaysInFixedPosition;
    public int joystickHandleDistance = 4;
    public Image? bgImage;
    public Image? joystickKnobImage;
    public Vector3 inputVector;
    public Vector3 unNormalizedInput;
    public readonly Vector3[] fourCornersArray = new Vector3[4];
    public Vector2 bgImageStartPosition;
    public bool IsTouching;
    public Vector2 touchDelta;

    /// <summary>The keyboard-and-pad sticks that drive this one (the round's set-up decides).</summary>
    public StickSet[] keySets = Array.Empty<StickSet>();

    private bool _keyDriven;
    private readonly Vector2[] _corners = new Vector2[4];

    /// <summary>True for the left stick.</summary>
    public abstract bool IsLeft { get; }

    // Before the arm controllers and the weapons, which read the stick in the same step.
    public override int ExecutionOrder => -100;

    protected override void Start()
    {
        bgImage = GetComponent<Image>();
        if (bgImage is null) Log.Warning("There is no joystick image attached to this script.");
        joystickKnobImage = Transform.GetChild(0)?.GameObject.GetComponent<Image>();
        if (joystickKnobImage is null) Log.Warning("There is no joystick handle image attached to this script.");
        if (bgImage is null || joystickKnobImage is null) return;
        var rect = bgImage.RectTransform;
        rect.GetWorldCorners(_corners);
        for (var i = 0; i < 4; i++) fourCornersArray[i] = new Vector3(_corners[i], 0);
        bgImageStartPosition = _corners[3];
        rect.SetAnchors(IsLeft ? Vector2.Zero : new Vector2(1, 0), IsLeft ? Vector2.Zero : new Vector2(1, 0), new Vector2(1, 0));
        Transform.Position = bgImageStartPosition;
    }

    public Vector3 GetInputDirection() => new(inputVector.X, inputVector.Y, 0);

    /// <summary>The background's size in window pixels.</summary>
    public Vector2 PixelSize => bgImage is null ? Vector2.Zero : bgImage.RectTransform.Size * Abs(Transform.LossyScale);

    public void OnPointerDown(PointerEventData e)
    {
        GameObject.GetComponentInParent<DualJoystickTouchContoller>()?.PlaceUnder(this, e.Position);
        GameObject.GetComponentInParent<RightJoystickTouchContoller>()?.PlaceUnder(this, e.Position);
        if (bgImage is null || joystickKnobImage is null) return;
        touchDelta = e.LocalPosition(bgImage.RectTransform) - KnobLocal();
        OnDrag(e);
    }

    public void OnDrag(PointerEventData e)
    {
        IsTouching = true;
        _keyDriven = false;
        if (bgImage is null || joystickKnobImage is null) return;
        var rect = bgImage.RectTransform;
        var (input, raw) = StickMath.InputFor(e.LocalPosition(rect) - touchDelta, rect.Size);
        SetInput(input, raw);
        if (!joystickStaysInFixedPosition && raw.Length() > input.Length()) FollowFinger(e.Delta);
        joystickMove.Invoke(GetInputDirection());
    }

    public void OnPointerUp(PointerEventData e) => Release();

    /// <summary>The finger lifts: zero from the next read, the move event with zero, then the skill event.</summary>
    public void Release()
    {
        _keyDriven = false;
        inputVector = Vector3.Zero;
        unNormalizedInput = Vector3.Zero;
        if (joystickKnobImage is not null) joystickKnobImage.RectTransform.AnchoredPosition = Vector2.Zero;
        IsTouching = false;
        joystickMove.Invoke(Vector3.Zero);
        skillAttack?.Invoke();
    }

    protected override void FixedUpdate() => ReadKeys();

    private void ReadKeys()
    {
        var stick = Vector2.Zero;
        var held = false;
        foreach (var set in keySets)
        {
            var reading = Runtime.Input.ReadStick(set);
            stick += reading.Direction;
            held |= reading.IsTouching;
        }
        if (held)
        {
            if (IsTouching && !_keyDriven) return; // a finger on the stick wins over the keys
            var input = StickMath.FromVirtualStick(stick);
            _keyDriven = true;
            IsTouching = true;
            SetInput(input, input);
            joystickMove.Invoke(GetInputDirection());
        }
        else if (_keyDriven) Release();
    }

    private void SetInput(Vector2 input, Vector2 raw)
    {
        inputVector = new Vector3(input, 0);
        unNormalizedInput = new Vector3(raw, 0);
        if (joystickKnobImage is null || bgImage is null) return;
        joystickKnobImage.RectTransform.AnchoredPosition = StickMath.KnobPosition(input, bgImage.RectTransform.Size, joystickHandleDistance);
    }

    // The knob's rest point in the background's local space.
    private Vector2 KnobLocal() => joystickKnobImage!.Transform.LocalPosition;

    private void FollowFinger(Vector2 screenDelta)
    {
        var delta = new Vector2(screenDelta.X, -screenDelta.Y);
        var screen = new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);
        Transform.Position = StickMath.ClampToHalf(Transform.Position + delta, PixelSize, IsLeft, screen);
    }

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));
}
