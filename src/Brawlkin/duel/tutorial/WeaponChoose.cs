using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// Arms the tutorial's fighters: each side's weapon switched on as the duel's hand-out does it, then the
/// objects the fight does not need removed. Weapons 31 to 33 (and any other id) arm nothing; a weapon
/// the game cannot build yet gives way to the hammer, so that the lesson still has a weapon in hand.
/// </summary>
public sealed class WeaponChoose : Component
{
    public const int LastTutorialWeapon = 30;
    public const int Fallback = 2;

    public WeaponObjects Player1Weapon { get; private set; } = WeaponObjects.None;
    public WeaponObjects Player2Weapon { get; private set; } = WeaponObjects.None;

    /// <summary>Runs once both sides are armed (the scene's settings of the weapons).</summary>
    public Action? onArmed;

    public void initWeapon(int wb, int wr)
    {
        wb = Usable(wb);
        wr = Usable(wr);
        Player1Weapon = WeaponCtrl.Activate(wb, player2: false);
        Player2Weapon = WeaponCtrl.Activate(wr, player2: true);
        WeaponCtrl.RemoveUnused(wb, wr);
        onArmed?.Invoke();
    }

    /// <summary>The weapon a side gets for an id: none past 30, the hammer for one not built yet.</summary>
    public static int Usable(int id)
    {
        if (id < 1 || id > LastTutorialWeapon) return 0;
        if (WeaponRegistry.Has(id)) return id;
        Log.Warning($"WeaponChoose - weapon {id} is not built yet; the tutorial hands out the hammer");
        return Fallback;
    }
}
