using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>The countdown bomb's numbers, from "Props/TimeBomb"; a missing or damaged file is logged and these defaults serve.</summary>
public sealed class TimeBombData
{
    /// <summary>The bomb's radius and mass.</summary>
    public float radius = 0.7f;
    public float mass = 3f;

    /// <summary>Height of the seconds on the dial.</summary>
    public float labelSize = 0.5f;

    /// <summary>The blast's reach, its push on every body in reach, the damage it takes from each fighter (half of it, as a damaging area does), and how long it lasts in steps.</summary>
    public float blastRadius = 3f;
    public float blastForce = 2400f;
    public float blastDamage = 0.5f;
    public int blastSteps = 14;

    public static TimeBombData Load(Assets assets)
    {
        var text = assets.LoadText(TimeBombProp.DataPath);
        if (text is null) Log.Error($"The countdown bomb's file \"{TimeBombProp.DataPath}\" is missing; using its defaults");
        else if (TryParse(text, out var data, out var error)) return data;
        else Log.Error($"The countdown bomb's file \"{TimeBombProp.DataPath}\" is damaged ({error}); using its defaults");
        return new TimeBombData();
    }

    public static bool TryParse(string text, out TimeBombData data, out string error)
    {
        if (!Json.TryDeserialize(text, out data, out error)) return false;
        error = Check(data) ?? "";
        return error.Length == 0;
    }

    private static string? Check(TimeBombData d)
    {
        if (!(d.radius > 0f && d.radius < 5f) || !(d.mass > 0f && d.mass < 1000f)) return "the bomb needs a radius from 0 to 5 and a positive mass";
        if (!(d.labelSize > 0f && d.labelSize < 5f)) return "the label needs a size from 0 to 5";
        if (!(d.blastRadius > 0f && d.blastRadius < 50f)) return "the blast needs a reach from 0 to 50";
        if (!float.IsFinite(d.blastForce) || !(d.blastDamage is >= 0f and <= 2f)) return "the blast needs a finite push and a damage from 0 to 2";
        if (d.blastSteps is < 1 or > 500) return "the blast lasts from 1 to 500 steps";
        return null;
    }
}
