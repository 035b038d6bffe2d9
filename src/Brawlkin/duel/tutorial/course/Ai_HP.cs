using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

#pragma warning disable CS8981, IDE1006 // the game's own script name

/// <summary>
/// A course enemy: it turns to face where its arm steers, is knocked out by a weapon's blow (a point for
/// the player) or by touching the player (0.15 HP off the player), vanishes four ticks of 0.4 s later,
/// and comes back faster each time its scene sends it again.
/// </summary>
public sealed class Ai_HP : Component, ICollisionHandler2D
{
    public const float SpeedStep = 0.5f;
    public const float TopSpeed = 7.5f;
    public const float TouchDamage = 0.15f;
    public const int Ticks = 3;

    public PlayerDirection? MouvementAi;
    public bool HasTouch;
    public Rigidbody2D? rb;
    public float angleRot;
    public int time = Ticks;
    public GameObject? yeuxNormal;
    public GameObject? yeuxMort;
    public barre? JoueurVIe;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        InvokeRepeating(fixeJoueur, 0.7f, 0.4f);
    }

    protected override void OnEnable()
    {
        if (MouvementAi is not null)
        {
            MouvementAi.Enabled = true;
            if (MouvementAi.speed < TopSpeed) MouvementAi.speed += SpeedStep;
        }
        HasTouch = false;
        yeuxNormal?.SetActive(true);
        yeuxMort?.SetActive(false);
    }

    protected override void OnDisable()
    {
        time = Ticks;
        HasTouch = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Log.Info("AI collision");
        if (HasTouch) return;
        var other = collision.GameObject;
        if (other.CompareTag(KnockBack.Weapon))
        {
            if (JoueurVIe is { Hp: > 0f } bar) bar.TimeRecord += 1;
            KnockOut();
        }
        else if (other.Layer == Layers.Player1Body)
        {
            if (JoueurVIe is not null) JoueurVIe.Hp -= TouchDamage;
            KnockOut();
        }
    }

    private void KnockOut()
    {
        if (MouvementAi is not null) MouvementAi.Enabled = false;
        time = Ticks;
        yeuxMort?.SetActive(true);
        yeuxNormal?.SetActive(false);
        HasTouch = true;
    }

    private void fixeJoueur()
    {
        if (HasTouch)
        {
            time -= 1;
            return;
        }
        if (MouvementAi is null) return;
        var d = MouvementAi.direction;
        Transform.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - angleRot;
    }

    protected override void FixedUpdate()
    {
        if (time < 0) GameObject.SetActive(false);
    }
}
