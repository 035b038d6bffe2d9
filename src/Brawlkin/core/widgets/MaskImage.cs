using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>An image drawn only where its enclosing mask does not cover: a dark overlay with a hole.</summary>
public sealed class MaskImage : Component
{
    protected override void Awake()
    {
        var image = GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        image.InvertMask = true;
    }
}
