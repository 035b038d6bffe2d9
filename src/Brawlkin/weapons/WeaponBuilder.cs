using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// Builds a weapon for one side from its file (<see cref="WeaponData"/>): its objects under the fighter's
/// root, laid at the grip or on one another, with their bodies, shapes, contact damage, fields, lines,
/// particles and children; then its script with the frame's side fields and its scene values, the pools
/// its scripts own, the joints, and last the script fields that take what was built. Everything is made
/// switched off; the hand-out switches the weapon's objects on. A name that does not fit is logged and
/// left out, never thrown.
/// </summary>
public sealed class WeaponBuilder
{
    public const string SortingLayer = "Weapons";

    private readonly WeaponData _data;
    private readonly WeaponSide _side;
    private readonly Func<string, Type?> _scripts;
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);

    /// <summary>The names of the copy being built, so that a copy's scripts take its own objects, not the first copy's.</summary>
    private Dictionary<string, GameObject>? _scope;
    private readonly List<(GameObject Go, WeaponObjectData Data, Func<object?> Owner, Dictionary<string, GameObject>? Scope)> _joints = new();
    private readonly List<Action> _wiring = new();
    private GameObject? _spark;

    private WeaponBuilder(WeaponData data, WeaponSide side, Func<string, Type?> scripts)
    {
        _data = data;
        _side = side;
        _scripts = scripts;
    }

    /// <summary>The weapon's objects for a side, in the file's order, switched off; <paramref name="scripts"/> finds script classes by name.</summary>
    public static WeaponObjects Build(WeaponData data, WeaponSide side, Func<string, Type?> scripts) => new WeaponBuilder(data, side, scripts).Run();

    private WeaponObjects Run()
    {
        WeaponScript? weapon = null;
        var objects = new List<GameObject>();
        foreach (var o in _data.objects)
        {
            var go = Object(o, held: true, parent: _side.Root.Transform, frame: objects.FirstOrDefault(), owner: () => weapon,
                first: objects.Count == 0 ? g => weapon = Script(g) : null);
            go.AddComponent<Effacable>();
            objects.Add(go);
        }
        if (weapon is not null) Block(weapon, objects[0], _data.Script);
        if (objects.Count > 0) Assets(objects[0]);
        Finish(0, 0);
        return new WeaponObjects(objects, weapon);
    }

    /// <summary>The joints and the field wiring of what was built since the given marks.</summary>
    private void Finish(int joints, int wiring)
    {
        for (var i = joints; i < _joints.Count; i++) Joints(_joints[i].Go, _joints[i].Data, _joints[i].Owner, _joints[i].Scope);
        for (var i = wiring; i < _wiring.Count; i++) _wiring[i]();
    }

    /// <summary>The weapon script on the first object, with the frame's side: player, colour, sticks.</summary>
    private WeaponScript? Script(GameObject go)
    {
        if (_scripts(_data.script) is not { } type || Activator.CreateInstance(type) is not WeaponScript script)
        {
            Fault($"no weapon script \"{_data.script}\"");
            return null;
        }
        TakeSide(script);
        return go.AddComponent(script);
    }

    /// <summary>The frame's side fields of a weapon script: the weapon's own, or a copy on another of its objects (a second blade).</summary>
    private void TakeSide(WeaponScript script)
    {
        script.PlayerOneOrTwo = _side.Player2;
        script.IsBlue = !_side.Player2;
        script.leftJoystick = _side.Arm?.leftJoystick;
        script.rightJoystick = _side.Arm?.rightJoystick;
    }

    /// <summary>
    /// One object with its pieces and children. A weapon object (<paramref name="held"/>) lies on the
    /// grip or on <paramref name="frame"/>; a child in its parent; a copy of a template at the origin.
    /// <paramref name="first"/> runs once the object's own pieces are on, before its children; the
    /// fields the object names go to <paramref name="owner"/>'s script.
    /// </summary>
    private GameObject Object(WeaponObjectData o, bool held, Transform? parent, GameObject? frame, Func<object?> owner, Action<GameObject>? first = null)
    {
        var go = new GameObject(o.NameOf(_side.Player2)) { Layer = LayerOf(o.layer), Tag = o.tag };
        Name(o.name, go);
        if (held) Lay(go, o, parent!, frame);
        else if (parent is not null) Place(go, o, parent);
        if (held || parent is null || !o.active) go.SetActive(false);
        Pieces(go, o, owner);
        first?.Invoke(go);
        foreach (var c in o.children) Object(c, held: false, go.Transform, null, owner);
        _joints.Add((go, o, owner, _scope));
        return go;
    }

    private void Pieces(GameObject go, WeaponObjectData o, Func<object?> owner)
    {
        if (o.body is { } b) WeaponPieces.Body(go, b);
        foreach (var p in o.parts)
        {
            var part = WeaponShapes.Part(go, p, _side);
            Name(p.name, part);
            if (p.strike is { } own) Strike(part, own, owner);
            foreach (var field in p.fields) Wire(owner, field, part);
        }
        if (o.knockBack is { } k) WeaponPieces.KnockBackField(go, k, _side);
        if (o.strike is { } s) Strike(go, s, owner);
        if (o.line is { } l) WeaponPieces.Line(go, l, _side);
        if (o.particles is { } q) WeaponPieces.Particles(go, q, _side);
        foreach (var field in o.fields) Wire(owner, field, go);
        foreach (var extra in o.scripts)
        {
            if (_scripts(extra.type) is not { } type || Activator.CreateInstance(type) is not Component script)
            {
                Fault($"\"{o.name}\" names the unknown script \"{extra.type}\"");
                continue;
            }
            if (script is WeaponScript copy) TakeSide(copy);
            go.AddComponent(script);
            if (script is ISidedEffect sided) sided.TakeSide(_side.Player2);
            Block(script, go, extra);
        }
    }

    private void Strike(GameObject go, WeaponStrikeData s, Func<object?> owner)
    {
        _spark ??= WeaponPieces.Spark(_side.Player2 ? "Etincelle 2" : "Etincelle 1");
        var strike = WeaponPieces.Strike(go, s, _side, _spark);
        if (s.field.Length > 0) Wire(owner, s.field, go, strike);
    }

    // The grip is the hand's; the weapon runs along the hand's axis, turned by its angle, its origin moved
    // by its point in the hand's frame. Another object lies at its point of the first object (or of the
    // object it names).
    private void Lay(GameObject go, WeaponObjectData o, Transform root, GameObject? first)
    {
        go.Transform.SetParent(root);
        if (o.scale != 1f) go.Transform.LocalScale = new Vector2(o.scale, o.scale);
        if (o.hand.Length > 0 || first is null)
        {
            var along = _side.Part(o.hand)?.Transform.Rotation ?? 0f;
            var offset = Vector2.Transform(Point(o.at, _side), Matrix3x2.CreateRotation(along * MathF.PI / 180f));
            go.Transform.Position = _side.Grip(o.hand) + offset;
            go.Transform.Rotation = along + o.angle * _side.Mirror;
            return;
        }
        var on = o.on.Length > 0 && _built.TryGetValue(o.on, out var named) ? named : first;
        go.Transform.Position = on.Transform.TransformPoint(Point(o.at, _side));
        go.Transform.Rotation = on.Transform.Rotation + o.angle * _side.Mirror;
    }

    private void Place(GameObject go, WeaponObjectData o, Transform parent)
    {
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = Point(o.at, _side);
        go.Transform.LocalRotation = o.angle * _side.Mirror;
        if (o.scale != 1f) go.Transform.LocalScale = new Vector2(o.scale, o.scale);
    }

    /// <summary>A script's scene values, its pools, and the fighter parts and weapon objects its fields take.</summary>
    private void Block(Component script, GameObject owner, WeaponScriptData s)
    {
        foreach (var (field, value) in s.values)
            if (ScriptFields.SetValue(script, field, value) is { } fault) Fault(fault);
        foreach (var pool in s.pools) Pool(script, owner, pool);
        foreach (var (field, part) in s.fighter)
        {
            if (_side.Part(part) is { } go) Wire(() => script, field, go);
            else Fault($"\"{field}\" takes \"{part}\", not a part of the fighter");
        }
        var scope = _scope;
        foreach (var (field, name) in s.refs)
            _wiring.Add(() =>
            {
                if (scope is not null && scope.TryGetValue(name, out var own)) Report(ScriptFields.Wire(script, field, own));
                else if (_built.TryGetValue(name, out var go)) Report(ScriptFields.Wire(script, field, go));
                else Fault($"\"{field}\" takes \"{name}\", not an object of the weapon");
            });
    }

    /// <summary>Remembers what was built under its name in the file, for the joints and references that name it.</summary>
    private void Name(string name, GameObject go)
    {
        _built.TryAdd(name, go);
        _scope?.TryAdd(name, go);
    }

    /// <summary>Copies of a template, switched off, owned by the script's object and handed to its field.</summary>
    private void Pool(Component script, GameObject owner, WeaponPoolData pool)
    {
        var kind = ScriptFields.KindOf(script.GetType(), pool.field);
        if (kind == ScriptFields.PoolKind.None || !_data.templates.TryGetValue(pool.template, out var template))
        {
            Fault($"pool \"{pool.field}\" of {script.GetType().Name} cannot be made of \"{pool.template}\"");
            return;
        }
        var pools = owner.GetComponent<WeaponPools>() ?? owner.AddComponent(new WeaponPools { WeaponId = _data.id, Player2 = _side.Player2 });
        var count = kind switch { ScriptFields.PoolKind.Single => 1, ScriptFields.PoolKind.Maker => 0, _ => pool.size };
        var copies = new List<GameObject>();
        for (var i = 0; i < count; i++) copies.Add(Copy(template, kind == ScriptFields.PoolKind.List ? i + 1 : 0));
        if (copies.Count > 0) Name(pool.template, copies[0]);
        foreach (var copy in copies) pools.Add(copy);
        ScriptFields.SetPool(script, pool.field, copies, Maker(pool.template, template, pools));
    }

    /// <summary>The templates the file registers under asset paths, kept on the weapon's first object for its scripts to load.</summary>
    private void Assets(GameObject first)
    {
        if (_data.assets.Count == 0) return;
        var pools = first.GetComponent<WeaponPools>() ?? first.AddComponent(new WeaponPools { WeaponId = _data.id, Player2 = _side.Player2 });
        var table = first.AddComponent<WeaponAssets>();
        foreach (var (path, key) in _data.assets)
        {
            if (_data.templates.TryGetValue(key, out var template)) table.Register(path, Maker(key, template, pools));
            else Fault($"asset \"{path}\" names \"{key}\", not a template of the weapon");
        }
    }

    /// <summary>A maker of fresh copies of a template at run time, each owned by <paramref name="pools"/> and wired as it is made.</summary>
    private WeaponTemplate Maker(string key, WeaponObjectData template, WeaponPools pools) => new(key, () =>
    {
        var (joints, wiring) = (_joints.Count, _wiring.Count);
        var copy = Copy(template, 0);
        pools.Add(copy);
        Finish(joints, wiring);
        // A copy's joints and wiring are done once made: a weapon that makes copies all round keeps none of them.
        _joints.RemoveRange(joints, _joints.Count - joints);
        _wiring.RemoveRange(wiring, _wiring.Count - wiring);
        return copy;
    });

    /// <summary>A copy of a template on the scene's root, switched off; numbered when it is one of a pool.</summary>
    private GameObject Copy(WeaponObjectData template, int number)
    {
        Component? first = null;
        var outer = _scope;
        _scope = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var go = Object(template, held: false, parent: null, frame: null, owner: () => first);
        _scope = outer;
        if (template.scripts.Count > 0 && _scripts(template.scripts[0].type) is { } type) first = go.Components.FirstOrDefault(type.IsInstanceOfType);
        if (number > 0) go.Name += $" ({number})";
        return go;
    }

    private void Joints(GameObject go, WeaponObjectData o, Func<object?> owner, Dictionary<string, GameObject>? scope)
    {
        foreach (var j in o.joints)
        {
            Rigidbody2D? other = null;
            if (j.to.Length > 0 && (Target(j.to, scope) is not { } target || (other = target.GetComponent<Rigidbody2D>()) is null))
            {
                Fault($"\"{o.name}\" has a joint to \"{j.to}\", which has no body");
                continue;
            }
            Joint2D joint = j.kind == "distance" ? Distance(go, j, other) : Hinge(go, j, other);
            joint.EnableCollision = j.collide;
            joint.Enabled = j.enabled;
            if (j.field.Length > 0) Wire(owner, j.field, go, joint);
        }
    }

    // The copy's own objects come first, then the weapon's; a fighter part otherwise.
    private GameObject? Target(string name, Dictionary<string, GameObject>? scope)
    {
        if (scope is not null && scope.TryGetValue(name, out var mine) && mine.GetComponent<Rigidbody2D>() is not null) return mine;
        return _built.TryGetValue(name, out var own) && own.GetComponent<Rigidbody2D>() is not null ? own : _side.Part(name);
    }

    private HingeJoint2D Hinge(GameObject go, WeaponJointData j, Rigidbody2D? other)
    {
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = other;
        hinge.Anchor = Point(j.at, _side);
        if (j.connectedAt is { } c) hinge.ConnectedAnchor = Point(c, _side);
        if (j.motor is { } m)
        {
            hinge.Motor = new JointMotor2D(m.speed * _side.Mirror, m.torque);
            hinge.UseMotor = true;
        }
        if (j.limits.Length != 2) return hinge;
        hinge.Limits = _side.Player2 ? new JointAngleLimits2D(-j.limits[1], -j.limits[0]) : new JointAngleLimits2D(j.limits[0], j.limits[1]);
        hinge.UseLimits = true;
        return hinge;
    }

    private DistanceJoint2D Distance(GameObject go, WeaponJointData j, Rigidbody2D? other)
    {
        var rod = go.AddComponent<DistanceJoint2D>();
        rod.ConnectedBody = other;
        rod.Anchor = Point(j.at, _side);
        if (j.connectedAt is { } c) rod.ConnectedAnchor = Point(c, _side);
        else rod.AutoConfigureConnectedAnchor = true;
        if (j.distance is { } length) rod.Distance = length;
        rod.MaxDistanceOnly = j.maxDistanceOnly;
        return rod;
    }

    private void Wire(Func<object?> owner, string field, GameObject go, Component? preferred = null) => _wiring.Add(() =>
    {
        if (owner() is { } target) Report(ScriptFields.Wire(target, field, go, preferred));
        else Fault($"\"{go.Name}\" goes to \"{field}\", but no script takes it");
    });

    private void Report(string? fault)
    {
        if (fault is not null) Fault(fault);
    }

    private void Fault(string what) => Log.Error($"WeaponBuilder - weapon {_data.id}: {what}");

    /// <summary>The side's physics layer a weapon file names.</summary>
    private int LayerOf(string name) => name switch
    {
        "special" => _side.Player2 ? Layers.Player2Special : Layers.Player1Special,
        "body" => _side.Player2 ? Layers.Player2Body : Layers.Player1Body,
        "ghost" => Layers.Ghost,
        "scenery" => Layers.Scenery,
        "surface" => Layers.Surface,
        "default" => Layers.Default,
        _ => _side.WeaponLayer,
    };

    /// <summary>A point of a weapon's frame for a side (mirrored for the right fighter).</summary>
    public static Vector2 Point(float[] p, WeaponSide side) => p.Length < 2 ? Vector2.Zero : new Vector2(p[0] * side.Mirror, p[1]);

    public static Color ToColor(float[] c, Color fallback) => ArenaLooks.ToColor(c, fallback);

    /// <summary>A colour for a side: player 2's own when the file gives one.</summary>
    public static Color ColorOf(float[] color, float[] color2, WeaponSide side, Color fallback) =>
        ToColor(side.Player2 && color2.Length >= 3 ? color2 : color, fallback);
}
