using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brawlkin.Engine;

/// <summary>
/// Where <see cref="Json"/> finds how to read and write a type: first the source-generated contexts added
/// to it, whose code was written at build time, then reflection, which works for any type but costs its
/// first use of each type (a good part of a cold start). A type a context cannot serve, because it is not
/// in it or has a member the generator cannot reach (a private field marked <see cref="JsonIncludeAttribute"/>),
/// goes to reflection; <see cref="IsGenerated"/> tells which way a type went.
/// </summary>
internal sealed class JsonTypeSources : IJsonTypeInfoResolver
{
    private readonly DefaultJsonTypeInfoResolver _reflection = new();
    private readonly ConcurrentDictionary<Type, bool> _generated = new();
    private volatile IJsonTypeInfoResolver[] _contexts = Array.Empty<IJsonTypeInfoResolver>();

    public void Add(JsonSerializerContext context)
    {
        lock (_generated)
        {
            if (!_contexts.Contains(context)) _contexts = _contexts.Append(context).ToArray();
        }
    }

    /// <summary>True when the type was served by a generated context, false by reflection, null when not asked for yet.</summary>
    public bool? IsGenerated(Type type) => _generated.TryGetValue(type, out var generated) ? generated : null;

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        foreach (var context in _contexts)
        {
            JsonTypeInfo? info;
            try
            {
                info = context.GetTypeInfo(type, options);
            }
            catch (InvalidOperationException)
            {
                continue; // a member the generated code cannot reach: reflection reads it
            }
            if (info is null) continue;
            _generated[type] = true;
            return info;
        }
        _generated[type] = false;
        return _reflection.GetTypeInfo(type, options);
    }
}
