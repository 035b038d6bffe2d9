using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// A script's public fields as a weapon file fills them: scene values from JSON, objects and their
/// components, pools. Every setter answers the fault in words, or null when the field took the value.
/// </summary>
public static class ScriptFields
{
    /// <summary>What a pool fills a field with, by the field's type.</summary>
    public enum PoolKind
    {
        None,

        /// <summary>A list or an array of objects: the pool's copies.</summary>
        List,

        /// <summary>One object: a single copy.</summary>
        Single,

        /// <summary>A <see cref="WeaponTemplate"/>: copies made at run time.</summary>
        Maker,
    }

    public static FieldInfo? Find(Type type, string name) => type.GetField(name, BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Why <paramref name="value"/> cannot be the field's value, or null.</summary>
    public static string? CheckValue(Type type, string name, JsonElement value)
    {
        if (Find(type, name) is not { } field) return $"{type.Name} has no field \"{name}\"";
        return TryConvert(value, field.FieldType, out _) ? null : $"\"{name}\" of {type.Name} cannot be {value.GetRawText()}";
    }

    public static string? SetValue(object target, string name, JsonElement value)
    {
        if (CheckValue(target.GetType(), name, value) is { } fault) return fault;
        var field = Find(target.GetType(), name)!;
        TryConvert(value, field.FieldType, out var converted);
        field.SetValue(target, converted);
        return null;
    }

    /// <summary>Whether the field can hold an object of the scene: the object, its transform or one of its components.</summary>
    public static string? CheckHolder(Type type, string name)
    {
        if (Find(type, name) is not { } field) return $"{type.Name} has no field \"{name}\"";
        var t = field.FieldType;
        return t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t)
            ? null : $"\"{name}\" of {type.Name} holds no scene object";
    }

    /// <summary>
    /// Hands the field <paramref name="go"/>, its transform, or its component of the field's type
    /// (<paramref name="preferred"/> first, when it fits).
    /// </summary>
    public static string? Wire(object target, string name, GameObject go, Component? preferred = null)
    {
        if (CheckHolder(target.GetType(), name) is { } fault) return fault;
        var field = Find(target.GetType(), name)!;
        var t = field.FieldType;
        object? value = t == typeof(GameObject) ? go
            : t == typeof(Transform) ? go.Transform
            : preferred is not null && t.IsInstanceOfType(preferred) ? preferred
            : go.Components.FirstOrDefault(c => t.IsInstanceOfType(c) && !c.IsDestroyed);
        if (value is null) return $"\"{go.Name}\" has no {t.Name} for \"{name}\" of {target.GetType().Name}";
        field.SetValue(target, value);
        return null;
    }

    public static PoolKind KindOf(Type type, string name)
    {
        if (Find(type, name) is not { } field) return PoolKind.None;
        var t = field.FieldType;
        if (t == typeof(GameObject)) return PoolKind.Single;
        if (t == typeof(WeaponTemplate)) return PoolKind.Maker;
        if (t == typeof(GameObject[]) || t.IsAssignableFrom(typeof(List<GameObject>))) return PoolKind.List;
        return PoolKind.None;
    }

    /// <summary>Fills a pool field with its copies (a single field with the first, a template field with its maker).</summary>
    public static void SetPool(object target, string name, IReadOnlyList<GameObject> copies, WeaponTemplate maker)
    {
        var field = Find(target.GetType(), name)!;
        object? value = KindOf(target.GetType(), name) switch
        {
            PoolKind.Single => copies.FirstOrDefault(),
            PoolKind.Maker => maker,
            PoolKind.List when field.FieldType.IsArray => copies.ToArray(),
            PoolKind.List => copies.ToList(),
            _ => null,
        };
        field.SetValue(target, value);
    }

    private static bool TryConvert(JsonElement value, Type type, out object? converted)
    {
        converted = null;
        var t = Nullable.GetUnderlyingType(type) ?? type;
        switch (value.ValueKind)
        {
            case JsonValueKind.Number when t == typeof(float) && value.TryGetSingle(out var f) && float.IsFinite(f):
                converted = f;
                return true;
            case JsonValueKind.Number when t == typeof(double) && value.TryGetDouble(out var d):
                converted = d;
                return true;
            case JsonValueKind.Number when t == typeof(int) && value.TryGetInt32(out var i):
                converted = i;
                return true;
            case JsonValueKind.True or JsonValueKind.False when t == typeof(bool):
                converted = value.GetBoolean();
                return true;
            case JsonValueKind.String when t == typeof(string):
                converted = value.GetString();
                return true;
            case JsonValueKind.String when t.IsEnum && Enum.TryParse(t, value.GetString(), out var e):
                converted = e;
                return true;
            case JsonValueKind.Array when t == typeof(Vector2) && Numbers(value, 2) is { } v:
                converted = new Vector2(v[0], v[1]);
                return true;
            case JsonValueKind.Array when t == typeof(Raylib_cs.Color) && (Numbers(value, 4) ?? Numbers(value, 3)) is { } c:
                converted = Duel.ArenaLooks.ToColor(c, Raylib_cs.Color.White);
                return true;
            case JsonValueKind.Array when t.IsArray && t.GetElementType() is { } element:
                return TryConvertArray(value, element, out converted);
            default:
                return false;
        }
    }

    /// <summary>An array of values of one kind (the faces of a weapon's cards), each converted as a single value is.</summary>
    private static bool TryConvertArray(JsonElement value, Type element, out object? converted)
    {
        converted = null;
        var array = Array.CreateInstance(element, value.GetArrayLength());
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (!TryConvert(item, element, out var one)) return false;
            array.SetValue(one, i++);
        }
        converted = array;
        return true;
    }

    private static float[]? Numbers(JsonElement array, int count)
    {
        if (array.GetArrayLength() != count) return null;
        var numbers = new float[count];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out numbers[i]) || !float.IsFinite(numbers[i])) return null;
            i++;
        }
        return numbers;
    }
}
