namespace Brawlkin.Core;

/// <summary>
/// The one check of the numbers in the game's physical data files (the fighter rig, weapon rigs, arenas):
/// every number finite and inside bounds no real arena or rig comes near, shapes only of the known kinds.
/// A file that fails is logged as damaged by its loader and the built-in copy is used, so a typo or a
/// damaged byte cannot send a body to infinity or blow the physics step up.
/// Each check keeps the first fault; <see cref="Fault"/> names it, null while all is well.
/// </summary>
public sealed class RigNumbers
{
    /// <summary>World units from the origin; arenas are a few dozen units across.</summary>
    public const float MaxCoordinate = 1000f;

    /// <summary>Largest size or radius of a part, in world units.</summary>
    public const float MaxSize = 500f;

    /// <summary>Largest mass of a body.</summary>
    public const float MaxMass = 10_000f;

    /// <summary>Largest speed, force or tuning value (units or degrees a second).</summary>
    public const float MaxSpeed = 100_000f;

    /// <summary>Largest gravity scale, either way.</summary>
    public const float MaxGravity = 100f;

    /// <summary>Largest angle, in degrees.</summary>
    public const float MaxAngle = 3600f;

    public string? Fault { get; private set; }

    public RigNumbers Point(string what, float[] p)
    {
        if (Fault is not null) return this;
        if (p.Length < 2) return Fail($"{what} needs x and y");
        foreach (var v in p)
            if (!float.IsFinite(v) || MathF.Abs(v) > MaxCoordinate) return Fail($"{what} lies outside ±{MaxCoordinate} or is not a number");
        return this;
    }

    public RigNumbers Points(string what, IEnumerable<float[]> points)
    {
        foreach (var p in points) Point(what, p);
        return this;
    }

    /// <summary>A size, radius or thickness: above 0 (or 0 when <paramref name="zeroAllowed"/>), up to <see cref="MaxSize"/>.</summary>
    public RigNumbers Size(string what, float v, bool zeroAllowed = false) =>
        Within(what, v, zeroAllowed ? 0f : float.Epsilon, MaxSize);

    public RigNumbers Sizes(string what, float[] values)
    {
        foreach (var v in values) Size(what, v);
        return this;
    }

    public RigNumbers Mass(string what, float v) => Within(what, v, float.Epsilon, MaxMass);

    /// <summary>A speed, force, drag or tuning value: finite, at most <see cref="MaxSpeed"/> either way.</summary>
    public RigNumbers Speed(string what, float v) => Within(what, v, -MaxSpeed, MaxSpeed);

    public RigNumbers Gravity(string what, float v) => Within(what, v, -MaxGravity, MaxGravity);

    public RigNumbers Angle(string what, float v) => Within(what, v, -MaxAngle, MaxAngle);

    public RigNumbers Angles(string what, float[] values)
    {
        foreach (var v in values) Angle(what, v);
        return this;
    }

    /// <summary>A colour channel, friction or bounciness: from 0 to <paramref name="max"/>.</summary>
    public RigNumbers Fraction(string what, float v, float max = 1f) => Within(what, v, 0f, max);

    public RigNumbers Fractions(string what, float[] values, float max = 1f)
    {
        foreach (var v in values) Fraction(what, v, max);
        return this;
    }

    public RigNumbers Shape(string what, string shape, params string[] known)
    {
        if (Fault is null && !known.Contains(shape)) Fail($"{what} has an unknown shape \"{shape}\"");
        return this;
    }

    public RigNumbers Within(string what, float v, float min, float max)
    {
        if (Fault is null && !(v >= min && v <= max)) Fail($"{what} is {v}, outside {min} to {max}");
        return this;
    }

    private RigNumbers Fail(string fault)
    {
        Fault = fault;
        return this;
    }
}
