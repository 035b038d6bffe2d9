using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// The dagger's thrown knife, which its fighter (<see cref="PointToChange"/>) follows: in its first step
/// the fighter's colliders go off (but the slice, "Slice Teleportation", which cuts on through the
/// teleport), in its 8th every body of the fighter is put at one point beyond the knife, away from the
/// torso <see cref="Corps"/> by half the knife's distance from it, and in its 15th the colliders come back,
/// the bodies leave at the exit velocity and the knife is gone. A knife taken away early gives the
/// colliders back all the same.
/// </summary>
public sealed class teleportKnife : Component
{
    public const int MoveStep = 8;
    public const int EndStep = 15;
    public const float ExitSlowdown = 1.1f;

    /// <summary>The owner's torso.</summary>
    public GameObject? Corps;

    /// <summary>The owner's root.</summary>
    public GameObject? PointToChange;

    /// <summary>From the torso to the knife, when the fighter was moved.</summary>
    public Vector3 DistanceToTeleport;

    public float xVeloce;
    public float yVeloce;

    /// <summary>Steps since the knife was thrown.</summary>
    public int time;

    public float distance;

    private readonly FighterPassage _passage = new();

    protected override void OnEnable() => time = 0;

    protected override void OnDisable()
    {
        time = 0;
        _passage.GiveBack();
    }

    protected override void FixedUpdate()
    {
        var t = time;
        time += 1;
        if (PointToChange is null) return;
        if (t == 0) _passage.SwitchOff(PointToChange, c => c.GameObject.Name == KillZoneRules.SliceName);
        if (t + 1 == MoveStep) Move();
        if (t + 1 >= EndStep) End();
    }

    private void Move()
    {
        var knife = Transform.Position;
        var d = knife - (Corps?.Transform.Position ?? PointToChange!.Transform.Position);
        DistanceToTeleport = new Vector3(d, 0f);
        FighterPassage.Gather(PointToChange!.GetComponentsInChildren<Rigidbody2D>(), knife + d / 2f);
    }

    private void End()
    {
        _passage.GiveBack();
        var exit = new Vector2(xVeloce, yVeloce) / ExitSlowdown;
        foreach (var body in PointToChange!.GetComponentsInChildren<Rigidbody2D>()) body.Velocity = exit;
        GameObject.SetActive(false);
    }
}
