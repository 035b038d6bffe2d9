using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brawlkin.Engine;

/// <summary>
/// JSON of plain records: public fields (and fields marked <see cref="JsonIncludeAttribute"/>) in declaration
/// order, compact; properties are left out, since records expose their fields through saving properties.
/// Missing keys keep the record's defaults, unknown keys are ignored, and a nested record, list or text that
/// the JSON leaves out or sets to null comes back as an empty one, never null. Texts are written as they
/// are (a name typed in Chinese stays readable in the stored text): only what JSON itself requires is
/// escaped, since no record is ever embedded in a web page.
/// </summary>
public static class Json
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly JsonTypeSources Sources = new();

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = Sources.WithAddedModifier(FieldsOnly),
    };

    static Json() => AddGenerated(EngineJson.Default);

    /// <summary>
    /// Reads and writes the types of <paramref name="context"/> (generated at build time with
    /// <c>IncludeFields</c>) from its code instead of reflection, from their first use on; a type it does
    /// not hold still goes through reflection, so a context may lag behind the records. Add it before the
    /// types are first used: a type already used keeps the way it was first served.
    /// </summary>
    public static void AddGenerated(JsonSerializerContext context) => Sources.Add(context);

    /// <summary>Whether <paramref name="type"/> is read and written by generated code (false: by reflection).</summary>
    public static bool IsGenerated(Type type)
    {
        Options.GetTypeInfo(type);
        return Sources.IsGenerated(type) == true;
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not JSON of that shape.</summary>
    public static T Deserialize<T>(string text) where T : new()
    {
        var value = JsonSerializer.Deserialize<T>(text, Options) ?? new T();
        FillNulls(value);
        return value;
    }

    public static object Deserialize(string text, Type type)
    {
        var value = JsonSerializer.Deserialize(text, type, Options) ?? Activator.CreateInstance(type)!;
        FillNulls(value);
        return value;
    }

    public static bool TryDeserialize<T>(string text, out T value, out string error) where T : new()
    {
        try
        {
            value = Deserialize<T>(text);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            value = new T();
            error = ex.Message;
            return false;
        }
    }

    /// <summary>
    /// Reads what can be read of a record: a member that cannot be read (a wrong type, a number out of range)
    /// keeps its default and its path ("_settingSaveData.name") goes into <paramref name="dropped"/>, and a
    /// nested record is read member by member the same way. False, with an empty record, when the text is
    /// not a JSON object at all.
    /// </summary>
    public static bool TryDeserializePartly<T>(string text, out T value, out List<string> dropped, out string error) where T : new()
    {
        dropped = new List<string>();
        value = new T();
        JsonObject? obj;
        try
        {
            obj = JsonNode.Parse(text) as JsonObject;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            error = ex.Message;
            return false;
        }
        if (obj is null)
        {
            error = "the text is not a JSON object";
            return false;
        }
        if (TryDeserialize(text, out value, out error)) return true;
        try
        {
            var readable = Readable(obj, typeof(T), "", dropped);
            return TryDeserialize(readable.ToJsonString(Options), out value, out error);
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            // Such as a key given twice: nothing in the object can be trusted.
            error = ex.Message;
            value = new T();
            return false;
        }
    }

    private static JsonObject Readable(JsonObject obj, Type type, string path, List<string> dropped)
    {
        var members = Options.GetTypeInfo(type).Properties;
        var kept = new JsonObject();
        foreach (var (name, node) in obj.ToList())
        {
            var member = members.FirstOrDefault(p => p.Name == name);
            if (member is null || kept.ContainsKey(name)) continue;
            var copy = node?.DeepClone();
            if (Reads(copy, member.PropertyType)) kept[name] = copy;
            else if (copy is JsonObject inner && Options.GetTypeInfo(member.PropertyType).Kind == JsonTypeInfoKind.Object)
                kept[name] = Readable(inner, member.PropertyType, path + name + ".", dropped);
            else dropped.Add(path + name);
        }
        return kept;
    }

    private static bool Reads(JsonNode? node, Type type)
    {
        try
        {
            node.Deserialize(type, Options);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var member = info.Properties[i].AttributeProvider;
            var included = member is MemberInfo m && m.GetCustomAttribute<JsonIncludeAttribute>() is not null;
            if (member is PropertyInfo && !included) info.Properties.RemoveAt(i);
        }
    }

    /// <summary>Replaces null texts, lists and nested records with empty ones, all the way down.</summary>
    public static void FillNulls(object? record)
    {
        if (record is null || record is string || record.GetType().IsPrimitive) return;
        if (record is IList list)
        {
            foreach (var item in list) FillNulls(item);
            return;
        }
        foreach (var field in FieldsOf(record.GetType()))
        {
            var value = field.GetValue(record);
            if (value is null)
            {
                value = EmptyOf(field.FieldType);
                if (value is null) continue;
                field.SetValue(record, value);
            }
            if (!field.FieldType.IsValueType && value is not string) FillNulls(value);
        }
    }

    private static object? EmptyOf(Type type)
    {
        if (type == typeof(string)) return "";
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsAbstract || type.IsInterface) return null;
        return type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type) : null;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.IsPublic || f.GetCustomAttribute<JsonIncludeAttribute>() is not null)
            .Where(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(decimal))
            .Where(f => f.FieldType.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
                || f.FieldType == typeof(string) || typeof(IList).IsAssignableFrom(f.FieldType))
            .ToArray());
}
