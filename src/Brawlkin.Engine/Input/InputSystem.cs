using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Reads the backend once at the start of each frame: keys with their went-down/went-up edges, the
/// mouse as finger 0 with touch phases, the wheel and typed text. Everything reads the same snapshot
/// for the whole frame. Pointer down, drag and up events are raised then, before any script runs.
/// Fixed steps, which run fewer or more often than frames, read <see cref="FixedTouches"/> instead:
/// each began and ended touch there is seen by exactly one fixed step.
/// </summary>
public sealed class InputSystem : IRuntimeSystem
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly bool[] _down = new bool[AllKeys.Length];
    private readonly bool[] _wasDown = new bool[AllKeys.Length];
    private readonly List<Touch> _touches = new(1);
    private readonly FixedTouchQueue _fixedTouches = new();
    private bool _mouseWasDown;
    private Vector2 _lastMouse;
    private Vector2 _pressPosition;
    private bool _scenesSeeFinger;
    private bool _fingerKeptBack;

    public InputSystem(IInputBackend backend) => Backend = backend;

    public IInputBackend Backend { get; set; }

    public int SystemOrder => -1000;

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Vector2 MousePosition { get; private set; }
    public float WheelDelta { get; private set; }
    public string TypedText { get; private set; } = "";

    public bool GetKey(Key key) => _down[(int)key];
    public bool GetKeyDown(Key key) => _down[(int)key] && !_wasDown[(int)key];
    public bool GetKeyUp(Key key) => !_down[(int)key] && _wasDown[(int)key];

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The touches as the current fixed step sees them (at most one per finger).</summary>
    public IReadOnlyList<Touch> FixedTouches => _fixedTouches.Current;

    /// <summary>
    /// While the game is held the frame's touch reaches the UI event system only (the overlays): fixed steps and
    /// pointer listeners see none. A finger the scenes were following is cancelled for them, and a finger that
    /// went down while held stays away from them until it lifts.
    /// </summary>
    public bool WithholdFromScenes { get; set; }

    /// <summary>A pad stick inside this radius reads exactly zero.</summary>
    public float GamepadDeadZone { get; set; } = 0.2f;

    /// <summary>A finger went down this frame.</summary>
    public event Action<PointerEvent>? PointerDown;

    /// <summary>A finger that is down moved this frame.</summary>
    public event Action<PointerEvent>? PointerDrag;

    /// <summary>A finger lifted this frame.</summary>
    public event Action<PointerEvent>? PointerUp;

    /// <summary>One keyboard-and-gamepad stick (see <see cref="StickReading"/>).</summary>
    public StickReading ReadStick(StickSet set) => VirtualSticks.Read(this, set, GamepadDeadZone);

    /// <summary>After the scripts of a fixed step: the touch edges they saw are used up.</summary>
    public void FixedStep(float dt) => _fixedTouches.Consume(_scenesSeeFinger, MousePosition);

    public void BeginFrame()
    {
        Backend.Poll();
        for (var i = 1; i < AllKeys.Length; i++)
        {
            _wasDown[i] = _down[i];
            _down[i] = Backend.IsKeyDown(AllKeys[i]);
        }
        MousePosition = Backend.MousePosition;
        WheelDelta = Backend.WheelDelta;
        TypedText = Backend.TakeTypedText();
        UpdateMouseTouch(Backend.MouseButtonDown);
        if (_touches.Count > 0) ShareWithScenes(_touches[0]);
    }

    private void ShareWithScenes(Touch t)
    {
        var lifts = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (WithholdFromScenes && _scenesSeeFinger) Deliver(t with { Phase = TouchPhase.Canceled });
        if (WithholdFromScenes || _fingerKeptBack)
        {
            _fingerKeptBack = !lifts;
            return;
        }
        Deliver(t);
    }

    private void Deliver(Touch t)
    {
        _scenesSeeFinger = t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        _fixedTouches.Add(t);
        RaisePointer(t);
    }

    private void RaisePointer(Touch t)
    {
        if (t.Phase == TouchPhase.Began) _pressPosition = t.Position;
        var e = new PointerEvent(t.FingerId, t.Position, t.DeltaPosition, _pressPosition);
        var handler = t.Phase switch
        {
            TouchPhase.Began => PointerDown,
            TouchPhase.Moved => PointerDrag,
            TouchPhase.Ended or TouchPhase.Canceled => PointerUp,
            _ => null,
        };
        try { handler?.Invoke(e); }
        catch (Exception ex) { Log.Error($"A pointer {t.Phase} handler failed", ex); }
    }

    private void UpdateMouseTouch(bool down)
    {
        _touches.Clear();
        var delta = MousePosition - _lastMouse;
        if (down && !_mouseWasDown) _touches.Add(new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began));
        else if (down) _touches.Add(new Touch(0, MousePosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (_mouseWasDown) _touches.Add(new Touch(0, MousePosition, delta, TouchPhase.Ended));
        _mouseWasDown = down;
        _lastMouse = MousePosition;
    }
}
