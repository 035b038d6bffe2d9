using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>A label whose font family follows the language (a family name of the font list as the translation).</summary>
public sealed class VexloLocalizedFont : VexloLocalize
{
    private Label? _label;

    /// <summary>The family used when the key has none; left unset, the family the label had when this was added.</summary>
    public string? FallbackFont { get; set; }

    public Label? Target => _label ??= GetComponent<Label>();

    protected override void Awake() => FallbackFont ??= Target?.Font;

    protected override void Apply(VexloTranslation? translation)
    {
        if (Target is not { } label) return;
        var family = translation?.Data as string;
        label.Font = string.IsNullOrEmpty(family) ? FallbackFont : family;
    }
}
