/*
 * Turns reports about single fixture contacts into one set of callbacks per pair of colliders.
 * OnBegin and OnEnd edit a pair's contact list, and OnBegin opens the pair if it is new. Dispatch
 * later compares that list with the pair's WasTouching flag to choose a phase, calls handlers on
 * both sides, then lets Compact recycle finished pairs. An open pair sits in the key dictionary,
 * the ordered list and both colliders' Pairs lists, so Open and Compact must keep all four in
 * step.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// Keeps the touching pairs of colliders from Aether's begin and end reports (which arrive inside the
/// step, while the world is locked) and delivers enter, stay and exit to the components after the step.
/// Nothing here allocates once the pools have grown to the scene's size.
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase { Enter, Stay, Exit }

    private const int StartCapacity = 128;

    private readonly Dictionary<long, ContactPair> _byKey = new(StartCapacity);
    /// <summary>
    /// Kept in the order the pairs opened, which is also the order of delivery.
    /// </summary>
    private readonly List<ContactPair> _pairs = new(StartCapacity);
    private readonly Stack<ContactPair> _pool = new(StartCapacity);
    /// <summary>
    /// Refilled for each side of each pair, so a handler should copy what it wants to keep.
    /// </summary>
    private readonly Collision2D _collision = new();

    /// <summary>
    /// A pair that has parted stays listed until the next Dispatch, so readers must check
    /// IsTouching.
    /// </summary>
    public IReadOnlyList<ContactPair> Pairs => _pairs;

    /// <summary>Aether's report that two fixtures started touching.</summary>
    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb || ca == cb) return true;
        // The key ignores argument order: ids 3 and 7 give (3 << 32) | 7 = 12884901895 either way
        // round, so OnEnd finds the pair even if the fixtures come swapped.
        var key = ContactPair.KeyOf(ca, cb);
        if (!_byKey.TryGetValue(key, out var pair)) pair = Open(ca, cb, key);
        // Taken now because the solver may change the velocities before Dispatch runs. Later
        // contacts leave the snapshot alone until the list has emptied again.
        if (pair.Contacts.Count == 0) Snapshot(pair, contact);
        pair.Contacts.Add(contact);
        // Returning false would make Aether disable the contact.
        return true;
    }

    /// <summary>Before the solver: a contact that involves a trigger is reported but never pushes.</summary>
    public void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        // Aether enables a contact again on each update, so this must be repeated every step. The
        // contact stays in its pair's list, so the callbacks still come.
        if (contact.FixtureA.Tag is Collider2D { IsTrigger: true } || contact.FixtureB.Tag is Collider2D { IsTrigger: true })
            contact.Enabled = false;
    }

    /// <summary>Aether's report that two fixtures stopped touching (also when a fixture or body goes).</summary>
    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb) return;
        // Two fixtures of one collider never opened a pair, so their lookup misses. An emptied
        // pair stays in place for Dispatch to send its exit.
        if (_byKey.TryGetValue(ContactPair.KeyOf(ca, cb), out var pair)) pair.Contacts.Remove(contact);
    }

    /// <summary>Delivers this step's callbacks in pair order, then forgets the pairs that parted.</summary>
    public void Dispatch()
    {
        // Fixed before any callback runs, so a pair added by one waits for the next Dispatch.
        var count = _pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = _pairs[i];
            // A pair that began and ended since the last Dispatch matches neither branch and gets
            // no callbacks. One that ended and began again gets Stay.
            if (pair.IsTouching)
            {
                var phase = pair.WasTouching ? Phase.Stay : Phase.Enter;
                pair.WasTouching = true;
                Deliver(pair, phase);
            }
            else if (pair.WasTouching)
            {
                pair.WasTouching = false;
                Deliver(pair, Phase.Exit);
            }
        }
        Compact();
    }

    /// <summary>Drops every pair without callbacks (the world is going away).</summary>
    public void Clear()
    {
        foreach (var p in _pairs) p.Reset();
        _pairs.Clear();
        _byKey.Clear();
    }

    private ContactPair Open(Collider2D a, Collider2D b, long key)
    {
        var pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.Init(a, b);
        _byKey.Add(key, pair);
        _pairs.Add(pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        return pair;
    }

    private void Compact()
    {
        // Slides the kept pairs down without changing their order: with P0 and P2 kept and P1
        // dropped, P2 moves to slot 1, write ends at 2 and one tail slot is cut.
        var write = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.IsTouching || pair.WasTouching)
            {
                _pairs[write++] = pair;
                continue;
            }
            _byKey.Remove(pair.Key);
            // Must come before Reset, which clears A and B.
            pair.A.Pairs.Remove(pair);
            pair.B.Pairs.Remove(pair);
            pair.Reset();
            _pool.Push(pair);
        }
        _pairs.RemoveRange(write, _pairs.Count - write);
    }

    private static void Snapshot(ContactPair pair, Contact contact)
    {
        pair.EnterRelativeVelocity = VelocityOf(pair.A) - VelocityOf(pair.B);
        pair.EnterPointCount = Points(pair, contact, out var normal, out var p0, out var p1);
        pair.EnterNormal = normal;
        pair.EnterPoint0 = p0;
        pair.EnterPoint1 = p1;
    }

    /// <summary>The contact's world points, and its normal turned to point from pair.A to pair.B.</summary>
    private static int Points(ContactPair pair, Contact contact, out Vector2 normal, out Vector2 p0, out Vector2 p1)
    {
        var count = contact.Manifold.PointCount;
        if (count == 0)
        {
            normal = p0 = p1 = Vector2.Zero;
            return 0;
        }
        contact.GetWorldManifold(out var n, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        // Aether's normal runs from FixtureA to FixtureB, and the fixtures may be in the opposite
        // order to the pair, so it is flipped when FixtureA belongs to B.
        normal = contact.FixtureA.Tag == pair.A ? n.ToNumerics() : -n.ToNumerics();
        p0 = points[0].ToNumerics();
        p1 = count > 1 ? points[1].ToNumerics() : p0;
        return count;
    }

    /// <summary>
    /// A collider without a body counts as standing still.
    /// </summary>
    private static Vector2 VelocityOf(Collider2D c) =>
        c.Attached?.Body is { } body ? body.LinearVelocity.ToNumerics() : Vector2.Zero;

    private void Deliver(ContactPair pair, Phase phase)
    {
        // One trigger is enough to give both sides trigger callbacks instead of collision ones.
        if (pair.A.IsTrigger || pair.B.IsTrigger)
        {
            DeliverTrigger(pair.A, pair.B, phase);
            DeliverTrigger(pair.B, pair.A, phase);
            return;
        }
        var (count, normal, p0, p1, relative) = Describe(pair, phase);
        // Each side gets the normal pointing towards itself and its own velocity minus the
        // other's: with A at (3, 0) and B at (1, 0), A receives (2, 0) and B (-2, 0).
        DeliverCollision(pair.A, pair.B, phase, count, -normal, p0, p1, relative);
        DeliverCollision(pair.B, pair.A, phase, count, normal, p0, p1, -relative);
    }

    private static (int Count, Vector2 Normal, Vector2 P0, Vector2 P1, Vector2 Relative) Describe(ContactPair pair, Phase phase)
    {
        if (phase == Phase.Enter)
            return (pair.EnterPointCount, pair.EnterNormal, pair.EnterPoint0, pair.EnterPoint1, pair.EnterRelativeVelocity);
        var relative = VelocityOf(pair.A) - VelocityOf(pair.B);
        // No contacts remain on exit, so there are no points or normal to give, just the current
        // velocities.
        if (phase == Phase.Exit) return (0, Vector2.Zero, Vector2.Zero, Vector2.Zero, relative);
        // Stay reports the first contact that has points, not a merge of them all.
        foreach (var c in pair.Contacts)
        {
            var count = Points(pair, c, out var normal, out var p0, out var p1);
            if (count > 0) return (count, normal, p0, p1, relative);
        }
        return (0, Vector2.Zero, Vector2.Zero, Vector2.Zero, relative);
    }

    private void DeliverCollision(Collider2D own, Collider2D other, Phase phase, int count, Vector2 normal, Vector2 p0, Vector2 p1, Vector2 relative)
    {
        // Checked per side, since A's handlers may destroy B's collider. The surviving side still
        // gets its call.
        if (own.IsDestroyed) return;
        _collision.Set(other, own, relative, count, new ContactPoint2D(p0, normal), new ContactPoint2D(p1, normal));
        CallCollision(own.GameObject, phase);
        // A collider on a child object also reports to the object holding its body; when both are
        // one object, it hears once.
        if (own.Attached is { } rb && rb.GameObject != own.GameObject) CallCollision(rb.GameObject, phase);
    }

    private void CallCollision(GameObject go, Phase phase)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Hears is asked just before each call, so a destroy requested by one handler silences
            // the later ones on that object.
            if (components[i] is not ICollisionHandler2D handler || !Hears(components[i])) continue;
            try
            {
                if (phase == Phase.Enter) handler.OnCollisionEnter2D(_collision);
                else if (phase == Phase.Stay) handler.OnCollisionStay2D(_collision);
                else handler.OnCollisionExit2D(_collision);
            }
            catch (Exception ex)
            {
                Log.Error($"{components[i]} failed in a collision callback", ex);
            }
        }
    }

    /// <summary>Enabled, on an active object that no one has asked to destroy (several steps can run in one frame).</summary>
    private static bool Hears(Component c) => c.IsActiveAndEnabled && !c.GameObject.DestroyRequested;

    private static void DeliverTrigger(Collider2D own, Collider2D other, Phase phase)
    {
        if (own.IsDestroyed) return;
        CallTrigger(own.GameObject, other, phase);
        if (own.Attached is { } rb && rb.GameObject != own.GameObject) CallTrigger(rb.GameObject, other, phase);
    }

    private static void CallTrigger(GameObject go, Collider2D other, Phase phase)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler2D handler || !Hears(components[i])) continue;
            // Caught per handler, so one that throws does not keep the rest from their callbacks.
            try
            {
                if (phase == Phase.Enter) handler.OnTriggerEnter2D(other);
                else if (phase == Phase.Stay) handler.OnTriggerStay2D(other);
                else handler.OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                Log.Error($"{components[i]} failed in a trigger callback", ex);
            }
        }
    }
}
