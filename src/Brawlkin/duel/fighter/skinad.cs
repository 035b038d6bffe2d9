using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A body part: it takes its fighter's skin colour, knocks the fighter's balance out when a weapon hits
/// it, and turns intangible (the ghost layer) for a while when it keeps bumping into the other fighter.
/// </summary>
public sealed class skinad : Component, ICollisionHandler2D
{
    public const int GhostAt = 70;

    public GameManager? SkinChoose;

    /// <summary>Set on the parts of the right-hand fighter, player 2.</summary>
    public bool Player1;

    /// <summary>The part's own layer, restored after a ghost spell.</summary>
    public int layer;

    public int invincib;
    public Equilibre? equil;
    public GameObject? Corps1;
    public GameObject? Corps2;

    /// <summary>A crowd dummy's part (the survival course, which no duel builds).</summary>
    public bool AiPart;

    public Equilibre? corpsCode1;
    public Equilibre? corpsCode2;
    public int Desactive = -5;
    public GameObject? AIAllBody;
    public float ImpactPower = 10f;

    /// <summary>The part's sprite, coloured with the skin.</summary>
    public SpriteRenderer? sprite;

    protected override void Start()
    {
        SkinChoose = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        layer = GameObject.Layer;
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite is not null) sprite.Color = SkinColor();
        Corps1 = GameObject.Find(Player1 ? "Corps d" : "Corps");
        Corps2 = GameObject.Find(Player1 ? "Corps 2 d" : "Corps 2");
        corpsCode1 = Corps1?.GetComponent<Equilibre>();
        corpsCode2 = Corps2?.GetComponent<Equilibre>();
    }

    private Raylib_cs.Color SkinColor()
    {
        if (AiPart) return new Raylib_cs.Color(0, 0, 0, 255);
        var suit = Player1 ? SkinChoose?.player2Suit : SkinChoose?.player1Suit;
        return SuitColors.Skin(suit, Player1);
    }

    protected override void FixedUpdate()
    {
        if (invincib >= 0)
        {
            invincib -= 1;
            if (invincib == 0) GameObject.Layer = AiPart || SkinChoose is not { TwoPlayerSurvival: true } ? layer : Layers.Player1Body;
        }
        if (Desactive > 0) Desactive -= 1;
        if (Desactive == 0) AIAllBody?.SetActive(false);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.Layer is Layers.Player1Body or Layers.Player2Body)
        {
            invincib += 20;
            if (invincib >= GhostAt) GameObject.Layer = Layers.Ghost;
        }
        if (!other.CompareTag(KnockBack.Weapon)) return;
        var stun = collision.RelativeVelocity.Length() * 3f + 100f;
        if (corpsCode1 is not null) corpsCode1.stun += stun;
        if (corpsCode2 is not null) corpsCode2.stun += stun;
        equil = corpsCode2 ?? corpsCode1;
    }
}
