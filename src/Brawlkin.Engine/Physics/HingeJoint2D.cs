using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// A hinge: this object's body turns about <see cref="Anchor"/>, pinned to the connected body (or the world).
/// <para>Angle sign convention, the one every hinge in the game uses: <see cref="JointAngle"/> is the
/// rotation of THIS object's body relative to the CONNECTED body, in degrees, counter-clockwise positive
/// (y up), measured from the relative rotation the two had when the joint was first built (the
/// <see cref="ReferenceAngle"/>). <see cref="Limits"/> bound that same angle, Min below Max; a positive
/// <see cref="JointMotor2D.MotorSpeed"/> turns this body counter-clockwise relative to the connected one.</para>
/// <para>With <see cref="AutoConfigureConnectedAnchor"/> the connected anchor is taken once, at the first
/// build, as the point of the connected body under this anchor; re-enabling the joint later pulls the
/// bodies back to that pin.</para>
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigure = true;
    private bool _connectedConfigured;
    private float? _referenceRadians;
    private bool _useLimits;
    private JointAngleLimits2D _limits;
    private bool _useMotor;
    private JointMotor2D _motor;

    private RevoluteJoint? Hinge => Joint is RevoluteJoint { World: not null } h ? h : null;

    /// <summary>The pin in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            if (Hinge is { } h) h.LocalAnchorB = Scaled(value, Transform);
        }
    }

    /// <summary>The pin in the connected object's local space (a world point when there is no connected body).</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _connectedConfigured = true;
            if (Hinge is { } h) h.LocalAnchorA = ConnectedLocal(value);
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set => _autoConfigure = value;
    }

    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            if (Hinge is { } h) h.LimitEnabled = value;
        }
    }

    public JointAngleLimits2D Limits
    {
        get => _limits;
        set
        {
            if (value.Min > value.Max)
            {
                Log.Error($"{this}: hinge limits {value.Min}..{value.Max} are reversed; using {value.Max}..{value.Min}");
                value = new JointAngleLimits2D(value.Max, value.Min);
            }
            _limits = value;
            if (Hinge is { } h) h.SetLimits(value.Min * AetherMath.Deg2Rad, value.Max * AetherMath.Deg2Rad);
        }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            if (Hinge is { } h) h.MotorEnabled = value;
        }
    }

    public JointMotor2D Motor
    {
        get => _motor;
        set
        {
            _motor = value;
            if (Hinge is not { } h) return;
            h.MotorSpeed = value.MotorSpeed * AetherMath.Deg2Rad;
            h.MaxMotorTorque = value.MaxMotorTorque;
        }
    }

    /// <summary>This body's rotation relative to the connected body, from the reference angle (see the type).</summary>
    public float JointAngle => Hinge is { } h ? h.JointAngle * AetherMath.Rad2Deg : 0f;

    /// <summary>How fast <see cref="JointAngle"/> changes, degrees per second.</summary>
    public float JointSpeed => Hinge is { } h ? h.JointSpeed * AetherMath.Rad2Deg : 0f;

    /// <summary>The relative rotation (this body minus the connected one) at the first build, degrees.</summary>
    public float ReferenceAngle => (_referenceRadians ?? 0f) * AetherMath.Rad2Deg;

    private protected override Joint Create(PhysicsScene scene, Body other, Body own)
    {
        var ownAnchor = Scaled(_anchor, Transform);
        AVec otherAnchor;
        if (_autoConfigure && !_connectedConfigured)
        {
            otherAnchor = other.GetLocalPoint(own.GetWorldPoint(ownAnchor));
            _connectedAnchor = ConnectedBody is { } cb ? Unscaled(otherAnchor, cb.Transform) : otherAnchor.ToNumerics();
            _connectedConfigured = true;
        }
        else otherAnchor = ConnectedLocal(_connectedAnchor);
        var hinge = new RevoluteJoint(other, own, otherAnchor, ownAnchor);
        if (_referenceRadians is { } reference) hinge.ReferenceAngle = reference;
        else _referenceRadians = hinge.ReferenceAngle;
        hinge.LimitEnabled = _useLimits;
        hinge.SetLimits(_limits.Min * AetherMath.Deg2Rad, _limits.Max * AetherMath.Deg2Rad);
        hinge.MotorEnabled = _useMotor;
        hinge.MotorSpeed = _motor.MotorSpeed * AetherMath.Deg2Rad;
        hinge.MaxMotorTorque = _motor.MaxMotorTorque;
        return hinge;
    }

    private protected override void ConnectedBodyChanged()
    {
        if (_autoConfigure) _connectedConfigured = false;
        _referenceRadians = null;
    }

    private AVec ConnectedLocal(Vector2 anchor) => ConnectedBody is { } cb ? Scaled(anchor, cb.Transform) : anchor.ToAether();

    internal static AVec Scaled(Vector2 local, Transform t) => (local * t.LossyScale).ToAether();

    internal static Vector2 Unscaled(AVec bodyLocal, Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(Div(bodyLocal.X, s.X), Div(bodyLocal.Y, s.Y));
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}
