using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// A scroll view: the <see cref="Content"/> (a child of the <see cref="Viewport"/>, which should carry a
/// <see cref="RectMask"/>) moves under a drag or the mouse wheel, kept within the viewport's edges, and
/// glides on after a flick. Works on real time, so lists scroll while game time is paused.
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the flick speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity => _velocity;

    /// <summary>Vertical position, 1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return 1;
            var room = content.Height - view.Height;
            return room <= 0 ? 1 : 1 - (content.Max.Y - view.Max.Y) / room;
        }
        set
        {
            if (!Bounds(out var view, out var content)) return;
            var room = content.Height - view.Height;
            if (room <= 0) return;
            var wantTop = view.Max.Y + (1 - Math.Clamp(value, 0, 1)) * room;
            MoveBy(new Vector2(0, wantTop - content.Max.Y));
        }
    }

    public void OnPointerDown(PointerEventData e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Viewport is null) return;
        var delta = e.LocalDelta(Viewport, e.Delta);
        var moved = MoveBy(delta);
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, moved / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        _velocity = Vector2.Zero;
        var amount = e.ScrollDelta * ScrollSensitivity;
        MoveBy(Vertical ? new Vector2(0, -amount) : new Vector2(amount, 0));
    }

    protected override void LateUpdate()
    {
        if (_dragging || !Inertia || _velocity == Vector2.Zero) return;
        var dt = Runtime.Time.UnscaledDeltaTime;
        var moved = MoveBy(_velocity * dt);
        if (moved == Vector2.Zero) _velocity = Vector2.Zero;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by a step in viewport units, clamped to the edges; returns the move made.</summary>
    public Vector2 MoveBy(Vector2 delta)
    {
        if (Content is null || !Bounds(out var view, out var content)) return Vector2.Zero;
        if (!Vertical) delta.Y = 0;
        if (!Horizontal) delta.X = 0;
        var step = new Vector2(Clamp(delta.X, content.Min.X, content.Max.X, view.Min.X, view.Max.X, false), Clamp(delta.Y, content.Min.Y, content.Max.Y, view.Min.Y, view.Max.Y, true));
        if (step == Vector2.Zero) return step;
        Content.AnchoredPosition += step;
        OnValueChanged.Invoke(Content.AnchoredPosition);
        return step;
    }

    /// <summary>
    /// The allowed part of a move along one axis: content larger than the view keeps covering it; content
    /// smaller sticks to the top (vertical) or the left edge.
    /// </summary>
    private static float Clamp(float delta, float cMin, float cMax, float vMin, float vMax, bool vertical)
    {
        if (cMax - cMin <= vMax - vMin) return vertical ? vMax - cMax : vMin - cMin;
        var lo = vMax - cMax;
        var hi = vMin - cMin;
        return Math.Clamp(delta, lo, hi);
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's space.</summary>
    private bool Bounds(out UIRect view, out UIRect content)
    {
        view = content = default;
        if (Viewport is null || Content is null) return false;
        view = Viewport.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        if (!Matrix3x2.Invert(Viewport.Transform.LocalToWorld, out var inverse)) return false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, inverse);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        content = UIRect.FromMinMax(min, max);
        return true;
    }
}
