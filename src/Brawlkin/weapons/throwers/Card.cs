using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The Card (weapon 33), a playing card in the hand. Held off-centre it throws every 80 steps, by turns:
/// a red card spun along the last aim, then a fan of three yellow cards (straight, +10° and −10°) along
/// the card; the card in the hand shows the face of the next throw. The special charges for 40 steps (a
/// glow grows over the card; releasing again changes nothing), then throws an orange card and cools down
/// for 220 steps. There is no indicator.
/// </summary>
public sealed class Card : WeaponScript
{
    public const int CoolDown = 220;
    public const int ChargeSteps = 40;
    public const int ReloadSteps = 80;
    public const int ThrowFrom = 50;
    public const float FanDegrees = 10f;

    /// <summary>How fast the charge glow grows, per second, as a share of its size.</summary>
    public const float ChargeGrowth = 3f;

    public const float ChargeRestScale = 0.2f;

    /// <summary>The faces the card in the hand shows: [0] the red card's, [1] the yellow fan's.</summary>
    public Color[] cardSprites = Array.Empty<Color>();

    /// <summary>The card in the hand, whose face shows what comes next.</summary>
    public SpriteRenderer? cardSprite;

    /// <summary>The special's charge glow.</summary>
    public SpriteRenderer? chargeSprite;

    public GameObject? throwRedCard;
    public GameObject? throwYellowCard1;
    public GameObject? throwYellowCard2;
    public GameObject? throwYellowCard3;
    public GameObject? throwOrangeCard;

    public float YellowCardSpeed;
    public Vector2 CardSpeedVector;
    public int CoolDownShoot;

    /// <summary>Steps of the running charge.</summary>
    public int chargeTime;

    /// <summary>The yellow cards' push in their own axes.</summary>
    public Vector2 yelloSpeed = new(0f, -0.0001f);

    public float speed;

    /// <summary>Steps until the next throw.</summary>
    public int ReloadTime;

    /// <summary>The next throw is the red card.</summary>
    public bool isRed;

    protected override int CooldownSteps => CoolDown;

    protected override void Setup()
    {
        cardSprite ??= GetComponentInChildren<SpriteRenderer>();
        isRed = true;
        if (chargeSprite is null) return;
        chargeSprite.Transform.LocalScale = new Vector2(ChargeRestScale, ChargeRestScale);
        chargeSprite.Enabled = false;
    }

    protected override void WeaponStep()
    {
        Cooldown -= 1;
        timeFirsAtt += 1;
        CoolDownShoot += 1;
        SettleHeld(speed);
        direction = Aim();
        Steer(direction);
        if (Ready) ArmAndRelease(direction);
        if (directionChosen)
        {
            if (Charge()) return;
        }
        else Throws();
    }

    /// <summary>One step of the charge; true while it runs on (the step ends there).</summary>
    private bool Charge()
    {
        chargeTime += 1;
        if (chargeSprite is not null)
        {
            chargeSprite.Enabled = true;
            chargeSprite.Transform.Position = Transform.Position;
        }
        if (chargeTime < ChargeSteps)
        {
            if (chargeSprite is not null) chargeSprite.Transform.LocalScale += chargeSprite.Transform.LocalScale * GameTime.FixedStep * ChargeGrowth;
            return true;
        }
        directionChosen = false;
        chargeTime = 0;
        Cooldown = CooldownSteps;
        if (chargeSprite is not null)
        {
            chargeSprite.Transform.LocalScale = new Vector2(ChargeRestScale, ChargeRestScale);
            chargeSprite.Enabled = false;
        }
        Spin(throwOrangeCard);
        return false;
    }

    private void Throws()
    {
        if (ReloadTime > 0) ReloadTime -= 1;
        if (timeFirsAtt <= LockSteps || direction == Vector2.Zero || ReloadTime > 0 || CoolDownShoot < ThrowFrom) return;
        CoolDownShoot = 0;
        ReloadTime = ReloadSteps;
        Play(PowerAbility);
        if (isRed)
        {
            ShowFace(1);
            isRed = false;
            Spin(throwRedCard);
            return;
        }
        ShowFace(0);
        isRed = true;
        Fan(throwYellowCard1, 0f);
        Fan(throwYellowCard2, FanDegrees);
        Fan(throwYellowCard3, -FanDegrees);
    }

    private void ShowFace(int index)
    {
        if (cardSprite is not null && index < cardSprites.Length) cardSprite.Color = cardSprites[index];
    }

    /// <summary>A yellow card of the fan: laid on the card, turned, pushed along itself.</summary>
    private void Fan(GameObject? card, float turn)
    {
        if (card is null) return;
        Place(card, turn);
        Push(card, yelloSpeed);
    }

    /// <summary>The red or the orange card: turned about, thrown along the last aim with a random spin.</summary>
    private void Spin(GameObject? card)
    {
        if (card is not null) Hurl(card);
    }
}
