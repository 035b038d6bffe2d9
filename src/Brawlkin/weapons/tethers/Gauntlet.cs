using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The Gauntlet (weapon 9): a boxing glove on each hand. While the fighter stands on the ground the
/// other hand follows the aim as the weapon hand does, so both fists come up together. A release rockets
/// both gloves along the kept aim for 29 steps with their jets burning, dragging the fighter after them;
/// then the gloves vanish and two fists fly off as projectiles; 39 steps later the gloves are back. The
/// special can be armed again once its cool-down of 239 has counted down to 1: the gloves' cuffs turn
/// black at the release and white again then. The leading glove carries a knock-back field.
/// <para>The tutorial's gauntlet builds on this one: it moves its hands its own way and shows a line at
/// the moments the special changes (<see cref="MoveOtherHand"/>, <see cref="ReadyAgain"/>,
/// <see cref="Rocketing"/>, <see cref="Launched"/>).</para>
/// </summary>
public class Gauntlet : Tether
{
    public const int ArmedBelow = 1;
    public const int CoolDown = 239;
    public const int SpecialSteps = 150;

    /// <summary>The gloves rocket while <see cref="UltTime"/> is above this.</summary>
    public const int RocketUntil = 120;

    public const int FireAt = 119;
    public const int BackAt = 80;
    public const float FistPush = 25f;
    public const float GloveSlowdown = 1.2f;
    public const float OtherHandSlowdown = 1.7f;
    public const float KnockForce = 1060f;
    public const float KnockRadius = 1.1f;

    public static readonly Color Spent = new(0, 0, 0, 255);
    public static readonly Color Charged = new(255, 255, 255, 255);

    public HingeJoint2D? BoomGrab;
    public float Veloce;

    /// <summary>The gloves' rocket speed.</summary>
    public float speed;

    /// <summary>The other hand's speed.</summary>
    public float speedMain;

    /// <summary>The other hand, which follows the aim on the ground.</summary>
    public GameObject? AutreMain;

    /// <summary>The other glove.</summary>
    public GameObject? AutreGloves;

    /// <summary>Steps of the special left.</summary>
    public int UltTime;

    /// <summary>The two gloves' indicators.</summary>
    public SpriteRenderer? imageGant;
    public SpriteRenderer? autreImageGant;

    /// <summary>The fighter's own arm controller (its ground countdown).</summary>
    public PlayerDirection? Directionplayer;

    /// <summary>The gloves' jets.</summary>
    public GameObject? Propulse1;
    public GameObject? Propulse2;

    /// <summary>The fists the special fires.</summary>
    public GameObject? PunchJet1;
    public GameObject? PunchJet2;

    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    public GameObject? Camera;

    protected override bool Ready => Cooldown <= ArmedBelow;

    protected override void Setup()
    {
        if (KnockBack is not null) KnockBack.ForceMagnitude = KnockForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = KnockRadius;
        if (BoomGrab is not null) BoomGrab.Enabled = true;
    }

    protected override void WeaponStep()
    {
        timeFirsAtt += 1;
        if (Directionplayer is { ColTime: > 0 }) MoveOtherHand();
        direction = Aim();
        if (Ready)
        {
            ArmAndRelease(direction);
            if (directionChosen) PaintGloves(Spent);
        }
        if (directionChosen)
        {
            Play(PowerAbility);
            directionChosen = false;
            UltTime = SpecialSteps;
            Cooldown = CoolDown;
        }
        else if (Cooldown > 0)
        {
            Cooldown -= 1;
            if (Cooldown == ArmedBelow)
            {
                directionChosen = false;
                PaintGloves(Charged);
                ReadyAgain();
            }
        }
        Flight();
    }

    /// <summary>The other hand follows the last step's aim while the fighter is on the ground.</summary>
    protected virtual void MoveOtherHand()
    {
        if (AutreMain?.GetComponent<Rigidbody2D>() is { } hand)
            hand.MovePosition(hand.Position + direction * (speedMain / OtherHandSlowdown) * GameTime.FixedStep);
    }

    /// <summary>The special's flight, fists and return, by the steps left.</summary>
    private void Flight()
    {
        if (UltTime <= 0) return;
        UltTime -= 1;
        if (UltTime > RocketUntil) Rocket();
        else if (UltTime == FireAt) Fire();
        else if (UltTime == BackAt) ShowGloves(true);
    }

    private void Rocket()
    {
        if (BodyOf(AutreGloves) is { } other) other.MovePosition(other.Position + power * speed * GameTime.FixedStep);
        rb?.MovePosition(rb.Position + power * (speed / GloveSlowdown) * GameTime.FixedStep);
        Propulse1?.SetActive(true);
        Propulse2?.SetActive(true);
        Rocketing();
    }

    private void Fire()
    {
        ShowGloves(false);
        Propulse1?.SetActive(false);
        Propulse2?.SetActive(false);
        PunchJet1?.SetActive(false);
        PunchJet2?.SetActive(false);
        var turn = MathF.Atan2(power.Y, power.X) * 57.29578f + 90f;
        Fist(PunchJet1, Transform.Position, turn);
        Fist(PunchJet2, AutreGloves?.Transform.Position ?? Transform.Position, turn);
        Launched();
    }

    private void Fist(GameObject? fist, Vector2 at, float turn)
    {
        if (fist is null) return;
        Placement.Show(fist, at, turn);
        fist.GetComponent<Rigidbody2D>()?.AddForce(power * FistPush, ForceMode2D.Impulse);
    }

    private void ShowGloves(bool shown)
    {
        ObjectParts.SetShown(GameObject, shown);
        if (AutreGloves is not null) ObjectParts.SetShown(AutreGloves, shown);
    }

    private void PaintGloves(Color color)
    {
        if (imageGant is not null) imageGant.Color = color;
        if (autreImageGant is not null) autreImageGant.Color = color;
    }

    /// <summary>The special is ready again (its cool-down has come down to 1).</summary>
    protected virtual void ReadyAgain() { }

    /// <summary>A step of the gloves' rocket flight.</summary>
    protected virtual void Rocketing() { }

    /// <summary>The fists have been fired.</summary>
    protected virtual void Launched() { }
}
