using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Brawlkin.Engine;

/// <summary>A soft spring pulling this body's <see cref="Anchor"/> towards a world <see cref="Target"/> (dragging with the mouse).</summary>
public sealed class TargetJoint2D : Joint2D
{
    private Vector2 _target;
    private float _maxForce = 1000f;
    private float _frequency = 5f;
    private float _dampingRatio = 1f;

    /// <summary>The point of this object that is pulled, in its local space.</summary>
    public Vector2 Anchor { get; set; }

    public Vector2 Target
    {
        get => _target;
        set
        {
            _target = value;
            if (Joint is FixedMouseJoint j) j.WorldAnchorB = value.ToAether();
        }
    }

    /// <summary>The most force the spring may use, newtons.</summary>
    public float MaxForce
    {
        get => _maxForce;
        set
        {
            _maxForce = Math.Max(0f, value);
            if (Joint is FixedMouseJoint j) j.MaxForce = _maxForce;
        }
    }

    /// <summary>Stiffness as the spring's frequency in hertz.</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = Math.Max(0.01f, value);
            if (Joint is FixedMouseJoint j) j.Frequency = _frequency;
        }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = Math.Max(0f, value);
            if (Joint is FixedMouseJoint j) j.DampingRatio = _dampingRatio;
        }
    }

    private protected override Joint Create(PhysicsScene scene, Body other, Body own)
    {
        var world = own.GetWorldPoint(HingeJoint2D.Scaled(Anchor, Transform));
        return new FixedMouseJoint(own, world)
        {
            MaxForce = _maxForce,
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
            WorldAnchorB = _target.ToAether(),
        };
    }
}
