using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// One depth of an arena's backdrop. Its pieces are laid out as seen from the round camera's start; as the
/// camera pans and zooms the layer follows it by <see cref="parallax"/>: 0 stays with the arena, 1 keeps its
/// place on screen like the sky, and in between the far hills drift less than the near trees. It runs after
/// the camera has moved for the frame.
/// </summary>
public sealed class ParallaxLayer : Component
{
    public float parallax;

    /// <summary>Where the camera stands, and half its view's height, when the layer sits as authored.</summary>
    public Vector2 cameraStart = DuelScene.CameraAt;
    public float sizeStart = DuelScene.CameraSize;

    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera) Follow(camera.Transform.Position, camera.OrthographicSize);
    }

    /// <summary>Places the layer for a camera at <paramref name="at"/> seeing <paramref name="size"/> units above and below.</summary>
    public void Follow(Vector2 at, float size)
    {
        var zoom = size / sizeStart;
        Transform.Position = Vector2.Lerp(cameraStart, at, parallax);
        var scale = 1f + (zoom - 1f) * parallax;
        Transform.LocalScale = new Vector2(scale, scale);
    }
}
