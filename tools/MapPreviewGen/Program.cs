using System.Text.Json;
using Brawlkin.Collection;
using Brawlkin.Duel;

namespace Brawlkin.Tools.MapPreviewGen;

/// <summary>
/// Draws the arena picker's pictures into the asset folder: one per arena of the map table, from its file,
/// and the random arena's. The drawing is the game's own (duel/arena/MapPreviewArt); this only writes it out.
/// Run: dotnet run --project tools/MapPreviewGen [-- ASSET_FOLDER]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var assets = args.Length > 0 ? args[0] : FindAssets();
        var status = 0;
        foreach (var id in TableIds(assets))
        {
            var file = Path.Combine(assets, MapReader.PathOf(id) + ".json");
            var error = "no file";
            if (File.Exists(file) && MapReader.TryParse(File.ReadAllText(file), out var map, out error))
            {
                Write(assets, MapPreviewArt.PathOf(id), MapPreviewArt.Draw(map));
                continue;
            }
            Console.Error.WriteLine($"arena {id}: {error}; no picture drawn");
            status = 1;
        }
        Write(assets, MapPreviewArt.PathOf(0), MapPreviewArt.DrawRandom());
        return status;
    }

    /// <summary>The arenas of the map table (its random entry, id 0, has a picture of its own).</summary>
    private static IEnumerable<int> TableIds(string assets)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "Configs", "MapConfig.json")));
        return doc.RootElement.GetProperty("maps").EnumerateArray().Select(row => row.GetProperty("id").GetInt32()).Where(id => id > 0).ToList();
    }

    private static void Write(string assets, string name, byte[] rgba)
    {
        var path = Path.Combine(assets, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        PngFile.Write(path, rgba, MapPreviewArt.Width, MapPreviewArt.Height);
        Console.WriteLine($"{name}: {new FileInfo(path).Length / 1024.0:0.0} KiB");
    }

    private static string FindAssets()
    {
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Brawlkin.sln"))) return Path.Combine(d.FullName, "assets");
        return "assets";
    }
}
