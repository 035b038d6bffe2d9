namespace Brawlkin.Engine;

/// <summary>A "Java class" of the <see cref="JavaBridge"/>: its full name and its static methods by name.</summary>
public sealed class JavaClassDefinition(string name)
{
    private readonly Dictionary<string, Func<object?[], object?>> _statics = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public IReadOnlyCollection<string> StaticMethods => _statics.Keys;

    /// <summary>Adds a static method returning nothing.</summary>
    public JavaClassDefinition Static(string method, Action<object?[]> body)
    {
        _statics[method] = args =>
        {
            body(args);
            return null;
        };
        return this;
    }

    /// <summary>Adds a static method with a result.</summary>
    public JavaClassDefinition Static(string method, Func<object?[], object?> body)
    {
        _statics[method] = body;
        return this;
    }

    internal bool TryGet(string method, out Func<object?[], object?> body) => _statics.TryGetValue(method, out body!);
}
