using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The IceCream (weapon 10), steered by a lagging force. Its special drops a scoop (<see cref="Montagne"/>)
/// out of the cone along the cone's own axis, whatever the aim.
/// <para>The cone lies along its object's −y, its tip at the hand and its scoop outward, so the scoop
/// leaves along −y.</para>
/// </summary>
public sealed class IceCream : WeaponScript
{
    public const int CoolDown = 150;
    public static readonly Vector2 Drop = new(0f, -30f);

    /// <summary>The scoop.</summary>
    public GameObject? Montagne;

    /// <summary>Drawn from 0 to 2 at creation and at each special; nothing reads it.</summary>
    public int StatePower;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? symboleUlt;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    protected override int CooldownSteps => CoolDown;


    protected override void Setup()
    {
        StatePower = Runtime.Random.Range(0, 3);
        Paint(symboleUlt, CyanOrRed);
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Paint(symboleUlt, CyanOrRed);
    }

    protected override void Special()
    {
        Play(PowerAbility);
        if (Montagne is not null)
        {
            Place(Montagne);
            Push(Montagne, Drop);
        }
        Paint(symboleUlt, Rgb(1f, 1f, 1f));
        StatePower = Runtime.Random.Range(0, 3);
    }
}
