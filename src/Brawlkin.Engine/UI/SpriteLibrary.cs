/*
 * Resolves a sprite path to a file, reads just enough of it to learn the image size, and remembers
 * the outcome per path.
 */
namespace Brawlkin.Engine;

/// <summary>UI sprites by asset path, loaded once; a missing or damaged file is logged once and gives null.</summary>
public sealed class SpriteLibrary
{
    private readonly Assets _assets;
    private readonly Dictionary<string, UISprite?> _cache = new(StringComparer.Ordinal);

    internal SpriteLibrary(Assets assets) => _assets = assets;

    public UISprite? Get(string path)
    {
        // A stored null counts as known, so a failed path is neither retried nor logged again.
        if (_cache.TryGetValue(path, out var known)) return known;
        var sprite = Load(path);
        _cache[path] = sprite;
        return sprite;
    }

    private UISprite? Load(string path)
    {
        var file = _assets.Resolve(path, ".png", "");
        if (file is null)
        {
            Log.Error($"No sprite at \"{path}\"");
            return null;
        }
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            if (stream.Read(header) < header.Length || !UISprite.TryReadPngSize(header, out var w, out var h))
            {
                Log.Error($"The sprite \"{path}\" is not a readable PNG");
                return null;
            }
            return new UISprite(path, file, w, h);
        }
    }

    /// <summary>
    /// Entries stay in the cache, so later calls to Get return the same sprite objects; null
    /// entries of failed paths are skipped.
    /// </summary>
    internal void ReleaseGpu()
    {
        foreach (var sprite in _cache.Values) sprite?.ReleaseGpu();
    }
}
