using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Dev;

/// <summary>
/// The sandbox's ragdoll: ten capsules and a head joined by limited hinges, built standing with its
/// feet at a point. Every part is a direct child of the figure's root, on the figure's layer.
/// </summary>
public static class SandboxFigure
{
    /// <summary>One part: centre and size (standing, relative to the feet), the joint to its parent and the limits.</summary>
    internal readonly record struct Part(string Name, Vector2 Centre, Vector2 Size, float Mass, int Parent, Vector2 Joint, float Min, float Max);

    /// <summary>The parts, parents before children; the head is a circle, every other part a capsule.</summary>
    internal static readonly Part[] Parts =
    {
        new("Corps", new(0f, 1.55f), new(0.5f, 1.0f), 3f, -1, default, 0f, 0f),
        new("Tete", new(0f, 2.35f), new(0.5f, 0.5f), 1f, 0, new(0f, 2.08f), -35f, 35f),
        new("Bras 1", new(-0.36f, 1.7f), new(0.18f, 0.6f), 0.5f, 0, new(-0.36f, 1.98f), -160f, 160f),
        new("Main 1", new(-0.36f, 1.15f), new(0.16f, 0.55f), 0.4f, 2, new(-0.36f, 1.42f), -5f, 140f),
        new("Bras 2", new(0.36f, 1.7f), new(0.18f, 0.6f), 0.5f, 0, new(0.36f, 1.98f), -160f, 160f),
        new("Main 2", new(0.36f, 1.15f), new(0.16f, 0.55f), 0.4f, 4, new(0.36f, 1.42f), -5f, 140f),
        new("Cuisse 1", new(-0.14f, 0.8f), new(0.2f, 0.56f), 0.8f, 0, new(-0.14f, 1.06f), -100f, 90f),
        new("Pied 1", new(-0.14f, 0.27f), new(0.18f, 0.54f), 0.6f, 6, new(-0.14f, 0.53f), -140f, 5f),
        new("Cuisse 2", new(0.14f, 0.8f), new(0.2f, 0.56f), 0.8f, 0, new(0.14f, 1.06f), -100f, 90f),
        new("Pied 2", new(0.14f, 0.27f), new(0.18f, 0.54f), 0.6f, 8, new(0.14f, 0.53f), -140f, 5f),
    };

    public static int PartCount => Parts.Length;

    /// <summary>Builds the figure; <paramref name="lean"/> tips it (degrees) so that it falls over.</summary>
    public static GameObject Build(Vector2 feet, int layer, Color colour, float lean = 0f, bool allowSleep = true)
    {
        var root = new GameObject("Figure");
        root.Transform.Position = feet;
        var bodies = new Rigidbody2D[Parts.Length];
        var tilt = Matrix3x2.CreateRotation(lean * MathF.PI / 180f);
        for (var i = 0; i < Parts.Length; i++)
        {
            var p = Parts[i];
            var go = new GameObject(p.Name) { Layer = layer, Tag = i == 1 ? "tete" : "membre" };
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = Vector2.Transform(p.Centre, tilt);
            go.Transform.LocalRotation = lean;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.Mass = p.Mass;
            rb.AllowSleep = allowSleep;
            bodies[i] = rb;
            AddShape(go, p, colour);
            if (p.Parent < 0) continue;
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = bodies[p.Parent];
            hinge.Anchor = p.Joint - p.Centre;
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(p.Min, p.Max);
        }
        return root;
    }

    private static void AddShape(GameObject go, Part p, Color colour)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Size = p.Size;
        sprite.Color = colour;
        sprite.OutlineWidth = 0.035f;
        sprite.OutlineColor = new Color(20, 22, 28, 255);
        sprite.SortingLayerName = "Fighters";
        if (p.Name == "Tete")
        {
            go.AddComponent<CircleCollider2D>().Radius = p.Size.X / 2f;
            sprite.Shape = SpriteShape.Circle;
            sprite.SortingOrder = 2;
            return;
        }
        go.AddComponent<CapsuleCollider2D>().Size = p.Size;
        sprite.Shape = p.Name == "Corps" ? SpriteShape.RoundedBox : SpriteShape.Capsule;
        sprite.CornerRadius = 0.15f;
        sprite.SortingOrder = p.Name.StartsWith("Bras", StringComparison.Ordinal) || p.Name.StartsWith("Main", StringComparison.Ordinal) ? 1 : 0;
    }
}
