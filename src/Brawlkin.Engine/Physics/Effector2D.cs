using System.Numerics;

namespace Brawlkin.Engine;

/// <summary>
/// Pushes the dynamic bodies that overlap the colliders on its object (usually one trigger collider),
/// once per body per step, before the step. <see cref="ColliderMask"/> narrows the layers it acts on;
/// the collision matrix already decides which layers can overlap at all.
/// </summary>
public abstract class Effector2D : Component
{
    private readonly List<Rigidbody2D> _pushed = new();

    /// <summary>The layers whose bodies are pushed, as a mask (all by default).</summary>
    public int ColliderMask { get; set; } = PhysicsLayers.AllLayers;

    /// <summary>Linear drag on the bodies inside, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag on the bodies inside, per second.</summary>
    public float AngularDrag { get; set; }

    protected override void OnEnable() => PhysicsSystem.Of(Runtime).Attach(this);

    protected override void OnDestroy() => PhysicsSystem.Of(Runtime).CurrentScene?.Effectors.Remove(this);

    /// <summary>The force on one body inside, in world units.</summary>
    private protected abstract Vector2 ForceOn(Rigidbody2D body, Collider2D source);

    internal void Apply()
    {
        _pushed.Clear();
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D { IsActiveAndEnabled: true } source) continue;
            foreach (var pair in source.Pairs)
            {
                if (!pair.IsTouching) continue;
                var target = pair.Other(source);
                if (target.Attached is not { Body: not null } rb || !target.IsActiveAndEnabled) continue;
                if (rb.BodyType != RigidbodyType2D.Dynamic || rb.GameObject == GameObject) continue;
                if ((ColliderMask & (1 << target.GameObject.Layer)) == 0 || _pushed.Contains(rb)) continue;
                _pushed.Add(rb);
                Push(rb, source);
            }
        }
    }

    private void Push(Rigidbody2D rb, Collider2D source)
    {
        var force = ForceOn(rb, source);
        if (Drag > 0f) force -= rb.Velocity * (Drag * rb.Mass);
        rb.AddForce(force);
        if (AngularDrag > 0f) rb.AddTorque(-rb.AngularVelocity * AetherMath.Deg2Rad * AngularDrag * rb.Inertia);
    }
}
