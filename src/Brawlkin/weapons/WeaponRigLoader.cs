using System.Reflection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// Reads weapon rigs. The files under assets/Weapons are the ones to tune; a copy of each is built into
/// the program, so a damaged or missing file is logged and the built-in copy is used instead.
/// </summary>
public static class WeaponRigLoader
{
    public const string Folder = "Weapons";

    /// <summary>The rig at <paramref name="path"/> ("Weapons/Sword"), or null when neither the file nor the built-in copy can be read.</summary>
    public static WeaponRig? Load(Assets assets, string path)
    {
        var text = assets.LoadText(path);
        if (text is null) Log.Error($"The weapon rig \"{path}\" is missing; using the built-in rig");
        else if (TryParse(text, out var rig, out var error) && (error = HandFault(assets, rig) ?? "").Length == 0) return rig;
        else Log.Error($"The weapon rig \"{path}\" is damaged ({error}); using the built-in rig");
        var fallback = BuiltIn(path);
        if (fallback is null || HandFault(assets, fallback) is null) return fallback;
        Log.Error($"The built-in weapon rig \"{path}\" is held by no part of the fighter; it is not handed out");
        return null;
    }

    public static bool TryParse(string text, out WeaponRig rig, out string error)
    {
        if (!Json.TryDeserialize(text, out rig, out error)) return false;
        error = Check(rig) ?? Numbers(rig) ?? "";
        return error.Length == 0;
    }

    /// <summary>The first fault of a rig, or null when it can be built.</summary>
    public static string? Check(WeaponRig rig)
    {
        if (rig.parts.Count == 0) return "no parts";
        if (!rig.parts.Any(p => p.collider)) return "no part strikes";
        if (!(rig.mass > 0) || float.IsInfinity(rig.mass)) return "the mass must be positive";
        if (rig.limits.Length is not (0 or 2)) return "two hinge limits or none";
        foreach (var p in rig.parts)
        {
            var fault = p.shape switch
            {
                "capsule" => p.from.Length < 2 || p.to.Length < 2 || !(p.radius > 0) ? "a capsule needs two points and a radius" : null,
                "box" => p.at.Length < 2 || p.size.Length < 2 || !(p.size[0] > 0 && p.size[1] > 0) ? "a box needs a point and a size" : null,
                "circle" => p.at.Length < 2 || !(p.radius > 0) ? "a circle needs a point and a radius" : null,
                "polygon" => p.points.Count < 3 || p.points.Any(q => q.Length < 2) ? "a polygon needs three points" : null,
                _ => $"unknown shape \"{p.shape}\"",
            };
            if (fault is not null) return $"part \"{p.name}\": {fault}";
        }
        return null;
    }

    private static WeaponRig? BuiltIn(string path)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(path + ".json");
        if (stream is null)
        {
            Log.Error($"The program has no built-in weapon rig \"{path}\"");
            return null;
        }
        using var reader = new StreamReader(stream);
        if (TryParse(reader.ReadToEnd(), out var rig, out var error)) return rig;
        Log.Error($"The built-in weapon rig \"{path}\" is damaged: {error}");
        return null;
    }

    /// <summary>The first number of the rig that is not finite or not within sane bounds, or null.</summary>
    public static string? Numbers(WeaponRig rig)
    {
        var check = new RigNumbers().Angle("angle", rig.angle).Angles("limits", rig.limits).Mass("mass", rig.mass)
            .Speed("linearDrag", rig.linearDrag).Speed("angularDrag", rig.angularDrag).Gravity("gravityScale", rig.gravityScale);
        foreach (var p in rig.parts)
            check.Point(p.name, p.from).Point(p.name, p.to).Point(p.name, p.at).Sizes(p.name + " size", p.size)
                .Size(p.name + " radius", p.radius).Points(p.name, p.points).Angle(p.name + " turn", p.turn);
        foreach (var (name, value) in rig.values) check.Speed(name, value);
        var s = rig.strike;
        check.Speed("DAMAGE", s.DAMAGE).Speed("chocpowerWeapon", s.chocpowerWeapon).Speed("chocpowerTete", s.chocpowerTete)
            .Speed("chocpowerMember", s.chocpowerMember).Speed("chocpowerSmallMember", s.chocpowerSmallMember);
        return check.Fault;
    }

    /// <summary>Why the rig's hand is no part of the fighter the duel builds, or null when it is one.</summary>
    private static string? HandFault(Assets assets, WeaponRig rig) =>
        Duel.RigLoader.Load(assets).bodies.Any(b => b.name == rig.hand) ? null : $"its hand \"{rig.hand}\" is no part of the fighter";
}
