using System.Numerics;

namespace Brawlkin.Weapons;

/// <summary>
/// The yoyo frame of the flail, the boot, the shield, the lance, the brush and the dagger: the aim is held
/// in <see cref="YoyoMoove"/> and kept in <see cref="YoyoPower"/>, a second counter <see cref="yoyoPower"/>
/// runs down with the cool-down and is set to 30 by the special, and after a special the kept aim stays
/// frozen until the cool-down has fallen below 150.
/// </summary>
public abstract class YoyoFrame : WeaponScript
{
    public const int FreezeKeptAimFrom = 150;
    public const int YoyoSteps = 30;

    /// <summary>This step's aim, unit length or zero.</summary>
    public Vector2 YoyoMoove;

    /// <summary>The last non-zero aim, kept only while the cool-down is below 150.</summary>
    public Vector2 YoyoPower;

    /// <summary>Counts down with the cool-down; 30 when a special fires.</summary>
    public int yoyoPower;

    protected override ref Vector2 Moove => ref YoyoMoove;

    protected override ref Vector2 Kept => ref YoyoPower;

    protected override bool KeepsAim => Cooldown < FreezeKeptAimFrom;

    protected override void CountDown()
    {
        base.CountDown();
        yoyoPower -= 1;
    }

    protected override void Fired() => yoyoPower = YoyoSteps;
}
