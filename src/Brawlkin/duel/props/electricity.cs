using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// An electric field (a trigger). What enters it strikes the object it hangs from (<see cref="ParentStick"/>, as
/// <see cref="FighterParts.Holder"/> finds it: a fighter's root for a body part, the weapon for a weapon's part):
/// every collider under that object stops meeting anything solid, so the fighter drops through the floor, while the
/// killing zones still catch it; every body under it (but those marked <see cref="teleportable"/>) stops its foot's
/// lift, is held from turning and buzzes. An entering part marked <see cref="teleportable"/> leaves the colliders as
/// they are.
/// <para>Only what a fighter holds counts (its body, its weapon, its shield): the field ignores shots, props and
/// whatever else hangs from no fighter, so that a stray shot or a shoved prop cannot switch off the arena.</para>
/// <para>The colliders are made triggers rather than switched off, so that the fall ends in a killing zone as it
/// should (a switched-off collider would fall through the zone too, and the round would never end).</para>
/// </summary>
public sealed class electricity : Component, ITriggerHandler2D
{
    /// <summary>The object last struck.</summary>
    public GameObject? ParentStick;

    /// <summary>The buzz, once for each body struck.</summary>
    public string PowerAbility1 = "ElectricField";

    // The colliders this field made pass through: as they fall on through it they enter it too, and strike nothing more.
    private readonly HashSet<Collider2D> _struck = new();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (_struck.Contains(other) || FighterParts.Holder(other) is not { } parent) return;
        ParentStick = parent;
        var spared = other.GetComponent<teleportable>() is not null;
        foreach (var collider in parent.GetComponentsInChildren<Collider2D>())
        {
            if (!spared)
            {
                collider.IsTrigger = true;
                _struck.Add(collider);
            }
            Log.Info("transparent");
        }
        foreach (var body in parent.GetComponentsInChildren<Rigidbody2D>())
        {
            if (body.GetComponent<teleportable>() is not null) continue;
            if (body.GetComponent<Pied>() is { } foot) foot.haut = false;
            body.FreezeRotation = true;
            FighterSounds.Play(PowerAbility1);
        }
    }
}
