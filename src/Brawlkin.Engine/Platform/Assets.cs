using System.Collections.Concurrent;

namespace Brawlkin.Engine;

/// <summary>
/// Asset files by path: "Configs/SystemConfig" resolves to assets/Configs/SystemConfig.json (or .txt, .csv).
/// The folder is the one copied beside the program, else the nearest "assets" folder above it.
/// </summary>
public sealed class Assets
{
    private static readonly string[] TextExtensions = { "", ".json", ".txt", ".csv", ".bytes" };
    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> _read = new();

    public Assets(string? root = null) => Root = root ?? FindRoot();

    public string Root { get; }

    /// <summary>The full path of an asset, or null when no file answers to it.</summary>
    public string? Resolve(string path, params string[] extensions)
    {
        var exts = extensions.Length == 0 ? TextExtensions : extensions;
        foreach (var ext in exts)
        {
            var full = FullPath(path + ext);
            if (full is not null && File.Exists(full)) return full;
        }
        return null;
    }

    public bool Exists(string path) => Resolve(path) is not null;

    /// <summary>The text of an asset, or null when it is missing.</summary>
    public string? LoadText(string path) => Resolve(path) is { } full ? File.ReadAllText(full) : null;

    /// <summary>
    /// What <paramref name="read"/> makes of the asset <paramref name="path"/>, made once for this asset folder:
    /// every later call answers the same object, so callers share it and must never change it.
    /// </summary>
    public T Cached<T>(string path, Func<T> read) where T : class =>
        (T)_read.GetOrAdd((typeof(T), path), _ => new Lazy<object>(read)).Value;

    /// <summary>The asset names (without extension) directly inside a folder.</summary>
    public IReadOnlyList<string> ListFolder(string folder)
    {
        var dir = FullPath(folder);
        if (dir is null || !Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.GetFiles(dir).Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Distinct().OrderBy(n => n, StringComparer.Ordinal).ToArray();
    }

    /// <summary>Maps an asset path to a file path; paths that would leave the asset folder answer null.</summary>
    public string? FullPath(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path.Replace('\\', '/')));
        var root = Path.GetFullPath(Root) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) || full == root.TrimEnd(Path.DirectorySeparatorChar) ? full : null;
    }

    private static string FindRoot()
    {
        var fromEnv = Environment.GetEnvironmentVariable("BRAWLKIN_ASSETS");
        if (!string.IsNullOrEmpty(fromEnv)) return fromEnv;
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        var beside = Path.Combine(dir.FullName, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var d = dir; d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Configs"))) return candidate;
        }
        return beside;
    }
}
