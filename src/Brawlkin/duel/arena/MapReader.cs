/*
 * Turns an arena id into a checked arena description. Loading goes through the asset cache to a
 * read that parses the text, checks its structure, then checks its numbers; when the text is
 * missing or any of these steps fails, the arena embedded in the program is used. That embedded
 * arena passes through the same parser and checks, but its failure throws, as nothing is left to
 * fall back on. The checks stop at a fault and describe it in words, which end up in the log or
 * the exception.
 */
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

    /// <summary>
    /// Serves both as the asset to read and as the cache key; arena 3 gives "Maps/Map_3".
    /// </summary>
    public static string PathOf(int id) => $"{Folder}/Map_{id}";

    /// <summary>Arena <paramref name="id"/> of <paramref name="assets"/>, read once for them: shared, never to be changed.</summary>
    public static MapFile Load(Assets assets, int id) => assets.Cached(PathOf(id), () => Read(assets, id));

    private static MapFile Read(Assets assets, int id)
    {
        // Missing text is only a warning, while text that fails to parse or check is an error;
        // both fall through to the built-in arena.
        var text = assets.LoadText(PathOf(id));
        if (text is null) Log.Warning($"Arena {id} has no file \"{PathOf(id)}\"; building arena {FallbackId} instead");
        else if (TryParse(text, out var map, out var error)) return map;
        else Log.Error($"Arena file \"{PathOf(id)}\" is damaged ({error}); building arena {FallbackId} instead");
        return BuiltIn();
    }

    /// <summary>The arena ids that have a file.</summary>
    public static IEnumerable<int> Available(Assets assets)
    {
        // Skips the four characters of "Map_" and parses the rest: "Map_12" yields 12, and a name
        // with no whole number after the prefix is passed over. Zero and negative ids are not
        // filtered here; MapBuilder.Templates drops them.
        foreach (var name in assets.ListFolder(Folder))
            if (name.StartsWith("Map_", StringComparison.Ordinal) && int.TryParse(name.AsSpan(4), out var id)) yield return id;
    }

    public static bool TryParse(string text, out MapFile map, out string error)
    {
        if (!Json.TryDeserialize(text, out map, out error)) return false;
        // Structure comes first, and the numbers are looked at only when it has no fault. An empty
        // error means success; after a failed check the map is still filled in but must not be
        // built.
        error = Check(map) ?? Numbers(map) ?? "";
        return error.Length == 0;
    }

    /// <summary>The first fault of an arena, or null when it can be built.</summary>
    public static string? Check(MapFile map)
    {
        if (map.spawnLeft.Length < 2 || map.spawnRight.Length < 2) return "spawn points need x and y";
        // Only the arena's own pieces count; ground inside a prop does not satisfy this.
        if (!map.pieces.Any(p => p.kind == "ground")) return "no ground";
        foreach (var p in map.pieces)
            if (CheckPiece(p, ArenaKinds) is { } fault) return fault;
        foreach (var prop in map.props)
        {
            if (prop.name.Length == 0) return "a prop has no name";
            if (prop.scale.Length < 2) return $"prop \"{prop.name}\" needs a scale for x and y";
            foreach (var p in prop.pieces)
                if (CheckPiece(p, PropKinds) is { } fault) return $"prop \"{prop.name}\": {fault}";
        }
        // Moves are checked for finite values here because the number check reads only the
        // barriers' colour.
        foreach (var move in map.barriers.moves)
        {
            if (move.index < 0) return $"barrier move {move.index} needs a barrier position of 0 or more";
            if (move.by.Length < 2 || !float.IsFinite(move.by[0]) || !float.IsFinite(move.by[1]))
                return $"barrier move {move.index} needs a finite x and y";
        }
        return null;
    }

    /// <summary>
    /// A "trigger" piece is refused at arena level, and "zone" and "backdrop" are refused inside a
    /// prop.
    /// </summary>
    private static readonly string[] ArenaKinds = { "ground", "surface", "zone", "decor", "backdrop" };

    /// <summary>A prop is made of solid, sensing and drawn pieces; the arena's zones and backdrop are its own.</summary>
    private static readonly string[] PropKinds = { "ground", "surface", "trigger", "decor" };

    private static string? CheckPiece(MapPiece p, string[] kinds)
    {
        if (!kinds.Contains(p.kind)) return $"piece \"{p.name}\" has an unknown kind \"{p.kind}\"";
        if (p.kind == "ground" && p.tag is not ("sol" or "rebond" or "mur")) return $"ground \"{p.name}\" has an unknown tag \"{p.tag}\"";
        if (p.position.Length < 2) return $"piece \"{p.name}\" needs a position";
        // Only the fields of the chosen shape are judged, so a circle's size is ignored here.
        // Writing !(x > 0) instead of x <= 0 also refuses NaN, for which every comparison is
        // false.
        var shapeFault = p.shape switch
        {
            "box" => p.size.Length < 2 || !(p.size[0] > 0) || !(p.size[1] > 0) ? "needs a positive size" : null,
            "circle" => !(p.radius > 0) ? "needs a positive radius" : null,
            "polygon" => p.points.Count < 3 || p.points.Any(q => q.Length < 2) ? "needs three or more points" : null,
            _ => $"has an unknown shape \"{p.shape}\"",
        };
        return shapeFault is null ? null : $"piece \"{p.name}\" {shapeFault}";
    }

    /// <summary>The first number of the arena that is not finite or not within sane bounds, or null.</summary>
    public static string? Numbers(MapFile map)
    {
        // One instance is handed through all the calls below and gathers the fault; PieceNumbers
        // returns nothing, so its findings reach the result only through this object.
        var check = new RigNumbers().Point("spawnLeft", map.spawnLeft).Point("spawnRight", map.spawnRight)
            .Fractions("background", map.background).Fractions("barriers colour", map.barriers.color);
        foreach (var p in map.pieces) PieceNumbers(check, p, $"piece \"{p.name}\"");
        foreach (var prop in map.props)
        {
            var what = $"prop \"{prop.name}\"";
            // Scale is measured by magnitude, so a mirrored prop with a scale of -1 is judged as
            // 1. The blast values are checked on every prop, whether or not it is a mine.
            check.Point(what, prop.position).Angle(what + " rotation", prop.rotation)
                .Sizes(what + " scale", prop.scale.Select(MathF.Abs).ToArray()).Size(what + " blast radius", prop.blast.radius).Speed(what + " blast force", prop.blast.force)
                .Fraction(what + " blast damage", prop.blast.damage, 2f).Within(what + " blast steps", prop.blast.steps, 1, 500)
                .Within(what + " mass", prop.mass, 0f, RigNumbers.MaxMass);
            foreach (var p in prop.pieces) PieceNumbers(check, p, $"{what} piece \"{p.name}\"");
        }
        return check.Fault;
    }

    /// <summary>
    /// Unlike the structural check, this covers size, radius and points whatever the shape, so a
    /// bad number in an unused field still counts.
    /// </summary>
    private static void PieceNumbers(RigNumbers check, MapPiece p, string what) =>
        check.Point(what, p.position).Sizes(what + " size", p.size).Size(what + " radius", p.radius).Points(what, p.points)
            .Angle(what + " rotation", p.rotation).Fraction(what + " friction", p.friction, 10f).Fraction(what + " bounciness", p.bounciness, 10f)
            .Fractions(what + " colour", p.color).Fraction(what + " parallax", p.parallax);

    private static MapFile BuiltIn()
    {
        // The resource must be embedded under exactly this name, "Maps/Map_1.json"; otherwise the
        // stream is null and loading stops with an exception.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"{Folder}/Map_{FallbackId}.json")
            ?? throw new InvalidOperationException("the program was built without its first arena");
        using var reader = new StreamReader(stream);
        if (TryParse(reader.ReadToEnd(), out var map, out var error)) return map;
        throw new InvalidOperationException($"the built-in arena is damaged: {error}");
    }
}
