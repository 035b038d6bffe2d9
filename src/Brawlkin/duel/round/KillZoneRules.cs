using Brawlkin.Core;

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
        if ((layer == Layers.Player2Body && !slice) || (isBoot && layer != Layers.Player1Special)) return true;
        if ((layer == Layers.Player1Body && !slice) || (isBoot && layer != Layers.Player2Special)) return false;
        if (trigger && layer == Layers.Ghost) return parentName == Player2RootName;
        return null;
    }
}
