using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Weapons;

/// <summary>
/// Builds a charge-dash blade for a side: the held weapon with its script, the gauge line along it, the
/// dash trail and, for a rig with one, the knock-back field at its head as the weapon's second object.
/// </summary>
public static class BladeBuilder
{
    public static WeaponObjects Build<T>(WeaponSide side, WeaponRig rig, string[] names) where T : ChargeDashBlade, new()
    {
        var go = WeaponBuilder.Held(side, rig, names[0]);
        var arm = side.Arm;
        var blade = go.AddComponent(new T
        {
            PlayerOneOrTwo = side.Player2,
            IsBlue = !side.Player2,
            speed2 = rig.Value("speed2"),
            maniment = rig.Value("maniment"),
            leftJoystick = arm?.leftJoystick,
            rightJoystick = arm?.rightJoystick,
            Jambe1 = side.Leg(0),
            Jambe2 = side.Leg(1),
        });
        if (rig.gauge is { } gauge) blade.SwordCharge = Gauge(go, gauge, side);
        if (rig.gaz is { } gaz) blade.Gaz = Trail(go, gaz, side);
        var objects = new List<GameObject> { go };
        if (rig.knockBack is { } field && names.Length > 1 && blade is Hammer hammer)
            objects.Add(Field(go, field, side, names[1], hammer));
        return new WeaponObjects(objects, blade);
    }

    // The line starts at its point and grows along the weapon as the gauge runs negative.
    private static LineRenderer Gauge(GameObject weapon, WeaponGauge g, WeaponSide side)
    {
        var go = WeaponBuilder.Child(weapon, "SwordCharge", g.at, side, turn: 180f);
        go.Transform.LocalScale = new Vector2(g.scale, g.scale);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions(stackalloc Vector2[] { Vector2.Zero, Vector2.Zero });
        line.StartWidth = g.width;
        line.EndWidth = g.width;
        var colour = WeaponBuilder.ToColor(g.colors.Count > (side.Player2 ? 1 : 0) ? g.colors[side.Player2 ? 1 : 0] : Array.Empty<float>(), Color.White);
        line.StartColor = colour;
        line.EndColor = colour;
        line.SortingLayerName = WeaponBuilder.Layer;
        line.SortingOrder = 50;
        return line;
    }

    private static GameObject Trail(GameObject weapon, WeaponTrail t, WeaponSide side)
    {
        var go = WeaponBuilder.Child(weapon, "Gaz", t.at, side);
        var trail = go.AddComponent<ParticleEmitter>();
        trail.Loop = true;
        trail.Burst = 6;
        trail.Rate = t.rate;
        trail.Lifetime = t.lifetime;
        trail.Speed = t.speed;
        trail.StartSize = t.size;
        trail.EndSize = t.size * 0.3f;
        trail.StartColor = WeaponBuilder.ToColor(t.startColor, Color.Orange);
        trail.EndColor = WeaponBuilder.ToColor(t.endColor, new Color(255, 90, 20, 0));
        trail.SortingLayerName = "Effects";
        return go;
    }

    // The field is a weightless body of its own pinned at the head, so that its wide circle adds
    // nothing to the hammer's mass or swing.
    private static GameObject Field(GameObject weapon, WeaponField f, WeaponSide side, string name, Hammer hammer)
    {
        var go = WeaponBuilder.Inactive(name, weapon.Layer);
        go.Transform.SetParent(side.Root.Transform);
        var at = WeaponBuilder.Point(f.at, side);
        go.Transform.Position = weapon.Transform.TransformPoint(at);
        go.Transform.Rotation = weapon.Transform.Rotation;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = FieldMass;
        body.GravityScale = 0f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        var pin = go.AddComponent<HingeJoint2D>();
        pin.ConnectedBody = weapon.GetComponent<Rigidbody2D>();
        pin.Anchor = Vector2.Zero;
        hammer.KnockBackTaille = circle;
        hammer.KnockBack = go.AddComponent<PointEffector2D>();
        go.AddComponent<Effacable>();
        return go;
    }

    public const float FieldMass = 0.01f;
}
