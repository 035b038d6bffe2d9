using Brawlkin.Core;
using Brawlkin.Duel;

namespace Brawlkin.Tests.Duel;

public class KillZoneRulesTests
{
    public static TheoryData<int, string, bool, string?, bool, bool?> Cases => new()
    {
        // layer, name, boot, parent, trigger -> player 1 wins?
        { Layers.Player2Body, "pied 1d", false, "Perso 2", false, true },
        { Layers.Player1Body, "pied 1", false, "Perso", false, false },
        { Layers.Player2Body, KillZoneRules.SliceName, false, "Perso 2", true, null },
        { Layers.Player1Body, KillZoneRules.SliceName, false, "Perso", false, null },
        { Layers.Scenery, "Chaussure1", true, null, false, true },                      // a boot on neither special layer: player 1
        { Layers.Player1Special, "Chaussure1", true, null, false, false },              // player 1's boot on its layer: player 2 wins
        { Layers.Player2Special, "Chaussure11", true, null, false, true },              // player 2's boot: player 1 wins
        { Layers.Ghost, "main 1d", false, "Perso 2", true, true },                      // a ghosted part of player 2
        { Layers.Ghost, "main 1", false, "Perso", true, false },
        { Layers.Ghost, "main 1", false, null, true, false },                           // a ghost without a parent counts as player 1's
        { Layers.Ghost, "main 1d", false, "Perso 2", false, null },                     // a solid zone ignores ghosts
        { Layers.Player1Weapon, "Sword1", false, null, true, null },                    // weapons decide nothing
        { Layers.Scenery, "Sol", false, null, true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstRuleThatHoldsDecides(int layer, string name, bool boot, string? parent, bool trigger, bool? expected) =>
        Assert.Equal(expected, KillZoneRules.Winner(layer, name, boot, parent, trigger));
}
