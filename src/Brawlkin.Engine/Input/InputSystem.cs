using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Reads the backend once at the start of each frame: keys with their went-down/went-up edges, the
/// mouse as finger 0 with touch phases, the wheel and typed text. Everything reads the same snapshot
/// for the whole frame.
/// </summary>
public sealed class InputSystem : IRuntimeSystem
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly bool[] _down = new bool[AllKeys.Length];
    private readonly bool[] _wasDown = new bool[AllKeys.Length];
    private readonly List<Touch> _touches = new(1);
    private bool _mouseWasDown;
    private Vector2 _lastMouse;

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
