namespace Brawlkin.Engine;

/// <summary>
/// The desktop's stand-in for a phone's Java side: "Java classes" registered by their full names, whose static
/// methods the game calls by name through a <see cref="JavaClass"/> handle, and the thread on which that side
/// calls back into the game's <see cref="JavaProxy"/> objects. A simulated platform service registers its class
/// here; the game's bridge code only ever names classes and methods, as it would on a phone. Process-wide, as the
/// Java side is.
/// </summary>
public sealed class JavaBridge
{
    private readonly object _gate = new();
    private readonly Dictionary<string, JavaClassDefinition> _classes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);

    public static JavaBridge Shared { get; } = new();

    /// <summary>The thread on which the Java side calls the game back.</summary>
    public JavaThread Thread { get; } = new("Java");

    /// <summary>Registers a class (replacing one of the same name).</summary>
    public void Register(JavaClassDefinition definition)
    {
        lock (_gate)
        {
            _classes[definition.Name] = definition;
            _missingReported.Remove(definition.Name);
        }
    }

    public void Unregister(string className)
    {
        lock (_gate) _classes.Remove(className);
    }

    /// <summary>Removes <paramref name="definition"/> if it is still the class registered under its name.</summary>
    public void Unregister(JavaClassDefinition definition)
    {
        lock (_gate)
            if (_classes.TryGetValue(definition.Name, out var current) && current == definition) _classes.Remove(definition.Name);
    }

    public bool Has(string className)
    {
        lock (_gate) return _classes.ContainsKey(className);
    }

    internal JavaClassDefinition? Find(string className)
    {
        lock (_gate)
        {
            if (_classes.TryGetValue(className, out var found)) return found;
            if (_missingReported.Add(className)) Log.Error($"Java bridge: there is no class \"{className}\"; its calls do nothing");
            return null;
        }
    }
}
