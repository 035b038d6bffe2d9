using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The infinity gauntlet's slow-time field: a trigger area in which time runs slow for the other fighter.
/// Every body it overlaps (its trigger sits on its fighter's weapon layer, so it meets only the other
/// fighter's body, weapon and shots) runs at <see cref="slow"/> of the game's pace, in its own time: it
/// moves, falls and is steered that much slower. A body that leaves the field, or every body when the
/// field goes, runs at full pace again. The field never touches the game's clock, so the pause holds
/// of dialogs stay the only thing that stops the game.
/// </summary>
public sealed class SlowField : Component, ITriggerHandler2D
{
    /// <summary>The pace of time inside the field, 0 stopped to 1 normal.</summary>
    public float slow = 0.35f;

    private readonly HashSet<Rigidbody2D> _inside = new();
    private readonly HashSet<Rigidbody2D> _seen = new();

    /// <summary>The bodies running slow now.</summary>
    public IReadOnlyCollection<Rigidbody2D> Slowed => _inside;

    // Before the bodies' own scripts, with the overlaps of the last physics step.
    public override int ExecutionOrder => -60;

    protected override void FixedUpdate()
    {
        foreach (var body in _inside)
            if (!_seen.Contains(body)) Release(body);
        _inside.RemoveWhere(b => !_seen.Contains(b));
        foreach (var body in _seen)
            if (_inside.Add(body)) body.TimeScale = slow;
        _seen.Clear();
    }

    public void OnTriggerEnter2D(Collider2D other) => Seen(other);

    public void OnTriggerStay2D(Collider2D other) => Seen(other);

    protected override void OnDisable()
    {
        foreach (var body in _inside) Release(body);
        _inside.Clear();
        _seen.Clear();
    }

    private void Seen(Collider2D other)
    {
        if (other.AttachedRigidbody is { BodyType: not RigidbodyType2D.Static } body && body.GameObject != GameObject) _seen.Add(body);
    }

    private static void Release(Rigidbody2D body)
    {
        if (!body.IsDestroyed) body.TimeScale = 1f;
    }
}
