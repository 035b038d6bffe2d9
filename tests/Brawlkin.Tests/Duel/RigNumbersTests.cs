/*
 * Spoils one value at a time in the shipped rig, arena and weapon files and checks that the
 * loaders cope. Each row of the table is applied in memory and given to the parser for that kind
 * of file, which must refuse it and name the fault. The same text is then written to a temporary
 * asset folder and loaded the ordinary way, which must still return usable data and log the fault.
 * Another bound can be covered by adding a row, as long as its path leads to a place in the
 * shipped file.
 */
using System.Text.Json.Nodes;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Duel;

/// <summary>The numbers of the fighter rig, the arenas and the weapon files: a file with one that is not sane is refused and the built-in copy stands in.</summary>
public sealed class RigNumbersTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so rows do not share this folder; Dispose removes
    /// it with whatever the row wrote.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("bk-rigs").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>The shipped file at <paramref name="asset"/> with one value replaced (path segments split by "/").</summary>
    private static string Damaged(string asset, string path, JsonNode? value)
    {
        var root = JsonNode.Parse(new Assets().LoadText(asset)!)!;
        var segments = path.Split('/');
        // A segment that parses as a number is an array index, any other a property name:
        // "bodies/0/from/0" walks to bodies, 0 and from, then sets element 0. The walk stops one
        // segment short because a value is replaced through its parent.
        var node = root;
        foreach (var s in segments[..^1]) node = int.TryParse(s, out var i) ? node![i] : node![s];
        if (int.TryParse(segments[^1], out var last)) node![last] = value;
        else node![segments[^1]] = value;
        return root.ToJsonString();
    }

    /// <summary>
    /// The columns are the asset, the path, the new value as JSON text and a piece of the expected
    /// error. A string value needs its own quotes inside the text, as in the shape row.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { RigLoader.Path, "bodies/0/from/0", "1e30", "lies outside" },
        { RigLoader.Path, "bodies/0/radius", "900", "radius" },
        { RigLoader.Path, "bodies/1/mass", "-1", "mass" },
        { RigLoader.Path, "bodies/0/shape", "\"hexagon\"", "unknown shape" },
        { RigLoader.Path, "hinges/0/limits/0", "1e9", "limits" },
        { RigLoader.Path, "values/gravityScale", "1e6", "gravityScale" },
        { RigLoader.Path, "values/speed", "-1e9", "speed" },
        { MapReader.PathOf(1), "spawnLeft/0", "1e30", "spawnLeft" },
        { MapReader.PathOf(1), "pieces/0/position/1", "-5e4", "lies outside" },
        { MapReader.PathOf(1), "pieces/0/size/0", "1e6", "size" },
        { MapReader.PathOf(1), "pieces/0/rotation", "1e9", "rotation" },
        { MapReader.PathOf(1), "background/0", "7", "background" },
        { MapReader.PathOf(1), "pieces/0/parallax", "1.5", "parallax" },
        { MapReader.PathOf(1), "barriers/color/0", "-1", "barriers colour" },
        { "Weapons/Sword", "objects/0/body/mass", "1e30", "mass" },
        { "Weapons/Sword", "objects/0/parts/0/radius", "1e30", "radius" },
        { "Weapons/Sword", "objects/0/parts/1/at/0", "-1e12", "lies outside" },
        { "Weapons/Sword", "values/speed2", "1e30", "speed2" },
        { "Weapons/Sword", "objects/0/body/gravityScale", "-500", "gravityScale" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ANumberOutOfBoundsIsRefusedWithItsNameAndTheBuiltInCopyStandsIn(string asset, string path, string value, string fault)
    {
        var text = Damaged(asset, path, JsonNode.Parse(value));
        var refused = asset == RigLoader.Path ? !RigLoader.TryParse(text, out _, out var error)
            : asset.StartsWith(MapReader.Folder, StringComparison.Ordinal) ? !MapReader.TryParse(text, out _, out error)
            : !WeaponDataLoader.TryParse(text, out _, out error);
        Assert.True(refused);
        Assert.Contains(fault, error);

        var assets = Copy(asset, text);
        // Load returns data even when the file was refused, so the captured log line is what shows
        // that the fault was noticed.
        var lines = new List<string>();
        using (Log.Capture((_, line) => lines.Add(line)))
        {
            if (asset == RigLoader.Path) Assert.NotEmpty(RigLoader.Load(assets).bodies);
            else if (asset.StartsWith(MapReader.Folder, StringComparison.Ordinal)) Assert.NotEmpty(MapReader.Load(assets, 1).pieces);
            else Assert.NotNull(WeaponDataLoader.Load(assets, asset));
        }
        Assert.Contains(lines, l => l.Contains("damaged") && l.Contains(fault));
    }

    /// <summary>An asset folder holding the shipped fighter rig and one file.</summary>
    private Assets Copy(string asset, string text)
    {
        var shipped = new Assets();
        foreach (var keep in new[] { RigLoader.Path, asset })
        {
            var to = Path.Combine(_root, keep + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // When the asset is the rig itself, the loop writes the same path twice; comparing
            // with the asset first makes both writes carry the damaged text.
            File.WriteAllText(to, keep == asset ? text : shipped.LoadText(keep)!);
        }
        return new Assets(_root);
    }
}
