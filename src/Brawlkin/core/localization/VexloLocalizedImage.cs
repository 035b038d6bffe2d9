using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>An image that shows its key's sprite in the current language, else its fallback sprite.</summary>
public sealed class VexloLocalizedImage : VexloLocalize
{
    private Image? _image;

    /// <summary>Shown when the key has no sprite; left empty, it is the sprite the image showed when this was added.</summary>
    public UISprite? FallbackSprite { get; set; }

    public Image? Target => _image ??= GetComponent<Image>();

    protected override void Awake()
    {
        FallbackSprite ??= Target?.Sprite;
    }

    protected override void Apply(VexloTranslation? translation)
    {
        if (Target is not { } image) return;
        image.Sprite = translation?.Data as UISprite ?? FallbackSprite;
    }
}
