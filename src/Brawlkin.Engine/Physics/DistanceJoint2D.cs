using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// Keeps the two anchors <see cref="Distance"/> apart (a rigid rod), or at most that far with
/// <see cref="MaxDistanceOnly"/> (a rope). With <see cref="AutoConfigureDistance"/> the distance is the
/// one between the anchors when the joint is built with a new connected body, so switching the
/// connected body at run time links to it where it is.
/// </summary>
public sealed class DistanceJoint2D : Joint2D
{
    private const float MinDistance = 0.005f;

    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConnected;
    private bool _connectedConfigured;
    private float _distance = 1f;
    private bool _autoDistance = true;
    private bool _distanceConfigured;
    private bool _maxDistanceOnly;

    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            MarkDirty();
        }
    }

    /// <summary>The anchor in the connected object's local space (a world point without a connected body).</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _connectedConfigured = true;
            MarkDirty();
        }
    }

    /// <summary>Take the connected anchor as the point under this anchor at build time (off by default).</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConnected;
        set => _autoConnected = value;
    }

    public float Distance
    {
        get => _distance;
        set
        {
            _distance = Math.Max(MinDistance, value);
            _distanceConfigured = true;
            switch (Joint)
            {
                case DistanceJoint d: d.Length = _distance; break;
                case RopeJoint r: r.MaxLength = _distance; break;
            }
        }
    }

    public bool AutoConfigureDistance
    {
        get => _autoDistance;
        set => _autoDistance = value;
    }

    public bool MaxDistanceOnly
    {
        get => _maxDistanceOnly;
        set
        {
            if (_maxDistanceOnly == value) return;
            _maxDistanceOnly = value;
            MarkDirty();
        }
    }

    private protected override Joint Create(PhysicsScene scene, Body other, Body own)
    {
        var ownAnchor = HingeJoint2D.Scaled(_anchor, Transform);
        var ownWorld = own.GetWorldPoint(ownAnchor);
        AVec otherAnchor;
        if (_autoConnected && !_connectedConfigured)
        {
            otherAnchor = other.GetLocalPoint(ownWorld);
            _connectedAnchor = ConnectedBody is { } cb ? HingeJoint2D.Unscaled(otherAnchor, cb.Transform) : otherAnchor.ToNumerics();
            _connectedConfigured = true;
        }
        else otherAnchor = ConnectedBody is { } cb ? HingeJoint2D.Scaled(_connectedAnchor, cb.Transform) : _connectedAnchor.ToAether();
        if (_autoDistance && !_distanceConfigured)
        {
            _distance = Math.Max(MinDistance, (ownWorld - other.GetWorldPoint(otherAnchor)).Length());
            _distanceConfigured = true;
        }
        if (_maxDistanceOnly) return new RopeJoint(other, own, otherAnchor, ownAnchor) { MaxLength = _distance };
        return new DistanceJoint(other, own, otherAnchor, ownAnchor) { Length = _distance };
    }

    private protected override void ConnectedBodyChanged()
    {
        if (_autoDistance) _distanceConfigured = false;
        if (_autoConnected) _connectedConfigured = false;
    }
}
