using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The Sniper (weapon 21), a long rifle: held off-centre it fires one bullet every 55 steps with no
/// reload, each bullet's contact damage set to 0.173 as it leaves; each shot moves the rifle along the
/// aim by half the recoil. The special is one heavy bullet (<see cref="SuperBullet"/>), started afresh
/// even while it is still in flight, turned about and pushed by <see cref="SpeedUltime"/> (negative, so
/// it flies out of the muzzle), with a whole recoil.
/// </summary>
public sealed class Sniper : Firearm
{
    public const int CoolDown = 220;
    public const int Interval = 55;
    public const float BulletDamage = 0.173f;
    public const float SpecialTurn = 180f;

    /// <summary>The special's heavy bullet.</summary>
    public GameObject? SuperBullet;

    /// <summary>The heavy bullet's push along its own y axis (it leaves turned about).</summary>
    public float SpeedUltime;

    protected override int CooldownSteps => CoolDown;

    protected override int ShotInterval => Interval;

    protected override Color ReadyColor => PlayerOneOrTwo ? Rgb(1f, 0f, 0f) : Rgb(0f, 1f, 1f);

    protected override void Special()
    {
        if (SuperBullet is not null)
        {
            Place(SuperBullet, SpecialTurn, afresh: true);
            BulletSpeed.Y = SpeedUltime;
            Push(SuperBullet, BulletSpeed);
        }
        RecoilMove(1f, speed);
    }

    protected override void Shot(GameObject bullet)
    {
        BulletSpeed.Y = Speed;
        Push(bullet, BulletSpeed);
        if (bullet.GetComponent<CollisionWeapon>() is { } strike) strike.DAMAGE = BulletDamage;
        RecoilMove(0.5f, speed);
    }
}
