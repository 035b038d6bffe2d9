/*
 * Checks the fighter rig and the arena files that ship with the game, and how their loaders treat
 * bad input. TryParse refuses damaged text and gives a reason, while Load always hands back
 * something playable: it falls back to a built-in rig or the first arena and logs that it did. The
 * tests therefore read the error text in the first case and the captured log lines in the second.
 */
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

public class DataFileTests
{
    /// <summary>
    /// Uses the default asset root; the missing-rig test passes a root of its own instead.
    /// </summary>
    private static Assets ShippedAssets() => new();

    [Fact]
    public void TheShippedRigIsComplete()
    {
        var text = ShippedAssets().LoadText(RigLoader.Path);
        Assert.NotNull(text);
        Assert.True(RigLoader.TryParse(text!, out var rig, out var error), error);
        // Each body carries two names, one for each fighter: player 1's arm is "bout" and player
        // 2's is "bout2".
        Assert.Contains(rig.bodies, b => b.name == "Corps" && b.name2 == "Corps d");
        Assert.Contains(rig.bodies, b => b.name == "bout" && b.name2 == "bout2");
        // Comparing the sorted list with 0 to 13 catches a missing suit part as well as one
        // claimed by two bodies.
        Assert.Equal(Enumerable.Range(0, 14), rig.bodies.SelectMany(b => b.suitParts).OrderBy(p => p));
    }

    /// <summary>
    /// The rows are text that is not JSON, a rig without bodies, and a hinge whose connected body
    /// "zz" does not exist.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"bodies\": []}")]
    [InlineData("{\"bodies\": [{\"name\":\"a\",\"name2\":\"b\",\"from\":[0,0],\"to\":[0,1]}], \"hinges\": [{\"body\":\"a\",\"connected\":\"zz\",\"at\":[0,0]}]}")]
    public void ADamagedRigIsRefusedWithAReason(string text)
    {
        Assert.False(RigLoader.TryParse(text, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void AMissingRigFallsBackToTheBuiltInOneAndSaysSo()
    {
        var lines = new List<string>();
        // The capture lasts until it is disposed at the end of the test, so it must be in place
        // before Load runs.
        using var _ = Log.Capture((_, line) => lines.Add(line));
        var rig = RigLoader.Load(new Assets(Path.Combine(Path.GetTempPath(), "brawlkin-no-assets")));
        Assert.NotEmpty(rig.bodies);
        Assert.Contains(lines, l => l.Contains("fighter rig") && l.Contains("missing"));
    }

    [Theory]
    [MemberData(nameof(ArenaTests.TableArenas), MemberType = typeof(ArenaTests))]
    public void TheShippedArenasAreWhole(int id)
    {
        var text = ShippedAssets().LoadText(MapReader.PathOf(id));
        Assert.NotNull(text);
        Assert.True(MapReader.TryParse(text!, out var map, out var error), error);
        // A shipped arena needs at least one ground piece tagged "sol", one zone and one surface.
        Assert.Contains(map.pieces, p => p.kind == "ground" && p.tag == "sol");
        Assert.Contains(map.pieces, p => p.kind == "zone");
        Assert.Contains(map.pieces, p => p.kind == "surface");
    }

    [Fact]
    public void AnArenaWithoutAFileIsReplacedByTheFirst()
    {
        var lines = new List<string>();
        using var _ = Log.Capture((_, line) => lines.Add(line));
        var map = MapReader.Load(ShippedAssets(), 999);
        Assert.Equal("Plain", map.title);
        Assert.Contains(lines, l => l.Contains("Arena 999"));
    }

    /// <summary>
    /// From the fifth row on, the text holds one valid ground piece, so the fault named in the
    /// second column is the only one. The zone row shows that a kind allowed among an arena's
    /// pieces is refused inside a prop.
    /// </summary>
    [Theory]
    [InlineData("{\"pieces\": []}", "no ground")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"tag\":\"lava\",\"position\":[0,0]}]}", "unknown tag")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"shape\":\"star\",\"position\":[0,0]}]}", "unknown shape")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"shape\":\"polygon\",\"points\":[[0,0],[1,0]],\"position\":[0,0]}]}", "three or more")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"position\":[0,0]}], \"barriers\": {\"moves\": [{\"index\": -1, \"by\": [0, 5]}]}}", "barrier move -1")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"position\":[0,0]}], \"barriers\": {\"moves\": [{\"index\": 2, \"by\": [5]}]}}", "finite x and y")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"position\":[0,0]}], \"props\": [{\"name\": \"Trap\", \"pieces\": [{\"kind\":\"zone\",\"position\":[0,0]}]}]}", "unknown kind")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"position\":[0,0]}], \"props\": [{\"name\": \"\"}]}", "has no name")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"position\":[0,0]}], \"props\": [{\"name\": \"Trap\", \"blast\": {\"radius\": -1}}]}", "blast radius")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"position\":[0,0]}], \"props\": [{\"name\": \"roundGo\", \"scale\": [0, 1]}]}", "scale")]
    [InlineData("{\"pieces\": [{\"kind\":\"ground\",\"position\":[0,0]}], \"props\": [{\"name\": \"BlockDes\", \"mass\": -5}]}", "mass")]
    public void ADamagedArenaIsRefusedWithAReason(string text, string reason)
    {
        Assert.False(MapReader.TryParse(text, out _, out var error));
        // Only part of the message is compared, so its wording can change around that fragment.
        Assert.Contains(reason, error);
    }
}
