using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Bow (weapon 7). While the stick is held off-centre the other arm draws the string (forces pull
/// its upper arm back and its hand to the bow, and lift the bow arm), the string bends to that hand, the
/// draw sounds, and an arrow leaves every 50 steps from half a unit ahead of the grip; after each arrow
/// the string rests for 30 steps. The special (its own cool-down, <see cref="CooldownUlt"/>, 200) makes
/// the fighter a see-through ghost for 60 steps and dashes it along the last aim; arrows keep flying.
/// </summary>
public sealed class Arc : WeaponScript
{
    public const int CoolDownUlt = 200;

    /// <summary>The ghost ends when the special's cool-down falls to this (60 steps after it).</summary>
    public const int GhostEndsAt = 140;

    public const int DrawSoundAt = 35;
    public const int ArrowEvery = 50;

    /// <summary>Steps the string rests after each arrow.</summary>
    public const int StringRest = 30;

    public const float NockOffset = 0.5f;
    public const float ArrowPush = 1.23f;
    public const float GhostAlpha = 0.35f;

    /// <summary>The limits of the bow's hinge to the hand, in degrees either way.</summary>
    public const float BowHold = 1f;

    /// <summary>The arrow pool.</summary>
    public List<GameObject> SuperBullet = new();

    /// <summary>An arrow's push in its own axes: x from the file, y set to <see cref="Speed"/>.</summary>
    public Vector2 BulletSpeed;

    public float Speed;

    /// <summary>Steps since the last arrow.</summary>
    public int CoolDownShoot;

    /// <summary>The special's cool-down.</summary>
    public int CooldownUlt;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? gunsprite;

    /// <summary>The drawing arm's upper part, pulled back.</summary>
    public GameObject? AvantBras;

    /// <summary>The bow arm, lifted toward the aim.</summary>
    public GameObject? AvantBras2;

    /// <summary>The drawing hand: the string is pulled to it.</summary>
    public GameObject? Bras;

    /// <summary>The bow's hinge to the hand.</summary>
    public HingeJoint2D? BrasCorrection;

    /// <summary>The string's ends on the bow.</summary>
    public GameObject? AttachFil1;
    public GameObject? AttachFil2;

    /// <summary>The string: three points, the middle one pulled to the hand while drawing.</summary>
    public LineRenderer? ArcFil;

    /// <summary>The fighter's root, turned ghost by the special.</summary>
    public GameObject? PlayerParent;

    /// <summary>The fighter's body the dash pushes.</summary>
    public GameObject? Corps;

    /// <summary>The dash impulse.</summary>
    public float dash;

    public GameManager? gManag;
    public GameObject? Manager;
    public GameObject? Camera;

    private Rigidbody2D? _avantBras, _avantBras2, _bras, _corps;

    /// <summary>The draw forces (force mode), each an aim term plus a lift, times a strength.</summary>
    public static Vector2 UpperArmPull(Vector2 aim) => (-aim + new Vector2(0f, 0.2f)) * 300f / 3f;

    public static Vector2 HandPull(Vector2 aim) => (aim + new Vector2(0f, 0.4f)) * 100f / 3f;

    public static Vector2 BowArmLift(Vector2 aim) => (aim + new Vector2(0f, 0.4f)) * 100f / 4f;

    /// <summary>True while the string is drawn: the string rests no more and the stick is held off-centre.</summary>
    public bool Drawing => Cooldown <= 0 && direction.Length() > ArmLength;

    protected override int CooldownSteps => CoolDownUlt;

    protected override bool Ready => CooldownUlt < 0;

    protected override void Setup()
    {
        Manager = GameObject.Find(GameManager.ObjectName);
        gManag = Manager?.GetComponent<GameManager>();
        if (BrasCorrection is not null)
        {
            BrasCorrection.Limits = new JointAngleLimits2D(-BowHold, BowHold);
            BrasCorrection.UseLimits = true;
        }
        _avantBras = AvantBras?.GetComponent<Rigidbody2D>();
        _avantBras2 = AvantBras2?.GetComponent<Rigidbody2D>();
        _bras = Bras?.GetComponent<Rigidbody2D>();
        _corps = Corps?.GetComponent<Rigidbody2D>();
    }

    protected override void WeaponStep()
    {
        Cooldown -= 1;
        CooldownUlt -= 1;
        CoolDownShoot += 1;
        timeFirsAtt += 1;
        if (CooldownUlt == GhostEndsAt) EndGhost();
        if (Ready && gunsprite is not null) gunsprite.Color = PlayerOneOrTwo ? Rgb(1f, 0f, 0f) : Rgb(0f, 0.7f, 1f);
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.None;
        direction = Aim();
        Steer(direction);
        if (Drawing) DrawString(direction);
        if (Ready) ArmAndRelease(direction);
        if (directionChosen) Dash();
        Arrows();
    }

    private void DrawString(Vector2 aim)
    {
        _avantBras?.AddForce(UpperArmPull(aim));
        _bras?.AddForce(HandPull(aim));
        _avantBras2?.AddForce(BowArmLift(aim));
    }

    private void Dash()
    {
        directionChosen = false;
        CooldownUlt = CoolDownUlt;
        if (gunsprite is not null) gunsprite.Color = Rgb(0f, 0f, 0f);
        if (PlayerParent is not null) MakeGhost(PlayerParent, GhostAlpha);
        _corps?.AddForce(Power * dash, ForceMode2D.Impulse);
    }

    private void Arrows()
    {
        if (timeFirsAtt <= LockSteps || direction == Vector2.Zero) return;
        if (CoolDownShoot == DrawSoundAt) Play(PowerAbility);
        if (CoolDownShoot < ArrowEvery) return;
        CoolDownShoot = 0;
        if (FirstFree(SuperBullet) is not { } arrow) return;
        Cooldown = StringRest;
        Duel.Placement.Restart(arrow, Transform.Position + Transform.Up * NockOffset, Transform.Rotation);
        BulletSpeed.Y = Speed;
        Push(arrow, BulletSpeed * ArrowPush);
        if (rb is not null) rb.FreezeRotation = true;
    }

    /// <summary>The string, after the step's moves: from one end to the other, through the drawing hand while drawn.</summary>
    protected override void LateUpdate()
    {
        if (ArcFil is null || AttachFil1 is null || AttachFil2 is null) return;
        var top = AttachFil1.Transform.Position;
        ArcFil.SetPosition(0, top);
        ArcFil.SetPosition(1, Drawing && Bras is not null ? HandOf(Bras) : top);
        ArcFil.SetPosition(2, AttachFil2.Transform.Position);
    }

    /// <summary>Where a limb's hand is: the far end of its capsule (its object sits at the capsule's middle).</summary>
    public static Vector2 HandOf(GameObject limb)
    {
        if (limb.GetComponent<CapsuleCollider2D>() is not { } capsule) return limb.Transform.Position;
        var reach = MathF.Max(0f, capsule.Size.Y / 2f - capsule.Size.X / 2f);
        return limb.Transform.TransformPoint(new Vector2(0f, reach));
    }
}
