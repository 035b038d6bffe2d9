namespace Brawlkin.Weapons;

/// <summary>
/// A weapon as data ("Weapons/{name}"): the body held in the fighter's hand, its parts (colliders and
/// shapes), the hinge to the hand, the effects, the contact damage and the script's scene values.
/// Points are in the weapon's own frame: the origin is the grip, +y runs out along the weapon, for the
/// left fighter (the right fighter's weapon is the same mirrored across the weapon's axis).
/// </summary>
public sealed class WeaponRig
{
    /// <summary>The fighter part the weapon is hinged to, by the left fighter's name.</summary>
    public string hand = "main 1";

    /// <summary>Degrees from the hand's axis to the weapon's axis, counter-clockwise for the left fighter.</summary>
    public float angle;

    /// <summary>Hinge limits in degrees, weapon relative to hand, for the left fighter; empty for a free hinge.</summary>
    public float[] limits = { -20f, 20f };

    public float mass = 0.6f;
    public float linearDrag;
    public float angularDrag = 1f;
    public float gravityScale = 1f;

    public List<WeaponPart> parts = new();

    /// <summary>The charge gauge line (charge-dash blades).</summary>
    public WeaponGauge? gauge;

    /// <summary>The dash effect (charge-dash blades).</summary>
    public WeaponTrail? gaz;

    /// <summary>The knock-back field round the weapon's head: the second object of the weapon.</summary>
    public WeaponField? knockBack;

    public WeaponStrike strike = new();

    /// <summary>The script's scene values by field name (speed2, maniment, ...).</summary>
    public Dictionary<string, float> values = new();

    public float Value(string name, float fallback = 0f) => values.TryGetValue(name, out var v) ? v : fallback;
}

/// <summary>One piece of the weapon: a shape drawn and, unless <see cref="collider"/> is false, a striking collider tagged "arme".</summary>
public sealed class WeaponPart
{
    public string name = "";

    /// <summary>"capsule" (from, to, radius), "box" (at, size, turn), "circle" (at, radius) or "polygon" (points).</summary>
    public string shape = "box";

    public float[] from = new float[2];
    public float[] to = new float[2];
    public float[] at = new float[2];
    public float[] size = { 0.2f, 0.2f };
    public float turn;
    public float radius = 0.1f;
    public List<float[]> points = new();

    /// <summary>RGBA from 0 to 1.</summary>
    public float[] color = { 0.85f, 0.87f, 0.9f, 1f };

    public float[] outline = { 0.2f, 0.21f, 0.25f, 1f };
    public float outlineWidth = 0.03f;
    public bool collider = true;
    public float friction = 0.3f;

    /// <summary>Drawing order within the weapons' layer.</summary>
    public int order;
}

/// <summary>The gauge line: it starts at <see cref="at"/> and grows along the weapon as the gauge fills, <see cref="scale"/> units per gauge unit.</summary>
public sealed class WeaponGauge
{
    public float[] at = new float[2];
    public float scale = 0.7f;
    public float width = 0.12f;

    /// <summary>The line's colour (its start colour, restored when the gauge is full again), per side: player 1, player 2.</summary>
    public List<float[]> colors = new() { new[] { 0f, 1f, 1f, 1f }, new[] { 1f, 1f, 0f, 1f } };
}

/// <summary>The dash effect: a trail of particles from a point of the weapon.</summary>
public sealed class WeaponTrail
{
    public float[] at = new float[2];
    public float rate = 80f;
    public float lifetime = 0.3f;
    public float speed = 1.5f;
    public float size = 0.35f;
    public float[] startColor = { 1f, 0.85f, 0.4f, 0.9f };
    public float[] endColor = { 1f, 0.35f, 0.1f, 0f };
}

/// <summary>The knock-back field at the weapon's head; the script sets its force and reach.</summary>
public sealed class WeaponField
{
    public float[] at = new float[2];
}

/// <summary>The weapon's contact damage (<c>CollisionWeapon</c> values).</summary>
public sealed class WeaponStrike
{
    public float DAMAGE = 0.12f;
    public float chocpowerWeapon = 3f;
    public float chocpowerTete = 4f;
    public float chocpowerMember = 3f;
    public float chocpowerSmallMember = 4f;
}
