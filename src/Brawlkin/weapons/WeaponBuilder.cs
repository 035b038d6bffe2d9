using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Weapons;

/// <summary>
/// Builds a held weapon from its rig for one side: a body under the fighter's root on the side's weapon
/// layer, laid along the hand and hinged to it at the arm's end, its parts as striking colliders tagged
/// "arme" with their shapes, and the contact damage that lowers the other fighter's bar. Objects are
/// made inactive; the hand-out switches them on.
/// </summary>
public static class WeaponBuilder
{
    public const string Layer = "Weapons";

    public static GameObject Held(WeaponSide side, WeaponRig rig, string name)
    {
        var go = Inactive(name, side.WeaponLayer, KnockBack.Weapon);
        go.Transform.SetParent(side.Root.Transform);
        Lay(go, side, rig);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = rig.mass;
        body.Drag = rig.linearDrag;
        body.AngularDrag = rig.angularDrag;
        body.GravityScale = rig.gravityScale;
        foreach (var part in rig.parts) Part(go, part, side);
        Hinge(go, side, rig);
        Strike(go, side, rig.strike);
        go.AddComponent<Effacable>();
        return go;
    }

    /// <summary>A named object that wakes only when switched on.</summary>
    public static GameObject Inactive(string name, int layer, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.SetActive(false);
        return go;
    }

    /// <summary>A child at a point of the weapon's frame (mirrored for the right fighter).</summary>
    public static GameObject Child(GameObject parent, string name, float[] at, WeaponSide side, float turn = 0f)
    {
        var go = new GameObject(name) { Layer = parent.Layer, Tag = parent.Tag };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = Point(at, side);
        go.Transform.LocalRotation = turn * side.Mirror;
        return go;
    }

    public static Vector2 Point(float[] p, WeaponSide side) => p.Length < 2 ? Vector2.Zero : new Vector2(p[0] * side.Mirror, p[1]);

    public static Color ToColor(float[] c, Color fallback) => ArenaLooks.ToColor(c, fallback);

    // The grip is the arm's end; the weapon runs along the hand's axis, turned by the rig's angle.
    private static void Lay(GameObject go, WeaponSide side, WeaponRig rig)
    {
        var hand = side.Part(rig.hand);
        var grip = side.Arm?.Transform.Position ?? hand?.Transform.Position ?? side.Root.Transform.Position;
        go.Transform.Position = grip;
        go.Transform.Rotation = (hand?.Transform.Rotation ?? 0f) + rig.angle * side.Mirror;
    }

    private static void Hinge(GameObject go, WeaponSide side, WeaponRig rig)
    {
        if (side.Part(rig.hand)?.GetComponent<Rigidbody2D>() is not { } hand)
        {
            Log.Error($"WeaponBuilder - \"{go.Name}\" finds no hand \"{rig.hand}\" to hold it");
            return;
        }
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = hand;
        hinge.Anchor = Vector2.Zero;
        if (rig.limits.Length != 2) return;
        hinge.Limits = side.Player2 ? new JointAngleLimits2D(-rig.limits[1], -rig.limits[0]) : new JointAngleLimits2D(rig.limits[0], rig.limits[1]);
        hinge.UseLimits = true;
    }

    private static void Strike(GameObject go, WeaponSide side, WeaponStrike s) => go.AddComponent(new CollisionWeapon
    {
        DAMAGE = s.DAMAGE,
        chocpowerWeapon = s.chocpowerWeapon,
        chocpowerTete = s.chocpowerTete,
        chocpowerMember = s.chocpowerMember,
        chocpowerSmallMember = s.chocpowerSmallMember,
        AttackOnlyEnnemy = true,
        BlueObject = !side.Player2,
        RedObject = side.Player2,
        PlayerBout = side.Arm?.GameObject,
        CorpsDeAutreStick = side.OtherTorso,
        AutreJoueur = side.OtherBar,
        collision = Spark(side.Player2 ? "Etincelle 2" : "Etincelle 1"),
    });

    private static void Part(GameObject weapon, WeaponPart p, WeaponSide side)
    {
        var go = new GameObject(p.name.Length > 0 ? p.name : p.shape) { Layer = weapon.Layer, Tag = weapon.Tag };
        go.Transform.SetParent(weapon.Transform, worldPositionStays: false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Color = ToColor(p.color, Color.LightGray);
        sprite.OutlineColor = ToColor(p.outline, Color.DarkGray);
        sprite.OutlineWidth = p.outlineWidth;
        sprite.SortingLayerName = Layer;
        sprite.SortingOrder = p.order;
        switch (p.shape)
        {
            case "capsule": Capsule(go, sprite, p, side); break;
            case "circle": Circle(go, sprite, p, side); break;
            case "polygon": Polygon(go, sprite, p, side); break;
            default: Box(go, sprite, p, side); break;
        }
    }

    private static void Capsule(GameObject go, SpriteRenderer sprite, WeaponPart p, WeaponSide side)
    {
        var from = Point(p.from, side);
        var to = Point(p.to, side);
        var axis = to - from;
        go.Transform.LocalPosition = (from + to) / 2;
        go.Transform.LocalRotation = MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI - 90f;
        var size = new Vector2(p.radius * 2, axis.Length() + p.radius * 2);
        sprite.Shape = SpriteShape.Capsule;
        sprite.Size = size;
        if (!p.collider) return;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Direction = CapsuleDirection2D.Vertical;
        capsule.Size = size;
        capsule.Friction = p.friction;
    }

    private static void Circle(GameObject go, SpriteRenderer sprite, WeaponPart p, WeaponSide side)
    {
        go.Transform.LocalPosition = Point(p.at, side);
        sprite.Shape = SpriteShape.Circle;
        sprite.Size = new Vector2(p.radius * 2, p.radius * 2);
        if (!p.collider) return;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = p.radius;
        circle.Friction = p.friction;
    }

    private static void Box(GameObject go, SpriteRenderer sprite, WeaponPart p, WeaponSide side)
    {
        go.Transform.LocalPosition = Point(p.at, side);
        go.Transform.LocalRotation = p.turn * side.Mirror;
        var size = new Vector2(p.size[0], p.size[1]);
        sprite.Shape = SpriteShape.RoundedBox;
        sprite.CornerRadius = MathF.Min(size.X, size.Y) / 4;
        sprite.Size = size;
        if (!p.collider) return;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = p.friction;
    }

    private static void Polygon(GameObject go, SpriteRenderer sprite, WeaponPart p, WeaponSide side)
    {
        var points = p.points.Select(q => Point(q, side)).ToArray();
        if (side.Player2) Array.Reverse(points); // mirroring turns the winding; keep it counter-clockwise
        sprite.Shape = SpriteShape.Polygon;
        sprite.Points = points;
        if (!p.collider) return;
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.Points = points;
        polygon.Friction = p.friction;
    }

    /// <summary>The spark shown where weapons clash; it plays on activation and hides itself again.</summary>
    public static GameObject Spark(string name)
    {
        var go = new GameObject(name);
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.PlayOnEnable = true;
        sparks.Burst = 14;
        sparks.Speed = 5f;
        sparks.Lifetime = 0.25f;
        sparks.StartColor = new Color(255, 236, 140, 255);
        sparks.EndColor = new Color(255, 150, 40, 0);
        sparks.StartSize = 0.14f;
        sparks.EndSize = 0.02f;
        sparks.SortingLayerName = "Effects";
        go.AddComponent<DestroyInTime>().timeToDesactive = 15;
        go.SetActive(false);
        return go;
    }
}
