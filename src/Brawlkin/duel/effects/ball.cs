using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A projectile that vanishes after a hit: its first contact starts a short countdown (4 steps after
/// scenery or a body, 3 after a weapon, 1 with <see cref="InstantDestroy"/>), at whose end it switches
/// off and shows its impact effect where it is, unless <see cref="IsViolet"/> or the effect is still
/// showing. Later contacts do not restart the countdown. One that touches nothing is ended by its life
/// timer (it gets one if its file gave none), so that a shot that missed comes back to its pool.
/// </summary>
public sealed class ball : Component, ICollisionHandler2D
{
    public const int AfterHit = 5;
    public const int AfterWeapon = 4;
    public const int AfterInstant = 2;

    /// <summary>The life of a projectile whose file gives it no life timer.</summary>
    public const int DefaultLife = 150;

    /// <summary>The impact effect.</summary>
    public GameObject? shootExplosion;

    /// <summary>Counts down every step, below zero before any contact; set by the first contact.</summary>
    public int TimeDestroy;

    /// <summary>No impact effect.</summary>
    public bool IsViolet;

    /// <summary>Vanish in the step after the contact.</summary>
    public bool InstantDestroy;

    protected override void Awake() => DestroyInTime.Ensure(GameObject, DefaultLife);

    protected override void OnEnable() => TimeDestroy = 0;

    protected override void FixedUpdate()
    {
        TimeDestroy -= 1;
        if (TimeDestroy != 1) return;
        GameObject.SetActive(false);
        if (IsViolet || shootExplosion is null || shootExplosion.ActiveSelf) return;
        Placement.Show(shootExplosion, Transform.Position);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (TimeDestroy > 0) return;
        TimeDestroy = InstantDestroy ? AfterInstant : collision.GameObject.CompareTag(KnockBack.Weapon) ? AfterWeapon : AfterHit;
    }
}
