using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// The Aether world of one loaded scene with the components in it, and the order of a physics step:
/// bodies take their transforms and pending moves, colliders follow scale changes, joints are built,
/// effectors push; then the world steps, moving bodies write their transforms, and the buffered
/// contact callbacks go out.
/// </summary>
internal sealed class PhysicsScene
{
    private readonly List<Collider2D> _buildQueue = new();

    public PhysicsScene(PhysicsSystem system, Scene scene)
    {
        System = system;
        Scene = scene;
        World = system.Tuning.FilterPairsEarly ? new World(new FilteringBroadPhase()) : new World();
        World.Gravity = system.Gravity.ToAether();
        World.ContactManager.BeginContact = Contacts.OnBegin;
        World.ContactManager.EndContact = Contacts.OnEnd;
        World.ContactManager.PreSolve = Contacts.OnPreSolve;
        World.ContactManager.ContactFilter = system.AllowsContact;
        Ground = World.CreateBody(AVec.Zero, 0f, BodyType.Static);
        Ground.IgnoreCCD = true;
        Queries = new PhysicsQueries(this);
    }

    public PhysicsSystem System { get; }
    public Scene Scene { get; }
    public World World { get; }

    /// <summary>A static body at the origin for joints that hold a body to the world.</summary>
    public Body Ground { get; }

    public ContactTracker Contacts { get; } = new();
    public ShapeBuilder ShapeBuilder { get; } = new();
    public PhysicsQueries Queries { get; }
    public List<Rigidbody2D> Bodies { get; } = new();
    public List<Collider2D> Colliders { get; } = new();
    public List<Joint2D> Joints { get; } = new();
    public List<Effector2D> Effectors { get; } = new();

    public (Category Category, Category Mask) FilterFor(int layer) => ((Category)(1 << layer), (Category)System.Matrix.MaskOf(layer));

    /// <summary>Builds (or rebuilds) the collider's fixtures at the next <see cref="Sync"/>.</summary>
    public void QueueBuild(Collider2D collider)
    {
        if (collider.BuildQueued) return;
        collider.BuildQueued = true;
        _buildQueue.Add(collider);
    }

    /// <summary>Builds queued colliders, in the order they were queued; before each step and query.</summary>
    public void Sync()
    {
        if (_buildQueue.Count == 0) return;
        for (var i = 0; i < _buildQueue.Count; i++)
        {
            var c = _buildQueue[i];
            c.BuildQueued = false;
            if (c.IsActiveAndEnabled && c.Scene == this) c.Build();
        }
        _buildQueue.Clear();
    }

    public void Step(float dt)
    {
        var gravity = World.Gravity;
        PreStep(dt, gravity);
        World.Step(dt);
        PostStep();
        Contacts.Dispatch();
    }

    private void PreStep(float dt, AVec gravity)
    {
        Sync();
        for (var i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            if (rb.Body is { Enabled: true }) rb.PreStep(dt, gravity);
        }
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!c.IsActiveAndEnabled) continue;
            c.RefreshIfStale();
            c.SyncOwnBody();
        }
        for (var i = 0; i < Joints.Count; i++) Joints[i].EnsureBuilt(this);
        for (var i = 0; i < Effectors.Count; i++)
        {
            var e = Effectors[i];
            if (e.IsActiveAndEnabled) e.Apply();
        }
    }

    private void PostStep()
    {
        for (var i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            if (rb.Body is { Enabled: true }) rb.PostStep();
        }
        // A parent body written after its child moves the child's transform: take the versions as they
        // stand now, so that this does not read as a script teleporting the child.
        for (var i = 0; i < Bodies.Count; i++) Bodies[i].SyncedVersion = Bodies[i].Transform.Version;
    }

    /// <summary>Refilters every collider after the collision matrix or an ignore list changed.</summary>
    public void RefilterAll()
    {
        foreach (var c in Colliders) Refilter(c);
    }

    public void Refilter(Collider2D c)
    {
        var (category, mask) = FilterFor(c.GameObject.Layer);
        foreach (var f in c.Fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
            // Changing the group and back flags the fixture's contacts for filtering again, which picks up
            // a changed ignore list even when the layer masks stayed the same.
            f.CollisionGroup = 1;
            f.CollisionGroup = 0;
        }
    }

    /// <summary>Tears the world down with its scene: components forget their Aether objects.</summary>
    public void Dispose(List<Component> survivors)
    {
        World.ContactManager.BeginContact = null;
        World.ContactManager.EndContact = null;
        World.ContactManager.PreSolve = null;
        Contacts.Clear();
        foreach (var rb in Bodies.ToArray())
        {
            if (rb.GameObject.Scene != Scene && !rb.IsDestroyed) survivors.Add(rb);
            rb.Detach();
        }
        foreach (var c in Colliders)
        {
            if (c.GameObject.Scene != Scene && !c.IsDestroyed) survivors.Add(c);
            c.Detach();
        }
        foreach (var j in Joints)
        {
            if (j.GameObject.Scene != Scene && !j.IsDestroyed) survivors.Add(j);
            j.Detach();
        }
        foreach (var e in Effectors)
            if (e.GameObject.Scene != Scene && !e.IsDestroyed) survivors.Add(e);
        Bodies.Clear();
        Colliders.Clear();
        Joints.Clear();
        Effectors.Clear();
        World.Clear();
    }
}
