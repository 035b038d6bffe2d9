using System.Reflection;
using System.Text.Json;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// Reads weapon files. The files under assets/Weapons are the ones to tune; a copy of each is built into
/// the program, so a damaged or missing file is logged and the built-in copy is used instead.
/// </summary>
public static class WeaponDataLoader
{
    public const string Folder = "Weapons";

    /// <summary>
    /// The weapon at <paramref name="path"/> ("Weapons/Sword"), or null when neither the file nor the built-in
    /// copy can be read; read once for <paramref name="assets"/>: shared, never to be changed.
    /// </summary>
    public static WeaponData? Load(Assets assets, string path) => assets.Cached(path, () => new Loaded(Read(assets, path))).Data;

    private sealed record Loaded(WeaponData? Data);

    private static WeaponData? Read(Assets assets, string path)
    {
        var text = assets.LoadText(path);
        if (text is null) Log.Error($"The weapon file \"{path}\" is missing; using the built-in copy");
        else if (TryParse(text, out var data, out var error)) return data;
        else Log.Error($"The weapon file \"{path}\" is damaged ({error}); using the built-in copy");
        return BuiltIn(path);
    }

    /// <summary>Reads a weapon and checks its shape (what needs no script or fighter to judge).</summary>
    public static bool TryParse(string text, out WeaponData data, out string error)
    {
        try
        {
            data = JsonSerializer.Deserialize<WeaponData>(text, Json.Options) ?? new WeaponData();
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            data = new WeaponData();
            error = ex.Message;
            return false;
        }
        Mend(data);
        error = WeaponDataCheck.Shape(data) ?? WeaponDataNumbers.Check(data) ?? "";
        return error.Length == 0;
    }

    /// <summary>The paths of the weapon files built into the program ("Weapons/Hammer", ...), in order.</summary>
    public static IReadOnlyList<string> BuiltInPaths() => Assembly.GetExecutingAssembly().GetManifestResourceNames()
        .Where(n => n.StartsWith(Folder + "/", StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
        .Select(n => n[..^".json".Length]).Order(StringComparer.Ordinal).ToArray();

    public static WeaponData? BuiltIn(string path)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(path + ".json");
        if (stream is null)
        {
            Log.Error($"The program has no built-in weapon file \"{path}\"");
            return null;
        }
        using var reader = new StreamReader(stream);
        if (TryParse(reader.ReadToEnd(), out var data, out var error)) return data;
        Log.Error($"The built-in weapon file \"{path}\" is damaged: {error}");
        return null;
    }

    // A list, a text or a point written as null reads as an empty one, as the rest of the game's data
    // does; optional blocks (a body, a strike, a line) stay absent.
    private static void Mend(WeaponData d)
    {
        d.script ??= "";
        d.values ??= new();
        d.fighter ??= new();
        d.refs ??= new();
        d.pools = Listed(d.pools);
        d.objects = Listed(d.objects);
        d.templates ??= new();
        d.assets ??= new();
        foreach (var key in d.templates.Where(t => t.Value is null).Select(t => t.Key).ToList()) d.templates.Remove(key);
        foreach (var o in d.objects.Concat(d.templates.Values)) Mend(o);
        foreach (var p in d.pools) Mend(p);
    }

    private static void Mend(WeaponObjectData o)
    {
        o.name ??= "";
        o.name2 ??= "";
        o.fields = Listed(o.fields);
        o.on ??= "";
        o.hand ??= "";
        o.at ??= new float[2];
        o.layer ??= "weapon";
        o.tag ??= Duel.KnockBack.Weapon;
        o.parts = Listed(o.parts);
        o.joints = Listed(o.joints);
        o.children = Listed(o.children);
        o.scripts = Listed(o.scripts);
        foreach (var p in o.parts) Mend(p);
        foreach (var j in o.joints) Mend(j);
        foreach (var s in o.scripts) Mend(s);
        foreach (var c in o.children) Mend(c);
        if (o.line is { } l) (l.color, l.color2, l.sorting) = (l.color ?? Array.Empty<float>(), l.color2 ?? Array.Empty<float>(), l.sorting ?? "");
        if (o.particles is { } q)
        {
            (q.startColor, q.startColor2, q.endColor, q.sorting) = (q.startColor ?? Array.Empty<float>(), q.startColor2 ?? Array.Empty<float>(), q.endColor ?? Array.Empty<float>(), q.sorting ?? "");
            q.gravity ??= new float[2];
        }
        if (o.strike is { } k) k.field ??= "";
    }

    private static void Mend(WeaponPartData p)
    {
        p.name ??= "";
        p.shape ??= "";
        p.from ??= new float[2];
        p.to ??= new float[2];
        p.at ??= new float[2];
        p.size ??= Array.Empty<float>();
        p.points = Listed(p.points);
        p.color ??= Array.Empty<float>();
        p.color2 ??= Array.Empty<float>();
        p.outline ??= Array.Empty<float>();
        p.sorting ??= "";
        p.fields = Listed(p.fields);
        if (p.strike is { } k) k.field ??= "";
    }

    private static void Mend(WeaponJointData j)
    {
        j.kind ??= "";
        j.to ??= "";
        j.at ??= new float[2];
        j.limits ??= Array.Empty<float>();
        j.field ??= "";
    }

    private static void Mend(WeaponScriptData s)
    {
        s.type ??= "";
        s.values ??= new();
        s.fighter ??= new();
        s.refs ??= new();
        s.pools = Listed(s.pools);
        foreach (var p in s.pools) Mend(p);
    }

    private static void Mend(WeaponPoolData p)
    {
        p.field ??= "";
        p.template ??= "";
    }

    private static List<T> Listed<T>(List<T>? list) where T : class
    {
        list ??= new();
        list.RemoveAll(item => item is null);
        return list;
    }
}
