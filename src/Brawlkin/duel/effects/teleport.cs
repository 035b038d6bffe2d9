using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// The teleport orb: 33 steps after it is shown it switches off the colliders of its fighter
/// (<see cref="PointToChange"/>, the root; objects with a life timer, such as the shield bubble, are
/// left alone), in the 34th it carries every body of the fighter just beyond the orb, on the far side
/// from <see cref="Corps"/>, and from the 35th it gives the colliders back, sends the bodies off at the
/// exit velocity and switches itself off. An orb switched off before it is done gives the colliders
/// back all the same, so a fighter never stays without them.
/// </summary>
public sealed class teleport : Component
{
    public const int CollidersOffStep = 33;
    public const int MoveStep = 34;
    public const int ExitStep = 35;
    public const float BeyondShare = 10f;
    public const float ExitSlowdown = 1.1f;

    /// <summary>The fighter's reference body (its torso).</summary>
    public GameObject? Corps;

    /// <summary>The fighter's root.</summary>
    public GameObject? PointToChange;

    /// <summary>From the fighter's reference body to the orb, when the fighter was moved.</summary>
    public Vector3 DistanceToTeleport;

    public float xVeloce;
    public float yVeloce;

    /// <summary>Steps since the orb was shown.</summary>
    public int time;

    private readonly List<Collider2D> _switchedOff = new();

    protected override void OnEnable() => time = 0;

    protected override void OnDisable()
    {
        time = 0;
        GiveCollidersBack();
    }

    protected override void FixedUpdate()
    {
        time += 1;
        if (PointToChange is null) return;
        if (time == CollidersOffStep) SwitchCollidersOff();
        else if (time == MoveStep) MoveFighter();
        else if (time >= ExitStep) Exit();
    }

    private void SwitchCollidersOff()
    {
        foreach (var collider in PointToChange!.GetComponentsInChildren<Collider2D>())
        {
            if (!collider.Enabled || HasLife(collider.GameObject)) continue;
            collider.Enabled = false;
            _switchedOff.Add(collider);
        }
    }

    private void MoveFighter()
    {
        var orb = Transform.Position;
        var from = Corps?.Transform.Position ?? PointToChange!.Transform.Position;
        var d = orb - from;
        DistanceToTeleport = new Vector3(d, 0f);
        foreach (var body in Bodies()) body.Teleport(orb + d / BeyondShare, body.Rotation);
    }

    private void Exit()
    {
        GiveCollidersBack();
        var exit = new Vector2(xVeloce, yVeloce) / ExitSlowdown;
        foreach (var body in Bodies()) body.Velocity = exit;
        GameObject.SetActive(false);
    }

    private IEnumerable<Rigidbody2D> Bodies() => PointToChange!.GetComponentsInChildren<Rigidbody2D>().Where(b => !HasLife(b.GameObject));

    private void GiveCollidersBack()
    {
        foreach (var collider in _switchedOff)
            if (!collider.IsDestroyed) collider.Enabled = true;
        _switchedOff.Clear();
    }

    private static bool HasLife(GameObject go) => go.GetComponent<DestroyInTime>() is not null;
}
