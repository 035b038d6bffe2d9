using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// How world units (y up) map to window pixels (y down) for one camera: the 16:9 viewport letterboxed
/// into the window, its centre on the camera's position, <see cref="PixelsPerUnit"/> from the camera's
/// orthographic size. Pure arithmetic: usable headless.
/// </summary>
public readonly struct WorldView
{
    public const float AspectRatio = 16f / 9f;

    public WorldView(Vector2 cameraPosition, float orthographicSize, float screenWidth, float screenHeight)
    {
        CameraPosition = cameraPosition;
        Viewport = Letterbox(screenWidth, screenHeight);
        PixelsPerUnit = Viewport.Height / (2f * Math.Max(1e-3f, orthographicSize));
    }

    public Vector2 CameraPosition { get; }
    public Rectangle Viewport { get; }
    public float PixelsPerUnit { get; }

    public Vector2 ViewportCentre => new(Viewport.X + Viewport.Width / 2f, Viewport.Y + Viewport.Height / 2f);

    /// <summary>The largest 16:9 rectangle centred in a window of the given size.</summary>
    public static Rectangle Letterbox(float width, float height)
    {
        if (width <= 0 || height <= 0) return new Rectangle(0, 0, 0, 0);
        var w = Math.Min(width, height * AspectRatio);
        var h = w / AspectRatio;
        return new Rectangle(MathF.Floor((width - w) / 2f), MathF.Floor((height - h) / 2f), MathF.Round(w), MathF.Round(h));
    }

    public Vector2 ToScreen(Vector2 world)
    {
        var c = ViewportCentre;
        return new Vector2(c.X + (world.X - CameraPosition.X) * PixelsPerUnit, c.Y - (world.Y - CameraPosition.Y) * PixelsPerUnit);
    }

    public Vector2 ToWorld(Vector2 screen)
    {
        var c = ViewportCentre;
        return new Vector2(CameraPosition.X + (screen.X - c.X) / PixelsPerUnit, CameraPosition.Y - (screen.Y - c.Y) / PixelsPerUnit);
    }
}
