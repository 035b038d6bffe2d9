/*
 * Loads animation data by file name and flattens an armature's chain of bases into one
 * ResolvedArmature. Armature gets the file through File, which caches it, then Resolve builds a
 * new result with the deepest base first and each derived armature laid over it. The result's
 * lists are its own, but the PartData and ClipData objects in them belong to the cached file, so
 * changing one would show in every later armature that uses it.
 */
using System.Runtime.CompilerServices;

namespace Brawlkin.Engine;

/// <summary>
/// The animation data files of a runtime ("Animations/&lt;name&gt;.json"), read once each and resolved
/// into armatures (bases merged, aliases kept). A missing or damaged file is logged once and has no armatures.
/// </summary>
public sealed class AnimationLibrary
{
    public const string Folder = "Animations";
    /// <summary>
    /// One library per runtime; the weak key lets a runtime be collected without removing its entry
    /// here.
    /// </summary>
    private static readonly ConditionalWeakTable<GameRuntime, AnimationLibrary> Libraries = new();

    private readonly Assets _assets;
    private readonly Dictionary<string, AnimationDataFile> _files = new(StringComparer.Ordinal);

    private AnimationLibrary(Assets assets) => _assets = assets;

    public static AnimationLibrary For(GameRuntime runtime) => Libraries.GetValue(runtime, r => new AnimationLibrary(r.Assets));

    public AnimationDataFile File(string dataName)
    {
        if (_files.TryGetValue(dataName, out var known)) return known;
        var file = new AnimationDataFile();
        var text = _assets.LoadText($"{Folder}/{dataName}");
        if (text is null) Log.Error($"No animation data \"{dataName}\" in {Folder}");
        else if (Json.TryDeserialize<AnimationDataFile>(text, out var read, out var error)) file = read ?? file;
        else Log.Error($"The animation data {Folder}/{dataName}.json is damaged: {error}");
        _files[dataName] = file;
        return file;
    }

    /// <summary>An armature with its base merged in, or null (logged) when the file has no such armature.</summary>
    public ResolvedArmature? Armature(string dataName, string armatureName)
    {
        var file = File(dataName);
        if (!file.armatures.TryGetValue(armatureName, out var data))
        {
            Log.Error($"The animation data \"{dataName}\" has no armature \"{armatureName}\"");
            return null;
        }
        return Resolve(file, armatureName, data, 0);
    }

    /// <summary>
    /// Depth counts the steps down the base chain and ends a chain that loops: an armature naming
    /// itself is resolved at depths 0 to 8, then the error is logged and the recursion unwinds.
    /// </summary>
    private static ResolvedArmature Resolve(AnimationDataFile file, string name, ArmatureData data, int depth)
    {
        var result = new ResolvedArmature(name);
        if (data.@base.Length > 0)
        {
            if (depth < 8 && file.armatures.TryGetValue(data.@base, out var baseData)) result.TakeFrom(Resolve(file, data.@base, baseData, depth + 1));
            else Log.Error($"Armature \"{name}\" names a base \"{data.@base}\" that cannot be used");
        }
        // With fewer than two numbers the size taken from the base stays, or 200 by 200 without
        // one.
        if (data.size.Count >= 2) result.Size = new System.Numerics.Vector2(data.size[0], data.size[1]);
        // Parts are appended after the base's, while texts, clips and aliases replace entries of
        // the same name. Building looks for a parent among the parts already built, so this order
        // lets new parts hang on base parts.
        result.Parts.AddRange(data.parts);
        foreach (var (part, text) in data.texts) result.Texts[part] = text;
        foreach (var (clip, body) in data.animations) result.Clips[clip] = body;
        foreach (var (alias, target) in data.aliases) result.Aliases[alias] = target;
        return result;
    }
}

/// <summary>An armature ready to build: parts in order, text changes, clips and clip aliases.</summary>
public sealed class ResolvedArmature(string name)
{
    public string Name { get; } = name;
    public System.Numerics.Vector2 Size { get; set; } = new(200, 200);
    public List<PartData> Parts { get; } = new();
    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, ClipData> Clips { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Aliases { get; } = new(StringComparer.Ordinal);

    public ClipData? Clip(string name)
    {
        // A real clip wins over an alias of the same name. An alias is followed one step only, so
        // one that points to another alias gives null.
        if (Clips.TryGetValue(name, out var clip)) return clip;
        return Aliases.TryGetValue(name, out var target) && Clips.TryGetValue(target, out clip) ? clip : null;
    }

    internal void TakeFrom(ResolvedArmature b)
    {
        Size = b.Size;
        Parts.AddRange(b.Parts);
        foreach (var (k, v) in b.Texts) Texts[k] = v;
        foreach (var (k, v) in b.Clips) Clips[k] = v;
        foreach (var (k, v) in b.Aliases) Aliases[k] = v;
    }
}
