using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>
/// A simple particle effect: <see cref="Play"/> emits a <see cref="Burst"/> at once and then
/// <see cref="Rate"/> particles a second (for <see cref="Duration"/> seconds, or until stopped when it
/// loops). Particles leave from the object's position in world space, within <see cref="Spread"/>
/// degrees of <see cref="Direction"/> (the world's, or the object's own with <see cref="LocalDirection"/>),
/// and fade from the start colour and size to the end ones over their lifetime. They run on game time,
/// so a pause freezes them. Switching the emitter off (or its object) drops its particles, so that a
/// pooled effect switched on again never shows the last use's. Its random numbers are its own, so
/// effects never shift the game's random draws.
/// <para>A flow on a moving object (a shot's tracer) spreads the particles of each frame along the way
/// the object went since the last frame, so a fast trail stays one line rather than a row of blobs; a
/// jump of more than <see cref="JumpDistance"/> (an object placed elsewhere) starts afresh where it lands.
/// The pool of particles grows as a flow needs, up to <see cref="MaxParticles"/>.</para>
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>A move longer than this within one frame is a jump, not a flight: no trail is drawn across it.</summary>
    public const float JumpDistance = 5f;

    private const int FirstCapacity = 64;

    private Particle[] _particles = new Particle[FirstCapacity];
    private Random _random = new(1);
    private int _alive;
    private int _max = 1024;
    private float _playTime;
    private float _rateDebt;
    private Vector2 _last;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }

    /// <summary>The most particles alive at once; the pool grows toward it as needed.</summary>
    public int MaxParticles
    {
        get => _max;
        set
        {
            _max = Math.Clamp(value, 1, 10000);
            if (_particles.Length > _max) Array.Resize(ref _particles, _max);
            _alive = Math.Min(_alive, _max);
        }
    }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>How long a play emits at <see cref="Rate"/>, unless it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Starting speed in world units a second; each particle varies by up to this fraction.</summary>
    public float Speed { get; set; } = 3f;

    public float SpeedVariation { get; set; } = 0.5f;

    /// <summary>Mean direction in degrees (90 is up); particles scatter within <see cref="Spread"/> degrees around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    /// <summary>
    /// <see cref="Direction"/> is measured in the object's own frame, so the particles turn with it (a
    /// muzzle flash along a barrel); otherwise in the world's (smoke that always rises).
    /// </summary>
    public bool LocalDirection { get; set; }

    /// <summary>Acceleration on every particle (world units a second squared).</summary>
    public Vector2 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(255, 255, 255, 0);
    public float StartSize { get; set; } = 0.15f;
    public float EndSize { get; set; } = 0.05f;

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    public int AliveCount => _alive;

    /// <summary>Where a living particle is now (world units), for tests and diagnostics.</summary>
    internal Vector2 PositionOf(int index) => index >= 0 && index < _alive ? _particles[index].Position : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Seeds the effect's own random numbers (same seed, same scatter).</summary>
    public int Seed
    {
        set => _random = new Random(value);
    }

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _rateDebt = 0f;
        _last = Transform.Position;
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _alive = 0;

    public void Emit(int count) => EmitAlong(count, Transform.Position, Transform.Position);

    /// <summary>Emits <paramref name="count"/> particles spread evenly from <paramref name="from"/> to <paramref name="to"/> (the last one at <paramref name="to"/>).</summary>
    private void EmitAlong(int count, Vector2 from, Vector2 to)
    {
        var turn = LocalDirection ? Transform.Rotation : 0f;
        for (var i = 0; i < count && Room(); i++)
        {
            var degrees = Direction + turn + ((float)_random.NextDouble() - 0.5f) * Spread;
            var speed = Speed * (1f + ((float)_random.NextDouble() * 2f - 1f) * SpeedVariation);
            var radians = degrees * MathF.PI / 180f;
            _particles[_alive++] = new Particle
            {
                Position = Vector2.Lerp(from, to, (i + 1f) / count),
                Velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * speed,
                Life = Math.Max(0.01f, Lifetime),
            };
        }
    }

    /// <summary>Whether another particle fits, growing the pool toward <see cref="MaxParticles"/>.</summary>
    private bool Room()
    {
        if (_alive < _particles.Length) return true;
        if (_particles.Length >= _max) return false;
        Array.Resize(ref _particles, Math.Min(_max, _particles.Length * 2));
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        Clear();
    }

    protected override void Update() => Simulate(Runtime.Time.DeltaTime);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--_alive];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        var from = _last;
        var to = Transform.Position;
        _last = to;
        if (!IsPlaying) return;
        _playTime += dt;
        if (!Loop && _playTime >= Duration)
        {
            IsPlaying = false;
            return;
        }
        _rateDebt += Rate * dt;
        var n = (int)_rateDebt;
        _rateDebt -= n;
        EmitAlong(n, Vector2.Distance(from, to) > JumpDistance ? to : from, to);
    }

    internal override void Draw(in WorldView view)
    {
        for (var i = 0; i < _alive; i++)
        {
            var p = _particles[i];
            var t = p.Age / p.Life;
            var size = StartSize + (EndSize - StartSize) * t;
            Draw2D.Circle(view, p.Position, size / 2f, Draw2D.Lerp(StartColor, EndColor, t));
        }
    }
}
