/*
 * Walks a parsed weapon and hands its physical numbers to one RigNumbers, whose Fault becomes the
 * answer. Check covers the weapon script's values, then Object goes through each object and
 * template and down into their children. WeaponDataLoader.TryParse calls this only after Mend has
 * replaced null lists and dropped null entries, and after the shape check has passed, so the loops
 * here don't test for null. A returned text makes TryParse fail, and the loader then falls back to
 * the built-in copy.
 */
using System.Text.Json;
using Brawlkin.Core;

namespace Brawlkin.Weapons;

/// <summary>The numbers of a weapon file through the game's one check of physical data (<see cref="RigNumbers"/>).</summary>
public static class WeaponDataNumbers
{
    /// <summary>The first number of the weapon that is not finite or not within sane bounds, or null.</summary>
    public static string? Check(WeaponData d)
    {
        var check = new RigNumbers();
        Values(check, "the weapon script", d.values);
        foreach (var o in d.objects.Concat(d.templates.Values)) Object(check, o);
        return check.Fault;
    }

    /// <summary>
    /// Calls itself for children, which are labelled with their own name only, not their parent's.
    /// Optional blocks (body, strike, line and so on) are checked only when present.
    /// </summary>
    private static void Object(RigNumbers check, WeaponObjectData o)
    {
        var what = $"object \"{o.name}\"";
        check.Point(what, o.at).Angle(what + " angle", o.angle).Size(what + " scale", o.scale);
        if (o.body is { } b)
            check.Mass(what + " mass", b.mass).Speed(what + " drag", b.linearDrag).Speed(what + " drag", b.angularDrag).Gravity(what + " gravityScale", b.gravityScale);
        foreach (var p in o.parts)
        {
            var part = $"{what}, part \"{p.name}\"";
            // These fields are checked whatever the shape, so a bad "to" on a circle still rejects
            // the weapon.
            check.Shape(part, p.shape, "capsule", "box", "circle", "polygon").Point(part, p.from).Point(part, p.to).Point(part, p.at)
                .Sizes(part + " size", p.size).Size(part + " radius", p.radius).Points(part, p.points).Angle(part + " turn", p.turn)
                .Size(part + " outline", p.outlineWidth, zeroAllowed: true).Fraction(part + " friction", p.friction, 10f);
            if (p.strike is { } s) Strike(check, part, s);
        }
        foreach (var j in o.joints)
        {
            check.Point(what + " joint", j.at).Angles(what + " joint limits", j.limits);
            if (j.connectedAt is { } c) check.Point(what + " joint", c);
            if (j.distance is { } length) check.Size(what + " joint distance", length);
            if (j.motor is { } m) check.Speed(what + " motor speed", m.speed).Within(what + " motor torque", m.torque, 0f, RigNumbers.MaxSpeed);
        }
        if (o.strike is { } strike) Strike(check, what, strike);
        // A null angle is checked as 0; WeaponPieces then builds a point effector, which takes no
        // angle.
        if (o.knockBack is { } k)
            check.Speed(what + " knock-back force", k.force).Size(what + " knock-back radius", k.radius)
                .Angle(what + " knock-back angle", k.angle ?? 0f).Speed(what + " knock-back drag", k.drag);
        if (o.line is { } l) check.Size(what + " line width", l.width);
        if (o.particles is { } q)
            check.Speed(what + " particle rate", q.rate).Within(what + " particle lifetime", q.lifetime, 0f, 60f)
                .Speed(what + " particle speed", q.speed).Size(what + " particle size", q.size, zeroAllowed: true).Size(what + " particle size", q.endSize, zeroAllowed: true);
        foreach (var s in o.scripts) Values(check, $"{what} script \"{s.type}\"", s.values);
        foreach (var c in o.children) Object(check, c);
    }

    private static void Strike(RigNumbers check, string what, WeaponStrikeData s) =>
        check.Speed(what + " DAMAGE", s.DAMAGE).Speed(what + " chocpowerWeapon", s.chocpowerWeapon).Speed(what + " chocpowerTete", s.chocpowerTete)
            .Speed(what + " chocpowerMember", s.chocpowerMember).Speed(what + " chocpowerSmallMember", s.chocpowerSmallMember);

    // A script value is a number or a choice by name; only the numbers are bounded.
    private static void Values(RigNumbers check, string what, Dictionary<string, JsonElement> values)
    {
        // A number that can't be read as a float is passed on as infinity, so that something like
        // 1e60 is reported instead of skipped.
        foreach (var (name, value) in values)
            if (value.ValueKind == JsonValueKind.Number)
                check.Speed($"{what} value \"{name}\"", value.TryGetSingle(out var v) ? v : float.PositiveInfinity);
    }
}
