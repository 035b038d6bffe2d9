using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The PaintBrush (weapon 30), on the yoyo frame: steered by a force along the last step's aim, its
/// release shoots the ink blob <see cref="Encre"/> from the bristles along the kept aim (the blob links,
/// turns to steel or falls as a box by itself). The ferrule shows the side's colour while the special is
/// ready, white for the 225 steps after a shot.
/// </summary>
public sealed class Pinceau : YoyoFrame
{
    public const int CoolDown = 225;
    public const float ShotPush = 140f;
    public const float ShotVolume = 0.5f;

    /// <summary>Steering strength.</summary>
    public float speed;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? ImageIsReady;

    /// <summary>The ink blob.</summary>
    public GameObject? Encre;

    public GameObject? Camera;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;

    protected override void Steer(System.Numerics.Vector2 aim) => rb?.AddForce(aim * speed * GameTime.FixedStep);

    protected override void Special()
    {
        if (Encre is not null)
        {
            Encre.SetActive(false);
            Place(Encre);
            Encre.GetComponent<Rigidbody2D>()?.AddForce(YoyoPower * ShotPush, ForceMode2D.Impulse);
        }
        if (ImageIsReady is not null) ImageIsReady.Color = Raylib_cs.Color.White;
        Play(PowerAbility, ShotVolume);
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready && ImageIsReady is not null) ImageIsReady.Color = SideColor;
    }
}
