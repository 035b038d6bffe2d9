using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Weapons;

/// <summary>The components a weapon object's blocks stand for: its body, contact damage, knock-back field, line and particles.</summary>
public static class WeaponPieces
{
    public static Rigidbody2D Body(GameObject go, WeaponBodyData b)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = b.mass;
        body.Drag = b.linearDrag;
        body.AngularDrag = b.angularDrag;
        body.GravityScale = b.gravityScale;
        if (b.freezeRotation) body.FreezeRotation = true;
        if (b.kinematic) body.BodyType = RigidbodyType2D.Kinematic;
        if (b.bullet) body.IsBullet = true;
        return body;
    }

    /// <summary>Contact damage on the fighter's foe, its bar and torso, with the side's clash spark and arm.</summary>
    public static CollisionWeapon Strike(GameObject go, WeaponStrikeData s, WeaponSide side, GameObject spark) => go.AddComponent(new CollisionWeapon
    {
        DAMAGE = s.DAMAGE,
        chocpowerWeapon = s.chocpowerWeapon,
        chocpowerTete = s.chocpowerTete,
        chocpowerMember = s.chocpowerMember,
        chocpowerSmallMember = s.chocpowerSmallMember,
        AttackOnlyEnnemy = s.onlyEnemy,
        BlueObject = !side.Player2,
        RedObject = side.Player2,
        PlayerBout = s.stunsArm ? side.Arm?.GameObject : null,
        CorpsDeAutreStick = side.OtherTorso,
        AutreJoueur = side.OtherBar,
        collision = spark,
    });

    /// <summary>A trigger circle that a point effector pushes bodies out of (or pulls them into), or an area effector pushes one way.</summary>
    public static Effector2D KnockBackField(GameObject go, WeaponKnockBackData k, WeaponSide side)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = k.radius;
        Effector2D field = k.angle is { } angle
            ? go.AddComponent(new AreaEffector2D
            {
                ForceMagnitude = k.force,
                UseGlobalAngle = k.worldAngle,
                ForceAngle = side.Player2 ? 180f - angle : angle,
            })
            : go.AddComponent(new PointEffector2D { ForceMagnitude = k.force });
        field.Drag = k.drag;
        return field;
    }

    /// <summary>A line whose points all start at the object (a gauge grows from there; a rope is drawn each step).</summary>
    public static LineRenderer Line(GameObject go, WeaponLineData l, WeaponSide side)
    {
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = l.world;
        line.PositionCount = l.points;
        var at = l.world ? go.Transform.Position : Vector2.Zero;
        for (var i = 0; i < l.points; i++) line.SetPosition(i, at);
        line.StartWidth = l.width;
        line.EndWidth = l.width;
        var colour = WeaponBuilder.ColorOf(l.color, l.color2, side, Color.White);
        line.StartColor = colour;
        line.EndColor = colour;
        line.SortingLayerName = l.sorting;
        line.SortingOrder = l.order;
        return line;
    }

    /// <summary>A flow that plays while shown (a trail), or a burst each time the object is switched on.</summary>
    public static ParticleEmitter Particles(GameObject go, WeaponParticlesData p, WeaponSide side)
    {
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Loop = p.loop;
        emitter.PlayOnEnable = p.playOnShow ?? !p.loop;
        emitter.Burst = p.burst;
        emitter.Rate = p.rate;
        emitter.Duration = p.duration;
        emitter.Lifetime = p.lifetime;
        emitter.Speed = p.speed;
        emitter.Direction = side.Player2 ? 180f - p.direction : p.direction;
        emitter.Spread = p.spread;
        emitter.LocalDirection = p.localDirection;
        if (p.gravity.Length >= 2) emitter.Gravity = new Vector2(p.gravity[0], p.gravity[1]);
        emitter.StartSize = p.size;
        emitter.EndSize = p.endSize;
        emitter.StartColor = WeaponBuilder.ColorOf(p.startColor, p.startColor2, side, Color.Orange);
        emitter.EndColor = WeaponBuilder.ToColor(p.endColor, new Color(255, 90, 20, 0));
        emitter.SortingLayerName = p.sorting;
        return emitter;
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
