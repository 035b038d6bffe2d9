using System.Text;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Decides the current language (the stored choice, else the phone's language, else the default), builds
/// the table of translations from every registered source, answers look-ups and tells localized elements
/// when the table changes. The component sits on the object "VexloLocalization", kept across scene loads.
/// </summary>
public sealed class VexloLocalization : Component
{
    public const string ObjectName = "VexloLocalization";
    public const string PrefKey = "VexloLocalization.CurrentLanguage";

    public string DefaultLanguage { get; set; } = "";
    public DetectType DetectLanguage { get; set; } = DetectType.SystemLanguage;
    public bool SaveLanguage { get; set; } = true;
    public List<VexloLanguage> languages { get; set; } = new();

    /// <summary>Objects whose sources register with this component, whether those sources are active or not.</summary>
    public List<GameObject> sourceGroups { get; set; } = new();

    /// <summary>Tokens this component defines, written "{name}" in texts.</summary>
    public List<VexloToken> tokens { get; set; } = new();

    // Before any screen script, so a pending rebuild lands before they read texts this frame.
    public override int ExecutionOrder => -100;

    private static LocalizationState State => LocalizationState.Current;

    /// <summary>The current language's name, as screens read it.</summary>
    public static string currentLanguage => State.currentLanguage;

    /// <summary>Setting another language rebuilds at once and, when a component saves languages, stores the choice.</summary>
    public static string CurrentLanguage
    {
        get => State.currentLanguage;
        set
        {
            var state = State;
            value ??= "";
            if (state.currentLanguage == value) return;
            state.currentLanguage = value;
            Rebuild();
            if (state.Components.Any(c => c.SaveLanguage) && GameRuntime.HasCurrent)
                GameRuntime.Current.Prefs.SetString(PrefKey, value);
        }
    }

    /// <summary>Raised after every rebuild of the translations.</summary>
    public static event Action? OnLocalizationChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>The languages of the active components by name.</summary>
    public static IReadOnlyDictionary<string, VexloLanguage> CurrentLanguages => State.Languages;

    public static IReadOnlyDictionary<string, string> CurrentTokens => State.Tokens;

    public static bool IsRebuildPending => State.RebuildPending;

    public static VexloTranslation? GetTranslation(string name) =>
        !string.IsNullOrEmpty(name) && State.Translations.TryGetValue(name, out var t) ? t : null;

    /// <summary>The text of a key in the current language, else the default language, else <paramref name="fallback"/>.</summary>
    public static string GetTranslationText(string name, string fallback = "")
    {
        if (string.IsNullOrEmpty(name)) return fallback;
        if (GetTranslation(name)?.Data is string text) return text;
        ReportMissing(name);
        return fallback;
    }

    /// <summary>Writes the value of every known token over its "{name}"; unknown names stay as written.</summary>
    public static string ReplaceTokens(string text)
    {
        var tokens = State.Tokens;
        if (tokens.Count == 0 || text.IndexOf('{') < 0) return text;
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            var name = text.Substring(open + 1, close - open - 1);
            sb.Append(text, i, open - i);
            if (tokens.TryGetValue(name, out var value)) sb.Append(value);
            else sb.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }

    /// <summary>Builds the table again from every active component's sources and the scene's active sources.</summary>
    public static void Rebuild()
    {
        var state = State;
        state.RebuildPending = false;
        foreach (var (key, t) in state.Translations)
        {
            t.Clear();
            state.Kept[key] = t;
        }
        state.Translations.Clear();
        state.Languages.Clear();
        state.Tokens.Clear();
        var registrar = new TranslationRegistrar(state);
        foreach (var component in state.Components.ToArray()) component.RegisterAll(registrar);
        state.Changed?.Invoke();
    }

    protected override void OnEnable()
    {
        var state = State;
        if (!state.Components.Contains(this)) state.Components.Add(this);
        ChooseLanguage(state);
        Rebuild();
    }

    protected override void OnDisable()
    {
        State.Components.Remove(this);
        Rebuild();
    }

    protected override void Update()
    {
        var state = State;
        if (state.RebuildPending && state.Components.Count > 0 && state.Components[0] == this) Rebuild();
    }

    private void ChooseLanguage(LocalizationState state)
    {
        if (state.currentLanguage.Length == 0 && SaveLanguage)
            state.currentLanguage = Runtime.Prefs.GetString(PrefKey, "");
        if (state.currentLanguage.Length == 0)
            state.currentLanguage = LanguageDetector.Detect(DetectLanguage, Runtime.Device, languages);
        if (state.currentLanguage.Length == 0)
            state.currentLanguage = DefaultLanguage;
    }

    private void RegisterAll(TranslationRegistrar registrar)
    {
        var state = State;
        foreach (var language in languages)
            state.Languages.TryAdd(language.name, language);
        foreach (var token in tokens)
            state.Tokens.TryAdd(token.name, token.value);
        var first = state.currentLanguage;
        var done = new HashSet<VexloSource>();
        foreach (var group in sourceGroups)
        {
            if (group.IsDestroyed) continue;
            foreach (var source in group.GetComponentsInChildren<VexloSource>(includeInactive: true))
                if (done.Add(source)) source.Register(registrar, first, DefaultLanguage);
        }
        foreach (var source in state.ActiveSources.ToArray())
            if (done.Add(source)) source.Register(registrar, first, DefaultLanguage);
    }

    private static void ReportMissing(string name)
    {
        var state = State;
        if (state.Components.Count == 0 || !state.ReportedMissing.Add(name)) return;
        Log.Warning($"No translation of \"{name}\" in {state.currentLanguage}");
    }
}
