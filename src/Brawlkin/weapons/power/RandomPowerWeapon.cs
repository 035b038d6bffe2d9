using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The random-power weapons (the scepter, the infinity gauntlet, the iron hand, the pickaxe, the guitar):
/// the weapon frame with the steering force one step late, whose special is one of a few powers drawn at
/// random in advance (<see cref="StatePower"/>, each power equally likely) and shown on the weapon by the
/// power's colour or sign while the special is ready. Most draw the next power right after a special, so
/// that it shows during the cool-down; the pickaxe draws it when the cool-down ends.
/// </summary>
public abstract class RandomPowerWeapon : WeaponScript
{
    public static readonly Color White = new(255, 255, 255, 255);

    /// <summary>The colours of the weapons with three powers (the scepter, the iron hand, the guitar): red, green, magenta.</summary>
    public static readonly Color[] ThreePowerColors = { Rgb(1f, 0f, 0f), Rgb(0f, 1f, 0f), Rgb(1f, 0f, 1f) };

    /// <summary>The drawn power.</summary>
    public int StatePower;

    protected override SteerOrder Steering => SteerOrder.Lagging;

    /// <summary>How many powers the weapon draws among.</summary>
    protected abstract int PowerCount { get; }

    /// <summary>Draws the next power, each one equally likely.</summary>
    protected void DrawPower() => StatePower = Game.Random.Range(0, PowerCount);

    /// <summary>Places an effect at <paramref name="at"/>, turned like it and by <paramref name="turn"/> degrees more (mirrored for the right fighter), and shows it afresh.</summary>
    protected void ShowAt(GameObject effect, Transform at, float turn = 0f) =>
        Duel.Placement.Restart(effect, at.Position, at.Rotation + turn * Mirror);
}
