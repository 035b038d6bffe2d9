using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A growing blast: its size (<see cref="taille"/>, its scale) grows by 1 each step until it touches a
/// fighter; then its collider goes off and its growth pauses for 199 steps. A fighter's body stops it
/// by a collision or a trigger contact, a ghosted part only by a trigger contact.
/// <para>Each time it is shown it starts afresh: its size back to the one its file gives, its collider
/// on, free to stop again; and its life timer (it gets one if its file gave none) ends it, so a blast
/// never grows on for the rest of the round.</para>
/// </summary>
public sealed class explosion : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const int PauseSteps = 200;

    /// <summary>The life of a blast whose file gives it no life timer.</summary>
    public const int DefaultLife = 40;

    /// <summary>The collider that goes off when the blast touches a fighter.</summary>
    public CircleCollider2D? collision;

    public Rigidbody2D? rbjoueur1;
    public Rigidbody2D? rbjoueur2;

    /// <summary>The blast has touched a fighter.</summary>
    public bool STOP;

    /// <summary>Steps of paused growth left; it grows while this is below 2.</summary>
    public int timeToReset = 1;

    public int timeToActivate;

    /// <summary>The current size.</summary>
    public float taille;

    private float _authoredSize;

    protected override void Awake()
    {
        _authoredSize = taille;
        collision ??= GetComponent<CircleCollider2D>();
        DestroyInTime.Ensure(GameObject, DefaultLife);
    }

    protected override void Start()
    {
        rbjoueur1 = GameObject.Find(FighterBuilder.LeftHead)?.GetComponent<Rigidbody2D>();
        rbjoueur2 = GameObject.Find(FighterBuilder.RightHead)?.GetComponent<Rigidbody2D>();
    }

    protected override void OnEnable()
    {
        taille = _authoredSize;
        timeToReset = 1;
        STOP = false;
        if (collision is not null) collision.Enabled = true;
    }

    protected override void FixedUpdate()
    {
        timeToActivate -= 1;
        if (timeToReset < 2)
        {
            Transform.LocalScale = new Vector2(taille, taille);
            taille += 1f;
        }
        else timeToReset -= 1;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Layer is Layers.Player1Body or Layers.Player2Body or Layers.Ghost) Stop();
    }

    public void OnCollisionEnter2D(Collision2D contact)
    {
        if (contact.GameObject.Layer is Layers.Player1Body or Layers.Player2Body) Stop();
    }

    private void Stop()
    {
        if (STOP) return;
        if (collision is not null) collision.Enabled = false;
        STOP = true;
        timeToReset = PauseSteps;
    }
}
