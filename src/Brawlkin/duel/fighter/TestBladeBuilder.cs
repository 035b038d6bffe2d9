/*
 * Assembles a blade as a physics body hinged to the fighter's arm end, then adds its drawing, its
 * steering and its contact handling. TestBlade pulls the tip along the arm's direction, while
 * CollisionWeapon gets the other fighter's body and bar to act on. The spark is passed in, so it
 * has to exist before Build is called; Spark makes one that starts switched off.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>Puts the plain test blade in a fighter's hand, striking the other fighter's body and bar.</summary>
// PENDING: weapon assignment (the round's weapons replace the test blades)
public static class TestBladeBuilder
{
    public static GameObject Build(FighterRig rig, FighterBuilder own, FighterBuilder other, barre otherBar, GameObject spark)
    {
        var b = rig.blade;
        var right = own.Root.Name == FighterBuilder.RightRoot;
        var hand = own.Body(rig.roles.armEnd);
        // The right fighter's angle is mirrored across the vertical: 30 degrees becomes 150, which
        // flips the X direction and keeps the height.
        var angle = (right ? 180f - b.angle : b.angle) * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var go = new GameObject(right ? "Lame 2" : "Lame 1") { Tag = KnockBack.Weapon, Layer = own.WeaponLayer };
        go.Transform.SetParent(own.Root.Transform);
        // The object's origin is the middle of the blade, so it is placed half a length out from
        // the hand.
        go.Transform.Position = hand.Position + along * (b.length / 2);
        // The capsule's long axis is local Y, which already points at 90 degrees, hence the
        // subtraction: a blade aimed at 30 degrees is rotated by -60.
        go.Transform.Rotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI - 90f;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = b.mass;
        body.AngularDrag = 1f;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Direction = CapsuleDirection2D.Vertical;
        capsule.Size = new Vector2(b.radius * 2, b.length);
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = hand;
        // The anchor is the blade's lower end, which the placement above puts on the hand: with a
        // length of 2, the centre is 1 unit out and the anchor 1 unit back.
        hinge.Anchor = new Vector2(0, -b.length / 2);
        hinge.Limits = new JointAngleLimits2D(-8f, 8f);
        hinge.UseLimits = true;
        Draw(go, b);
        // TestBlade looks up the Rigidbody2D in its Awake, so the body is added before it.
        var steer = go.AddComponent<TestBlade>();
        steer.arm = own.Arm;
        steer.steer = b.steer;
        steer.tip = new Vector2(0, b.length / 2);
        // The colour flags follow the blade's own side, and exactly one of them is true.
        go.AddComponent(new CollisionWeapon
        {
            DAMAGE = b.DAMAGE,
            chocpowerWeapon = b.chocpowerWeapon,
            chocpowerTete = b.chocpowerTete,
            chocpowerMember = b.chocpowerMember,
            chocpowerSmallMember = b.chocpowerSmallMember,
            AttackOnlyEnnemy = true,
            BlueObject = !right,
            RedObject = right,
            PlayerBout = own.Arm.GameObject,
            CorpsDeAutreStick = other.Body(rig.roles.jumpBody),
            AutreJoueur = otherBar,
            collision = spark,
        });
        return go;
    }

    private static void Draw(GameObject go, RigBlade b)
    {
        var blade = go.AddComponent<SpriteRenderer>();
        blade.Shape = SpriteShape.Capsule;
        blade.Size = new Vector2(b.radius * 2, b.length);
        blade.Color = new Color(214, 220, 228, 255);
        blade.OutlineWidth = 0.03f;
        blade.OutlineColor = new Color(60, 64, 74, 255);
        blade.SortingLayerName = "Weapons";
        var guard = new GameObject("Garde");
        guard.Transform.SetParent(go.Transform, worldPositionStays: false);
        // Measured up from the hilt end: a length of 2 puts the guard at y = -0.65.
        guard.Transform.LocalPosition = new Vector2(0, -b.length / 2 + 0.35f);
        var g = guard.AddComponent<SpriteRenderer>();
        g.Shape = SpriteShape.RoundedBox;
        g.Size = new Vector2(0.5f, 0.1f);
        g.CornerRadius = 0.04f;
        g.Color = new Color(120, 84, 50, 255);
        g.SortingLayerName = "Weapons";
        g.SortingOrder = 1;
    }

    /// <summary>The spark shown where blades clash; it plays on activation and hides itself again.</summary>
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
        // Switched off last, once set up, so that a later activation starts the burst through
        // PlayOnEnable.
        go.SetActive(false);
        return go;
    }
}
