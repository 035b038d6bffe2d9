using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// The layout of a UI object on top of its <see cref="Transform"/>: anchors in the parent's rectangle,
/// a pivot, a size and the anchored position (the pivot's offset from the anchor reference point).
/// The transform stays the one source of truth for local position, rotation (z, degrees) and scale
/// (negative x mirrors); the anchored position is read from and written to its local position. When the
/// parent's rectangle changes size, the local position follows so that the anchored position stays, as
/// a phone UI behaves. Units are canvas units (a 1920x1080 reference), y up.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _appliedOffset;
    private Transform? _syncedParent;
    private bool _synced;
    private RectTransform? _parentRect;
    private Transform? _parentRectOwner;

    internal Graphic? Graphic;
    internal RectMask? Mask;
    internal CanvasGroup? Group;
    internal PassThroughRegion? PassThrough;
    internal VerticalLayout? Layout;

    /// <summary>Set on the root object of a canvas: its rectangle is the canvas size.</summary>
    internal Canvas? Canvas;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { Sync(); _anchorMin = value; Sync(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { Sync(); _anchorMax = value; Sync(); }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { Sync(); _pivot = value; Sync(); }
    }

    /// <summary>The size beyond what the anchors span (equal to <see cref="Size"/> when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { Sync(); _sizeDelta = value; }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return Transform.LocalPosition - _appliedOffset;
        }
        set
        {
            Sync();
            var local = value + _appliedOffset;
            if (Transform.LocalPosition != local) Transform.LocalPosition = local;
        }
    }

    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = new Vector2(value, AnchoredPosition.Y);
    }

    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = new Vector2(AnchoredPosition.X, value);
    }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size => _sizeDelta + (_anchorMax - _anchorMin) * ParentSize;

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in local space (relative to the pivot): its lower-left corner and size.</summary>
    public UIRect Rect
    {
        get
        {
            var size = Size;
            return new UIRect(-_pivot * size, size);
        }
    }

    /// <summary>Sets the size along both axes, whatever the anchors span.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (_anchorMax - _anchorMin) * ParentSize;

    public void SetSize(float width, float height) => SetSize(new Vector2(width, height));

    /// <summary>Anchors and pivot in one call, keeping the anchored position and size delta.</summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2 pivot)
    {
        Sync();
        _anchorMin = min;
        _anchorMax = max;
        _pivot = pivot;
        Sync();
    }

    /// <summary>Anchors stretched over the whole parent with the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>Moves under a new parent keeping the anchored position (or the world placement).</summary>
    public void SetParent(RectTransform? parent, bool worldPositionStays = false)
    {
        var anchored = AnchoredPosition;
        Transform.SetParent(parent?.Transform, worldPositionStays);
        Sync();
        if (!worldPositionStays) AnchoredPosition = anchored;
    }

    /// <summary>The four corners in UI world space (window pixels, y up): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(r.Min, m);
        corners[1] = Vector2.Transform(new Vector2(r.Min.X, r.Max.Y), m);
        corners[2] = Vector2.Transform(r.Max, m);
        corners[3] = Vector2.Transform(new Vector2(r.Max.X, r.Min.Y), m);
    }

    /// <summary>Whether a window point (pixels, y down) falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>A window point (pixels, y down) in this rectangle's local space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var world = new Vector2(screen.X, Runtime.ScreenHeight - screen.Y);
        return Matrix3x2.Invert(Transform.LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
    }

    /// <summary>The rectangle of the parent, or a zero rectangle for a parent without one.</summary>
    internal RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent != _parentRectOwner)
            {
                _parentRectOwner = parent;
                _parentRect = parent?.GameObject.GetComponent<RectTransform>();
            }
            return _parentRect;
        }
    }

    internal Vector2 ParentSize => Canvas is { } c ? c.Size : ParentRect?.Size ?? Vector2.Zero;

    /// <summary>
    /// Keeps the anchored position fixed while the parent's rectangle changes: shifts the local position
    /// by the move of the anchor reference point. After a change of parent the transform's own placement
    /// is kept, as the transform decided it.
    /// </summary>
    internal void Sync()
    {
        if (Canvas is not null) return;
        var offset = AnchorReference();
        var parent = Transform.Parent;
        if (!_synced || parent != _syncedParent)
        {
            if (!_synced) Transform.LocalPosition += offset;
            _synced = true;
            _syncedParent = parent;
            _appliedOffset = offset;
            return;
        }
        if (offset == _appliedOffset) return;
        Transform.LocalPosition += offset - _appliedOffset;
        _appliedOffset = offset;
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var pr = parent.Rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.Min + anchor * pr.Size;
    }

    protected override void Awake() => Sync();

    /// <summary>The rect transform of an object, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
