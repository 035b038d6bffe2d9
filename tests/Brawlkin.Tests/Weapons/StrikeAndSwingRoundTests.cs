/*
 * Plays two simulated rounds per weapon from the command-line options a user could give, and
 * passes if both finish with no error and no timeout.
 */
using Brawlkin.Duel;

namespace Brawlkin.Tests.Weapons;

/// <summary>A seeded headless round of each strike weapon and special-swing blade against computers with random weapons.</summary>
public class StrikeAndSwingRoundTests
{
    [Theory]
    [InlineData("Lance")]
    [InlineData("Spear")]
    [InlineData("Boot")]
    [InlineData("Shield")]
    [InlineData("Flail")]
    [InlineData("IceCream")]
    [InlineData("Katana")]
    [InlineData("Lightsaber")]
    [InlineData("CircularSaw")]
    [InlineData("Axe")]
    [InlineData("Sickle")]
    public void ASeededRoundAgainstTheComputerEndsWithoutError(string weapon)
    {
        var options = GameCommandLine.Parse(new[] { "--simulate-duels", "2", "--p1", weapon, "--p2", "0", "--ai", "9", "--map", "1" });
        // State held from earlier cases is dropped before the simulation is built, so the fixed
        // seed starts from the same ground each time.
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        using var sim = new DuelSimulation(options, seed: 11);
        var tally = sim.RunRounds(2);
        Assert.Equal((2, 0, 0), (tally.Rounds, tally.Errors, tally.Timeouts));
        Assert.Null(tally.FirstError);
    }
}
