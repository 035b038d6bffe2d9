using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// A meteor falling from above the arena: its colliders stay off while it is higher than
/// <see cref="solidBelow"/> (the underside of the arena's ceiling), so it falls through the sky and the
/// ceiling and strikes only inside the arena; each time it is shown it starts in the sky again.
/// </summary>
public sealed class Meteor : Component
{
    public float solidBelow = 15.5f;

    private readonly List<Collider2D> _colliders = new();

    protected override void Awake() => _colliders.AddRange(GetComponentsInChildren<Collider2D>(includeInactive: true));

    protected override void OnEnable() => Solid(Transform.Position.Y < solidBelow);

    protected override void FixedUpdate()
    {
        if (Transform.Position.Y < solidBelow) Solid(true);
    }

    private void Solid(bool solid)
    {
        foreach (var c in _colliders)
            if (c.Enabled != solid) c.Enabled = solid;
    }
}
