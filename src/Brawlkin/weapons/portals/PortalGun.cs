using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The PortalGun (weapon 16): each release sends one end of its portal pair out of the muzzle, the two
/// in turn (<see cref="SuperBullet2"/> first), 20 steps apart at the quickest; a fighter or a marked
/// object that enters one end comes out of the other. The gun is steered by a force along the aim
/// pulling at a point 5 ahead of it, which turns it toward the aim as it drags it.
/// </summary>
public sealed class PortalGun : WeaponScript
{
    public const int CoolDown = 20;
    public const float LeverArm = 5f;

    /// <summary>The two ends.</summary>
    public GameObject? SuperBullet1;
    public GameObject? SuperBullet2;

    /// <summary>The push of a sent end in its own axes: x from the file, y <see cref="Speed"/>.</summary>
    public Vector2 BulletSpeed;

    public float Speed;

    public int CoolDownShoot;
    public int ShootNumber;
    public int ReloadTime;
    public float speed;
    public SpriteRenderer? gunsprite;

    /// <summary>The sounds of the first and the second end.</summary>
    public string PowerAbility1 = "";
    public string PowerAbility2 = "";

    public GameObject? Camera;

    /// <summary>Which end the next shot sends: 0 the second, 1 the first.</summary>
    public int TimePortal;

    protected override void Setup() => gunsprite ??= GetComponent<SpriteRenderer>();

    protected override void WeaponStep()
    {
        CountDown();
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
        direction = Aim();
        rb?.AddForceAtPosition(direction * maniment, Transform.Position + direction * LeverArm);
        if (Ready) ArmAndRelease(direction);
        if (!directionChosen) return;
        directionChosen = false;
        Shot();
    }

    private void Shot()
    {
        BulletSpeed.Y = Speed;
        if (TimePortal == 1)
        {
            Play(PowerAbility2);
            Send(SuperBullet1);
            TimePortal = 0;
        }
        else
        {
            Play(PowerAbility1);
            Send(SuperBullet2);
            TimePortal = 1;
        }
        Cooldown = CoolDown;
    }

    /// <summary>An end leaves the muzzle, turned like the gun, at rest, and is pushed along it.</summary>
    private void Send(GameObject? end)
    {
        if (end is null) return;
        Place(end);
        end.GetComponent<PortalFlight>()?.Send();
        Push(end, BulletSpeed);
    }
}
