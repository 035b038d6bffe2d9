using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A projectile that flies point-first, sticks and bursts: until it touches something it turns along
/// its flight (its drawing points <see cref="angleRot"/> degrees off its x axis); its first contact
/// stops its turning and starts a countdown of 7 steps, at whose end it switches off, frees its body
/// and shows its burst where it is (unless the burst is still showing). Later contacts do not restart
/// the count. One that touches nothing is ended by its life timer (it gets one if its file gave none).
/// </summary>
public sealed class arrow : Component, ICollisionHandler2D
{
    public const int AfterHit = 8;

    /// <summary>The life of a projectile whose file gives it no life timer.</summary>
    public const int DefaultLife = 150;

    public Rigidbody2D? rb;

    /// <summary>Degrees between the body's x axis and the way its drawing points.</summary>
    public float angleRot;

    public bool HasTouch;

    /// <summary>Steps left before it bursts; counts below zero before any contact.</summary>
    public int TimeDestroy;

    public bool DestroyOnHit;
    public int time;

    /// <summary>The burst.</summary>
    public GameObject? shootExplosion;

    protected override void Awake() => DestroyInTime.Ensure(GameObject, DefaultLife);

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        HasTouch = false;
        rb = GetComponent<Rigidbody2D>();
        TimeDestroy = 0;
    }

    protected override void FixedUpdate()
    {
        TimeDestroy -= 1;
        if (TimeDestroy == 1)
        {
            GameObject.SetActive(false);
            if (rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
            if (shootExplosion is { ActiveSelf: false } burst) Placement.Show(burst, Transform.Position);
            return;
        }
        if (HasTouch || rb is null) return;
        var v = rb.Velocity;
        if (v != System.Numerics.Vector2.Zero) Transform.Rotation = MathF.Atan2(v.Y, v.X) * 57.29578f - angleRot;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        HasTouch = true;
        if (TimeDestroy <= 0) TimeDestroy = AfterHit;
        if (rb is not null) rb.FreezeRotation = true;
    }
}
