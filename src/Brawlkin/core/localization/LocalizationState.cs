using System.Runtime.CompilerServices;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The shared localization state of one running game: the current language, its translations and tokens,
/// the active localization components and sources. Held per runtime so a fresh runtime starts clean.
/// </summary>
internal sealed class LocalizationState
{
    private static readonly ConditionalWeakTable<GameRuntime, LocalizationState> PerRuntime = new();
    private static readonly LocalizationState Detached = new();

    public string currentLanguage = "";
    public readonly Dictionary<string, VexloLanguage> Languages = new(StringComparer.Ordinal);
    public readonly Dictionary<string, VexloTranslation> Translations = new(StringComparer.Ordinal);
    public readonly Dictionary<string, VexloTranslation> Kept = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> Tokens = new(StringComparer.Ordinal);
    public readonly List<VexloLocalization> Components = new();
    public readonly List<VexloSource> ActiveSources = new();
    public readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    public bool RebuildPending;
    public Action? Changed;

    /// <summary>The state of the running game, or a detached one when no runtime exists (plain unit tests).</summary>
    public static LocalizationState Current =>
        GameRuntime.HasCurrent ? PerRuntime.GetValue(GameRuntime.Current, _ => new LocalizationState()) : Detached;

    /// <summary>The translation object for a key, taken from the kept ones of the last build when there is one.</summary>
    public VexloTranslation GetOrCreate(string key)
    {
        if (Translations.TryGetValue(key, out var t)) return t;
        if (Kept.Remove(key, out var kept)) t = kept;
        else t = new VexloTranslation(key);
        Translations[key] = t;
        return t;
    }
}
