namespace Brawlkin.Duel;

/// <summary>
/// Who wins when something reaches a killing zone, judged from the object that arrived. The tests run
/// in a fixed order and the first that holds decides; a solid zone knows only the first two.
/// </summary>
public static class KillZoneRules
{
    /// <summary>The teleport knife's slice, which a zone never counts as a fighter.</summary>
    public const string SliceName = "Slice Teleportation";

    public const string Player2RootName = "Perso 2";

    /// <summary>
    /// True when player 1 wins, false when player 2 wins, null when the object decides nothing.
    /// <paramref name="isBoot"/>: the object carries the boot weapon's script.
    /// </summary>
    public static bool? Winner(int layer, string name, bool isBoot, string? parentName, bool trigger)
    {
        var slice = name == SliceName;
        if ((layer == 11 && !slice) || (isBoot && layer != 18)) return true;
        if ((layer == 8 && !slice) || (isBoot && layer != 19)) return false;
        if (trigger && layer == 20) return parentName == Player2RootName;
        return null;
    }
}
