namespace Brawlkin.Engine;

/// <summary>
/// Named builders of object trees, the stand-in for prefab assets: "Prefabs/UI/AlertDialog" and the
/// like. A builder makes a fresh root object; instantiating places it under a parent with local placement.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> builder) => _builders[path] = builder;

    public bool Exists(string pathOrName) => Resolve(pathOrName) is not null;

    /// <summary>Full paths of the templates directly inside a folder ("Prefabs/UI").</summary>
    public IReadOnlyList<string> InFolder(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return _builders.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.IndexOf('/', prefix.Length) < 0)
            .OrderBy(k => k, StringComparer.Ordinal).ToArray();
    }

    /// <summary>Builds a template under <paramref name="parent"/> with its local placement kept.</summary>
    public GameObject Instantiate(string pathOrName, Transform? parent = null, bool asFirstChild = false)
    {
        var path = Resolve(pathOrName) ?? throw new ArgumentException($"No template is registered as \"{pathOrName}\"", nameof(pathOrName));
        var go = _builders[path]();
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
            if (asFirstChild) go.Transform.SetAsFirstSibling();
        }
        return go;
    }

    /// <summary>A full path as given, or a bare name ("NoticeMessage") matched against the last segment.</summary>
    private string? Resolve(string pathOrName)
    {
        if (_builders.ContainsKey(pathOrName)) return pathOrName;
        if (pathOrName.Contains('/')) return null;
        foreach (var key in _builders.Keys)
            if (key.EndsWith("/" + pathOrName, StringComparison.Ordinal)) return key;
        return null;
    }
}
