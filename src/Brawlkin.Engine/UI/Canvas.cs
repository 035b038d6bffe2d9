using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// The root of a UI tree, drawn over the world. Its rectangle is laid out in canvas units from a
/// 1920x1080 reference and scaled to the window: <see cref="MatchWidthOrHeight"/> 0 follows the width,
/// 1 the height, in between a blend on a log scale (so a wider window keeps the height when it is 1).
/// Put it on a root object; canvases draw in <see cref="SortOrder"/>, higher on top.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReference = new(1920, 1080);

    private int _sortOrder;
    private int _screenW = -1;
    private int _screenH = -1;

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsActiveAndEnabled) Runtime.UI.SortCanvases();
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size { get; private set; } = DefaultReference;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>An overlay's canvas: drawn above every scene's and the only one touched while the game is held.</summary>
    internal bool IsOverlay { get; set; }

    protected override void Awake()
    {
        RectTransform = RectTransform.Of(GameObject);
        RectTransform.Canvas = this;
        if (Transform.Parent is not null) Log.Warning($"Canvas {Name} is not a root object; it is placed as if it were");
        Refresh(Runtime.ScreenWidth, Runtime.ScreenHeight);
    }

    protected override void OnEnable() => Runtime.UI.AddCanvas(this);

    protected override void OnDisable() => Runtime.UI.RemoveCanvas(this);

    /// <summary>Follows the window size: the scale, the size in canvas units and the root placement.</summary>
    internal void Refresh(int screenWidth, int screenHeight)
    {
        if (screenWidth == _screenW && screenHeight == _screenH) return;
        _screenW = screenWidth;
        _screenH = screenHeight;
        var w = Math.Max(1, screenWidth);
        var h = Math.Max(1, screenHeight);
        var logW = MathF.Log2(w / ReferenceResolution.X);
        var logH = MathF.Log2(h / ReferenceResolution.Y);
        ScaleFactor = MathF.Pow(2, logW + (logH - logW) * Math.Clamp(MatchWidthOrHeight, 0, 1));
        Size = new Vector2(w, h) / ScaleFactor;
        RectTransform.SizeDelta = Size;
        // UI world space is window pixels with y up; the root sits at the window's centre.
        Transform.LocalPosition = new Vector2(w / 2f, h / 2f);
        Transform.LocalScale = new Vector2(ScaleFactor, ScaleFactor);
        Transform.LocalRotation = 0;
    }

    /// <summary>A window point (pixels, y down) in canvas units from the canvas centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => RectTransform.ScreenToLocal(screen);
}
