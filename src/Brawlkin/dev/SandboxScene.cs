/*
 * Installs physics and world rendering, then builds the camera, the static scenery and the moving
 * bodies: a crate stack, a hinge chain, a ragdoll and three balls. Body is the common start of
 * crates, links and balls, which then get their own collider and sprite; floor, walls, ramp and
 * slope have colliders but no Rigidbody2D. Sprites take the same sizes or points as the colliders,
 * so what is seen matches what collides. Crates and dust emitter are tied together only by the
 * object name "Dust".
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Dev;

/// <summary>
/// The physics showcase ("--scene sandbox"): a floor between two walls, a ramp and a slope, a stack of
/// boxes, a hinge chain swinging from a pin, and a figure of ten boxes and hinges that falls and
/// settles. The mouse drags any body; F3 shows colliders, joints, contacts and the step cost
/// ("--overlay" starts with it on).
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";

    // Layout, world units (y up); the camera sees 21.3 × 12 around its centre.
    private const float CameraSize = 6f;
    /// <summary>
    /// With 6 units above and below the centre, the view runs from y = -0.8 to 11.2, which leaves a
    /// strip of floor visible under y = 0.
    /// </summary>
    private static readonly Vector2 CameraCentre = new(0f, 5.2f);
    private const float FloorWidth = 21f;
    /// <summary>
    /// Walls 0.6 wide centred here have their inner faces at x = -10 and 10, inside the floor's
    /// ends at -10.5 and 10.5.
    /// </summary>
    private const float WallX = 10.3f;
    private static readonly Vector2 StackBase = new(-7.2f, 0f);
    private const int StackCount = 6;
    private const float StackBox = 0.85f;
    private static readonly Vector2 ChainPin = new(-2.5f, 10.2f);
    private const int ChainLinks = 9;
    private const float LinkLength = 0.55f;
    private static readonly Vector2 FigureFeet = new(3.2f, 3.2f);

    private static readonly Color Background = new(38, 44, 58, 255);
    private static readonly Color Ground = new(92, 98, 112, 255);
    private static readonly Color Edge = new(20, 22, 28, 255);

    /// <summary>The command-line option that starts the scene with the debug overlay on.</summary>
    public const string OverlayOption = "--overlay";

    public static void Build(Scene scene, bool overlay)
    {
        var runtime = scene.Runtime;
        // Keep both installs ahead of the builders, whose bodies, colliders and sprites belong to
        // these two systems.
        Physics2D.Install(runtime);
        WorldRenderer.Install(runtime).DebugOverlay = overlay;
        // Tagged as the main camera because SandboxDragger converts touches through Camera.Main
        // and does nothing when there is none.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = CameraCentre;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.BackgroundColor = Background;

        BuildScenery();
        BuildStack();
        BuildChain();
        // The feet start 3.2 above the floor and the figure is tipped by 12 degrees, so it drops
        // and topples instead of landing upright.
        SandboxFigure.Build(FigureFeet, Layers.Player1Body, new Color(240, 200, 80, 255), lean: 12f);
        BuildBalls();

        var label = new GameObject("Label");
        label.Transform.Position = new Vector2(0f, 10.6f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "sandbox - drag bodies with the mouse - F3 debug overlay";
        text.CharacterSize = 0.4f;
        text.Color = new Color(210, 216, 230, 255);
        text.SortingLayerName = "Foreground";

        var dust = new GameObject("Dust").AddComponent<ParticleEmitter>();
        // A burst of zero leaves emission to SandboxDust, which finds this object by name and
        // calls Emit on hard landings.
        dust.Burst = 0;
        dust.MaxParticles = 300;
        dust.Speed = 2.5f;
        dust.Spread = 160f;
        dust.Gravity = new Vector2(0f, -6f);
        dust.StartColor = new Color(230, 230, 240, 220);
        dust.EndColor = new Color(230, 230, 240, 0);
        dust.SortingLayerName = "Effects";
        new GameObject("Mouse").AddComponent<SandboxDragger>();
    }

    private static void BuildScenery()
    {
        // A box 1 high centred at -0.5 has its top at y = 0, the level from which the stack and
        // the ramp are measured.
        StaticBox("Floor", new Vector2(0f, -0.5f), new Vector2(FloorWidth, 1f), 0f, "sol");
        StaticBox("Left Wall", new Vector2(-WallX, 5f), new Vector2(0.6f, 11f), 0f, "mur");
        StaticBox("Right Wall", new Vector2(WallX, 5f), new Vector2(0.6f, 11f), 0f, "mur");

        var ramp = new GameObject("Ramp") { Layer = Layers.Scenery, Tag = "sol" };
        ramp.Transform.Position = new Vector2(8.2f, 0f);
        // Points are relative to the ramp's position: in the world it rises from (6.2, 0) to (10,
        // 2.2), about 30 degrees, and ends at the right wall's inner face. Collider and sprite
        // share the array, so a change reaches both.
        var points = new[] { new Vector2(-2f, 0f), new Vector2(1.8f, 0f), new Vector2(1.8f, 2.2f) };
        ramp.AddComponent<PolygonCollider2D>().Points = points;
        var rampSprite = ramp.AddComponent<SpriteRenderer>();
        rampSprite.Shape = SpriteShape.Polygon;
        rampSprite.Points = points;
        rampSprite.Color = Ground;
        rampSprite.SortingLayerName = "Scenery";

        var slope = new GameObject("Slope") { Layer = Layers.Scenery, Tag = "rebond" };
        slope.Transform.Position = new Vector2(-8.5f, 7.5f);
        // In world units the line falls from (-10, 8.1) over (-8.5, 7.5) to (-6.9, 7.3), right
        // below the place where BuildBalls drops its balls.
        var line = new[] { new Vector2(-1.5f, 0.6f), new Vector2(0f, 0f), new Vector2(1.6f, -0.2f) };
        var edge = slope.AddComponent<EdgeCollider2D>();
        edge.Points = line;
        edge.Bounciness = 0.6f;
        var slopeSprite = slope.AddComponent<SpriteRenderer>();
        slopeSprite.Shape = SpriteShape.Line;
        slopeSprite.Points = line;
        slopeSprite.LineWidth = 0.08f;
        slopeSprite.Color = new Color(120, 200, 255, 255);
    }

    private static void StaticBox(string name, Vector2 centre, Vector2 size, float degrees, string tag)
    {
        var go = new GameObject(name) { Layer = Layers.Scenery, Tag = tag };
        go.Transform.Position = centre;
        go.Transform.Rotation = degrees;
        go.AddComponent<BoxCollider2D>().Size = size;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Color = Ground;
        sprite.OutlineWidth = 0.04f;
        sprite.OutlineColor = Edge;
        sprite.SortingLayerName = "Scenery";
    }

    private static void BuildStack()
    {
        for (var i = 0; i < StackCount; i++)
        {
            // The last crate, i = 5, gives 220; above six more than the present count of steps the
            // cast would wrap past 255.
            var hue = (byte)(120 + 20 * i);
            // Crate centres start at y = 0.425 and 1.285, 0.86 apart for boxes of 0.85, so they do
            // not overlap at the start. Odd crates are shifted by 0.04, which makes the stack
            // slightly uneven.
            var box = Body($"Crate {i}", StackBase + new Vector2(0.04f * (i % 2), StackBox * (i + 0.5f) + 0.01f * i), Layers.Scenery);
            box.AddComponent<BoxCollider2D>().Size = new Vector2(StackBox);
            var sprite = box.AddComponent<SpriteRenderer>();
            sprite.Shape = SpriteShape.RoundedBox;
            sprite.Size = new Vector2(StackBox);
            sprite.CornerRadius = 0.08f;
            sprite.Color = new Color((byte)200, hue, (byte)90, (byte)255);
            sprite.OutlineWidth = 0.04f;
            sprite.OutlineColor = Edge;
            box.AddComponent<SandboxDust>();
        }
    }

    private static void BuildChain()
    {
        var pin = new GameObject("Chain Pin") { Layer = Layers.Scenery };
        pin.Transform.Position = ChainPin;
        var pinSprite = pin.AddComponent<SpriteRenderer>();
        pinSprite.Shape = SpriteShape.Circle;
        pinSprite.Size = new Vector2(0.3f);
        pinSprite.Color = new Color(200, 200, 210, 255);
        pinSprite.SortingOrder = 1;
        // The pin is a sprite without a Rigidbody2D, so the first link has no body to connect to
        // and its hinge keeps a null ConnectedBody; later links connect to the one before.
        Rigidbody2D? previous = null;
        for (var i = 0; i < ChainLinks; i++)
        {
            // The chain is laid out level to the right of the pin, nine links of 0.55 making 4.95
            // units, so it swings down once physics runs.
            var link = Body($"Link {i}", ChainPin + new Vector2(LinkLength * (i + 0.5f), 0f), Layers.Player2Body);
            var capsule = link.AddComponent<CapsuleCollider2D>();
            capsule.Direction = CapsuleDirection2D.Horizontal;
            capsule.Size = new Vector2(LinkLength, 0.16f);
            var sprite = link.AddComponent<SpriteRenderer>();
            sprite.Shape = SpriteShape.Capsule;
            sprite.Size = new Vector2(LinkLength, 0.16f);
            sprite.Color = new Color(150, 210, 255, 255);
            sprite.OutlineWidth = 0.03f;
            sprite.OutlineColor = Edge;
            var rb = link.GetComponent<Rigidbody2D>()!;
            rb.Mass = 0.3f;
            var hinge = link.AddComponent<HingeJoint2D>();
            // The anchor is the link's left end. For link 0 that is exactly the pin; for link 1,
            // centred at 0.825, it is 0.55, the right end of link 0.
            hinge.Anchor = new Vector2(-LinkLength / 2f, 0f);
            hinge.ConnectedBody = previous;
            previous = rb;
        }
    }

    private static void BuildBalls()
    {
        for (var i = 0; i < 3; i++)
        {
            // Neighbouring balls start about 0.86 apart, more than their diameter of 0.6, so they
            // do not touch at first.
            var ball = Body($"Ball {i}", new Vector2(-8.8f + 0.5f * i, 9f + 0.7f * i), Layers.Scenery);
            var circle = ball.AddComponent<CircleCollider2D>();
            circle.Radius = 0.3f;
            circle.Bounciness = 0.5f;
            var sprite = ball.AddComponent<SpriteRenderer>();
            sprite.Shape = SpriteShape.Circle;
            sprite.Size = new Vector2(0.6f);
            sprite.Color = new Color(255, 120, 110, 255);
            sprite.OutlineWidth = 0.03f;
            sprite.OutlineColor = Edge;
            ball.GetComponent<Rigidbody2D>()!.Mass = 0.5f;
        }
    }

    /// <summary>
    /// Returns a body without collider, sprite or set mass; the caller adds what it needs. The
    /// position is set before the Rigidbody2D is added.
    /// </summary>
    private static GameObject Body(string name, Vector2 position, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<Rigidbody2D>();
        return go;
    }
}
