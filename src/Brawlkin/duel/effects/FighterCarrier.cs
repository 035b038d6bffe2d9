using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// An object that carries its fighter (<see cref="PointToChange"/>, the root) to itself in three beats,
/// counted in steps since it was shown: the fighter's colliders go off, every body of it is put at one
/// point beyond the object, on the far side from <see cref="Corps"/> by a share of their distance, and
/// then the colliders come back, the bodies leave at the exit velocity and the object switches itself
/// off. Switched off before it is done, it gives the colliders back all the same, so a fighter never
/// stays without them. The teleport orb and the dagger's thrown knife differ only in their beats, their
/// share and what they leave alone.
/// </summary>
public abstract class FighterCarrier : Component
{
    public const float ExitSlowdown = 1.1f;

    /// <summary>The fighter's reference body (its torso).</summary>
    public GameObject? Corps;

    /// <summary>The fighter's root.</summary>
    public GameObject? PointToChange;

    /// <summary>From the fighter's reference body to the object, when the fighter was moved.</summary>
    public Vector3 DistanceToTeleport;

    /// <summary>The exit velocity (each divided by 1.1).</summary>
    public float xVeloce;
    public float yVeloce;

    /// <summary>Steps since the object was shown.</summary>
    public int time;

    private readonly FighterPassage _passage = new();

    /// <summary>The step in which the colliders go off.</summary>
    protected abstract int OffAt { get; }

    /// <summary>The step in which the bodies are moved.</summary>
    protected abstract int MoveAt { get; }

    /// <summary>From this step on, the fighter is let go and the object ends.</summary>
    protected abstract int LeaveAt { get; }

    /// <summary>The bodies land beyond the object by the distance from the reference body divided by this.</summary>
    protected abstract float Share { get; }

    /// <summary>A collider that stays on throughout.</summary>
    protected virtual bool Spares(Collider2D collider) => false;

    /// <summary>Whether a body of the fighter is carried (and sent off at the exit velocity).</summary>
    protected virtual bool Carries(Rigidbody2D body) => true;

    protected override void OnEnable() => time = 0;

    protected override void OnDisable()
    {
        time = 0;
        _passage.GiveBack();
    }

    protected override void FixedUpdate()
    {
        time += 1;
        if (PointToChange is null) return;
        if (time == OffAt) _passage.SwitchOff(PointToChange, Spares);
        if (time == MoveAt) Move();
        if (time >= LeaveAt) Exit();
    }

    private void Move()
    {
        var at = Transform.Position;
        var d = at - (Corps?.Transform.Position ?? PointToChange!.Transform.Position);
        DistanceToTeleport = new Vector3(d, 0f);
        FighterPassage.Gather(Bodies(), at + d / Share);
    }

    private void Exit()
    {
        _passage.GiveBack();
        var exit = new Vector2(xVeloce, yVeloce) / ExitSlowdown;
        foreach (var body in Bodies()) body.Velocity = exit;
        GameObject.SetActive(false);
    }

    private IEnumerable<Rigidbody2D> Bodies() => PointToChange!.GetComponentsInChildren<Rigidbody2D>().Where(Carries);
}
