using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Sizes an element by language once, when it first becomes active, keeping its anchors.</summary>
public sealed class VexloLocalizationSize : Component
{
    public Vector2 chinese { get; set; }
    public Vector2 english { get; set; }
    public Vector2 traditional { get; set; }
    public Vector2 japanese { get; set; }

    protected override void Awake()
    {
        RectTransform.Of(GameObject).SetSize(
            LanguageVector.Pick(VexloLocalization.CurrentLanguage, chinese, english, traditional, japanese));
    }
}
