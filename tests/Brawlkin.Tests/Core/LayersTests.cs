/*
 * Checks which physics layers collide and how sorting layers are ordered once a test runtime is in
 * place. The theory lists layer pairs with the expected answer and asks the matrix after
 * GameTestRuntime.Create, while the other test goes through GameTestRuntime.Boot and samples both
 * the matrix and the runtime's sorting layers. The runtime has to be set up before either
 * question, because the matrix is reached through the static Physics2D and not through the runtime
 * object.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Core;

public class LayersTests
{
    [Theory]
    [InlineData(Layers.Player1Body, Layers.Player2Body, true)]
    [InlineData(Layers.Player1Body, Layers.Player1Body, false)]
    [InlineData(Layers.Player1Weapon, Layers.Player1Body, false)]
    [InlineData(Layers.Player1Weapon, Layers.Player2Body, true)]
    [InlineData(Layers.Player1Weapon, Layers.Player2Weapon, true)]
    [InlineData(Layers.Player2Weapon, Layers.Player2Body, false)]
    [InlineData(Layers.Player2Weapon, Layers.Player1Body, true)]
    [InlineData(Layers.Player1Special, Layers.Player1Body, false)]
    [InlineData(Layers.Player1Special, Layers.Player2Body, true)]
    [InlineData(Layers.Player2Special, Layers.Player1Weapon, true)]
    [InlineData(Layers.Player2Special, Layers.Player2Weapon, false)]
    [InlineData(Layers.Player1Special, Layers.Player2Weapon, true)]     // the boot strikes like a weapon on its special layer
    [InlineData(Layers.Player1Special, Layers.Player2Special, true)]
    [InlineData(Layers.Player2Special, Layers.Player1Body, true)]
    [InlineData(Layers.Player1Special, Layers.Scenery, true)]
    [InlineData(Layers.Player1Special, Layers.Player1Special, false)]
    [InlineData(Layers.Scenery, Layers.Player1Body, true)]
    [InlineData(Layers.Scenery, Layers.Player2Weapon, true)]
    [InlineData(Layers.Surface, Layers.Player1Weapon, true)]
    [InlineData(Layers.Ghost, Layers.Player1Body, false)]
    [InlineData(Layers.Ghost, Layers.Player2Weapon, false)]
    [InlineData(Layers.Ghost, Layers.Player1Special, false)]
    [InlineData(Layers.Ghost, Layers.Ghost, false)]
    [InlineData(Layers.Ghost, Layers.Scenery, true)]
    [InlineData(Layers.Ghost, Layers.Default, true)]
    public void AnInstalledRuntimeMeetsTheLayersAsTheGameMeansThem(int a, int b, bool meet)
    {
        using var runtime = GameTestRuntime.Create();
        Assert.Equal(meet, Physics2D.Matrix.Collides(a, b));
        // The swapped question catches a rule that was entered for only one direction of a pair,
        // so a row covers both orders.
        Assert.Equal(meet, Physics2D.Matrix.Collides(b, a));
    }

    [Fact]
    public void TheBootHandsTheRuntimeTheGamesMatrixAndSortingLayers()
    {
        using var runtime = GameTestRuntime.Boot();
        // Samples the matrix with one pair that must not meet, as in the theory's second row.
        Assert.False(Physics2D.Matrix.Collides(Layers.Player1Body, Layers.Player1Body));
        Assert.Equal(Layers.SortingNames, runtime.SortingLayers.Names);
        // The two comparisons fix the relative order Scenery, Fighters, Weapons without tying the
        // test to exact positions.
        Assert.True(runtime.SortingLayers.OrderOf("Fighters") < runtime.SortingLayers.OrderOf("Weapons"));
        Assert.True(runtime.SortingLayers.OrderOf("Scenery") < runtime.SortingLayers.OrderOf("Fighters"));
    }
}
