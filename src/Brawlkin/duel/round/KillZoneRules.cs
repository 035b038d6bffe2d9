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
        if (Player2Fell(layer, name, isBoot)) return true;
        if (Player1Fell(layer, name, isBoot)) return false;
        if (trigger && layer == Layers.Ghost) return parentName == Player2RootName;
        return null;
    }

    /// <summary>The first test: a part of player 2 (but the knife's slice), or a boot not on player 1's special layer.</summary>
    public static bool Player2Fell(int layer, string name, bool isBoot) =>
        (layer == Layers.Player2Body && name != SliceName) || (isBoot && layer != Layers.Player1Special);

    /// <summary>The second test: a part of player 1 (but the knife's slice), or a boot not on player 2's special layer.</summary>
    public static bool Player1Fell(int layer, string name, bool isBoot) =>
        (layer == Layers.Player1Body && name != SliceName) || (isBoot && layer != Layers.Player2Special);
}
