using Brawlkin.Engine;

namespace Brawlkin.Weapons;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// The Katana (weapon 14), steered by a lagging force. Its special sets the blade burning (<see cref="fire"/>)
/// and makes it swing ten times harder for 148 steps; the cool-down is 375 steps. The indicator shows
/// the side's ready colour (cyan, or red on the red side), a faint white while the blade burns, and
/// white until the special is ready again.
/// </summary>
public sealed class katana : WeaponScript
{
    public const int CoolDown = 375;
    public const int Boost = 10;

    /// <summary>The boost's counter when the special fires; it ends as the count passes from 3 to 2 (148 steps).</summary>
    public const int FireSteps = 150;

    /// <summary>Drawn from 0 to 2 at creation and at each special; nothing reads it.</summary>
    public int StatePower;

    /// <summary>The burning blade.</summary>
    public GameObject? fire;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? symboleUlt;

    /// <summary>Steps of the boost left.</summary>
    public int FireCooldown;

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

    protected override void Timers()
    {
        if (FireCooldown <= 0) return;
        FireCooldown -= 1;
        if (FireCooldown != 2) return;
        Paint(symboleUlt, Rgb(1f, 1f, 1f));
        maniment /= Boost;
        fire?.SetActive(false);
    }

    protected override void Special()
    {
        Play(PowerAbility);
        fire?.SetActive(true);
        FireCooldown = FireSteps;
        maniment *= Boost;
        StatePower = Runtime.Random.Range(0, 3);
        Paint(symboleUlt, Rgb(1f, 1f, 1f, 0.3f));
    }
}
