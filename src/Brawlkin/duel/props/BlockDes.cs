using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel;

/// <summary>
/// A breakable block: each weapon hit takes <see cref="HitLoss"/> of its <see cref="Hp"/> and darkens it to match,
/// with a knock (one of three, quieter as it weakens) when <see cref="Block"/> is set; the 17th hit breaks it,
/// in a burst of <see cref="Debris"/>. Switched off, it is whole again.
/// </summary>
public sealed class BlockDes : Component, ICollisionHandler2D
{
    public const float HitLoss = 0.06f;

    /// <summary>1 whole, 0 broken.</summary>
    public float Hp = 1f;

    /// <summary>Plays a knock at each hit.</summary>
    public bool Block = true;

    /// <summary>The block's sprite (the first of its look; all of it darkens).</summary>
    public SpriteRenderer? AppBlock;

    /// <summary>The "SoundEffect" object; the sounds go through the audio manager.</summary>
    public GameObject? source;

    public string CoupArme1 = "CoupBrawlkin1";
    public string CoupArme2 = "CoupBrawlkin2";
    public string CoupArme3 = "CoupBrawlkin3";

    /// <summary>Shown where the block breaks (its pieces flying); not a child of the block, which switches itself off.</summary>
    public GameObject? Debris;

    private SpriteTint? _look;

    protected override void Awake()
    {
        _look = new SpriteTint(GameObject);
        AppBlock ??= _look.Main;
    }

    protected override void Start()
    {
        Hp = 1f;
        if (Block) source ??= GameObject.Find("SoundEffect");
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(KnockBack.Weapon)) return;
        Hp -= HitLoss;
        if (Hp <= 0f)
        {
            GameObject.SetActive(false);
            if (Debris is { DestroyRequested: false }) Placement.Restart(Debris, Transform.Position);
            return;
        }
        var shade = (byte)MathF.Round(Hp * 255f);
        _look?.Tint(new Color(shade, shade, shade, (byte)255));
        if (!Block) return;
        var pick = Game.Random.Range(0, 3);
        FighterSounds.Play(pick == 0 ? CoupArme1 : pick == 1 ? CoupArme2 : CoupArme3, Hp);
    }

    protected override void OnDisable()
    {
        Hp = 1f;
        _look?.Tint(Color.White);
    }
}
