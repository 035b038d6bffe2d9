namespace Brawlkin.Engine;

/// <summary>
/// A runtime's sorting layers, back to front: renderers draw by layer, then by order within the layer,
/// then in creation order. Only "Default" exists until the game gives its list to <see cref="Define"/>;
/// a name the list lacks draws as "Default", with one logged error per name.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly HashSet<string> _reported = new();
    private string[] _names = { Default };

    /// <summary>Back to front.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Counts the changes of the list, so that renderers know when to look their layer up again.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the layers, back to front; a list without "Default" gets it behind every other layer.</summary>
    public void Define(IEnumerable<string> backToFront)
    {
        var names = backToFront.ToList();
        if (names.Distinct(StringComparer.Ordinal).Count() != names.Count)
            throw new ArgumentException($"sorting layers named twice: {string.Join(", ", names)}", nameof(backToFront));
        if (!names.Contains(Default)) names.Insert(0, Default);
        lock (_reported)
        {
            _names = names.ToArray();
            _reported.Clear();
            Version++;
        }
    }

    public int OrderOf(string name)
    {
        var names = _names;
        var i = Array.IndexOf(names, name);
        if (i >= 0) return i;
        lock (_reported)
            if (_reported.Add(name)) Log.Error($"No sorting layer is called \"{name}\"; drawing it as \"{Default}\"");
        return Array.IndexOf(names, Default);
    }
}
