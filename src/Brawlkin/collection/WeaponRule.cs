namespace Brawlkin.Collection;

/// <summary>
/// The scripted weapon queues, stored as compact JSON {"randomWeapon":[..],"videoWeapon":[..]} under
/// "player.weapons.random.rule".
/// </summary>
public sealed class WeaponRule
{
    /// <summary>Player 1's weapons, in order, for the first free duels whose weapon is left random.</summary>
    public List<int> randomWeapon = new();

    /// <summary>Weapons offered for rewarded videos; the first is offered next.</summary>
    public List<int> videoWeapon = new();
}
