using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Screen templates by bare name ("AlertDialog"), gathered once from the template folders "Prefabs/UI",
/// "Prefabs/Rank" and "Prefabs/Level" of the engine's template registry. A template is answered by its full
/// path, which <see cref="Templates.Instantiate"/> builds.
/// </summary>
public static class ResourcesManager
{
    private static readonly string[] Folders = { "Prefabs/UI", "Prefabs/Rank", "Prefabs/Level" };
    private static readonly object Gate = new();
    private static Dictionary<string, string>? _prefabDic;

    /// <summary>Name to template path.</summary>
    public static IReadOnlyDictionary<string, string> prefabDic
    {
        get
        {
            lock (Gate) return _prefabDic ??= Gather();
        }
    }

    /// <summary>The full template path of <paramref name="name"/>, or null (with a logged error) when no folder holds it.</summary>
    public static string? getPrefab(string name)
    {
        lock (Gate)
        {
            _prefabDic ??= Gather();
            if (_prefabDic.TryGetValue(name, out var path)) return path;
            // A template registered after the first look-up (a test's stand-in) is found by gathering once more.
            _prefabDic = Gather();
            if (_prefabDic.TryGetValue(name, out path)) return path;
        }
        Log.Error($"ResourcesManager: no template called \"{name}\" in {string.Join(", ", Folders)}");
        return null;
    }

    /// <summary>Builds the template <paramref name="name"/> under <paramref name="parent"/>; null when it does not exist.</summary>
    public static GameObject? Instantiate(string name, Transform? parent = null) =>
        getPrefab(name) is { } path ? Game.Templates.Instantiate(path, parent) : null;

    /// <summary>Forgets the gathered names (tests start a new runtime with other templates).</summary>
    internal static void Forget()
    {
        lock (Gate) _prefabDic = null;
    }

    private static Dictionary<string, string> Gather()
    {
        var dic = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in Folders)
        foreach (var path in Game.Templates.InFolder(folder))
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            if (!dic.TryAdd(name, path))
                Log.Warning($"ResourcesManager: template name \"{name}\" is used twice; keeping {dic[name]}, ignoring {path}");
        }
        return dic;
    }
}
