using System.Numerics;
using Brawlkin.Engine;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Tests.Weapons;

/// <summary>
/// The strike weapons and the special-swing blades as their files build them, on either side: the special
/// cannot be armed in the first 100 steps, fires on the release, sets its cool-down, ignores releases
/// until the cool-down has run out, and the indicator shows the side's ready colour, then the spent one.
/// </summary>
public class StrikeAndSwingReadinessTests
{
    private static Color Rgb(float r, float g, float b, float a = 1f) => WeaponBuilder.ToColor(new[] { r, g, b, a }, Color.Black);

    private static readonly Color Cyan = Rgb(0, 1, 1);
    private static readonly Color Yellow = Rgb(1, 1, 0);
    private static readonly Color Red = Rgb(1, 0, 0);
    private static readonly Color White = Rgb(1, 1, 1);
    private static readonly Color Black = Rgb(0, 0, 0);
    private static readonly Color Grey = Rgb(0.7f, 0.7f, 0.7f);

    /// <summary>A weapon's indicator as the player sees it (null for a weapon without one), and its colours.</summary>
    private sealed record Readiness(int Id, int CoolDown, Func<WeaponScript, Color?> Indicator, Func<WeaponScript, bool, Color> ReadyColour, Color Spent);

    private static Color Side(WeaponScript _, bool player2) => player2 ? Yellow : Cyan;

    private static Color Sprite(SpriteRenderer? s) => s!.Color;

    private static Color Rgb(Color c) => c with { A = 255 };

    private static readonly Dictionary<string, Readiness> Weapons = new()
    {
        ["Lance"] = new(20, 200, w => Sprite(((Lance)w).ImageIsReady), Side, White),
        ["Spear"] = new(24, 200, w => Sprite(((Lancier)w).symboleUlt), Side, Black),
        ["Boot"] = new(11, 200, w => Rgb(((Boot)w).TrailYOYO!.StartColor), Side, White),
        ["Shield"] = new(22, 200, w => Sprite(((Bouclier)w).ImageIsReady), (w, p2) => ((Bouclier)w).Power == Bouclier.Wave ? Red : Side(w, p2), Grey),
        ["Flail"] = new(6, 200, w => Sprite(((Yoyo)w).ImageIsReady), (_, p2) => p2 ? Rgb(1, 0.3f, 0) : Rgb(0, 0.3f, 1), Grey),
        ["IceCream"] = new(10, 150, w => Sprite(((IceCream)w).symboleUlt), (_, p2) => p2 ? Red : Cyan, White),
        ["Katana"] = new(14, 375, w => Sprite(((katana)w).symboleUlt), (_, p2) => p2 ? Red : Cyan, Rgb(1, 1, 1, 0.3f)),
        ["Lightsaber"] = new(25, 10, _ => null, Side, White),
        ["CircularSaw"] = new(18, 220, w => Sprite(((SCi)w).symboleUlt), Side, Black),
        ["Axe"] = new(19, 270, w => Sprite(((Hache)w).symboleUlt), Side, White),
        ["Sickle"] = new(17, 370, w => Sprite(((Faux)w).symboleUlt), Side, Black),
    };

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var name in Weapons.Keys)
        {
            cases.Add(name, false);
            cases.Add(name, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSpecialFiresOnceAfterTheLockAndIsReadyAgainWhenItsCoolDownHasRunOut(string name, bool player2)
    {
        var w = Weapons[name];
        using var kit = new WeaponKit();
        var weapon = kit.Arm<WeaponScript>(w.Id, player2);
        var stick = kit.StickOf(player2);
        kit.Hold(stick, new Vector2(0f, -0.3f));
        kit.Steps(WeaponScript.LockSteps);
        Assert.False(weapon.PowerhitReady, "armed within the first 100 steps");
        kit.Steps(1);
        Assert.True(weapon.PowerhitReady);
        if (w.Indicator(weapon) is { } ready) Assert.Equal(w.ReadyColour(weapon, player2), ready);

        kit.LetGo(stick);
        kit.Steps(1);
        Assert.Equal(w.CoolDown, weapon.Cooldown);
        Assert.False(weapon.PowerhitReady);
        if (w.Indicator(weapon) is { } spent) Assert.Equal(w.Spent, spent);

        // Held and let go again during the cool-down: nothing fires, the count runs on.
        kit.Hold(stick, new Vector2(0.3f, 0f));
        kit.Steps(3);
        kit.LetGo(stick);
        kit.Steps(1);
        Assert.Equal(w.CoolDown - 4, weapon.Cooldown);
        Assert.False(weapon.PowerhitReady);

        // A stick held as the cool-down runs out arms at once.
        kit.Hold(stick, new Vector2(0.3f, 0f));
        kit.Steps(w.CoolDown - 4);
        Assert.Equal(0, weapon.Cooldown);
        Assert.True(weapon.PowerhitReady);
        if (w.Indicator(weapon) is { } again) Assert.Equal(w.ReadyColour(weapon, player2), again);
    }
}
