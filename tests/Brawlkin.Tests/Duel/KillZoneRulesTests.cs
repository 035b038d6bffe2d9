using Brawlkin.Duel;

namespace Brawlkin.Tests.Duel;

public class KillZoneRulesTests
{
    public static TheoryData<int, string, bool, string?, bool, bool?> Cases => new()
    {
        // layer, name, boot, parent, trigger -> player 1 wins?
        { 11, "pied 1d", false, "Perso 2", false, true },
        { 8, "pied 1", false, "Perso", false, false },
        { 11, KillZoneRules.SliceName, false, "Perso 2", true, null },
        { 8, KillZoneRules.SliceName, false, "Perso", false, null },
        { 10, "Chaussure1", true, null, false, true },   // a boot on neither special layer: player 1
        { 18, "Chaussure1", true, null, false, false },  // player 1's boot on its layer: player 2 wins
        { 19, "Chaussure11", true, null, false, true },  // player 2's boot: player 1 wins
        { 20, "main 1d", false, "Perso 2", true, true }, // a ghosted part of player 2
        { 20, "main 1", false, "Perso", true, false },
        { 20, "main 1", false, null, true, false },      // a ghost without a parent counts as player 1's
        { 20, "main 1d", false, "Perso 2", false, null },// a solid zone ignores ghosts
        { 9, "Sword1", false, null, true, null },        // weapons decide nothing
        { 10, "Sol", false, null, true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstRuleThatHoldsDecides(int layer, string name, bool boot, string? parent, bool trigger, bool? expected) =>
        Assert.Equal(expected, KillZoneRules.Winner(layer, name, boot, parent, trigger));
}
