using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The Dagger (weapon 12), on the yoyo frame: it moves with the fighter's arm and steers nothing itself.
/// Each release slices: a trail follows the blade for 30 steps and fades, and the thrown knife
/// <see cref="SliceKnife"/> flies off along the kept aim, its fighter teleporting after it
/// (<see cref="teleportKnife"/>). Three slices make a series, 20 steps apart at the quickest; after the
/// third the blade turns white for a cool-down of 250 steps. A slice while the thrown knife is still out
/// throws nothing but counts. The blade and the handle show the side's colour while a series is ready.
/// A knock-back field sits round the blade.
/// </summary>
public sealed class Knife : YoyoFrame
{
    public const int SliceCoolDown = 20;
    public const int SeriesCoolDown = 250;
    public const int SeriesLength = 3;
    public const int TrailSteps = 30;
    public const float SlicePush = 50f;
    public const float EndFade = 0.05f;
    public const float StartFade = 0.051f;
    public const float TrailGoneBelow = 0.1f;
    public const float KnockForce = 1006f;
    public const float KnockRadius = 1.2f;
    public const string BladeName = "Blade";

    public float speed;

    /// <summary>Slices of the current series.</summary>
    public int numberOfUlt;

    /// <summary>The slice's trail.</summary>
    public LineRenderer? TraceKnife;

    /// <summary>Steps the trail still follows the blade.</summary>
    public int timeSlach;

    public float speedYoyoPower;
    public float distance;

    /// <summary>The blade's drawing: the indicator.</summary>
    public SpriteRenderer? ImageIsReady;

    /// <summary>The handle's drawing, in the side's colour once a series is ready.</summary>
    public SpriteRenderer? OwnSprite;

    /// <summary>The thrown knife.</summary>
    public GameObject? SliceKnife;

    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    public GameObject? Camera;

    protected override SteerOrder Steering => SteerOrder.None;

    protected override int CooldownSteps => SliceCoolDown;

    protected override void Setup()
    {
        ImageIsReady = Transform.Find(BladeName)?.GameObject.GetComponent<SpriteRenderer>() ?? ImageIsReady;
        if (KnockBack is not null) KnockBack.ForceMagnitude = KnockForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = KnockRadius;
    }

    protected override void WeaponStep()
    {
        base.WeaponStep();
        Trail();
    }

    protected override void Special()
    {
        Play(PowerAbility);
        if (SliceKnife is { ActiveSelf: false } knife)
        {
            Place(knife);
            knife.GetComponent<Rigidbody2D>()?.AddForce(YoyoPower * SlicePush, ForceMode2D.Impulse);
        }
        numberOfUlt += 1;
        StartTrail();
        timeSlach = TrailSteps;
        if (numberOfUlt < SeriesLength) return;
        if (ImageIsReady is not null) ImageIsReady.Color = Raylib_cs.Color.White;
        Cooldown = SeriesCoolDown;
        numberOfUlt = 0;
    }

    private void StartTrail()
    {
        if (TraceKnife is null) return;
        TraceKnife.GameObject.SetActive(true);
        TraceKnife.SetPosition(0, Transform.Position);
        TraceKnife.SetPosition(1, Transform.Position);
        TraceKnife.StartWidth = 1f;
        TraceKnife.EndWidth = 1f;
    }

    private void Trail()
    {
        if (TraceKnife is null) return;
        if (timeSlach > 0)
        {
            timeSlach -= 1;
            TraceKnife.SetPosition(1, Transform.Position);
        }
        if (TraceKnife.EndWidth > 0f)
        {
            TraceKnife.EndWidth -= EndFade;
            TraceKnife.StartWidth -= StartFade;
        }
        if (TraceKnife.StartWidth < TrailGoneBelow) TraceKnife.GameObject.SetActive(false);
    }

    protected override void PaintIndicator(bool ready)
    {
        if (!ready) return;
        if (OwnSprite is not null) OwnSprite.Color = SideColor;
        if (ImageIsReady is not null) ImageIsReady.Color = SideColor;
    }
}
