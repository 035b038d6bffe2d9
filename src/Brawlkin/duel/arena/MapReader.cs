using System.Reflection;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Reads arena files. An arena whose file is missing or damaged is logged and replaced by the first
/// arena (built into the program), so a round always has ground to stand on.
/// </summary>
public static class MapReader
{
    public const string Folder = "Maps";
    public const int FallbackId = 1;

    public static string PathOf(int id) => $"{Folder}/Map_{id}";

    /// <summary>Arena <paramref name="id"/> of <paramref name="assets"/>, read once for them: shared, never to be changed.</summary>
    public static MapFile Load(Assets assets, int id) => assets.Cached(PathOf(id), () => Read(assets, id));

    private static MapFile Read(Assets assets, int id)
    {
        var text = assets.LoadText(PathOf(id));
        if (text is null) Log.Warning($"Arena {id} has no file \"{PathOf(id)}\"; building arena {FallbackId} instead");
        else if (TryParse(text, out var map, out var error)) return map;
        else Log.Error($"Arena file \"{PathOf(id)}\" is damaged ({error}); building arena {FallbackId} instead");
        return BuiltIn();
    }

    /// <summary>The arena ids that have a file.</summary>
    public static IEnumerable<int> Available(Assets assets)
    {
        foreach (var name in assets.ListFolder(Folder))
            if (name.StartsWith("Map_", StringComparison.Ordinal) && int.TryParse(name.AsSpan(4), out var id)) yield return id;
    }

    public static bool TryParse(string text, out MapFile map, out string error)
    {
        if (!Json.TryDeserialize(text, out map, out error)) return false;
        error = Check(map) ?? Numbers(map) ?? "";
        return error.Length == 0;
    }

    /// <summary>The first fault of an arena, or null when it can be built.</summary>
    public static string? Check(MapFile map)
    {
        if (map.spawnLeft.Length < 2 || map.spawnRight.Length < 2) return "spawn points need x and y";
        if (!map.pieces.Any(p => p.kind == "ground")) return "no ground";
        foreach (var p in map.pieces)
        {
            if (p.kind is not ("ground" or "surface" or "zone" or "decor" or "backdrop")) return $"piece \"{p.name}\" has an unknown kind \"{p.kind}\"";
            if (p.kind == "ground" && p.tag is not ("sol" or "rebond" or "mur")) return $"ground \"{p.name}\" has an unknown tag \"{p.tag}\"";
            if (p.position.Length < 2) return $"piece \"{p.name}\" needs a position";
            var shapeFault = p.shape switch
            {
                "box" => p.size.Length < 2 || !(p.size[0] > 0) || !(p.size[1] > 0) ? "needs a positive size" : null,
                "circle" => !(p.radius > 0) ? "needs a positive radius" : null,
                "polygon" => p.points.Count < 3 || p.points.Any(q => q.Length < 2) ? "needs three or more points" : null,
                _ => $"has an unknown shape \"{p.shape}\"",
            };
            if (shapeFault is not null) return $"piece \"{p.name}\" {shapeFault}";
        }
        foreach (var move in map.barriers.moves)
        {
            if (move.index < 0) return $"barrier move {move.index} needs a barrier position of 0 or more";
            if (move.by.Length < 2 || !float.IsFinite(move.by[0]) || !float.IsFinite(move.by[1]))
                return $"barrier move {move.index} needs a finite x and y";
        }
        return null;
    }

    /// <summary>The first number of the arena that is not finite or not within sane bounds, or null.</summary>
    public static string? Numbers(MapFile map)
    {
        var check = new RigNumbers().Point("spawnLeft", map.spawnLeft).Point("spawnRight", map.spawnRight)
            .Fractions("background", map.background).Fractions("barriers colour", map.barriers.color);
        foreach (var p in map.pieces)
        {
            var what = $"piece \"{p.name}\"";
            check.Point(what, p.position).Sizes(what + " size", p.size).Size(what + " radius", p.radius).Points(what, p.points)
                .Angle(what + " rotation", p.rotation).Fraction(what + " friction", p.friction, 10f).Fraction(what + " bounciness", p.bounciness, 10f)
                .Fractions(what + " colour", p.color).Fraction(what + " parallax", p.parallax);
        }
        foreach (var prop in map.props)
            check.Point($"prop \"{prop.name}\"", prop.position).Angle($"prop \"{prop.name}\" rotation", prop.rotation)
                .Points($"prop \"{prop.name}\" scale", new[] { prop.scale });
        return check.Fault;
    }

    private static MapFile BuiltIn()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"{Folder}/Map_{FallbackId}.json")
            ?? throw new InvalidOperationException("the program was built without its first arena");
        using var reader = new StreamReader(stream);
        if (TryParse(reader.ReadToEnd(), out var map, out var error)) return map;
        throw new InvalidOperationException($"the built-in arena is damaged: {error}");
    }
}
