namespace Brawlkin.Duel;

/// <summary>
/// The strength sums of a weapon contact. A contact starts from its speed (ten times the weapon's
/// speed, at most 200); each contact point of the contact then changes the strength by the tag it
/// touched, and the next point starts from the result.
/// </summary>
public static class KnockBack
{
    public const string Weapon = "arme";
    public const string WeakPoint = "pointfaible";
    public const string Limb = "membre";
    public const string Head = "tete";

    public static float Start(float speed) => MathF.Min(speed * 10f, 200f);

    /// <summary>The damage a hit on <paramref name="tag"/> takes from the other bar (0 for other tags).</summary>
    public static float Damage(string tag, float damage) => tag switch
    {
        WeakPoint => damage / 1.5f,
        Limb => damage * 0.5f,
        Head => damage / 1.2f,
        _ => 0f,
    };

    /// <summary>A weapon clash at one point: the own arm's stun, the spark, and the strength after it.</summary>
    public static (float Strength, float ArmStun, bool Spark) Clash(float a)
    {
        a += 30f;
        var stun = (a - 30f) * 0.5f;
        a = MathF.Min(a, 80f);
        return (a, stun, a > 15f);
    }

    /// <summary>The strength after a body hit at one point; the same for any tag that is not a weapon.</summary>
    public static float Hit(string tag, float a) => tag switch
    {
        WeakPoint => (a + 125f) / 3f,
        Limb => MathF.Min((a + 30f) / 3f, 40f),
        Head => (a + 150f) / 3f,
        _ => a,
    };

    /// <summary>True for the tags a weapon contact acts on.</summary>
    public static bool Acts(string tag) => tag is Weapon or WeakPoint or Limb or Head;
}
