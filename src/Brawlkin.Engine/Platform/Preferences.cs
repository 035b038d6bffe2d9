using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brawlkin.Engine;

/// <summary>
/// The key-value preferences store: ints, floats and strings in one JSON file in the user data folder.
/// Thread-safe. Changes are batched and written once a frame (and on <see cref="Save"/> and at quit),
/// always through a temporary file and a rename, so a crash mid-write leaves the previous file whole.
/// A damaged file is moved aside, logged, and replaced by an empty store.
/// </summary>
public sealed class Preferences
{
    // Stored texts stay readable in the file, a JSON record in a text value included: only what JSON
    // itself requires is escaped.
    private static readonly JsonSerializerOptions FileOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _gate = new();
    private readonly string? _path;
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();
    private bool _dirty;

    /// <summary>A store kept in memory only (tests, headless runs without a profile).</summary>
    public Preferences() { }

    /// <summary>A store backed by the file at <paramref name="path"/>, read now.</summary>
    public Preferences(string path)
    {
        _path = path;
        Load();
    }

    public string? FilePath => _path;

    /// <summary>Test hook: runs after the temporary file is written and before the rename.</summary>
    internal Action? BeforeRename { get; set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, () => _ints[key] = value);
    public void SetFloat(string key, float value) => Set(key, () => _floats[key] = value);
    public void SetString(string key, string value) => Set(key, () => _strings[key] = value ?? "");

    public bool HasKey(string key)
    {
        lock (_gate) return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (RemoveEverywhere(key)) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes pending changes now.</summary>
    public void Save()
    {
        lock (_gate)
        {
            _dirty = true;
            FlushLocked();
        }
    }

    /// <summary>Writes pending changes, if any; the runtime calls this once a frame.</summary>
    public void Flush()
    {
        lock (_gate) FlushLocked();
    }

    private void Set(string key, Action write)
    {
        lock (_gate)
        {
            RemoveEverywhere(key);
            write();
            _dirty = true;
        }
    }

    private bool RemoveEverywhere(string key) =>
        _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void FlushLocked()
    {
        if (!_dirty || _path is null) return;
        _dirty = false;
        var root = new JsonObject
        {
            ["int"] = ToObject(_ints, v => JsonValue.Create(v)),
            ["float"] = ToObject(_floats, v => JsonValue.Create(v)),
            ["string"] = ToObject(_strings, v => JsonValue.Create(v)),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
        var temp = _path + ".tmp";
        File.WriteAllText(temp, root.ToJsonString(FileOptions));
        BeforeRename?.Invoke();
        File.Move(temp, _path, overwrite: true);
    }

    private static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode?> toNode)
    {
        var obj = new JsonObject();
        foreach (var (k, v) in values) obj[k] = toNode(v);
        return obj;
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path))?.AsObject()
                ?? throw new JsonException("the file holds no object");
            Read(root, "int", n => n.GetValue<int>(), _ints);
            Read(root, "float", n => n.GetValue<float>(), _floats);
            Read(root, "string", n => n.GetValue<string>(), _strings);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            var aside = $"{_path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(_path, aside, overwrite: true);
            Log.Error($"Preferences: {_path} was damaged and is kept as {aside}; starting from an empty store", ex);
        }
    }

    private static void Read<T>(JsonObject root, string section, Func<JsonNode, T> read, Dictionary<string, T> into)
    {
        if (root[section] is not JsonObject obj) return;
        foreach (var (k, node) in obj)
            if (node is not null) into[k] = read(node);
    }
}
