using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// The Bomb (weapon 15): a round bomb in the hand and no automatic fire. The special throws the first
/// free bomb of its pool (<see cref="SuperBullet"/>) along the last aim with a spin, the hand kicked back
/// by half the recoil; the bomb in the hand shows only while the special is ready. With every bomb still
/// out, the special only sounds and starts its cool-down. A thrown bomb is its own business: its fuse,
/// which hits speed up, and its blast.
/// </summary>
public sealed class bomb : WeaponScript
{
    public const int CoolDown = 90;

    /// <summary>The spin of a throw, as a multiple of <see cref="Speed"/>.</summary>
    public const float SpinPerSpeed = 2f;

    /// <summary>The bomb pool.</summary>
    public List<GameObject> SuperBullet = new();

    public Vector2 BulletSpeed;

    /// <summary>The throw's impulse.</summary>
    public float Speed;

    public int CoolDownShoot;

    /// <summary>Recoil speed (negative: the hand kicks back against the throw).</summary>
    public float speed;

    /// <summary>The bomb in the hand (the ready sign): with it show or hide every drawing of the weapon.</summary>
    public SpriteRenderer? gunsprite;

    public int ShootNumber;
    public int ReloadTime;
    public GameObject? Camera;

    private List<Renderer> _inHand = new();

    protected override int CooldownSteps => CoolDown;

    protected override void Setup()
    {
        gunsprite ??= GetComponentInChildren<SpriteRenderer>();
        _inHand = GetComponentsInChildren<Renderer>(includeInactive: true);
    }

    /// <summary>Whether the bomb shows in the hand.</summary>
    public bool InHand => gunsprite is { Enabled: true };

    protected override void WeaponStep()
    {
        CoolDownShoot += 1;
        CountDown();
        SettleHeld(speed);
        direction = Aim();
        Steer(direction);
        if (Ready)
        {
            ShowInHand(true);
            ArmAndRelease(direction);
        }
        else ShowInHand(false);
        if (!directionChosen) return;
        directionChosen = false;
        Cooldown = CooldownSteps;
        Play(PowerAbility);
        if (Shoot(SuperBullet) is not { } thrown) return;
        BulletSpeed.X = Speed;
        Throw(thrown, Power * Speed, Speed * SpinPerSpeed);
        RecoilMove(0.5f, speed);
    }

    private void ShowInHand(bool shown)
    {
        if (InHand == shown && gunsprite is not null) return;
        foreach (var drawing in _inHand) drawing.Enabled = shown;
    }
}
