using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Engine;

/// <summary>
/// A rigid body: the colliders on its object and below it (down to the next body) move with it.
/// Units are world units (y up), seconds and kilograms; angles are degrees, counter-clockwise positive.
/// <para>The body and its transform stay in step: after each physics step a moving body writes its
/// object's world position and rotation; a script that moves the transform (or a parent) teleports the
/// body there before the next step. <see cref="MovePosition"/> and <see cref="MoveRotation"/> instead
/// move it within the next step, through its velocity, so that it pushes and carries what it touches and
/// keeps its contacts; the velocity it had is given back after that step. The move ignores the body's
/// drag (Aether's damping would shorten it, and a drag of 50 or more would cancel it outright); the drag
/// acts again on the velocity given back.</para>
/// <para>Frozen axes: freezing rotation fixes the rotation in the solver; freezing everything turns the
/// body kinematic with no velocity, so contacts treat it as immovable (an immovable body does not
/// touch static colliders, so those contacts end while it is frozen); freezing one position axis keeps
/// that coordinate where it was before each step.</para>
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private RigidbodyConstraints2D _constraints;
    private bool _allowSleep = true;
    private bool _bullet;

    private bool _movePending;
    private bool _rotatePending;
    private Vector2 _moveTarget;
    private float _rotateTarget;
    private bool _moving;
    private bool _rotating;
    private AVec _savedVelocity;
    private float _savedAngularVelocity;
    private AVec _frozenPosition;
    private float _timeScale = 1f;
    private bool _slowed;
    private AVec _ownVelocity;
    private AVec _slowGravityStep;
    private float _ownAngularVelocity;

    internal Body? Body { get; private set; }
    internal PhysicsScene? Scene { get; private set; }
    internal int SyncedVersion { get; set; } = -1;
    internal List<Collider2D> Colliders { get; } = new();

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            ApplyType();
        }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in kilograms, spread over the colliders by area; the rotational inertia follows.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Log.Error($"{this}: a mass must be positive and finite, not {value}; keeping {_mass}");
                return;
            }
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>How much of the world's gravity acts on the body (0 none, 1 all of it).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body is { } b) b.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear drag: the velocity shrinks by drag × step each step.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = Math.Max(0f, value);
            if (Body is { } b) b.LinearDamping = _drag;
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0f, value);
            if (Body is { } b) b.AngularDamping = _angularDrag;
        }
    }

    /// <summary>Velocity in world units per second; a fully frozen body keeps none.</summary>
    public Vector2 Velocity
    {
        get => Body is { } b ? b.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            if (IsFullyFrozen) value = Vector2.Zero;
            _velocity = value;
            if (Body is { } b) b.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * AetherMath.Rad2Deg : _angularVelocity;
        set
        {
            if (IsFullyFrozen || (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0) value = 0f;
            _angularVelocity = value;
            if (Body is { } b) b.AngularVelocity = value * AetherMath.Deg2Rad;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            value &= RigidbodyConstraints2D.FreezeAll;
            if (_constraints == value) return;
            _constraints = value;
            ApplyType();
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>
    /// How fast time runs for this body alone: 1 as for every other body, 0.3 a third as fast, 0 stopped.
    /// In a step the body moves, turns and gains speed only that share of what it would (whatever moves
    /// it: its velocity, gravity, forces, contacts, a move within the step), and reads back the velocity
    /// it has in its own time, which it keeps when its time runs normally again. The game's clock and
    /// every other body are untouched.
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Whether the body may fall asleep when it comes to rest (waking on any touch or force).</summary>
    public bool AllowSleep
    {
        get => _allowSleep;
        set
        {
            _allowSleep = value;
            if (Body is { } b) b.SleepingAllowed = value;
        }
    }

    /// <summary>
    /// Continuous collision, for fast small objects: the body is swept so that it cannot pass through
    /// thin colliders within a step. Other bodies collide discretely (a fast one may tunnel), which
    /// is cheaper and allocates nothing.
    /// </summary>
    public bool IsBullet
    {
        get => _bullet;
        set
        {
            _bullet = value;
            if (Body is not { } b) return;
            b.IsBullet = value;
            b.IgnoreCCD = !value;
        }
    }

    /// <summary>World position of the body's origin (its object's position). Setting it teleports.</summary>
    public Vector2 Position
    {
        get => Body is { } b ? b.Position.ToNumerics() : Transform.Position;
        set => Teleport(value, Rotation);
    }

    /// <summary>Rotation in degrees, not wrapped: it counts whole turns. Setting it teleports.</summary>
    public float Rotation
    {
        get => Body is { } b ? b.Rotation * AetherMath.Rad2Deg : Transform.Rotation;
        set => Teleport(Position, value);
    }

    public Vector2 WorldCenterOfMass => Synced() is { } b ? b.WorldCenter.ToNumerics() : Transform.Position;

    /// <summary>Rotational inertia about the centre of mass.</summary>
    public float Inertia
    {
        get
        {
            if (Synced() is not { } b) return 0f;
            var c = b.LocalCenter;
            return b.Inertia - b.Mass * (c.X * c.X + c.Y * c.Y);
        }
    }

    public bool IsAwake => Body is { Awake: true };

    public int AttachedColliderCount => Colliders.Count;

    private bool IsFullyFrozen => (_constraints & RigidbodyConstraints2D.FreezeAll) == RigidbodyConstraints2D.FreezeAll;

    private bool HasFrozenAxis => (_constraints & RigidbodyConstraints2D.FreezePosition) != 0 && !IsFullyFrozen;

    internal BodyType EffectiveType => _bodyType switch
    {
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        _ => IsFullyFrozen ? nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic : nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    public void WakeUp()
    {
        if (Body is { } b) b.Awake = true;
    }

    public void Sleep()
    {
        if (Body is { } b) b.Awake = false;
    }

    /// <summary>Moves the body to <paramref name="position"/> within the next step, keeping its contacts.</summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _movePending = true;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> within the next step, keeping its contacts.</summary>
    public void MoveRotation(float degrees)
    {
        _rotateTarget = degrees;
        _rotatePending = true;
    }

    /// <summary>Places the body at once, with no sweep through what lies between.</summary>
    public void Teleport(Vector2 position, float degrees)
    {
        if (Body is not { } b)
        {
            Transform.SetWorldPlacement(position, degrees);
            return;
        }
        b.SetTransform(position.ToAether(), degrees * AetherMath.Deg2Rad);
        b.Awake = true;
        WriteTransform();
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Synced() is not { } b) return;
        var center = b.WorldCenter;
        Apply(b, force.ToAether(), center, mode);
    }

    /// <summary>A force given in the body's own axes (x along its right, y along its up).</summary>
    public void AddRelativeForce(Vector2 localForce, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Synced() is not { } b) return;
        Apply(b, b.GetWorldVector(localForce.ToAether()), b.WorldCenter, mode);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Synced() is not { } b) return;
        Apply(b, force.ToAether(), worldPoint.ToAether(), mode);
    }

    /// <summary>A torque in newton-metres (an impulse in newton-metre-seconds), counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Synced() is not { } b || b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        if (mode == ForceMode2D.Force) b.ApplyTorque(torque);
        else b.ApplyAngularImpulse(torque);
    }

    /// <summary>The velocity of the body's material at a world point (spin included).</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) =>
        Body is { } b ? b.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics() : Vector2.Zero;

    /// <summary>A point in the body's own frame to world (unscaled, as the body sees it).</summary>
    public Vector2 GetWorldPoint(Vector2 local) => Body is { } b ? b.GetWorldPoint(local.ToAether()).ToNumerics() : Transform.TransformPoint(local);

    public Vector2 GetLocalPoint(Vector2 world) => Body is { } b ? b.GetLocalPoint(world.ToAether()).ToNumerics() : Transform.InverseTransformPoint(world);

    /// <summary>The body with its colliders built, so that its mass, centre and inertia are current.</summary>
    private Body? Synced()
    {
        Scene?.Sync();
        return Body;
    }

    private static void Apply(Body b, AVec force, AVec point, ForceMode2D mode)
    {
        if (mode == ForceMode2D.Force) b.ApplyForce(ref force, ref point);
        else b.ApplyLinearImpulse(ref force, ref point);
    }

    protected override void OnEnable() => PhysicsSystem.Of(Runtime).Attach(this);

    protected override void OnDisable()
    {
        if (Body is { World: not null } b) b.Enabled = false;
        Scene?.System.ReattachCollidersOf(this);
    }

    protected override void OnDestroy()
    {
        if (Body is { World: { } world } b) world.Remove(b);
        Scene?.Bodies.Remove(this);
        Body = null;
        Scene = null;
    }

    // ---- the physics layer's side ---------------------------------------------------------------

    /// <summary>Creates the Aether body in <paramref name="scene"/>'s world, or wakes the existing one.</summary>
    internal void Build(PhysicsScene scene)
    {
        if (Body is { } existing && Scene == scene)
        {
            existing.Enabled = true;
            if (Transform.Version != SyncedVersion) TeleportToTransform();
            return;
        }
        Scene = scene;
        var t = Transform;
        var body = scene.World.CreateBody(t.Position.ToAether(), t.Rotation * AetherMath.Deg2Rad, EffectiveType);
        body.Tag = this;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.IgnoreGravity = _gravityScale != 1f;
        body.SleepingAllowed = _allowSleep;
        body.IsBullet = _bullet;
        body.IgnoreCCD = !_bullet;
        body.FixedRotation = FreezeRotation;
        Body = body;
        if (!IsFullyFrozen)
        {
            body.LinearVelocity = _velocity.ToAether();
            body.AngularVelocity = _angularVelocity * AetherMath.Deg2Rad;
        }
        SyncedVersion = t.Version;
        scene.Bodies.Add(this);
        ApplyMass();
    }

    /// <summary>Forgets the Aether body when its world is torn down with the scene.</summary>
    internal void Detach()
    {
        if (Body is { } b)
        {
            _velocity = b.LinearVelocity.ToNumerics();
            _angularVelocity = b.AngularVelocity * AetherMath.Rad2Deg;
        }
        Body = null;
        Scene = null;
        Colliders.Clear();
    }

    /// <summary>Sets the mass, keeping the shape of the inertia that the colliders give.</summary>
    internal void ApplyMass()
    {
        if (Body is not { } b || b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        b.ResetMassData();
        var autoMass = b.Mass;
        var c = b.LocalCenter;
        var centreSq = c.X * c.X + c.Y * c.Y;
        var centreInertia = b.Inertia - autoMass * centreSq;
        b.Mass = _mass;
        if (centreInertia > 0f && !b.FixedRotation) b.Inertia = centreInertia * _mass / autoMass + _mass * centreSq;
    }

    private void ApplyType()
    {
        if (Body is not { } b) return;
        b.BodyType = EffectiveType;
        b.FixedRotation = FreezeRotation || IsFullyFrozen;
        if (IsFullyFrozen || _bodyType == RigidbodyType2D.Static)
        {
            b.LinearVelocity = AVec.Zero;
            b.AngularVelocity = 0f;
        }
        if (FreezeRotation) b.AngularVelocity = 0f;
        ApplyMass();
    }

    internal void PreStep(float dt, AVec gravity)
    {
        var b = Body!;
        if (Transform.Version != SyncedVersion) TeleportToTransform();
        if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
        if (_movePending || _rotatePending) BeginMove(b, dt, gravity);
        if (HasFrozenAxis)
        {
            _frozenPosition = b.Position;
            b.LinearVelocity = ClearFrozen(b.LinearVelocity);
        }
        if (!_moving && _gravityScale != 1f && _gravityScale != 0f && b.Awake && b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            var f = gravity * (_gravityScale * b.Mass);
            var center = b.WorldCenter;
            b.ApplyForce(ref f, ref center);
        }
        if (_timeScale != 1f && b.Awake) BeginSlowStep(b, dt, gravity);
    }

    // The world steps the body at a share of its velocity, with gravity pulling by the square of that share
    // within the step (so a stopped body does not sag); afterwards the body keeps that share of what the
    // step changed, gravity's pull included.
    private void BeginSlowStep(Body b, float dt, AVec gravity)
    {
        _slowed = true;
        _ownVelocity = b.LinearVelocity;
        _ownAngularVelocity = b.AngularVelocity;
        var s = _timeScale;
        _slowGravityStep = !_moving && b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic ? gravity * (_gravityScale * dt) : AVec.Zero;
        b.LinearVelocity = _ownVelocity * s;
        b.AngularVelocity = _ownAngularVelocity * s;
        if (_slowGravityStep == AVec.Zero) return;
        var f = _slowGravityStep * ((s * s - 1f) * b.Mass / dt);
        var center = b.WorldCenter;
        b.ApplyForce(ref f, ref center);
    }

    private void EndSlowStep(Body b)
    {
        _slowed = false;
        var s = _timeScale;
        if (!_moving)
        {
            var change = b.LinearVelocity - _ownVelocity * s - _slowGravityStep * (s * s);
            b.LinearVelocity = _ownVelocity + (change + _slowGravityStep) * s;
        }
        if (!_rotating) b.AngularVelocity = _ownAngularVelocity + (b.AngularVelocity - _ownAngularVelocity * s) * s;
    }

    internal void PostStep()
    {
        var b = Body!;
        if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
        var moved = _moving || _rotating;
        if (_slowed) EndSlowStep(b);
        if (_moving)
        {
            b.LinearVelocity = _savedVelocity;
            b.LinearDamping = _drag;
        }
        if (_rotating)
        {
            b.AngularVelocity = _savedAngularVelocity;
            b.AngularDamping = _angularDrag;
        }
        _moving = _rotating = false;
        if (HasFrozenAxis) SnapFrozenAxes(b);
        if (b.Awake || moved) WriteTransform();
    }

    private void BeginMove(Body b, float dt, AVec gravity)
    {
        var dynamic = b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic;
        if (_movePending)
        {
            _savedVelocity = b.LinearVelocity;
            // Aether adds gravity, then damps, then moves by v·dt: undamped for this step, aim so that
            // the body lands on the target.
            var needed = (_moveTarget.ToAether() - b.Position) * (1f / dt);
            if (dynamic && !b.IgnoreGravity) needed -= gravity * dt;
            b.LinearDamping = 0f;
            b.LinearVelocity = needed;
            _moving = true;
        }
        if (_rotatePending && !b.FixedRotation)
        {
            _savedAngularVelocity = b.AngularVelocity;
            var needed = (_rotateTarget * AetherMath.Deg2Rad - b.Rotation) / dt;
            b.AngularDamping = 0f;
            b.AngularVelocity = needed;
            _rotating = true;
        }
        _movePending = _rotatePending = false;
    }

    private AVec ClearFrozen(AVec v) => new(
        (_constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0f : v.X,
        (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0f : v.Y);

    private void SnapFrozenAxes(Body b)
    {
        var p = b.Position;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = _frozenPosition.X;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = _frozenPosition.Y;
        b.SetTransformIgnoreContacts(ref p, b.Rotation);
        b.LinearVelocity = ClearFrozen(b.LinearVelocity);
    }

    private void TeleportToTransform()
    {
        var b = Body!;
        var t = Transform;
        var current = b.Rotation;
        // The nearest equivalent angle, so that a body that has turned whole turns keeps its joint angles.
        var angle = current + AetherMath.WrapRadians(t.Rotation * AetherMath.Deg2Rad - current);
        b.SetTransform(t.Position.ToAether(), angle);
        b.Awake = true;
        SyncedVersion = t.Version;
    }

    internal void WriteTransform()
    {
        var b = Body!;
        Transform.SetWorldPlacement(b.Position.ToNumerics(), AetherMath.WrapDegrees(b.Rotation * AetherMath.Rad2Deg));
        SyncedVersion = Transform.Version;
    }
}
