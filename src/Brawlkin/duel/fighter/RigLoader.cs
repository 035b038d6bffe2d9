using System.Reflection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Reads the fighter rig. The file under assets/ is the one to tune; a copy of it is built into the
/// program, so a damaged or missing file is logged and the built-in copy is used instead.
/// </summary>
public static class RigLoader
{
    public const string Path = "Rigs/Fighter";

    /// <summary>The rig of <paramref name="assets"/>, read once for them: shared, never to be changed.</summary>
    public static FighterRig Load(Assets assets) => assets.Cached(Path, () => Read(assets));

    private static FighterRig Read(Assets assets)
    {
        var text = assets.LoadText(Path);
        if (text is null) Log.Error($"The fighter rig \"{Path}\" is missing; using the built-in rig");
        else if (TryParse(text, out var rig, out var error)) return rig;
        else Log.Error($"The fighter rig \"{Path}\" is damaged ({error}); using the built-in rig");
        return BuiltIn();
    }

    /// <summary>Reads a rig and checks that every name it uses is a body it defines.</summary>
    public static bool TryParse(string text, out FighterRig rig, out string error)
    {
        if (!Json.TryDeserialize(text, out rig, out error)) return false;
        error = Check(rig) ?? Numbers(rig) ?? "";
        return error.Length == 0;
    }

    /// <summary>The first fault of a rig, or null when it can be built.</summary>
    public static string? Check(FighterRig rig)
    {
        if (rig.bodies.Count == 0) return "no bodies";
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var b in rig.bodies)
        {
            if (b.name.Length == 0 || b.name2.Length == 0) return "a body without both names";
            if (!names.Add(b.name) || !names.Add(b.name2)) return $"body \"{b.name}\" named twice";
            if (b.from.Length < 2 || b.to.Length < 2) return $"body \"{b.name}\" needs two points";
            if (!(b.radius > 0) || !(b.mass > 0)) return $"body \"{b.name}\" needs a positive radius and mass";
            if (b.suitParts.Any(p => p is < 0 or > 13)) return $"body \"{b.name}\" names a costume part outside 0 to 13";
        }
        foreach (var h in rig.hinges)
        {
            if (!names.Contains(h.body) || !names.Contains(h.connected)) return $"hinge {h.body}-{h.connected} names an unknown body";
            if (h.at.Length < 2) return $"hinge {h.body}-{h.connected} needs a point";
            if (h.limits.Length is not (0 or 2)) return $"hinge {h.body}-{h.connected} needs two limits or none";
        }
        var r = rig.roles;
        var roleNames = new[] { r.armEnd, r.jumpBody, r.liftBody, r.head }.Concat(r.balance)
            .Concat(r.legs.SelectMany(l => new[] { l.leg, l.foot }));
        foreach (var n in roleNames)
            if (!names.Contains(n)) return $"role body \"{n}\" is not in the rig";
        if (r.legs.Count != 2) return "a fighter needs two legs";
        foreach (var leg in r.legs)
            if (!rig.hinges.Any(h => h.body == leg.foot)) return $"foot \"{leg.foot}\" needs a hinge of its own";
        return null;
    }

    /// <summary>The first number of the rig that is not finite or not within sane bounds, or null.</summary>
    public static string? Numbers(FighterRig rig)
    {
        var v = rig.values;
        var check = new RigNumbers()
            .Speed("speed", v.speed).Speed("puissanceJump", v.puissanceJump).Speed("jumpX", v.jumpX)
            .Speed("legRevSpeed", v.legRevSpeed).Within("orientation", v.orientation, -1f, 1f).Gravity("gravityScale", v.gravityScale);
        foreach (var b in rig.bodies)
        {
            var what = $"body \"{b.name}\"";
            check.Shape(what, b.shape, "capsule", "circle").Point(what, b.from).Point(what, b.to).Size(what + " radius", b.radius)
                .Mass(what + " mass", b.mass).Speed(what + " drag", b.linearDrag).Speed(what + " drag", b.angularDrag)
                .Fraction(what + " friction", b.friction, 10f);
        }
        foreach (var h in rig.hinges)
            check.Point($"hinge {h.body}-{h.connected}", h.at).Angles($"hinge {h.body}-{h.connected} limits", h.limits);
        var shield = rig.shield;
        check.Speed("shield growFactor", shield.growFactor).Within("shield life", shield.life, 0, 100_000)
            .Size("shield sizeMax", shield.sizeMax).Size("shield baseSize", shield.baseSize)
            .Size("HP bar height", rig.hpBar.height, zeroAllowed: true).Size("HP bar width", rig.hpBar.width).Size("HP bar thickness", rig.hpBar.thickness);
        return check.Fault;
    }

    private static FighterRig BuiltIn()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Rigs/Fighter.json")
            ?? throw new InvalidOperationException("the program was built without its fighter rig");
        using var reader = new StreamReader(stream);
        if (TryParse(reader.ReadToEnd(), out var rig, out var error)) return rig;
        throw new InvalidOperationException($"the built-in fighter rig is damaged: {error}");
    }
}
