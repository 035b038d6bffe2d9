using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Pickaxe (weapon 27): its special digs out one of three tools, whose sign shows beside the head
/// while the special is ready: a TNT stick thrown along the aim, a rock that grows two units in front of
/// the pick, a piston two units in front that rams outward. The tool is drawn again when the cool-down
/// (150 steps) reaches 0, and the cool-down sign shows until then. The pickaxe's frame has its −x out
/// of the hand.
/// </summary>
public sealed class Pioche : RandomPowerWeapon
{
    public const int CoolDown = 150;
    public const float TntPush = 4f;
    public const float InFront = -2f;
    public const int TntTool = 0;
    public const int RockTool = 1;
    public const int PistonTool = 2;

    public GameObject? Tnt;
    public GameObject? Rock;
    public GameObject? Piston;

    public float speed;
    public GameObject? fire;
    public bool isBlue;
    public int FireCooldown;
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    /// <summary>The cool-down sign.</summary>
    public SpriteRenderer? symboleUlt;

    /// <summary>The tool signs and what holds them.</summary>
    public GameObject? Logo;
    public GameObject? PistonLogo;
    public GameObject? RockLogo;
    public GameObject? TntLogo;

    public GameObject? Camera;

    protected override int CooldownSteps => CoolDown;

    protected override int PowerCount => 3;

    protected override void Setup()
    {
        DrawPower();
        DrawPower();
        ShowTool();
    }

    protected override void WeaponStep()
    {
        base.WeaponStep();
        if (Cooldown == 0)
        {
            DrawPower();
            ShowTool();
        }
        if (Cooldown <= 0 && symboleUlt is not null) symboleUlt.Enabled = false;
    }

    protected override void Special()
    {
        Play(PowerAbility);
        Logo?.SetActive(false);
        switch (StatePower)
        {
            case TntTool:
                if (Tnt is not null)
                {
                    Duel.Placement.Restart(Tnt, Transform.Position);
                    Tnt.GetComponent<Rigidbody2D>()?.AddForce(Power * TntPush, ForceMode2D.Impulse);
                }
                TntLogo?.SetActive(false);
                break;
            case RockTool:
                if (Rock is not null) Duel.Placement.Restart(Rock, InFrontOf(), 0f);
                RockLogo?.SetActive(false);
                break;
            default:
                if (Piston is not null) Duel.Placement.Restart(Piston, InFrontOf(), Transform.Rotation + 180f);
                PistonLogo?.SetActive(false);
                break;
        }
        if (symboleUlt is not null) symboleUlt.Enabled = true;
    }

    /// <summary>Two units along the pickaxe's own −x (mirrored for the right fighter): in front of the pick.</summary>
    private Vector2 InFrontOf() => Transform.TransformPoint(new Vector2(InFront * Mirror, 0f));

    private void ShowTool()
    {
        Logo?.SetActive(true);
        Sign(TntLogo, TntTool);
        Sign(RockLogo, RockTool);
        Sign(PistonLogo, PistonTool);
    }

    private void Sign(GameObject? sign, int tool) => sign?.SetActive(StatePower == tool);
}
