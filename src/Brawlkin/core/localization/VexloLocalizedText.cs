using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>A label that shows its key in the current language, tokens filled in; else its fallback text.</summary>
public sealed class VexloLocalizedText : VexloLocalize
{
    private Label? _label;

    /// <summary>Shown when the key has no text; left empty, it is the text the label showed when this was added.</summary>
    public string FallbackText { get; set; } = "";

    public Label? Target => _label ??= GetComponent<Label>();

    protected override void Awake()
    {
        if (FallbackText.Length == 0 && Target is { } label) FallbackText = label.Text;
    }

    protected override void Apply(VexloTranslation? translation)
    {
        if (Target is not { } label) return;
        var text = translation?.Data as string ?? FallbackText;
        label.Text = VexloLocalization.ReplaceTokens(text);
    }
}
