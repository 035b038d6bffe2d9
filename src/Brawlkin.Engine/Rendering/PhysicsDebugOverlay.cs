/*
 * Draws the physics state over the finished world when WorldRenderer.Render calls it with its
 * debug flag on. Draw goes through fixtures, then joints, then contact points, then a line of
 * text, so each later group lies over the earlier ones. Geometry goes to Draw2D in world units,
 * with stroke widths and marker radii divided by PixelsPerUnit so that they keep their pixel size
 * at any zoom. Polygon and capsule outlines are built in one shared buffer, which holds a single
 * shape at a time.
 */
using System.Globalization;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Raylib_cs;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// The F3 overlay: every collider's shape (green dynamic, blue kinematic, grey static, yellow triggers,
/// dimmed asleep), joints (anchors and the lines to their bodies), contact points (red) and the cost
/// of the physics step.
/// </summary>
internal static class PhysicsDebugOverlay
{
    private static readonly Color DynamicColour = new(90, 230, 120, 255);
    private static readonly Color KinematicColour = new(90, 170, 255, 255);
    private static readonly Color StaticColour = new(170, 170, 170, 255);
    private static readonly Color TriggerColour = new(255, 220, 60, 255);
    private static readonly Color JointColour = new(255, 120, 220, 255);
    private static readonly Color ContactColour = new(255, 60, 60, 255);
    /// <summary>
    /// Scratch space overwritten by each polygon or capsule. A capsule needs all 18 entries: two
    /// arcs of perEnd + 1 = 9 points.
    /// </summary>
    private static readonly Vector2[] Points = new Vector2[18];

    public static void Draw(in WorldView view, GameRuntime runtime)
    {
        // Without a physics system or a current scene nothing is drawn, not even the text.
        if (runtime.GetSystem<PhysicsSystem>() is not { CurrentScene: { } scene } physics) return;
        foreach (var c in scene.Colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            foreach (var f in c.Fixtures) DrawFixture(view, f);
        }
        foreach (var j in scene.Joints)
            if (j.Joint is { World: not null } joint) DrawJoint(view, joint, scene.Ground);
        foreach (var pair in scene.Contacts.Pairs)
            foreach (var contact in pair.Contacts)
            {
                // A pair can be listed while its shapes do not touch; its manifold then has no
                // points.
                if (contact.Manifold.PointCount == 0) continue;
                contact.GetWorldManifold(out _, out var points);
                for (var i = 0; i < contact.Manifold.PointCount; i++) Draw2D.Circle(view, points[i].ToNumerics(), 4f / view.PixelsPerUnit, ContactColour);
            }
        var port = view.Viewport;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"physics step {physics.LastStepMilliseconds:0.000} ms (mean {physics.MeanStepMilliseconds:0.000})  bodies {scene.Bodies.Count}  colliders {scene.Colliders.Count}  contacts {scene.Contacts.Pairs.Count}");
        // Placed from the viewport's corner because the caller's scissor rectangle cuts off
        // anything in the letterbox bars. The 12 extra pixels of width leave 6 on each side of the
        // text.
        Raylib.DrawRectangle((int)port.X + 6, (int)port.Y + 6, Raylib.MeasureText(text, 18) + 12, 26, new Color(0, 0, 0, 170));
        Raylib.DrawText(text, (int)port.X + 12, (int)port.Y + 10, 18, Color.RayWhite);
    }

    private static void DrawFixture(in WorldView view, Fixture f)
    {
        var body = f.Body;
        // A trigger is yellow whatever its body type, so the tag is tested first.
        var colour = f.Tag is Collider2D { IsTrigger: true } ? TriggerColour : body.BodyType switch
        {
            BodyType.Dynamic => DynamicColour,
            BodyType.Kinematic => KinematicColour,
            _ => StaticColour,
        };
        if (!body.Awake && body.BodyType != BodyType.Static) colour = Draw2D.Lerp(colour, Color.Black, 0.45f);
        var xf = body.GetTransform();
        switch (f.Shape)
        {
            case CircleShape circle:
                var centre = Apply(xf, circle.Position);
                Draw2D.CircleOutline(view, centre, circle.Radius, colour);
                // This radius along the local X axis makes the circle's rotation visible.
                Draw2D.Line(view, centre, Apply(xf, circle.Position + new AVec(circle.Radius, 0f)), 1f / view.PixelsPerUnit, colour);
                break;
            case CapsuleShape capsule:
                DrawCapsule(view, xf, capsule, colour);
                break;
            case PolygonShape polygon:
                // Vertices beyond the buffer's 18 are left out of the outline.
                var n = Math.Min(polygon.Vertices.Count, Points.Length);
                for (var i = 0; i < n; i++) Points[i] = Apply(xf, polygon.Vertices[i]);
                Draw2D.Outline(view, Points.AsSpan(0, n), 1f / view.PixelsPerUnit, colour);
                break;
            case EdgeShape edge:
                Draw2D.Line(view, Apply(xf, edge.Vertex1), Apply(xf, edge.Vertex2), 1.5f / view.PixelsPerUnit, colour);
                break;
            case ChainShape chain:
                // Joins neighbours only: 4 vertices give 3 segments, and a loop looks closed only
                // if its last vertex repeats the first.
                for (var i = 0; i < chain.Vertices.Count - 1; i++)
                    Draw2D.Line(view, Apply(xf, chain.Vertices[i]), Apply(xf, chain.Vertices[i + 1]), 1.5f / view.PixelsPerUnit, colour);
                break;
        }
    }

    /// <summary>Two sides and a half circle at each end, as segments.</summary>
    private static void DrawCapsule(in WorldView view, in nkast.Aether.Physics2D.Common.Transform xf, CapsuleShape capsule, Color colour)
    {
        const int perEnd = 8;
        var a = capsule.A;
        var b = capsule.B;
        var r = capsule.CapsuleRadius;
        // When both ends coincide Atan2(0, 0) gives 0, and the two arcs form a full circle.
        var heading = MathF.Atan2(b.Y - a.Y, b.X - a.X);
        var n = 0;
        for (var i = 0; i <= perEnd && n < Points.Length; i++)
        {
            // Half turn round b, centred on the heading. For heading 0, i = 0, 4 and 8 give -90, 0
            // and 90 degrees.
            var angle = heading - MathF.PI / 2f + MathF.PI * i / perEnd;
            Points[n++] = Apply(xf, b + new AVec(MathF.Cos(angle), MathF.Sin(angle)) * r);
        }
        for (var i = 0; i <= perEnd && n < Points.Length; i++)
        {
            // Carries on from 90 to 270 degrees round a, so the points stay in order and the links
            // between the arcs become the straight sides.
            var angle = heading + MathF.PI / 2f + MathF.PI * i / perEnd;
            Points[n++] = Apply(xf, a + new AVec(MathF.Cos(angle), MathF.Sin(angle)) * r);
        }
        Draw2D.Outline(view, Points.AsSpan(0, n), 1f / view.PixelsPerUnit, colour);
    }

    private static void DrawJoint(in WorldView view, Joint joint, Body ground)
    {
        var px = 1.5f / view.PixelsPerUnit;
        var a = joint.WorldAnchorA.ToNumerics();
        var b = joint.WorldAnchorB.ToNumerics();
        // The ground body gets no line, since its position says nothing about where the joint is.
        if (joint.BodyA is { } bodyA && bodyA != ground) Draw2D.Line(view, bodyA.Position.ToNumerics(), a, px, JointColour);
        if (joint.BodyB is { } bodyB && bodyB != ground) Draw2D.Line(view, bodyB.Position.ToNumerics(), b, px, JointColour);
        // Has no length while the anchors coincide, so a visible line shows their separation.
        Draw2D.Line(view, a, b, px, JointColour);
        Draw2D.CircleOutline(view, a, 5f / view.PixelsPerUnit, JointColour);
        // A filled dot inside the ring marks a hinge with angle limits.
        if (joint is RevoluteJoint { LimitEnabled: true }) Draw2D.Circle(view, a, 2.5f / view.PixelsPerUnit, JointColour);
    }

    private static Vector2 Apply(in nkast.Aether.Physics2D.Common.Transform xf, AVec local)
    {
        // The rotation is a unit complex number, R the cosine and i the sine. With R = 0 and i =
        // 1, local (1, 0) lands at p + (0, 1).
        var (sin, cos) = (xf.q.i, xf.q.R);
        return new Vector2(xf.p.X + cos * local.X - sin * local.Y, xf.p.Y + sin * local.X + cos * local.Y);
    }
}
