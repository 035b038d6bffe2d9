using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// How a portal end sent by the gun comes to rest: it flies until it meets the arena (its ground, walls,
/// hook surfaces or zones) or until <see cref="flightSteps"/> steps have passed, and then hangs still
/// where it is, so that an end can open against a wall or in mid-air. Fighters and weapons do not stop
/// it: it passes over them (and through, when its partner is out). Each sending starts a new flight.
/// </summary>
public sealed class PortalFlight : Component, ITriggerHandler2D
{
    /// <summary>The longest flight, in steps.</summary>
    public int flightSteps = 40;

    /// <summary>Steps flown since the end was sent.</summary>
    public int flown;

    /// <summary>True once the end hangs still.</summary>
    public bool resting;

    private Rigidbody2D? Body => GetComponent<Rigidbody2D>();

    protected override void OnEnable() => Send();

    /// <summary>Starts a flight (the gun calls it before its push, an end still out included).</summary>
    public void Send()
    {
        flown = 0;
        resting = false;
        if (Body is { } body) body.Constraints = RigidbodyConstraints2D.None;
    }

    protected override void FixedUpdate()
    {
        if (resting) return;
        flown += 1;
        if (flown >= flightSteps) Rest();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!resting && other.GameObject.Layer is Layers.Scenery or Layers.Surface) Rest();
    }

    private void Rest()
    {
        resting = true;
        if (Body is { } body) body.Constraints = RigidbodyConstraints2D.FreezeAll;
    }
}
