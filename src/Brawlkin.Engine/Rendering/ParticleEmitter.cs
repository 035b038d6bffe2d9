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
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] _particles = new Particle[64];
    private Random _random = new(1);
    private int _alive;
    private float _playTime;
    private float _rateDebt;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var n = Math.Clamp(value, 1, 10000);
            Array.Resize(ref _particles, n);
            _alive = Math.Min(_alive, n);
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
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _alive = 0;

    public void Emit(int count)
    {
        var origin = Transform.Position;
        var turn = LocalDirection ? Transform.Rotation : 0f;
        for (var i = 0; i < count && _alive < _particles.Length; i++)
        {
            var degrees = Direction + turn + ((float)_random.NextDouble() - 0.5f) * Spread;
            var speed = Speed * (1f + ((float)_random.NextDouble() * 2f - 1f) * SpeedVariation);
            var radians = degrees * MathF.PI / 180f;
            _particles[_alive++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * speed,
                Life = Math.Max(0.01f, Lifetime),
            };
        }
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
        Emit(n);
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
