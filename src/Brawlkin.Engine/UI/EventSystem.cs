using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Turns the frame's touches into pointer events on the UI, per finger: down on the topmost object under
/// the finger (which blocks everything under it), drag once the finger moves past a threshold, up when
/// it lifts, and click when it lifts over the object it went down on. A drag taken by another object
/// (a scroll view under a button) ends the press without a click. Runs on real time, so buttons answer
/// while game time is paused.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Window pixels a finger moves before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private const int MaxFingers = 10;

    private readonly GameRuntime _runtime;
    private readonly Finger?[] _fingers = new Finger?[MaxFingers];
    private PointerEventData? _wheel;

    internal EventSystem(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The input field taking typed text, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>Whether a finger that is down went down on a UI object (world input should leave it alone).</summary>
    public bool IsFingerOnUI(int fingerId) =>
        fingerId >= 0 && fingerId < MaxFingers && _fingers[fingerId] is { Active: true, OnUI: true };

    internal void Focus(InputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        old?.EndEdit();
    }

    internal void Process(IReadOnlyList<Canvas> canvases)
    {
        var input = _runtime.Input;
        for (var i = 0; i < MaxFingers; i++)
            if (_fingers[i] is { } f) f.Seen = false;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId < 0 || touch.FingerId >= MaxFingers) continue;
            var finger = _fingers[touch.FingerId] ??= new Finger(new PointerEventData(_runtime, touch.FingerId));
            finger.Seen = true;
            Handle(finger, touch, canvases);
        }
        for (var i = 0; i < MaxFingers; i++)
            if (_fingers[i] is { Active: true, Seen: false } lost) Release(lost, canvases, false);
        if (input.WheelDelta != 0) Scroll(input.MousePosition, input.WheelDelta, canvases);
        if (Focused is { } field && !field.IsActiveAndEnabled) Focus(null);
    }

    /// <summary>Ends every press without a click (the game is being held: its screens let go of the fingers).</summary>
    internal void CancelPresses()
    {
        for (var i = 0; i < MaxFingers; i++)
            if (_fingers[i] is { Active: true } f) Release(f, Array.Empty<Canvas>(), false);
    }

    private void Handle(Finger f, Touch touch, IReadOnlyList<Canvas> canvases)
    {
        var data = f.Data;
        data.Delta = touch.Position - data.Position;
        data.Position = touch.Position;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (f.Active) Release(f, canvases, false);
                Press(f, touch.Position, canvases);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (f.Active) Move(f);
                break;
            case TouchPhase.Ended:
                if (f.Active) Release(f, canvases, true);
                break;
            case TouchPhase.Canceled:
                if (f.Active) Release(f, canvases, false);
                break;
        }
    }

    private void Press(Finger f, Vector2 position, IReadOnlyList<Canvas> canvases)
    {
        var data = f.Data;
        var hit = Raycast(position, canvases);
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.PressedObject = hit;
        f.Active = true;
        f.OnUI = hit is not null;
        f.Eligible = true;
        if (Focused is { } field && (hit is null || !hit.Transform.IsChildOf(field.Transform))) Focus(null);
        f.Down = Find<IPointerDownHandler>(hit);
        f.Click = Find<IPointerClickHandler>(hit);
        f.Drag = Find<IDragHandler>(hit);
        (f.Down as IPointerDownHandler)?.OnPointerDown(data);
    }

    private static void Move(Finger f)
    {
        var data = f.Data;
        if (f.Drag is { } drag && !data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            if (f.Down is { } down && down.GameObject != drag.GameObject)
            {
                (down as IPointerUpHandler)?.OnPointerUp(data);
                f.Down = null;
            }
            if (f.Click is { } click && click.GameObject != drag.GameObject) f.Eligible = false;
            if (drag.IsActiveAndEnabled) (drag as IBeginDragHandler)?.OnBeginDrag(data);
        }
        if (data.Dragging && data.Delta != Vector2.Zero && f.Drag is { IsActiveAndEnabled: true } target)
            ((IDragHandler)target).OnDrag(data);
    }

    private void Release(Finger f, IReadOnlyList<Canvas> canvases, bool lifted)
    {
        var data = f.Data;
        if (f.Down is { IsDestroyed: false } down) (down as IPointerUpHandler)?.OnPointerUp(data);
        if (lifted && f.Eligible && f.Click is { IsActiveAndEnabled: true } click)
        {
            var under = Find<IPointerClickHandler>(Raycast(data.Position, canvases));
            if (under == click) ((IPointerClickHandler)click).OnPointerClick(data);
        }
        if (data.Dragging && f.Drag is { IsActiveAndEnabled: true } drag) (drag as IEndDragHandler)?.OnEndDrag(data);
        f.Active = false;
        f.OnUI = false;
        f.Down = f.Click = f.Drag = null;
        data.Dragging = false;
    }

    private void Scroll(Vector2 position, float delta, IReadOnlyList<Canvas> canvases)
    {
        var data = _wheel ??= new PointerEventData(_runtime, -1);
        data.Position = position;
        data.ScrollDelta = delta;
        var hit = Raycast(position, canvases);
        data.PressedObject = hit;
        (Find<IScrollHandler>(hit) as IScrollHandler)?.OnScroll(data);
    }

    private GameObject? Raycast(Vector2 position, IReadOnlyList<Canvas> canvases) =>
        UIRaycaster.Raycast(canvases, position, _runtime.ScreenHeight)?.GameObject;

    /// <summary>The first enabled component taking <typeparamref name="T"/> on the object or above it.</summary>
    private static Component? Find<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return components[i];
        }
        return null;
    }

    private sealed class Finger(PointerEventData data)
    {
        public PointerEventData Data { get; } = data;
        public bool Active;
        public bool Seen;
        public bool OnUI;
        public bool Eligible;
        public Component? Down;
        public Component? Click;
        public Component? Drag;
    }
}
