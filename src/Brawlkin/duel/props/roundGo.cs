using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A rotating prop: still for its first 150 steps (3 s), then it turns by <see cref="turnSpeed"/> degrees each
/// step about its own centre, one way or the other (drawn at start: 4 times in 10 the other way). It turns
/// its body within each step, so what stands on it is carried round.
/// </summary>
public sealed class roundGo : Component
{
    public const int StillSteps = 150;

    /// <summary>A draw from −5 to 4; above 0 turns <see cref="turnSpeed"/> round.</summary>
    public int sens;

    /// <summary>Degrees a step, counter-clockwise.</summary>
    public float turnSpeed = 0.5f;

    /// <summary>Steps since start.</summary>
    public int time;

    private Rigidbody2D? _body;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        sens = Game.Random.Range(-5, 5);
        if (sens > 0) turnSpeed = -turnSpeed;
    }

    protected override void FixedUpdate()
    {
        time += 1;
        if (time <= StillSteps) return;
        if (_body is not null) _body.MoveRotation(_body.Rotation + turnSpeed);
        else Transform.Rotation += turnSpeed;
    }
}
