using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brawlkin.Engine;

/// <summary>
/// The key-value preferences store: ints, floats and strings in one JSON file in the user data folder.
/// Thread-safe. Changes are batched and written once a frame (and on <see cref="Save"/> and at quit),
/// always through a temporary file flushed to disk and a rename, so a crash mid-write leaves the previous
/// file whole.
/// <para>
/// Damage costs only what is damaged: a value that cannot be read is set aside in a numbered copy beside
/// the file (<c>prefs.json.damaged-N</c>, the last <see cref="KeptCopies"/> kept) and every other value is
/// kept; a file that is not JSON at all, or larger than <see cref="MaxFileBytes"/>, is moved aside whole.
/// A write that fails (a read-only folder, a folder in the file's place, a full disk) never throws: the
/// store keeps its values, logs the reason once, answers it in <see cref="WriteProblem"/> and tries again.
/// </para>
/// </summary>
public sealed class Preferences
{
    // Stored texts stay readable in the file, a JSON record in a text value included: only what JSON
    // itself requires is escaped.
    private static readonly JsonSerializerOptions FileOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A file past this size is refused on load, and a store that would grow past it is not written.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>A text value past this many characters is refused, so one runaway value cannot take the file down.</summary>
    public const int MaxValueLength = 1024 * 1024;

    /// <summary>How many set-aside copies of one file or key are kept; older ones are deleted.</summary>
    public const int KeptCopies = 3;

    private const string DamagedSuffix = ".damaged-";
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly object _gate = new();
    private readonly string? _path;
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();
    private readonly HashSet<string> _refusedReported = new(StringComparer.Ordinal);
    private bool _dirty;
    private volatile string? _writeProblem;
    private long _retryAt;

    /// <summary>A store kept in memory only (tests, headless runs without a profile).</summary>
    public Preferences() { }

    /// <summary>A store backed by the file at <paramref name="path"/>, read now.</summary>
    public Preferences(string path)
    {
        _path = path;
        Load();
    }

    public string? FilePath => _path;

    /// <summary>Why the last write failed, or null while writes succeed (or none was needed yet).</summary>
    public string? WriteProblem => _writeProblem;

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

    /// <summary>Stores a float; NaN and infinities cannot be written as JSON and are refused (logged), keeping the old value.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Set(key, () => _floats[key] = value);
        else Refuse(key, $"{value} is not a finite number");
    }

    /// <summary>Stores a text; one longer than <see cref="MaxValueLength"/> is refused (logged), keeping the old value.</summary>
    public void SetString(string key, string value)
    {
        value ??= "";
        if (value.Length <= MaxValueLength) Set(key, () => _strings[key] = value);
        else Refuse(key, $"{value.Length} characters is more than the {MaxValueLength} a value may hold");
    }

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

    /// <summary>Every value as it stands now, to be put back with <see cref="Restore"/>.</summary>
    public PreferencesSnapshot Snapshot()
    {
        lock (_gate) return new PreferencesSnapshot(new(_ints), new(_floats), new(_strings));
    }

    /// <summary>Puts back every value <paramref name="snapshot"/> holds; keys set since it was taken are removed.</summary>
    public void Restore(PreferencesSnapshot snapshot)
    {
        lock (_gate)
        {
            Refill(_ints, snapshot.Ints);
            Refill(_floats, snapshot.Floats);
            Refill(_strings, snapshot.Strings);
            _dirty = true;
        }
    }

    private static void Refill<T>(Dictionary<string, T> values, IReadOnlyDictionary<string, T> from)
    {
        values.Clear();
        foreach (var (key, value) in from) values[key] = value;
    }

    /// <summary>
    /// Keeps <paramref name="text"/> under the next numbered key "{key}.1", "{key}.2", ..., dropping all but
    /// the last <see cref="KeptCopies"/>; answers the key used. For copies of values that had to be replaced.
    /// </summary>
    public string SetAside(string key, string text)
    {
        lock (_gate)
        {
            var prefix = key + ".";
            var numbers = _strings.Keys.Select(k => CopyNumber(k, prefix)).Where(n => n > 0).Order().ToList();
            var next = numbers.Count == 0 ? 1 : numbers[^1] + 1;
            var copy = prefix + next;
            SetString(copy, text.Length <= MaxValueLength ? text : text[..MaxValueLength]);
            foreach (var old in numbers.Take(Math.Max(0, numbers.Count + 1 - KeptCopies))) _strings.Remove(prefix + old);
            return copy;
        }
    }

    /// <summary>Writes pending changes now, even right after a failed write.</summary>
    public void Save()
    {
        lock (_gate)
        {
            _dirty = true;
            FlushLocked(retryNow: true);
        }
    }

    /// <summary>
    /// Writes pending changes, if any; the runtime calls this once a frame. After a failed write the next try
    /// waits a moment, unless <paramref name="retryNow"/> (at quit).
    /// </summary>
    public void Flush(bool retryNow = false)
    {
        lock (_gate) FlushLocked(retryNow);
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

    private void Refuse(string key, string why)
    {
        lock (_gate)
        {
            if (_refusedReported.Add(key)) Log.Error($"Preferences: \"{key}\" is not stored: {why}; it keeps its previous value");
        }
    }

    private bool RemoveEverywhere(string key) =>
        _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void FlushLocked(bool retryNow)
    {
        if (!_dirty || _path is null) return;
        if (_writeProblem is not null && !retryNow && Stopwatch.GetTimestamp() < _retryAt) return;
        try
        {
            Write(Serialize());
            _dirty = false;
            if (_writeProblem is null) return;
            _writeProblem = null;
            Log.Info($"Preferences: {_path} is saved again");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            _retryAt = Stopwatch.GetTimestamp() + (long)(RetryDelay.TotalSeconds * Stopwatch.Frequency);
            var first = _writeProblem is null;
            _writeProblem = ex.Message;
            if (first) Log.Report($"Preferences: cannot save to {_path} ({ex.Message}); the game goes on, keeps its progress in memory and tries again");
        }
    }

    private byte[] Serialize()
    {
        var root = new JsonObject
        {
            ["int"] = ToObject(_ints, v => JsonValue.Create(v)),
            ["float"] = ToObject(_floats, v => JsonValue.Create(v)),
            ["string"] = ToObject(_strings, v => JsonValue.Create(v)),
        };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(root, FileOptions);
        if (bytes.Length > MaxFileBytes) throw new IOException($"the store has grown to {bytes.Length} bytes, past the {MaxFileBytes} a file may hold");
        return bytes;
    }

    private void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path!))!);
        var temp = _path + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                // On disk before the rename: a power cut after it must not leave an empty file in its place.
                file.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(temp, _path!, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode?> toNode)
    {
        var obj = new JsonObject();
        foreach (var (k, v) in values) obj[k] = toNode(v);
        return obj;
    }

    private void Load()
    {
        if (_path is null) return;
        if (Directory.Exists(_path))
        {
            Log.Report($"Preferences: {_path} is a folder, not a file; the game starts from an empty store and cannot save there");
            return;
        }
        if (ReadFile() is not { } bytes) return;
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            root = document.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            MoveAside($"is not readable JSON ({ex.Message})");
            return;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            MoveAside($"holds a JSON {root.ValueKind}, not an object");
            return;
        }
        List<string> damaged;
        try
        {
            damaged = ReadSections(root);
        }
        catch (InvalidOperationException ex)
        {
            // A key that is no text (a lone surrogate): the file cannot be split into good and bad values.
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            MoveAside($"holds a key that cannot be read ({ex.Message})");
            return;
        }
        if (damaged.Count > 0) KeepDamaged(damaged);
    }

    /// <summary>The file's bytes; null when it is missing, or too large or unreadable (then moved aside).</summary>
    private byte[]? ReadFile()
    {
        try
        {
            var info = new FileInfo(_path!);
            if (!info.Exists) return null;
            if (info.Length > MaxFileBytes)
            {
                MoveAside($"is {info.Length} bytes, past the {MaxFileBytes} a preferences file may hold");
                return null;
            }
            return File.ReadAllBytes(_path!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            MoveAside($"cannot be read ({ex.Message})");
            return null;
        }
    }

    /// <summary>
    /// Reads every value that has the right type; answers the others as JSON text, "name":value, for the copy:
    /// a section that is no object whole, else its damaged values.
    /// </summary>
    private List<string> ReadSections(JsonElement root)
    {
        var damaged = new List<string>();
        foreach (var section in root.EnumerateObject())
        {
            var read = section.Name switch
            {
                "int" => (Func<string, JsonElement, bool>)((k, v) => Take(v, ReadInt, k, _ints)),
                "float" => (k, v) => Take(v, ReadFloat, k, _floats),
                "string" => (k, v) => Take(v, ReadString, k, _strings),
                _ => null,
            };
            // Names are quoted only for the copy of what is damaged: a sound file never needs the serializer.
            if (read is null || section.Value.ValueKind != JsonValueKind.Object)
            {
                damaged.Add(JsonSerializer.Serialize(section.Name) + ":" + section.Value.GetRawText());
                continue;
            }
            var values = section.Value.EnumerateObject().Where(v => !read(v.Name, v.Value))
                .Select(v => JsonSerializer.Serialize(v.Name) + ":" + v.Value.GetRawText()).ToList();
            if (values.Count > 0) damaged.Add(JsonSerializer.Serialize(section.Name) + ":{" + string.Join(",", values) + "}");
        }
        return damaged;
    }

    private static bool Take<T>(JsonElement value, TryRead<T> read, string key, Dictionary<string, T> into)
    {
        if (!read(value, out var v)) return false;
        into[key] = v;
        return true;
    }

    private delegate bool TryRead<T>(JsonElement value, out T result);

    private static bool ReadInt(JsonElement v, out int result)
    {
        result = 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out result);
    }

    private static bool ReadFloat(JsonElement v, out float result)
    {
        result = 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out result) && float.IsFinite(result);
    }

    private static bool ReadString(JsonElement v, out string result)
    {
        result = "";
        if (v.ValueKind != JsonValueKind.String) return false;
        try
        {
            result = v.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            return false; // a lone surrogate escape is no text
        }
        return result.Length <= MaxValueLength;
    }

    /// <summary>Writes the values that could not be read, as they stood, to the next numbered copy.</summary>
    private void KeepDamaged(List<string> damaged)
    {
        var copy = NextCopyPath();
        try
        {
            File.WriteAllText(copy, "{" + string.Join(",", damaged) + "}");
            Log.Report($"Preferences: some values in {_path} could not be read; they are kept in {copy}, every other value is kept");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Report($"Preferences: some values in {_path} could not be read, nor kept aside ({ex.Message}); every other value is kept");
        }
        _dirty = true;
    }

    private void MoveAside(string why)
    {
        var copy = NextCopyPath();
        try
        {
            File.Move(_path!, copy);
            Log.Report($"Preferences: {_path} {why}; it is kept as {copy} and the game starts from an empty store");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left in place: an empty store must never be written over it.
            _writeProblem = $"{_path} {why} and cannot be moved aside ({ex.Message})";
            _retryAt = long.MaxValue;
            Log.Report($"Preferences: {_writeProblem}; the game starts from an empty store and leaves the file alone");
        }
    }

    /// <summary>The next numbered copy beside the file; the oldest copies past the kept few are deleted.</summary>
    private string NextCopyPath()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(_path!))!;
        var prefix = Path.GetFileName(_path!) + DamagedSuffix;
        var numbers = new List<int>();
        try
        {
            numbers.AddRange(Directory.EnumerateFiles(dir, prefix + "*").Select(f => CopyNumber(Path.GetFileName(f), prefix)).Where(n => n > 0).Order());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        foreach (var old in numbers.Take(Math.Max(0, numbers.Count + 1 - KeptCopies))) TryDelete(Path.Combine(dir, prefix + old));
        return Path.Combine(dir, prefix + (numbers.Count == 0 ? 1 : numbers[^1] + 1));
    }

    private static int CopyNumber(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, null, out var n) ? n : 0;

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
