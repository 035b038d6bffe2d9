using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Brawlkin.Engine;

/// <summary>
/// A collision shape. It joins the nearest enabled <see cref="Rigidbody2D"/> on its object or above it;
/// without one it is static scenery (moving its transform still moves it). Its layer is its object's
/// layer. Shapes are given in the object's local space and follow its scale: they are rebuilt whenever
/// the object's (or a parent's) scale or a shape property changes. Shapes are built before the next
/// step (or query) after such a change, so that setting several properties builds once.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextId;

    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;
    private Action<GameObject>? _layerHandler;

    // Scenery switched off keeps its fixtures on its disabled body, so that switching it on again (a
    // shield bubble, raised over and over) makes no new ones; anything that changes the shape meanwhile drops them.
    private bool _keptWhileDisabled;

    internal int Id { get; } = Interlocked.Increment(ref _nextId);
    internal List<Fixture> Fixtures { get; } = new(1);
    internal Rigidbody2D? Attached { get; private set; }
    internal PhysicsScene? Scene { get; private set; }
    internal int BuiltScaleVersion { get; private set; } = -1;

    /// <summary>Set while the collider waits in its scene's build queue.</summary>
    internal bool BuildQueued { get; set; }

    /// <summary>The static body this collider owns when no rigid body carries it.</summary>
    internal Body? OwnBody { get; private set; }

    internal int OwnBodyVersion { get; set; } = -1;

    /// <summary>The touching pairs this collider is part of (kept by the contact tracker).</summary>
    internal List<ContactPair> Pairs { get; } = new(8);

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>
    /// A trigger reports overlaps (trigger callbacks) and is passed through. Its fixtures stay solid
    /// shapes for Aether, whose contacts the physics layer then switches off before the solver: Aether's
    /// own sensors allocate on every overlapping step.
    /// </summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Friction coefficient; two touching colliders use the square root of the product.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            foreach (var f in Fixtures) f.Friction = _friction;
        }
    }

    /// <summary>Restitution 0 to 1; two touching colliders use the larger.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            foreach (var f in Fixtures) f.Restitution = _bounciness;
        }
    }

    public Rigidbody2D? AttachedRigidbody => Attached;

    /// <summary>The world centre of the shape.</summary>
    public Vector2 WorldCenter => Transform.TransformPoint(_offset);

    /// <summary>Whether this collider touches (or overlaps) <paramref name="other"/> as of the last step.</summary>
    public bool IsTouching(Collider2D other)
    {
        foreach (var p in Pairs)
            if (p.IsTouching && p.Other(this) == other) return true;
        return false;
    }

    /// <summary>Whether this collider touches any collider on one of the layers in <paramref name="layerMask"/>.</summary>
    public bool IsTouchingLayers(int layerMask = PhysicsLayers.AllLayers)
    {
        foreach (var p in Pairs)
            if (p.IsTouching && (layerMask & (1 << p.Other(this).GameObject.Layer)) != 0) return true;
        return false;
    }

    /// <summary>Whether the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!IsActiveAndEnabled) return false;
        Scene?.Sync();
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Rebuilds the shape now (after changing a shape property in a subclass or a child's placement).</summary>
    public void Refresh()
    {
        if (Scene is not null) Build();
    }

    /// <summary>Adds this collider's convex pieces, in the object's local space before scaling.</summary>
    internal abstract void AddShapes(ShapeBuilder builder);

    protected void MarkShapeDirty()
    {
        _keptWhileDisabled = false;
        Scene?.QueueBuild(this);
    }

    protected override void OnEnable()
    {
        GameObject.LayerChanged += _layerHandler ??= OnLayerChanged;
        PhysicsSystem.Of(Runtime).Attach(this);
    }

    protected override void OnDisable()
    {
        GameObject.LayerChanged -= _layerHandler;
        if (Attached is null && OwnBody is { World: not null } scenery && Fixtures.Count > 0 && !BuildQueued)
        {
            scenery.Enabled = false;
            _keptWhileDisabled = true;
            return;
        }
        RemoveFixtures();
        if (OwnBody is { World: not null } own) own.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (OwnBody is { World: { } world } own) world.Remove(own);
        Scene?.Colliders.Remove(this);
        OwnBody = null;
        Scene = null;
    }

    private void OnLayerChanged(GameObject go)
    {
        if (Scene is null) return;
        var (category, mask) = Scene.FilterFor(go.Layer);
        foreach (var f in Fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    // ---- the physics layer's side ---------------------------------------------------------------

    internal void Attach(PhysicsScene scene)
    {
        if (Scene != scene)
        {
            _keptWhileDisabled = false;
            Scene = scene;
            BuildQueued = false;
            scene.Colliders.Add(this);
        }
        scene.QueueBuild(this);
    }

    /// <summary>Finds the body to join and (re)creates the fixtures on it.</summary>
    internal void Build()
    {
        var scene = Scene!;
        if (TryReuseKept(scene)) return;
        RemoveFixtures();
        BuiltScaleVersion = Transform.ScaleVersion;
        var rb = FindBody();
        Body host;
        Matrix3x2 toBody;
        if (rb is not null)
        {
            Attached = rb;
            rb.Colliders.Add(this);
            host = rb.Body!;
            if (OwnBody is { Enabled: true } own) own.Enabled = false;
            toBody = rb.Transform == Transform ? ScaleOnly(Transform) : RelativeTo(Transform, rb.Transform);
        }
        else
        {
            host = EnsureOwnBody(scene);
            toBody = ScaleOnly(Transform);
        }
        var builder = scene.ShapeBuilder;
        builder.Begin(toBody, ToString());
        AddShapes(builder);
        var (category, mask) = scene.FilterFor(GameObject.Layer);
        foreach (var shape in builder.Shapes) AddFixture(host, shape, category, mask);
        builder.End();
        rb?.ApplyMass();
    }

    /// <summary>
    /// Switches kept fixtures back on with their body where nothing has changed but the scale (resized in
    /// place when the collider's kind allows it) or the layer; false asks for a full build.
    /// </summary>
    private bool TryReuseKept(PhysicsScene scene)
    {
        if (!_keptWhileDisabled) return false;
        _keptWhileDisabled = false;
        if (OwnBody is not { World: not null } || Fixtures.Count == 0 || FindBody() is not null) return false;
        if (Transform.ScaleVersion != BuiltScaleVersion && !TryRescaleInPlace(ScaleOnly(Transform))) return false;
        BuiltScaleVersion = Transform.ScaleVersion;
        EnsureOwnBody(scene);
        // The layer may have changed while the collider was off and not listening.
        OnLayerChanged(GameObject);
        return true;
    }

    /// <summary>Rebuilds when the object's scale (or a parent's) changed since the shape was built.</summary>
    internal void RefreshIfStale()
    {
        if (Transform.ScaleVersion == BuiltScaleVersion) return;
        if (Attached is null && OwnBody is { Enabled: true } && TryRescaleInPlace(ScaleOnly(Transform)))
        {
            // A growing static collider rescales every step: resizing the one shape spares new
            // fixtures, and the forced transform sync below refreshes its broad-phase bounds.
            BuiltScaleVersion = Transform.ScaleVersion;
            OwnBodyVersion = -1;
            return;
        }
        Build();
    }

    /// <summary>
    /// Resizes the built shape for a new scale without new fixtures, where the collider's kind allows it;
    /// false asks for a full rebuild. <paramref name="toBody"/> maps local space into the body's frame.
    /// </summary>
    private protected virtual bool TryRescaleInPlace(Matrix3x2 toBody) => false;

    /// <summary>A static collider follows its transform when a script moves it.</summary>
    internal void SyncOwnBody()
    {
        if (OwnBody is not { Enabled: true } own || Attached is not null) return;
        var t = Transform;
        if (t.Version == OwnBodyVersion) return;
        own.SetTransform(t.Position.ToAether(), t.Rotation * AetherMath.Deg2Rad);
        OwnBodyVersion = t.Version;
        // Bodies asleep on moved scenery would otherwise hang where it was.
        for (var edge = own.ContactList; edge is not null; edge = edge.Next) edge.Other.Awake = true;
    }

    internal void Detach()
    {
        _keptWhileDisabled = false;
        BuildQueued = false;
        Fixtures.Clear();
        Attached = null;
        OwnBody = null;
        Scene = null;
        Pairs.Clear();
    }

    private Rigidbody2D? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Indexed: an enumerator over the read-only view would be allocated at every level.
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D { IsActiveAndEnabled: true, Body: not null } rb && rb.Scene == Scene) return rb;
        }
        return null;
    }

    private Body EnsureOwnBody(PhysicsScene scene)
    {
        var t = Transform;
        if (OwnBody is null)
        {
            OwnBody = scene.World.CreateBody(t.Position.ToAether(), t.Rotation * AetherMath.Deg2Rad, BodyType.Static);
            OwnBody.Tag = this;
            OwnBody.IgnoreCCD = true;
        }
        else
        {
            OwnBody.Enabled = true;
            OwnBody.SetTransform(t.Position.ToAether(), t.Rotation * AetherMath.Deg2Rad);
        }
        OwnBodyVersion = t.Version;
        return OwnBody;
    }

    private void AddFixture(Body host, Shape shape, Category category, Category mask)
    {
        var f = host.CreateFixture(shape);
        f.Tag = this;
        f.Friction = _friction;
        f.Restitution = _bounciness;
        f.CollisionCategories = category;
        f.CollidesWith = mask;
        Fixtures.Add(f);
    }

    private void RemoveFixtures()
    {
        if (Fixtures.Count > 0)
        {
            foreach (var f in Fixtures)
                if (f.Body is { World: not null } body) body.Remove(f);
            Fixtures.Clear();
        }
        if (Attached is { } rb)
        {
            rb.Colliders.Remove(this);
            Attached = null;
            rb.ApplyMass();
        }
    }

    private static Matrix3x2 ScaleOnly(Transform t) => Matrix3x2.CreateScale(t.LossyScale);

    /// <summary>This object's local space in the frame of a body further up (position and rotation, no scale).</summary>
    private static Matrix3x2 RelativeTo(Transform t, Transform bodyTransform)
    {
        var bodyFrame = Matrix3x2.CreateRotation(bodyTransform.Rotation * AetherMath.Deg2Rad) * Matrix3x2.CreateTranslation(bodyTransform.Position);
        Matrix3x2.Invert(bodyFrame, out var inverse);
        return t.LocalToWorld * inverse;
    }
}
