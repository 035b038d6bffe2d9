using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Places an element by language once, when it first becomes active; it does not follow later changes.</summary>
public sealed class VexloLocalizationPosition : Component
{
    public Vector2 chinese { get; set; }
    public Vector2 english { get; set; }
    public Vector2 traditional { get; set; }
    public Vector2 japanese { get; set; }

    protected override void Awake()
    {
        RectTransform.Of(GameObject).AnchoredPosition =
            LanguageVector.Pick(VexloLocalization.CurrentLanguage, chinese, english, traditional, japanese);
    }
}
