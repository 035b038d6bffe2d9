using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Keeps a thruster out of the ground: during its first 200 steps each time it is shown, every physics
/// step in which it overlaps the ground ("sol" or "rebond") lifts it by 0.5 (once a step, however many
/// pieces it overlaps). Its count starts afresh at each showing, so a pooled thruster lifts every time.
/// </summary>
public sealed class PropulseurPosition : Component, ITriggerHandler2D, ICollisionHandler2D
{
    public const int LiftSteps = 200;
    public const int Floor = -3;
    public const float Lift = 0.5f;

    /// <summary>Lifting steps left.</summary>
    public int time;

    private bool _liftedThisStep;

    protected override void OnEnable() => time = LiftSteps;

    protected override void FixedUpdate()
    {
        if (time >= Floor) time -= 1;
        _liftedThisStep = false;
    }

    public void OnTriggerEnter2D(Collider2D other) => Overlap(other.GameObject);

    public void OnTriggerStay2D(Collider2D other) => Overlap(other.GameObject);

    public void OnCollisionEnter2D(Collision2D collision) => Overlap(collision.GameObject);

    public void OnCollisionStay2D(Collision2D collision) => Overlap(collision.GameObject);

    private void Overlap(GameObject other)
    {
        if (_liftedThisStep || time < 1 || !(other.CompareTag(Pied.Ground) || other.CompareTag(Pied.Bouncy))) return;
        _liftedThisStep = true;
        Transform.Translate(new Vector2(0f, Lift));
    }
}
