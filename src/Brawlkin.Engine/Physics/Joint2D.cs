using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Brawlkin.Engine;

/// <summary>
/// A joint between the <see cref="Rigidbody2D"/> on this object and <see cref="ConnectedBody"/> (or the
/// world when that is null). It is built before the next physics step after it is enabled or its
/// connected body changes, and is removed while disabled. Anchors are in each object's local space.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? _connectedBody;
    private bool _enableCollision;
    private Rigidbody2D? _ownBody;
    private Body? _builtOwn;
    private Body? _builtOther;
    private bool _needsBuild = true;

    internal Joint? Joint { get; private set; }

    /// <summary>The other body; null holds this one to the world. Changing it rebuilds the joint.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value) return;
            _connectedBody = value;
            ConnectedBodyChanged();
            _needsBuild = true;
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (they do not by default).</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (Joint is { } j) j.CollideConnected = value;
        }
    }

    public Rigidbody2D? AttachedRigidbody => _ownBody ??= GetComponent<Rigidbody2D>();

    /// <summary>Whether the joint exists in the world now.</summary>
    public bool IsBuilt => Joint is { World: not null };

    protected override void OnEnable() => PhysicsSystem.Of(Runtime).Attach(this);

    protected override void OnDisable() => RemoveJoint();

    protected override void OnDestroy()
    {
        RemoveJoint();
        PhysicsSystem.Of(Runtime).CurrentScene?.Joints.Remove(this);
    }

    /// <summary>Makes the Aether joint between the built bodies; null when it cannot be built now.</summary>
    private protected abstract Joint? Create(PhysicsScene scene, Body other, Body own);

    /// <summary>The connected body changed: forget what was configured from the old one.</summary>
    private protected virtual void ConnectedBodyChanged() { }

    private protected void MarkDirty() => _needsBuild = true;

    internal void MarkForBuild() => _needsBuild = true;

    internal void Detach()
    {
        Joint = null;
        _builtOwn = _builtOther = null;
        _needsBuild = true;
    }

    /// <summary>Builds or rebuilds the joint when needed; cheap when nothing changed.</summary>
    internal void EnsureBuilt(PhysicsScene scene)
    {
        if (!IsActiveAndEnabled) return;
        var own = AttachedRigidbody?.Body;
        Body? other = _connectedBody is null ? scene.Ground : _connectedBody.Body;
        if (own is null || other is null || own.World != scene.World || other.World != scene.World)
        {
            RemoveJoint();
            return;
        }
        if (!_needsBuild && Joint is { World: not null } && _builtOwn == own && _builtOther == other) return;
        RemoveJoint();
        var joint = Create(scene, other, own);
        _needsBuild = false;
        if (joint is null) return;
        joint.CollideConnected = _enableCollision;
        scene.World.Add(joint);
        Joint = joint;
        _builtOwn = own;
        _builtOther = other;
    }

    private void RemoveJoint()
    {
        if (Joint is { World: { } world } j) world.Remove(j);
        Joint = null;
        _needsBuild = true;
    }
}
