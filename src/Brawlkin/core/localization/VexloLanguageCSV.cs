using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// A text asset of many keys in one language. The text is read on its first registration and kept;
/// giving it a new text reads it again and, when it is the current language, rebuilds at once.
/// </summary>
public sealed class VexloLanguageCSV : VexloSource
{
    private string? _text;
    private List<KeyValuePair<string, string>>? _entries;

    public string Language { get; set; } = "";

    /// <summary>Asset path of the text ("Localization/English"), read when no text was given directly.</summary>
    public string AssetPath { get; set; } = "";

    public string Separator { get; set; } = LanguageTextParser.DefaultSeparator;
    public string NewLine { get; set; } = LanguageTextParser.DefaultNewLine;
    public string Comment { get; set; } = LanguageTextParser.DefaultComment;

    /// <summary>The asset's text; setting it drops what was read before.</summary>
    public string? Text
    {
        get => _text;
        set
        {
            _text = value;
            if (_entries is null) return;
            _entries = null;
            if (Language == VexloLocalization.CurrentLanguage) VexloLocalization.Rebuild();
        }
    }

    /// <summary>The entries read so far, in file order (empty before the first registration).</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Entries => _entries ?? (IReadOnlyList<KeyValuePair<string, string>>)Array.Empty<KeyValuePair<string, string>>();

    internal override void Register(TranslationRegistrar registrar, string first, string second)
    {
        _entries ??= Read();
        for (var i = _entries.Count - 1; i >= 0; i--)
            registrar.Offer(_entries[i].Key, Language, _entries[i].Value, this, first, second);
    }

    private List<KeyValuePair<string, string>> Read()
    {
        var text = _text;
        if (text is null && AssetPath.Length > 0 && GameRuntime.HasCurrent)
        {
            text = GameRuntime.Current.Assets.LoadText(AssetPath);
            if (text is null) Log.Error($"Language text \"{AssetPath}\" for {Language} is missing; its keys fall back to the default language");
        }
        return LanguageTextParser.Parse(text, Separator, NewLine, Comment);
    }
}
