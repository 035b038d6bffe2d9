using Brawlkin.Engine;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Brawlkin.Bench;

/// <summary>
/// A bare Aether world holding copies of another world's bodies, fixtures and joints as they stand,
/// made in the same order and with the same kind of broad phase, and stepped with nothing around it:
/// no components, no transform sync, no callbacks.
/// </summary>
public static class BareWorld
{
    /// <param name="engineFilters">
    /// Also take the physics layer's contact filter and the switch that keeps triggers from pushing, so
    /// that the copy meets what the original meets (they read the fixtures' tags, which are then kept).
    /// </param>
    /// <param name="massOf">The mass rule for a copied dynamic body; by default the original's mass and inertia.</param>
    public static World CopyOf(World source, bool engineFilters = false, Action<Body, Body>? massOf = null)
    {
        var world = new World(source.ContactManager.BroadPhase is FilteringBroadPhase ? new FilteringBroadPhase() : new DynamicTreeBroadPhase())
        {
            Gravity = source.Gravity,
        };
        if (engineFilters)
        {
            world.ContactManager.ContactFilter = source.ContactManager.ContactFilter;
            world.ContactManager.PreSolve = source.ContactManager.PreSolve;
        }
        var copies = new Dictionary<Body, Body>();
        foreach (var body in source.BodyList)
        {
            var copy = body.DeepClone(world);
            if (copy.BodyType == BodyType.Dynamic)
            {
                if (massOf is not null) massOf(body, copy);
                else
                {
                    copy.Mass = body.Mass;
                    copy.Inertia = body.Inertia;
                }
            }
            copy.Tag = null;
            if (!engineFilters)
                foreach (var f in copy.FixtureList) f.Tag = null;
            copies[body] = copy;
        }
        foreach (var joint in source.JointList) world.Add(Copy(joint, copies));
        return world;
    }

    private static Joint Copy(Joint joint, Dictionary<Body, Body> copies)
    {
        Joint copy = joint switch
        {
            RevoluteJoint h => Hinge(h, copies),
            DistanceJoint d => new DistanceJoint(copies[d.BodyA], copies[d.BodyB], d.LocalAnchorA, d.LocalAnchorB)
            {
                Length = d.Length,
                Frequency = d.Frequency,
                DampingRatio = d.DampingRatio,
            },
            _ => throw new InvalidOperationException($"the bare copy knows hinges and distance joints, not {joint.JointType}"),
        };
        copy.CollideConnected = joint.CollideConnected;
        copy.Enabled = joint.Enabled;
        return copy;
    }

    private static RevoluteJoint Hinge(RevoluteJoint h, Dictionary<Body, Body> copies)
    {
        var copy = new RevoluteJoint(copies[h.BodyA], copies[h.BodyB], h.LocalAnchorA, h.LocalAnchorB)
        {
            ReferenceAngle = h.ReferenceAngle,
            LimitEnabled = h.LimitEnabled,
            MotorEnabled = h.MotorEnabled,
            MotorSpeed = h.MotorSpeed,
            MaxMotorTorque = h.MaxMotorTorque,
        };
        copy.SetLimits(h.LowerLimit, h.UpperLimit);
        return copy;
    }
}
