namespace Brawlkin.Engine;

/// <summary>
/// The values of a <see cref="Preferences"/> store at one moment (<see cref="Preferences.Snapshot"/>), to be put
/// back with <see cref="Preferences.Restore"/>: a run that must start each of its parts from the same store.
/// </summary>
public sealed class PreferencesSnapshot
{
    internal PreferencesSnapshot(Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings)
    {
        Ints = ints;
        Floats = floats;
        Strings = strings;
    }

    internal IReadOnlyDictionary<string, int> Ints { get; }
    internal IReadOnlyDictionary<string, float> Floats { get; }
    internal IReadOnlyDictionary<string, string> Strings { get; }
}
