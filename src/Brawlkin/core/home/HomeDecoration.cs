using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Core;

/// <summary>
/// The home screen's scenery, drawn by the world camera under the screen: sky with drifting clouds, an arena
/// ledge over lava, and two fighters on guard at either side with a sword and a hammer. It is the home
/// page's decoration, hidden while a page covers the screen.
/// </summary>
public static class HomeDecoration
{
    public const string Name = "WeaponEff";

    /// <summary>Half the camera's height in world units: 100 pixels of the 1920x1080 canvas to a unit.</summary>
    public const float CameraSize = 5.4f;

    private const float GroundTop = -3.55f;
    private const float FighterX = 6.5f;
    private static readonly Suit LeftLook = new(3, 0, SuitColors.DefaultLeftSkin);
    private static readonly Suit RightLook = new(11, 0, SuitColors.DefaultRightSkin);
    private const int LeftWeapon = 1;   // Sword
    private const int RightWeapon = 2;  // Hammer

    public static GameObject Build(FighterRig rig)
    {
        var root = new GameObject(Name);
        Clouds(root.Transform);
        Ledge(root.Transform);
        Lava(root.Transform);
        var left = FighterPose.Build(rig, new Vector2(-FighterX, GroundTop), LeftLook, LeftWeapon, facingLeft: false);
        var right = FighterPose.Build(rig, new Vector2(FighterX, GroundTop), RightLook, RightWeapon, facingLeft: true);
        right.phase = 2.1f;
        left.Transform.SetParent(root.Transform, worldPositionStays: true);
        right.Transform.SetParent(root.Transform, worldPositionStays: true);
        return root;
    }

    /// <summary>The camera: centred, 100 pixels a unit, the duel's sky behind everything.</summary>
    public static Camera Camera()
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = ArenaLooks.Sky;
        return camera;
    }

    private static void Clouds(Transform parent)
    {
        var clouds = new (Vector2 At, float Scale, float Speed)[] { (new(-7.5f, 3.9f), 1.1f, 0.22f), (new(2.5f, 4.4f), 0.8f, 0.16f), (new(9f, 2.6f), 0.9f, 0.28f) };
        for (var i = 0; i < clouds.Length; i++)
        {
            var (at, scale, speed) = clouds[i];
            var cloud = new GameObject("Cloud " + i);
            cloud.Transform.SetParent(parent, worldPositionStays: false);
            cloud.Transform.Position = at;
            cloud.AddComponent(new CloudDrift { speed = speed });
            Puff(cloud.Transform, new Vector2(0, 0), new Vector2(2.4f, 1.1f) * scale);
            Puff(cloud.Transform, new Vector2(-0.9f, -0.15f) * scale, new Vector2(1.5f, 0.8f) * scale);
            Puff(cloud.Transform, new Vector2(0.95f, -0.1f) * scale, new Vector2(1.7f, 0.9f) * scale);
        }
    }

    private static void Puff(Transform cloud, Vector2 at, Vector2 size) =>
        Shape(cloud, "Puff", at, size, ShellStyle.Cloud, SpriteShape.Circle, "Background", 0);

    /// <summary>A ledge of the arenas' stone with a strip of grass, across the fighters' feet.</summary>
    private static void Ledge(Transform parent)
    {
        Shape(parent, "Ledge", new Vector2(0, GroundTop - 0.55f), new Vector2(17.6f, 1.1f), ArenaLooks.Ground, SpriteShape.RoundedBox, "Scenery", 0).CornerRadius = 0.12f;
        Shape(parent, "Grass", new Vector2(0, GroundTop - 0.04f), new Vector2(17.6f, 0.1f), ShellStyle.Grass, SpriteShape.Rectangle, "Scenery", 1);
    }

    private static void Lava(Transform parent)
    {
        Shape(parent, "Lava", new Vector2(0, -5.2f), new Vector2(19.4f, 0.6f), ArenaLooks.Zone, SpriteShape.Rectangle, "Scenery", 0);
        Shape(parent, "LavaGlow", new Vector2(0, -4.93f), new Vector2(19.4f, 0.06f), ShellStyle.LavaGlow, SpriteShape.Rectangle, "Scenery", 1);
    }

    private static SpriteRenderer Shape(Transform parent, string name, Vector2 at, Vector2 size, Color color, SpriteShape shape, string layer, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Size = size;
        sprite.Color = color;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return sprite;
    }
}
