using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// The Grapnel (weapon 3): a hook on a rope. At rest the hook <see cref="GrabStatic"/> hangs in the hand
/// and is steered like any weapon; a release shoots the flying hook (this object, <see cref="GrabShoot"/>)
/// from there along the kept aim, steered by the stick while it flies, its rope drawn from the hook to
/// the hand. A hook that strikes the ground, a wall, a hook surface, a fighter or a weapon catches and
/// sticks: for 100 steps per unit of rope, or until the hand is within 2 of it, or 200 steps after its
/// last catching contact, the hand is reeled toward it (and a far hook toward the hand). One that meets
/// anything untagged, or flies 58 steps without catching, comes back to rest at once. A release while
/// the hook is out waits, and shoots it again as soon as it rests from a pull.
/// <para>The hook's steering and the pull have signs of their own: <see cref="speed"/> steers the flying
/// hook along the aim, and <see cref="PullSign"/> (−1) turns the pull toward the hook. The pull grows
/// with the logarithm of the rope's length, so it is skipped for a rope of length 1 or less, where the
/// logarithm would be zero, push the hand away, or not be a number at all.</para>
/// <para>The flying hook is marked <see cref="teleportable"/> in its file: a portal carries it through
/// on its own, rope and all, and a fighter going through a portal leaves it where it is.</para>
/// </summary>
public sealed class grappin : Tether, ICollisionHandler2D
{
    public const int FlightSteps = 60;
    public const int CaughtSteps = 200;
    public const float RestWithin = 2f;
    public const float ReelHookFrom = 5f;
    public const float NoPullWithin = 1f;

    /// <summary>The tags and layers a hook catches on.</summary>
    private static readonly string[] CatchTags = { "mur", Pied.Bouncy, Pied.Ground, KnockBack.Weapon, "blue", "red" };

    /// <summary>The rope.</summary>
    public LineRenderer? filDuGrappin;

    /// <summary>Steering strength of the flying hook, and the pull's speed.</summary>
    public float speed;

    /// <summary>The pull's direction along the rope: −1 reels the hand toward the hook.</summary>
    public float PullSign = -1f;

    /// <summary>The launch impulse.</summary>
    public float shoot;

    /// <summary>The hook at rest in the hand.</summary>
    public GameObject? GrabStatic;

    /// <summary>The flying hook: collider, drawing and body.</summary>
    public GameObject? GrabShoot;

    /// <summary>Steps of pulling left while caught; negative otherwise.</summary>
    public int GrabCount;

    /// <summary>The hook is at rest and can be shot.</summary>
    public bool isGrab;

    public bool Eloi;

    /// <summary>Steps of flight (or of being caught) left.</summary>
    public int timeGrab;

    public GameObject? Camera;

    private Rigidbody2D? _rest;

    protected override void Setup()
    {
        GrabShoot ??= GameObject;
        _rest = BodyOf(GrabStatic);
        if (BodyOf(GrabShoot) is { } flying) flying.Constraints = RigidbodyConstraints2D.FreezeAll;
        ObjectParts.SetShown(GrabShoot, false);
        filDuGrappin?.GameObject.SetActive(false);
        isGrab = true;
    }

    protected override void WeaponStep()
    {
        CountDown();
        DrawRope();
        Distance = Vector2.Distance(HandAt, HookAt);
        direction = Aim();
        rb?.AddForce(direction * speed * GameTime.FixedStep);
        ArmAndRelease(direction);
        // A release clears the rest flag whether it launches now or waits for the hook.
        var released = directionChosen;
        if (released && isGrab) Launch();
        if (released) isGrab = false;
        GrabCount -= 1;
        if (GrabCount <= 0) _rest?.AddForce(direction * maniment * GameTime.FixedStep);
        else
        {
            if (!isGrab) Pull();
            if (Distance < RestWithin) Rest();
        }
        Fly();
    }

    private Vector2 HookAt => rb?.Position ?? Transform.Position;

    /// <summary>Reels the hand along the rope, and a far hook toward the hand.</summary>
    private void Pull()
    {
        var away = Normalised(HandAt - HookAt);
        var pull = PullSign * speed;
        if (Distance > NoPullWithin && Hand is { } hand)
            hand.MovePosition(hand.Position + away * pull * MathF.Log(Distance) * GameTime.FixedStep);
        if (Distance > ReelHookFrom && rb is not null)
            rb.MovePosition(rb.Position + away * (-0.25f * pull) * GameTime.FixedStep);
    }

    /// <summary>The flight's count: an uncaught hook rests when it runs out (a pending release is dropped).</summary>
    private void Fly()
    {
        if (timeGrab <= 0) return;
        timeGrab -= 1;
        if (timeGrab != 1) return;
        if (directionChosen)
        {
            directionChosen = false;
            Stop();
        }
        Rest();
    }

    private void Launch()
    {
        timeGrab = FlightSteps;
        Play(PowerAbility);
        directionChosen = false;
        if (rb is not null)
        {
            rb.Drag = 0f;
            rb.AngularDrag = 1f;
        }
        CollapseRope();
        if (GrabStatic is not null) ObjectParts.SetShown(GrabStatic, false);
        if (GrabShoot is not null)
        {
            var flying = BodyOf(GrabShoot);
            if (flying is not null) flying.Constraints = RigidbodyConstraints2D.FreezeAll;
            ObjectParts.SetShown(GrabShoot, true);
            if (flying is not null) flying.Constraints = RigidbodyConstraints2D.None;
            var from = GrabStatic?.Transform ?? Transform;
            Placement.Show(GrabShoot, from.Position, from.Rotation);
        }
        rb?.AddForce(power * shoot * 1.2f, ForceMode2D.Impulse);
        filDuGrappin?.GameObject.SetActive(true);
    }

    /// <summary>Brings the hook back to rest in the hand.</summary>
    private void Rest()
    {
        if (GrabStatic is not null) ObjectParts.SetShown(GrabStatic, true);
        if (GrabShoot is not null)
        {
            if (BodyOf(GrabShoot) is { } flying) flying.Constraints = RigidbodyConstraints2D.FreezeAll;
            ObjectParts.SetShown(GrabShoot, false);
        }
        CollapseRope();
        filDuGrappin?.GameObject.SetActive(false);
        isGrab = true;
        GrabCount = 0;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (Catches(other))
        {
            timeGrab = CaughtSteps;
            if (GrabCount >= 0) return;
            GrabCount = (int)Math.Round(100f * Distance, MidpointRounding.ToEven);
            if (rb is not null)
            {
                rb.Drag = 100f;
                rb.AngularDrag = 50f;
            }
            CollapseRope();
        }
        else if (other.CompareTag(GameObject.Untagged))
        {
            if (directionChosen)
            {
                directionChosen = false;
                Stop();
            }
            Rest();
        }
    }

    private static bool Catches(GameObject other) =>
        Array.IndexOf(CatchTags, other.Tag) >= 0 || other.Layer is Layers.Player2Body or Layers.Player1Body or Layers.Surface;

    private void Stop()
    {
        if (rb is not null) rb.Velocity = Vector2.Zero;
    }

    // The rope is drawn from the hook to the hand in every frame too, so that it never lags the hook it hangs from.
    protected override void LateUpdate()
    {
        if (filDuGrappin is { GameObject.ActiveSelf: true }) DrawRope();
    }

    private void DrawRope()
    {
        if (filDuGrappin is null) return;
        filDuGrappin.SetPosition(0, HookAt);
        filDuGrappin.SetPosition(1, HandAt);
    }

    private void CollapseRope()
    {
        if (filDuGrappin is null) return;
        filDuGrappin.SetPosition(0, HookAt);
        filDuGrappin.SetPosition(1, HookAt);
    }
}
