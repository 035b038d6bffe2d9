using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The guns: the weapon frame, steered after the aim, with an automatic fire besides the special. While
/// the stick is held off-centre (once the weapon has lived 100 steps) the gun shoots the first free
/// bullet of its pool <see cref="arrow"/> every <see cref="ShotInterval"/> steps, whatever the special
/// does; with every bullet out an attempt only restarts the interval. The indicator
/// <see cref="gunsprite"/> shows the special's readiness in the gun's own colours.
/// <para>A step: counters; the gun settles (<see cref="Settle"/>); aim and steering; indicator, arming
/// and release; the special; the work between shots (<see cref="BetweenShots"/>); the automatic fire.</para>
/// </summary>
public abstract class Firearm : WeaponScript
{
    public static readonly Color Spent = new(0, 0, 0, 255);

    /// <summary>The bullet pool.</summary>
    public List<GameObject> arrow = new();

    /// <summary>A bullet's push in its own axes: x from the file, y set to <see cref="Speed"/> before each push.</summary>
    public Vector2 BulletSpeed;

    public float Speed;

    /// <summary>Steps since the last attempt to fire.</summary>
    public int CoolDownShoot;

    /// <summary>Recoil speed (negative: the gun kicks back against the aim).</summary>
    public float speed;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? gunsprite;

    public int ShootNumber;
    public int ReloadTime;

    /// <summary>The special's sound (<see cref="WeaponScript.PowerAbility"/> is the shot's).</summary>
    public string PowerAbilityBigShot = "";

    public GameObject? Camera;

    /// <summary>Steps between two automatic shots.</summary>
    protected abstract int ShotInterval { get; }

    /// <summary>The indicator while the special is ready.</summary>
    protected abstract Color ReadyColor { get; }

    /// <summary>The indicator after a special, until it is ready again.</summary>
    protected virtual Color SpentColor => Spent;

    /// <summary>Whether the automatic fire may shoot this step (besides the lock, the aim and the interval).</summary>
    protected virtual bool MayShoot => true;

    protected override void Setup() => gunsprite ??= GetComponent<SpriteRenderer>();

    protected override void WeaponStep()
    {
        CoolDownShoot += 1;
        CountDown();
        Settle();
        direction = Aim();
        Steer(direction);
        if (Ready)
        {
            Paint(ReadyColor);
            ArmAndRelease(direction);
        }
        else Paint(SpentColor);
        if (directionChosen)
        {
            directionChosen = false;
            Play(PowerAbilityBigShot);
            Cooldown = CooldownSteps;
            Special();
        }
        BetweenShots();
        AutoFire();
    }

    /// <summary>The gun's settling at the start of a step: a recoil move while a stored cool-down is that high.</summary>
    protected virtual void Settle()
    {
        if (Cooldown >= HeldRecoilFrom) RecoilMove(1f, speed);
    }

    /// <summary>The gun's own work after the special and before the automatic fire (a reload count, a recoil phase).</summary>
    protected virtual void BetweenShots() { }

    /// <summary>A bullet of the automatic fire has left the gun (placed and switched on): push it, and whatever the gun does at a shot.</summary>
    protected abstract void Shot(GameObject bullet);

    private void AutoFire()
    {
        if (timeFirsAtt <= LockSteps || direction == Vector2.Zero || !MayShoot || CoolDownShoot < ShotInterval) return;
        CoolDownShoot = 0;
        if (Shoot(arrow) is not { } bullet) return;
        Play(PowerAbility);
        Shot(bullet);
    }

    private void Paint(Color color)
    {
        if (gunsprite is not null) gunsprite.Color = color;
    }
}
