using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Weapons;

/// <summary>Weapons as their files build them, on the kit's fighters, switched on and fired as a player fires them.</summary>
internal static class ArmedWeapons
{
    /// <summary>The stick a side's weapon follows in a kit without a hub: player 1 the left one, player 2 the right one.</summary>
    public static Joystick StickOf(this WeaponKit kit, bool player2) => player2 ? kit.Right : kit.Left;

    /// <summary>Weapon <paramref name="id"/> for a side, switched on; its script is of type <typeparamref name="T"/>.</summary>
    public static T Arm<T>(this WeaponKit kit, int id, WeaponSide side) where T : WeaponScript
    {
        var weapon = WeaponRegistry.Build(id, side);
        foreach (var go in weapon.Objects) go.SetActive(true);
        return Assert.IsAssignableFrom<T>(weapon.Script);
    }

    /// <summary>Player 1's (or player 2's) weapon <paramref name="id"/> on the kit's fighters.</summary>
    public static T Arm<T>(this WeaponKit kit, int id, bool player2 = false) where T : WeaponScript
    {
        var (left, right) = kit.Fighters();
        return kit.Arm<T>(id, player2 ? right : left);
    }

    /// <summary>Holds the side's stick along <paramref name="aim"/> past the lock, so the special is armed.</summary>
    public static void ArmSpecial(this WeaponKit kit, bool player2 = false, Vector2? aim = null)
    {
        kit.Hold(kit.StickOf(player2), aim ?? new Vector2(0.25f, 0f));
        kit.Steps(WeaponScript.LockSteps + 1);
    }

    /// <summary>Arms the special and lets the stick go: the special fires in the last step.</summary>
    public static void FireSpecial(this WeaponKit kit, bool player2 = false, Vector2? aim = null)
    {
        kit.ArmSpecial(player2, aim);
        kit.LetGo(kit.StickOf(player2));
        kit.Steps(1);
    }
}
