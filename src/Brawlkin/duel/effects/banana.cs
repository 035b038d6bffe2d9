using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// Trips a fighter: the first fighter's body it touches gets its two weak-point bodies (the torso)
/// dragged down and their balance switched off, and is spun one way or the other for 40 steps; then
/// the fighter stands again and the object switches off. A second fighter touching it meanwhile is
/// ignored. Switched off early, it lets the fighter stand again all the same.
/// </summary>
public sealed class banana : Component, ICollisionHandler2D
{
    public const int TripSteps = 40;
    public const float Spin = 500f;
    public const float TripDrag = 100f;

    /// <summary>A trip is running.</summary>
    public bool Etat;

    /// <summary>Trip steps left.</summary>
    public int timeDisapear;

    /// <summary>The "SoundEffect" object.</summary>
    public GameObject? source;

    public string PowerAbility = "";
    public GameManager? gManag;
    public GameObject? Manager;
    public GameObject? Camera;

    /// <summary>The tripped fighter's root.</summary>
    public GameObject? Parentstick;

    /// <summary>The tripped fighter's two weak-point bodies.</summary>
    public Rigidbody2D? Corps1;
    public Rigidbody2D? Corps2;

    /// <summary>+500 or −500: the way the fighter spins.</summary>
    public float rotationSide;

    private float _drag1;
    private float _drag2;

    protected override void Start()
    {
        source ??= GameObject.Find("SoundEffect");
        timeDisapear = 0;
        Etat = false;
    }

    protected override void OnEnable()
    {
        timeDisapear = 0;
        Etat = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (Etat || other.Layer is not (Layers.Player1Body or Layers.Player2Body)) return;
        Parentstick = other.Transform.Parent?.GameObject ?? other;
        rotationSide = Game.Random.Range(0, 2) == 0 ? Spin : -Spin;
        var weak = Parentstick.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GameObject.CompareTag(KnockBack.WeakPoint)).Take(2).ToList();
        Corps1 = weak.ElementAtOrDefault(0);
        Corps2 = weak.ElementAtOrDefault(1);
        _drag1 = Trip(Corps1);
        _drag2 = Trip(Corps2);
        Etat = true;
        timeDisapear = TripSteps;
    }

    protected override void FixedUpdate()
    {
        if (!Etat) return;
        timeDisapear -= 1;
        Corps1?.AddTorque(rotationSide * GameTime.FixedStep, ForceMode2D.Impulse);
        Corps2?.AddTorque(rotationSide * GameTime.FixedStep, ForceMode2D.Impulse);
        if (timeDisapear != 1) return;
        StandUp();
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (Corps1 is not null) StandUp();
        Etat = false;
        timeDisapear = 0;
    }

    /// <summary>Drags a body down and switches its balance off; answers the drag it had.</summary>
    private static float Trip(Rigidbody2D? body)
    {
        if (body is null) return 0f;
        var had = body.Drag;
        body.Drag = TripDrag;
        if (body.GetComponent<Equilibre>() is { } balance) balance.Enabled = false;
        return had;
    }

    private void StandUp()
    {
        Stand(Corps1, _drag1);
        Stand(Corps2, _drag2);
        Corps1 = Corps2 = null;
    }

    private static void Stand(Rigidbody2D? body, float drag)
    {
        if (body is null || body.IsDestroyed) return;
        body.Drag = drag;
        if (body.GetComponent<Equilibre>() is { } balance) balance.Enabled = true;
    }
}
