using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// An orthographic camera looking at its object's position; <see cref="OrthographicSize"/> is half the
/// height of the view in world units. Scripts follow and zoom by moving the object and changing the
/// size. The view is 16:9, letterboxed into the window. The main camera is the first enabled one tagged
/// "MainCamera", else the first enabled one.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5f;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = Math.Max(1e-3f, value);
    }

    /// <summary>What shows behind the world inside the viewport (the bars outside it are black).</summary>
    public Color BackgroundColor { get; set; } = new(46, 52, 64, 255);

    public static Camera? Main => GameRuntime.HasCurrent ? WorldRenderer.Of(GameRuntime.Current).MainCamera : null;

    /// <summary>The view as it maps onto the current window (the headless host keeps 1280x720).</summary>
    public WorldView View => new(Transform.Position, _orthographicSize, Runtime.ScreenWidth, Runtime.ScreenHeight);

    /// <summary>Width and height of what the camera sees, in world units.</summary>
    public Vector2 ViewSize => new(2f * _orthographicSize * WorldView.AspectRatio, 2f * _orthographicSize);

    /// <summary>A world point in window pixels (y down, from the window's top-left corner).</summary>
    public Vector2 WorldToScreenPoint(Vector2 world) => View.ToScreen(world);

    public Vector2 ScreenToWorldPoint(Vector2 pixel) => View.ToWorld(pixel);

    /// <summary>Whether a circle of <paramref name="radius"/> at a world point is (partly) in view.</summary>
    public bool Sees(Vector2 world, float radius = 0f)
    {
        var half = ViewSize / 2f + new Vector2(radius);
        var d = world - Transform.Position;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    protected override void OnEnable() => WorldRenderer.Of(Runtime).Add(this);

    protected override void OnDisable() => WorldRenderer.Of(Runtime).Remove(this);
}
