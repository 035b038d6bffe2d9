using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The Gun (weapon 4), a pistol: held off-centre it fires bursts of four bullets 40 steps apart, each
/// burst followed by 110 steps of reload with smoke from the muzzle (<see cref="Fumer"/>, which its own
/// life timer ends before the next burst's). The special is three spread bullets (straight, +10°, −10°)
/// pushed half as hard again, with a kick. Each shot moves the gun along the aim by half the recoil.
/// </summary>
public sealed class Gun : Firearm
{
    public const int CoolDown = 190;
    public const int Interval = 40;
    public const int BurstShots = 4;
    public const int ReloadSteps = 110;
    public const float SpreadDegrees = 10f;
    public const float BigPush = 1.5f;

    /// <summary>The special's three bullets.</summary>
    public GameObject? SuperBullet;
    public GameObject? SuperBullet1;
    public GameObject? SuperBullet2;

    /// <summary>The reload smoke.</summary>
    public GameObject? Fumer;

    protected override int CooldownSteps => CoolDown;

    protected override int ShotInterval => Interval;

    protected override Color ReadyColor => PlayerOneOrTwo ? Rgb(1f, 0f, 0f) : Rgb(0f, 0.7f, 1f);

    protected override bool MayShoot => ReloadTime <= 0;

    /// <summary>Its constraints are cleared each step, so the special's rotation freeze lasts one step.</summary>
    protected override void Settle() => SettleHeld(speed);

    protected override void Special()
    {
        BulletSpeed.Y = Speed;
        Big(SuperBullet, 0f);
        if (rb is not null) rb.FreezeRotation = true;
        RecoilMove(1f, speed);
        Big(SuperBullet1, SpreadDegrees);
        Big(SuperBullet2, -SpreadDegrees);
    }

    private void Big(GameObject? bullet, float turn)
    {
        if (bullet is null) return;
        Place(bullet, turn);
        Push(bullet, BulletSpeed * BigPush);
    }

    protected override void BetweenShots()
    {
        if (ReloadTime > 0) ReloadTime -= 1;
    }

    protected override void Shot(GameObject bullet)
    {
        ShootNumber += 1;
        if (ShootNumber >= BurstShots)
        {
            ReloadTime = ReloadSteps;
            ShootNumber = 0;
            Fumer?.SetActive(true);
        }
        BulletSpeed.Y = Speed;
        Push(bullet, BulletSpeed);
        RecoilMove(0.5f, speed);
    }
}
