using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Builds the game's "VexloLocalization" object from "Localization/languages": one language text per
/// language, the aliases detection uses and the default language. Start-up makes it once and keeps it.
/// </summary>
public static class LocalizationSetup
{
    public const string ListAsset = "Localization/languages";

    /// <summary>The living localization component, made (and kept across loads) when there is none yet.</summary>
    public static VexloLocalization Ensure()
    {
        var existing = GameObject.FindObjectOfType<VexloLocalization>();
        if (existing is not null) return existing;
        var list = ReadList();
        var go = new GameObject(VexloLocalization.ObjectName);
        var sources = new GameObject("Languages");
        sources.SetActive(false); // read through the group, not as scene sources
        sources.Transform.SetParent(go.Transform, worldPositionStays: false);
        foreach (var entry in list.languages)
            sources.AddComponent(new VexloLanguageCSV { Language = entry.name, AssetPath = entry.file });
        GameObject.DontDestroyOnLoad(go);
        go.SetActive(false);
        var loc = go.AddComponent(new VexloLocalization
        {
            DefaultLanguage = list.defaultLanguage,
            DetectLanguage = Enum.IsDefined(typeof(DetectType), list.detect) ? (DetectType)list.detect : DetectType.SystemLanguage,
            languages = list.languages.Select(e => new VexloLanguage(e.name, e.cultures.ToArray())).ToList(),
            sourceGroups = { sources },
            tokens = (list.tokens ?? new Dictionary<string, string>()).Select(kv => new VexloToken(kv.Key, kv.Value)).ToList(),
        });
        go.SetActive(true);
        return loc;
    }

    public static LanguageList ReadList()
    {
        var text = GameRuntime.Current.Assets.LoadText(ListAsset);
        if (text is null)
        {
            Log.Error($"\"{ListAsset}\" is missing; the game shows no translations");
            return new LanguageList();
        }
        if (!Json.TryDeserialize<LanguageList>(text, out var list, out var error))
        {
            Log.Error($"\"{ListAsset}\" is damaged ({error}); the game shows no translations");
            return new LanguageList();
        }
        return list;
    }
}
