namespace Brawlkin.Modes;

// PENDING: collection and gold core (WeaponManager, TreasureManager and GoldManager take over these calls)
internal static class CollectionCalls
{
    public static Func<int> countOwned = () => 0;
    public static Func<int, bool> isWeaponLocked = _ => true;
    public static Action<int> unlockWeapon = _ => { };
    public static Action<int> addGold = _ => { };
    public static Action<int> addSilverKeys = _ => { };
    public static Action<int> addGoldKeys = _ => { };
    public static Func<int> silverKeyCost = () => 0;
    public static Func<int> goldKeyCost = () => 0;
}
