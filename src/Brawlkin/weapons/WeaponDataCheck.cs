/*
 * Checks a loaded weapon description in two passes and reports the first fault as a sentence, with
 * null meaning that none was found. Shape needs only the data itself: it goes from the top-level
 * fields to names, objects, pools and assets, and ends with the search for template loops.
 * References then needs the script registry and a fighter rig, and tests the names that reach out
 * to script fields and fighter parts. Private helpers return the same fault-or-null result, so
 * callers pass the first fault straight up. Nothing is kept between calls and the data is only
 * read.
 */
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The faults of a weapon file, first one found, in words: its shape (numbers, shapes, names, what a
/// template or a reference points at within the file), then what it names outside itself (its script's
/// fields and the fighter's parts).
/// </summary>
public static class WeaponDataCheck
{
    /// <summary>
    /// The layer names Object accepts. The comparison is exact, so "Weapon" is refused where
    /// "weapon" passes.
    /// </summary>
    public static readonly string[] Layers = { "weapon", "special", "body", "ghost", "scenery", "surface", "default" };

    /// <summary>The first fault that needs neither the script nor the fighter to see, or null.</summary>
    public static string? Shape(WeaponData d)
    {
        if (!Core.Global.WeaponConfig.WEAPON_NAME.ContainsKey(d.id)) return $"no weapon has the id {d.id}";
        if (d.script.Length == 0) return "no script";
        // Must come before the next two checks, which index the first object.
        if (d.objects.Count == 0) return "no objects";
        if (d.objects[0].body is null) return "the first object needs a body";
        if (d.objects[0].hand.Length == 0) return "the first object needs a hand to hold it";
        // One set serves objects, templates and their children at every depth, so a template's
        // child cannot reuse the name of a weapon object. Ordinal comparison makes names
        // case-sensitive.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in d.objects.Concat(d.templates.Values))
            if (Names(o, names) is { } fault) return fault;
        // Templates are reported by their dictionary key, which may differ from the object's own
        // name.
        foreach (var (key, o) in d.templates)
            if (Object(o, d, $"template \"{key}\"") is { } fault) return fault;
        foreach (var o in d.objects)
        {
            if (Object(o, d, $"object \"{o.name}\"") is { } fault) return fault;
            // Only top-level objects count here: a child or a template named in "on" is refused.
            if (o.on.Length > 0 && !d.objects.Any(x => x.name == o.on)) return $"object \"{o.name}\" lies on \"{o.on}\", not an object of the weapon";
        }
        // Script wraps the weapon's own script fields as a WeaponScriptData, so the first object's
        // pools pass through the same check as those of further scripts.
        if (Pools(d.Script, d, "the weapon script") is { } poolFault) return poolFault;
        foreach (var (path, key) in d.assets)
        {
            if (path.Length == 0) return $"template \"{key}\" is registered under an empty asset path";
            // Null is tested first because the file may hold a null value and ContainsKey throws
            // on a null key.
            if (key is null || !d.templates.ContainsKey(key)) return $"asset \"{path}\" names \"{key}\", not a template of the weapon";
        }
        // Runs last because Cycle looks up each pool's template directly; the Pools checks above
        // have already established that those keys exist.
        return Cycle(d);
    }

    /// <summary>The first name the weapon gives outside itself that does not exist, or null.</summary>
    public static string? References(WeaponData d, Func<string, Type?> scripts, FighterRig rig)
    {
        // Left fighter names plus the root, the only names a hand, a joint or a fighter field may
        // use for a part. Names of the other side join only the clash test below.
        var parts = new HashSet<string>(rig.bodies.Select(b => b.name), StringComparer.Ordinal) { FighterBuilder.LeftRoot };
        var own = OwnNames(d);
        // The main script must derive from WeaponScript, while further scripts need only be a
        // Component.
        if (scripts(d.script) is not { } type || !typeof(WeaponScript).IsAssignableFrom(type)) return $"no weapon script \"{d.script}\"";
        if (Script(d.Script, type, parts, own, d) is { } fault) return fault;
        // The fighter's parts are found by name (either side's), so nothing the weapon builds may share one.
        var fighterNames = new HashSet<string>(parts.Concat(rig.bodies.Select(b => b.name2).Where(n => n.Length > 0)), StringComparer.Ordinal);
        // Flattens objects and templates with all their children. The null target is discarded, as
        // only the objects matter here.
        var tree = d.objects.Concat(d.templates.Values).SelectMany(o => Tree(o, null)).Select(x => x.Item1).ToList();
        if (tree.FirstOrDefault(o => fighterNames.Contains(o.name)) is { } twin)
            return $"object \"{twin.name}\" is named like a part of the fighter";
        // With no match FirstOrDefault gives a pair of nulls, which the two non-null patterns
        // reject, so the fault is returned only for a real clash.
        if (tree.SelectMany(o => o.parts.Select(p => (o, p))).FirstOrDefault(x => fighterNames.Contains(x.p.name)) is ({ } holder, { } part))
            return $"part \"{part.name}\" of object \"{holder.name}\" is named like a part of the fighter";
        foreach (var (o, scriptType) in Walk(d, type, scripts))
        {
            // Null can come only from a template whose first script is not in the registry, since
            // the weapon's own type was settled above.
            if (scriptType is null) return $"object \"{o.name}\" has a script the game does not know";
            if (o.hand.Length > 0 && !parts.Contains(o.hand)) return $"object \"{o.name}\" is held by \"{o.hand}\", not a part of the fighter";
            foreach (var j in o.joints)
            {
                // An empty target means the world and needs no lookup.
                if (j.to.Length > 0 && !parts.Contains(j.to) && !own.Contains(j.to)) return $"object \"{o.name}\" has a joint to \"{j.to}\", neither a fighter part nor an object of the weapon";
                if (j.field.Length > 0 && ScriptFields.CheckHolder(scriptType, j.field) is { } f) return f;
            }
            foreach (var field in o.fields.Concat(o.parts.SelectMany(p => p.fields)))
                if (ScriptFields.CheckHolder(scriptType, field) is { } f) return f;
            // The object's shared strike is checked along with those of its parts; a missing
            // strike or an empty field name wires nothing and is skipped.
            foreach (var strike in o.parts.Select(p => p.strike).Append(o.strike))
                if (strike is { field.Length: > 0 } && ScriptFields.CheckHolder(scriptType, strike.field) is { } f) return f;
            foreach (var s in o.scripts)
            {
                if (scripts(s.type) is not { } t || !typeof(Component).IsAssignableFrom(t)) return $"object \"{o.name}\" names the unknown script \"{s.type}\"";
                // A further script's values, references and pools are checked against its own
                // type, not against the type that the object's fields wire into.
                if (Script(s, t, parts, own, d) is { } f) return f;
            }
        }
        return null;
    }

    private static string? Names(WeaponObjectData o, HashSet<string> names)
    {
        if (o.name.Length == 0) return "an object without a name";
        if (!names.Add(o.name)) return $"two objects named \"{o.name}\"";
        foreach (var c in o.children)
            if (Names(c, names) is { } fault) return fault;
        return null;
    }

    /// <summary>
    /// Checks one object and then its children, with "what" growing into a path such as: object
    /// "a", child "b", part "c".
    /// </summary>
    private static string? Object(WeaponObjectData o, WeaponData d, string what)
    {
        if (!Layers.Contains(o.layer)) return $"{what}: unknown layer \"{o.layer}\"";
        if (o.at.Length < 2) return $"{what}: a point needs x and y";
        // Written as a negated comparison so that NaN fails as well as zero and negatives;
        // infinity needs its own test.
        if (!(o.scale > 0) || float.IsInfinity(o.scale)) return $"{what}: the scale must be positive";
        if (o.body is { } b && (!(b.mass > 0) || float.IsInfinity(b.mass))) return $"{what}: the mass must be positive";
        if (o.knockBack is { } k && !(k.radius > 0)) return $"{what}: a knock-back field needs a positive radius";
        if (o.knockBack is { drag: < 0f }) return $"{what}: a field's drag cannot be negative";
        if (o.line is { } l && (l.points is < 2 or > LineRenderer.MaxPositions || !(l.width > 0))) return $"{what}: a line needs 2 to {LineRenderer.MaxPositions} points and a width";
        foreach (var p in o.parts)
            if (Part(p) is { } fault) return $"{what}, part \"{p.name}\": {fault}";
        foreach (var j in o.joints)
            if (Joint(j) is { } fault) return $"{what}: {fault}";
        foreach (var s in o.scripts)
        {
            if (s.type.Length == 0) return $"{what}: a script without a type";
            if (Pools(s, d, what) is { } fault) return fault;
        }
        foreach (var c in o.children)
            if (Object(c, d, $"{what}, child \"{c.name}\"") is { } fault) return fault;
        return null;
    }

    /// <summary>
    /// Only the fields of the named shape are examined, so a circle may leave its points empty.
    /// Lengths are tested before elements are read, which keeps a size of [1] from being indexed
    /// out of range.
    /// </summary>
    private static string? Part(WeaponPartData p) => p.shape switch
    {
        "capsule" => p.from.Length < 2 || p.to.Length < 2 || !(p.radius > 0) ? "a capsule needs two points and a radius" : null,
        "box" => p.at.Length < 2 || p.size.Length < 2 || !(p.size[0] > 0 && p.size[1] > 0) ? "a box needs a point and a size" : null,
        "circle" => p.at.Length < 2 || !(p.radius > 0) ? "a circle needs a point and a radius" : null,
        "polygon" => p.points.Count < 3 || p.points.Any(q => q is null || q.Length < 2) ? "a polygon needs three points" : null,
        _ => $"unknown shape \"{p.shape}\"",
    };

    private static string? Joint(WeaponJointData j)
    {
        if (j.kind is not ("hinge" or "distance")) return $"unknown joint \"{j.kind}\"";
        if (j.at.Length < 2 || j.connectedAt is { Length: < 2 }) return "a joint's anchors need x and y";
        // Zero limits leave the hinge free and two bound it; one or three are refused, whatever
        // the joint's kind.
        if (j.limits.Length is not (0 or 2)) return "a hinge needs two limits or none";
        // A distance left out passes, while a given one of 0, below 0 or NaN is refused.
        return j.distance is { } length && !(length > 0) ? "a distance joint needs a positive length" : null;
    }

    private static string? Pools(WeaponScriptData s, WeaponData d, string what)
    {
        foreach (var p in s.pools)
        {
            if (p.field.Length == 0) return $"{what}: a pool without a field";
            if (!d.templates.ContainsKey(p.template)) return $"{what}: pool \"{p.field}\" copies \"{p.template}\", not a template of the weapon";
            // Zero is allowed here; Script later demands exactly 1 for a field that holds a single
            // object.
            if (p.size < 0) return $"{what}: pool \"{p.field}\" needs a size of 0 or more";
        }
        return null;
    }

    // A template whose copies own pools of a template that leads back to it would never finish building.
    private static string? Cycle(WeaponData d)
    {
        // Each template takes a turn as the start because a walk recognises only a return to its
        // own start. If A pools B and B pools itself, the walk from A ends quietly and the walk
        // from B finds the loop.
        foreach (var start in d.templates.Keys)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var next = new Stack<string>();
            next.Push(start);
            while (next.Count > 0)
            {
                var key = next.Pop();
                foreach (var used in Scripts(d.templates[key]).SelectMany(s => s.pools).Select(p => p.template))
                {
                    if (used == start) return $"template \"{start}\" copies itself through its pools";
                    // Queues each template once per walk, so a loop that does not include the
                    // start still lets the walk end.
                    if (seen.Add(used)) next.Push(used);
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Includes the scripts of children at every depth, since their pools can close a loop too.
    /// </summary>
    private static IEnumerable<WeaponScriptData> Scripts(WeaponObjectData o) => o.scripts.Concat(o.children.SelectMany(Scripts));

    /// <summary>
    /// Tests one script entry against its class: values by type, fighter parts and references by
    /// name and then by field, pools by the kind of field that takes them.
    /// </summary>
    private static string? Script(WeaponScriptData s, Type type, HashSet<string> parts, HashSet<string> own, WeaponData d)
    {
        foreach (var (field, value) in s.values)
            if (ScriptFields.CheckValue(type, field, value) is { } fault) return fault;
        foreach (var (field, part) in s.fighter)
        {
            if (!parts.Contains(part)) return $"\"{field}\" of {type.Name} takes \"{part}\", not a part of the fighter";
            if (ScriptFields.CheckHolder(type, field) is { } fault) return fault;
        }
        foreach (var (field, name) in s.refs)
        {
            if (!own.Contains(name)) return $"\"{field}\" of {type.Name} takes \"{name}\", not an object of the weapon";
            if (ScriptFields.CheckHolder(type, field) is { } fault) return fault;
        }
        foreach (var p in s.pools)
        {
            var kind = ScriptFields.KindOf(type, p.field);
            if (kind == ScriptFields.PoolKind.None) return $"\"{p.field}\" of {type.Name} cannot take a pool";
            // For example, a size of 3 on a single object field is a fault, while the default of 1
            // passes.
            if (kind == ScriptFields.PoolKind.Single && p.size != 1) return $"\"{p.field}\" of {type.Name} holds one object, not a pool of {p.size}";
        }
        return null;
    }

    /// <summary>Every object the weapon builds, with the script type its fields and joints wire into.</summary>
    private static IEnumerable<(WeaponObjectData, Type?)> Walk(WeaponData d, Type weapon, Func<string, Type?> scripts)
    {
        foreach (var o in d.objects)
            foreach (var item in Tree(o, weapon))
                yield return item;
        foreach (var t in d.templates.Values)
        {
            // A template's fields and joints wire into its first script, not the weapon's. Without
            // scripts the bare Component type stands in, so null is left to mean an unknown
            // script.
            var own = t.scripts.Count > 0 ? scripts(t.scripts[0].type) : typeof(Component);
            foreach (var item in Tree(t, own))
                yield return item;
        }
    }

    /// <summary>
    /// Yields the object before its children, all with the same target, because children wire into
    /// the script of their top-level object.
    /// </summary>
    private static IEnumerable<(WeaponObjectData, Type?)> Tree(WeaponObjectData o, Type? target)
    {
        yield return (o, target);
        foreach (var c in o.children)
            foreach (var item in Tree(c, target))
                yield return item;
    }

    /// <summary>The names of everything the weapon builds that a joint or a reference may point at.</summary>
    private static HashSet<string> OwnNames(WeaponData d)
    {
        // Starts from the template keys, so a template can be named by its key as well as by its
        // object name.
        var names = new HashSet<string>(d.templates.Keys, StringComparer.Ordinal);
        foreach (var (o, _) in d.objects.Concat(d.templates.Values).SelectMany(o => Tree(o, null)))
        {
            names.Add(o.name);
            // Parts may be unnamed, and an empty name must not become a valid target.
            foreach (var p in o.parts.Where(p => p.name.Length > 0)) names.Add(p.name);
        }
        return names;
    }
}
